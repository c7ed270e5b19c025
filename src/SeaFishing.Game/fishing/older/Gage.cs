/*
 * Turns device motion into a cast and a fight. OnFrame copies the sensors into angleGyro and
 * speedAccel, which the routines read on their own turns. ReelDirection starts on the first frame,
 * steers and swings the gauge until a flick sets isFly, then ends. HookSet and FightFish share
 * Twitch, which steers more weakly and lifts the hook. ClickReset acts only once isReset is set,
 * and starts ReelDirection anew.
 */
using SeaFishing.Engine.Physics;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Fishing;

/// <summary>An earlier gauge-and-cast manager (tag "Gage"). No scene of the game carries it; one that does gets this behaviour.</summary>
public sealed class Gage(IVibrator? vibrator = null) : Behaviour
{
    public const string GageTag = "Gage";

    /// <summary>The length of a vibration when none is given.</summary>
    public const long DefaultVibration = 400;

    // The quaternion's y between these is a yaw of about ±25 degrees.
    private const float LowestYaw = -0.2167f, HighestYaw = 0.2164f;

    public Transform? myTr;
    public UiImage? powerGage;
    public bool gyroscope;
    public Vector3 angleGyro;
    public Vector3 speedAccel;
    public Routine? reelCor, hookCor, fightCor;
    public bool isReset;
    public float progress;
    public NeedleControl? NC;
    public InGameUIManager? GUM;
    public ReelControl? RC;
    public FishControl? FI;
    public bool isFly;

    public IEnumerator<Wait> ReelDirection()
    {
        const float speed = 0.5f;
        bool rising = true;
        while (true)
        {
            if (InYawRange())
            {
                TurnWithinRange(speedAccel.X);
                powerGage?.FillAmount = progress;
                // The direction flips only after progress has passed an end, so it overshoots
                // slightly. At 0.5 a second, a sweep from 0 to 1 takes about two seconds.
                if (rising ? progress > 1f : progress < 0f)
                    rising = !rising;
                progress += (rising ? speed : -speed) * Clock.FrameTime;
                if (angleGyro.X < -5f)
                {
                    isFly = true;
                    if (DataManager.INSTANCE._vibration)
                        vibrator?.Vibrate(3000);
                    yield break;
                }
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Setting the hook steers and lifts more strongly than the fight: an acceleration of 10 turns
    /// 0.5 degrees here and 0.2 in FightFish.
    /// </summary>
    public IEnumerator<Wait> HookSet() => Twitch(0.05f, 5f);

    public IEnumerator<Wait> FightFish() => Twitch(0.02f, 2f);

    public void ClickReset()
    {
        if (!isReset)
            return;
        RC?.isWater = false;
        isReset = false;
        hookCor?.Stop();
        GUM?.DistanceDepthTextOff();
        NC?.needleCor.Stop();
        if (NC is { } hook)
        {
            // The body is frozen and its gravity switched off along with the move, or the hook
            // would fall from its starting place.
            hook.Transform.Position = new Vector3(470.6f, 1.9f, 150.1f);
            if (hook.myRd is { } body)
                (body.Drag, body.Constraints, body.UseGravity) = (0f, RigidBodyConstraints.FreezeAll, false);
        }

        progress = 0f;
        FI?.target = null;
        reelCor = StartRoutine(ReelDirection());
    }

    protected override void OnCreate() => GameObject.Tag = GageTag;

    protected override void OnFirstFrame()
    {
        isReset = false;
        reelCor = StartRoutine(ReelDirection());
        gyroscope = true;
        vibrator?.Vibrate(DefaultVibration);
        myTr = Transform;
    }

    protected override void OnFrame()
    {
        angleGyro = Input.Sensors.RotationRate;
        speedAccel = Input.Sensors.Acceleration;
    }

    private IEnumerator<Wait> Twitch(float turnShare, float lift)
    {
        while (true)
        {
            if (InYawRange())
                TurnWithinRange(speedAccel.X * turnShare);
            if (angleGyro.X > 6f)
                NC?.myRd?.AddForce(new Vector3(0f, lift, 0f));
            yield return Wait.NextFrame;
        }
    }

    private bool InYawRange() => Transform.Rotation.Y is > LowestYaw and < HighestYaw;

    /// <summary>Turns about the vertical axis, and takes the turn back if it leaves the range.</summary>
    private void TurnWithinRange(float degrees)
    {
        // The turn is undone because the routines steer only inside the range: left outside, the
        // angler could not turn back, and ReelDirection's gauge would stop too.
        Transform.RotateInWorld(Vector3.UnitY, degrees);
        if (!InYawRange())
            Transform.RotateInWorld(Vector3.UnitY, -degrees);
    }
}
