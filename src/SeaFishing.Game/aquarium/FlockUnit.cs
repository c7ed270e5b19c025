namespace SeaFishing.Game.Meta;

/// <summary>
/// One display fish's steering: it keeps near its neighbours, out of their way and along their heading, within the school's
/// space and clear of the decoration, and turns smoothly towards the blend of the five.
/// </summary>
public sealed class FlockUnit : Behaviour
{
    /// <summary>A motion shorter than this, squared, names no direction.</summary>
    private const float StillSquared = 1e-10f;

    public Transform? _myTransform;

    /// <summary>Degrees either side of the heading within which a neighbour counts.</summary>
    public float _fovAngle;

    /// <summary>Seconds that a change of heading takes to settle.</summary>
    public float _smoothDamp;

    public int _obstacleMask;

    /// <summary>Escape directions in the fish's own frame, tried in order.</summary>
    public Vector3[] _directionToCheckWhenAvoidingObstacles = [];

    public bool _allowRotate = true;

    public readonly List<FlockUnit> _cohesionNeighbours = new(UserData.AquariumCapacity);
    public readonly List<FlockUnit> _avoidenceNeighbours = new(UserData.AquariumCapacity);
    public readonly List<FlockUnit> _aligementNeighbours = new(UserData.AquariumCapacity);

    public Flocking? _assignedFlock;
    public Vector3 _currentVelocity;
    public Vector3 _currentObstacleAvoidanceVector;
    public float _speed;

    // Where the unit stands and heads, as of its last move in this step; the school takes them from the transforms when a
    // step begins, so what moved the fish between frames counts.
    private Vector3 _position;
    private Vector3 _forward;

    private Transform Own => _myTransform ??= Transform;

    public void AssignFlock(Flocking flock) => _assignedFlock = flock;

    public void InitSpeed(float speed) => _speed = speed;

    /// <summary>Stops the whole school, for a scene's events.</summary>
    public void StopRun() => _assignedFlock?._run = false;

    /// <summary>One frame's step, after the units before it in the school's array have taken theirs.</summary>
    public void MoveUnit(float deltaTime)
    {
        Flocking flock = _assignedFlock!;
        Transform own = Own;
        Vector3 position = _position;
        Vector3 forward = _forward;
        FindNeighbours(flock, position);
        FollowSpeed(flock);

        Vector3 target = Cohesion(position, forward) * flock._cohesionWeight
            + Avoidance(position, forward) * flock._avoidanceWeight
            + Alignment(position, forward) * flock._aligementWeight
            + Bounds(flock, position) * flock._boundsWeight
            + Obstacle(flock, own, position, forward) * flock._obstacleWeight;

        Vector3 heading = Smoothing.SmoothDamp(forward, target, ref _currentVelocity, _smoothDamp, deltaTime);
        Vector3 motion = Steering.Normalized(heading) * _speed;
        if (motion.LengthSquared() < StillSquared)
            motion = forward;
        if (_allowRotate)
        {
            own.Rotation = Rotations.LookRotation(motion);
            _forward = own.Forward;
        }

        _position = position + motion * deltaTime;
        own.Position = _position;
    }

    /// <summary>Takes the unit's place and heading from its transform, before a step of the school.</summary>
    internal void TakePose()
    {
        Transform own = Own;
        (_position, _forward) = (own.Position, own.Forward);
    }

    private void FindNeighbours(Flocking flock, Vector3 position)
    {
        _cohesionNeighbours.Clear();
        _avoidenceNeighbours.Clear();
        _aligementNeighbours.Clear();
        FlockUnit[] units = flock._allFishObject;
        float cohesion = flock._cohesionDistance * flock._cohesionDistance;
        float avoidance = flock._avoidanceDistance * flock._avoidanceDistance;
        float alignment = flock._aligementDistance * flock._aligementDistance;
        for (int i = 0; i < units.Length; i++)
        {
            FlockUnit other = units[i];
            if (other == this)
                continue;
            float distance = Vector3.DistanceSquared(position, other._position);
            if (distance <= cohesion)
                _cohesionNeighbours.Add(other);
            if (distance <= avoidance)
                _avoidenceNeighbours.Add(other);
            if (distance <= alignment)
                _aligementNeighbours.Add(other);
        }
    }

    private void FollowSpeed(Flocking flock)
    {
        if (_cohesionNeighbours.Count == 0)
            return;
        float sum = 0f;
        for (int i = 0; i < _cohesionNeighbours.Count; i++)
            sum += _cohesionNeighbours[i]._speed;
        _speed = Math.Clamp(sum / _cohesionNeighbours.Count, flock._minSpeed, flock._maxSpeed);
    }

    private bool InView(Vector3 position, Vector3 forward, Vector3 other) => Steering.Angle(forward, other - position) <= _fovAngle;

    private Vector3 Cohesion(Vector3 position, Vector3 forward)
    {
        Vector3 sum = Vector3.Zero;
        int seen = 0;
        for (int i = 0; i < _cohesionNeighbours.Count; i++)
        {
            Vector3 other = _cohesionNeighbours[i]._position;
            if (!InView(position, forward, other))
                continue;
            sum += other;
            seen++;
        }

        return seen == 0 ? Vector3.Zero : Steering.Normalized(sum / seen - position);
    }

    private Vector3 Avoidance(Vector3 position, Vector3 forward)
    {
        Vector3 sum = Vector3.Zero;
        int seen = 0;
        for (int i = 0; i < _avoidenceNeighbours.Count; i++)
        {
            Vector3 other = _avoidenceNeighbours[i]._position;
            if (!InView(position, forward, other))
                continue;
            sum += position - other;
            seen++;
        }

        return seen == 0 ? Vector3.Zero : Steering.Normalized(sum / seen);
    }

    private Vector3 Alignment(Vector3 position, Vector3 forward)
    {
        Vector3 sum = forward;
        int seen = 0;
        for (int i = 0; i < _aligementNeighbours.Count; i++)
        {
            FlockUnit other = _aligementNeighbours[i];
            if (!InView(position, forward, other._position))
                continue;
            sum += other._forward;
            seen++;
        }

        return seen == 0 ? forward : Steering.Normalized(sum);
    }

    private static Vector3 Bounds(Flocking flock, Vector3 position)
    {
        Vector3 toCentre = flock.Transform.Position - position;
        return toCentre.Length() >= flock._boundsDistance * 0.9f ? Steering.Normalized(toCentre) : Vector3.Zero;
    }

    private Vector3 Obstacle(Flocking flock, Transform own, Vector3 position, Vector3 forward)
    {
        PhysicsWorldRays rays = new(Loop, flock._obstacleDistance, _obstacleMask);
        if (!rays.Hits(position, forward, out _))
        {
            _currentObstacleAvoidanceVector = Vector3.Zero;
            return Vector3.Zero;
        }

        if (_currentObstacleAvoidanceVector != Vector3.Zero)
            return _currentObstacleAvoidanceVector;

        // Deliberately: the farthest starts at the least 32-bit integer, as a real number, so the first hit always wins.
        float farthest = int.MinValue;
        Vector3 best = Vector3.Zero;
        Quaternion turn = own.Rotation;
        for (int i = 0; i < _directionToCheckWhenAvoidingObstacles.Length; i++)
        {
            Vector3 way = Vector3.Transform(Steering.Normalized(_directionToCheckWhenAvoidingObstacles[i]), turn);
            if (!rays.Hits(position, way, out Vector3 point))
            {
                _currentObstacleAvoidanceVector = Steering.Normalized(way);
                return way;
            }

            float distance = Vector3.DistanceSquared(position, point);
            if (distance > farthest)
                (farthest, best) = (distance, way);
        }

        return Steering.Normalized(best);
    }

    /// <summary>The obstacle rays of one step: all as long and over the same layers.</summary>
    private readonly struct PhysicsWorldRays(EngineLoop loop, float reach, int mask)
    {
        public bool Hits(Vector3 from, Vector3 way, out Vector3 point)
        {
            bool hit = loop.Physics.Raycast(from, way, reach, mask, out Engine.Physics.RaycastHit found);
            point = found.Point;
            return hit;
        }
    }
}

/// <summary>Vector helpers as the school's rules read them.</summary>
internal static class Steering
{
    private const float Tiny = 1e-5f;

    /// <summary>The unit vector along a vector; zero for one too short to have a direction.</summary>
    public static Vector3 Normalized(Vector3 value)
    {
        float length = value.Length();
        return length > Tiny ? value / length : Vector3.Zero;
    }

    /// <summary>The angle between two directions in degrees, 0 to 180; 0 when either is too short to have one.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        return float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)));
    }
}
