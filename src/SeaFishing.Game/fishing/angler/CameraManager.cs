namespace SeaFishing.Game.Fishing;

/// <summary>The main camera: it follows the flying hook, comes back to rest when it has landed, and frames a landed fish.</summary>
public sealed class CameraManager : Behaviour
{
    public static readonly Vector3 FollowOffset = new(-2f, 1f, -1.5f);

    public readonly Vector3 _whenCatchFishPos_Jeongdongjin = new(-1.8f, 0.5f, 2f);
    public readonly Vector3 _whenCatchFishRot_Jeongdongjin = new(0f, 47f, 0f);
    public readonly Vector3 _whenCatchFishPos_Homerspit = new(-1.55f, 0.5f, 1.9f);
    public readonly Vector3 _whenCatchFishRot_Homerspit = new(0f, 44f, 0f);
    public readonly float _shakeRange = 0.02f;
    public Transform? target;
    public PostCameraManager? postCameraMgr;
    public GameManager? gameMgr;
    public InGameUIManager? inGameUiMgr;
    public Transform? cameraTr, postCameraTr;
    public Vector3 _shakeVector;
    public Vector3 _resetPos;
    public Quaternion _resetRot = Quaternion.Identity;

    public void ResetCamera()
    {
        _framingCatch = false;
        (Transform.Position, Transform.Rotation) = (_resetPos, _resetRot);
        if (gameMgr is { } manager)
            (manager.isReset, manager._rotateStop) = (true, false);
        postCameraMgr?.ResetCamera();
    }

    /// <summary>Frames the landed fish at the rod's line end, looking along the map's catch heading.</summary>
    public void CatchFish()
    {
        bool jeongdongjin = DataManager.INSTANCE._mapType == eMapType.jeongdongjin;
        Vector3 heading = jeongdongjin ? _whenCatchFishRot_Jeongdongjin : _whenCatchFishRot_Homerspit;

        // The catch positions were set for a shore laid out elsewhere; framed from the fish itself the view holds on every
        // map, wherever the fight left the line's end.
        if (LandedFish() is { } fish)
        {
            (_framingCatch, _catchHeading) = (true, heading.Y);
            (Transform.Position, Transform.Rotation) = CatchView(fish, heading.Y);
            return;
        }

        Transform.Position = jeongdongjin ? _whenCatchFishPos_Jeongdongjin : _whenCatchFishPos_Homerspit;
        Transform.EulerAngles = heading;
    }

    /// <summary>Where the landed fish hangs: at the hook's hold point while the fight keeps it there, else where it is.</summary>
    private Vector3? LandedFish() => gameMgr?.fishControl switch
    {
        { _fishMoveToNeedleCoroutine.IsRunning: true, _needleCenterPos: { } hold } => hold.Position,
        { fishTr: { } fish } => fish.Position,
        _ => null,
    };

    /// <summary>
    /// A camera a little above a landed fish and <see cref="CatchViewDistance"/> behind it along the heading, turned right so
    /// that the fish stands in the left half of the screen, clear of the catch card.
    /// </summary>
    /// <param name="heading">The view's yaw, in degrees.</param>
    public static (Vector3 Position, Quaternion Rotation) CatchView(Vector3 fish, float heading)
    {
        Vector3 back = -Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, heading, 0f));
        Vector3 position = fish + back * CatchViewDistance + new Vector3(0f, CatchViewRise, 0f);
        float pitch = float.RadiansToDegrees(MathF.Atan2(CatchViewRise, CatchViewDistance));
        return (position, Rotations.FromEuler(pitch, heading + CatchViewTurn, 0f));
    }

    /// <summary>How far behind the fish the catch view stands, in metres.</summary>
    public const float CatchViewDistance = 1.4f;

    /// <summary>How far above the fish the catch view stands, in metres.</summary>
    public const float CatchViewRise = 0.15f;

    /// <summary>How far right of the fish the catch view turns, in degrees.</summary>
    public const float CatchViewTurn = 20f;

    /// <summary>Trembles the camera a little for a while; for the scene's own bindings.</summary>
    public void ShakeCamera(float duration) => StartRoutine(Shake(duration));

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.MainCamera;

        // Deliberately: the window stays as the player set it; only the screen's sleep is held off.
        App.Screen.NeverSleep = true;
    }

    protected override void OnFirstFrame()
    {
        cameraTr = Transform;
        postCameraTr = postCameraMgr?.Transform;
        (_resetPos, _resetRot) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnLateFrame()
    {
        if (gameMgr is { isFly: true, _isPause: false } && target is { } followed)
            Follow(Transform, followed);

        // The rig comes back to the rod a frame after the landing, and the fish with it: the view keeps up.
        else if (_framingCatch && LandedFish() is { } fish)
            (Transform.Position, Transform.Rotation) = CatchView(fish, _catchHeading);
    }

    // Whether the catch view follows the landed fish, and along which heading.
    private bool _framingCatch;
    private float _catchHeading;

    internal static void Follow(Transform camera, Transform followed)
    {
        camera.Position = followed.Position + FollowOffset;
        camera.LookAt(followed.Position);
    }

    private IEnumerator<Wait> Shake(float duration)
    {
        var step = Wait.Seconds(0.03f);
        while (duration > 0f)
        {
            float r = Random.Range(-0.2f, 0.2f);
            Transform.Position += new Vector3(r * _shakeRange, r * _shakeRange, 0f);
            duration -= 0.03f;
            yield return step;
        }

        Transform.Position = _resetPos;
        postCameraTr?.Position = _resetPos;
    }
}

/// <summary>The second camera, which moves with the main one and draws nothing of its own.</summary>
public sealed class PostCameraManager : Behaviour
{
    public readonly Vector3 _whenCatchFishPos = new(-1.7f, 0.5f, 2f);
    public readonly Vector3 _whenCatchFishRot = new(0f, 44f, 0f);
    public Transform? target;
    public GameManager? gameMgr;
    public Transform? postCameraTr;
    public Vector3 _resetPos;
    public Quaternion _resetRot = Quaternion.Identity;

    public void ResetCamera() => (Transform.Position, Transform.Rotation) = (_resetPos, _resetRot);

    public void CatchFish() => (Transform.Position, Transform.EulerAngles) = (_whenCatchFishPos, _whenCatchFishRot);

    protected override void OnFirstFrame()
    {
        postCameraTr = Transform;
        (_resetPos, _resetRot) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnLateFrame()
    {
        // Deliberately: no pause test here, unlike the main camera.
        if (gameMgr is { isFly: true } && target is { } followed)
            CameraManager.Follow(Transform, followed);
    }
}

/// <summary>Keeps the screen awake. The window keeps the size and mode that the player chose.</summary>
public sealed class CanvasScaleCamera : Behaviour
{
    protected override void OnCreate() => App.Screen.NeverSleep = true;
}
