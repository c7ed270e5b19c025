namespace SeaFishing.Engine.Physics;

/// <summary>
/// The fixed step: every 0.02 s of game time it moves the free bodies, sets them back on the solid shapes they sank into,
/// reports who entered, stayed in and left which trigger, then runs the behaviours' fixed-step callbacks.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The length of one step, in seconds of game time.</summary>
    public const float Step = 0.02f;

    /// <summary>The most steps one frame may run; a longer frame drops the time it owes beyond them.</summary>
    public const int MaxStepsPerFrame = 10;

    // Frame times are floats: fifty frames of 0.02 s add up to a hair under one second, and owe fifty steps.
    private const double Tolerance = 1e-5;

    // A solid contact lasts while the body stays this close, so a body pushed out and pressed back in is one touch.
    private const float ContactSkin = 0.01f;

    private readonly EngineLoop _loop;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _moving = [];
    private readonly List<Contact> _contacts = [];
    private double _owed;
    private int _stamp;
    private int _nextId;

    internal PhysicsWorld(EngineLoop loop) => _loop = loop;

    /// <summary>How many steps have run since the start.</summary>
    public long StepCount { get; private set; }

    /// <summary>The time spent in the steps since the start, in <see cref="System.Diagnostics.Stopwatch"/> ticks, for benchmarks.</summary>
    public long ElapsedTicks { get; private set; }

    internal void Admit(Component component)
    {
        if (component is RigidBody body)
            _bodies.Add(body);
        if (component is not Collider collider)
            return;
        collider.Id = _nextId++;
        _colliders.Add(collider);
    }

    /// <summary>Runs the steps that this frame's game time owes.</summary>
    internal void Simulate(float frameTime)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        RunOwedSteps(frameTime);
        ElapsedTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    private void RunOwedSteps(float frameTime)
    {
        _owed += frameTime;
        int steps = 0;
        while (_owed >= Step - Tolerance)
        {
            if (steps == MaxStepsPerFrame)
            {
                _owed %= Step;
                break;
            }

            _owed -= Step;
            steps++;
            RunStep();
        }
    }

    /// <summary>Puts every free body back on its own path after its parents moved in the frame.</summary>
    internal void KeepWorldPaths()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i] is { IsAlive: true, IsFree: true } body && body.GameObject.ActiveInHierarchy)
                body.Sync();
        }
    }

    private void RunStep()
    {
        StepCount++;
        _bodies.RemoveAll(static body => !body.IsAlive);
        _colliders.RemoveAll(static collider => !collider.IsAlive);

        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            if (!body.GameObject.ActiveInHierarchy)
                continue;
            body.Sync();
            body.Integrate(Step);
        }

        Collide();
        _loop.Behaviours.RunFixedSteps();
    }

    private void Collide()
    {
        _stamp++;
        _moving.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            if (!collider.TakesPart)
                continue;
            collider.TakeStepPose();
            if (collider.StepBody is not null)
                _moving.Add(collider);
        }

        // By index: the callbacks may add colliders.
        for (int i = 0; i < _moving.Count; i++)
        {
            Collider mover = _moving[i];
            RigidBody body = mover.StepBody!;
            for (int j = 0; j < _colliders.Count; j++)
            {
                Collider other = _colliders[j];
                if (other == mover || !other.TakesPart || !mover.TakesPart)
                    continue;
                RigidBody? otherBody = other.StepBody;
                if (otherBody == body || (otherBody is not null && other.Id < mover.Id))
                    continue;

                if (mover.IsTrigger || other.IsTrigger)
                    Touch(mover, other, isTrigger: true);
                else if (otherBody is null && body.IsFree)
                    Rest(mover, other, body);
            }
        }

        // Whatever was not met again this step has parted; a shape that stopped taking part leaves without a word.
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            Contact contact = _contacts[i];
            if (contact.Stamp == _stamp)
                continue;
            _contacts.RemoveAt(i);
            if (contact.IsTrigger && contact.A.TakesPart && contact.B.TakesPart)
                Tell(contact.A, contact.B, Report.TriggerExit);
        }
    }

    private void Touch(Collider a, Collider b, bool isTrigger)
    {
        if (!Overlap.Test(a.StepShape, b.StepShape, out _, out _))
            return;
        int known = IndexOf(a, b);
        if (known >= 0)
        {
            _contacts[known] = _contacts[known] with { Stamp = _stamp };
            Tell(a, b, Report.TriggerStay);
            return;
        }

        _contacts.Add(new Contact(a, b, isTrigger, _stamp));
        Tell(a, b, Report.TriggerEnter);
    }

    private void Rest(Collider mover, Collider ground, RigidBody body)
    {
        int known = IndexOf(mover, ground);
        bool touching = Overlap.Test(mover.StepShape, ground.StepShape, out Vector3 normal, out float depth);
        if (depth > 0f && touching)
        {
            body.PushOut(normal, depth);
            RetakeShapes(body);
        }
        if (known >= 0 && depth > -ContactSkin)
        {
            _contacts[known] = _contacts[known] with { Stamp = _stamp };
            return;
        }

        if (!touching)
            return;
        _contacts.Add(new Contact(mover, ground, IsTrigger: false, _stamp));
        Tell(mover, ground, Report.ContactEnter);
    }

    /// <summary>The shapes of a body that was just moved, for the pairs still to come in this step.</summary>
    private void RetakeShapes(RigidBody body)
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            if (_moving[i].StepBody == body)
                _moving[i].RetakeShape();
        }
    }

    private int IndexOf(Collider a, Collider b)
    {
        for (int i = 0; i < _contacts.Count; i++)
        {
            if (_contacts[i].A == a && _contacts[i].B == b)
                return i;
        }

        return -1;
    }

    private void Tell(Collider a, Collider b, Report report)
    {
        TellObject(a.GameObject, b, report);
        if (a.StepBody?.GameObject is { } aBody && aBody != a.GameObject)
            TellObject(aBody, b, report);
        TellObject(b.GameObject, a, report);
        if (b.StepBody?.GameObject is { } bBody && bBody != b.GameObject)
            TellObject(bBody, a, report);
    }

    private void TellObject(GameObject target, Collider other, Report report)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && behaviour.IsAlive)
                _loop.Guard((behaviour, other, report), static call => call.behaviour.RunCollision(call.other, call.report));
        }
    }

    private readonly record struct Contact(Collider A, Collider B, bool IsTrigger, int Stamp);
}

/// <summary>What the collision step tells a behaviour.</summary>
internal enum Report
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ContactEnter,
}
