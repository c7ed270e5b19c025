/*
 * Follows a cast from the power gauge through the swing, the release and the flight to the splash
 * and the camera's return. The gauge runs while the state is idle; a fast enough swing freezes its
 * value into a force and moves the state to casting. The throwing animation's event then releases
 * the hook, which flies shortly after and comes to rest in the water. ResetAction starts a new
 * gauge, and the tests call it only after a landed cast has had 1.1 s to settle.
 */
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class CastTests : FishingTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts in a scene opened for
    /// it.
    /// </summary>
    public CastTests() => Open();

    /// <summary>
    /// The gauge gains 0.01 a frame: 0.01 at the reset plus 99 more steps reach 1 at two seconds.
    /// The frame after may carry progress to 1.01, but the drawn fill stays at 1. Fifty steps down
    /// then bring it to about 0.5.
    /// </summary>
    [Fact]
    public void The_gauge_rises_from_empty_to_full_in_two_seconds_and_falls_back()
    {
        // A new gauge takes its first step at once, and one more each frame.
        CastAndLand();
        Run(1.1f);
        Manager.ResetAction();
        Assert.Equal(0.01f, Manager.progress, 5);
        Run(2f - Frame);
        Assert.Equal(1f, Manager.progress, 4);
        Assert.Equal(1f, Manager.inGameUIMgr!.humanPowerGage!.FillAmount, 4);

        Run(Frame);
        Assert.InRange(Manager.progress, 1f, 1.011f);
        Assert.Equal(1f, Manager.inGameUIMgr.humanPowerGage.FillAmount);
        Run(1f);
        Assert.Equal(0.5f, Manager.progress, 1);
    }

    [Fact]
    public void The_tutorial_s_gauge_lock_holds_until_the_next_reset()
    {
        CastAndLand();
        Run(1.1f);
        Manager.ResetAction();
        Run(0.5f);
        // The lock is seen for a single frame and then lifted, yet the gauge stays still for
        // another second: clearing the flag does not restart it, only ResetAction does.
        Manager._tutorialGageStop = true;
        Step();
        float held = Manager.progress;
        Run(1f);
        Manager._tutorialGageStop = false;
        Run(1f);
        Assert.Equal(held, Manager.progress);

        CastAndLand(0f);
        Run(1.1f);
        Manager.ResetAction();
        Assert.Equal(0.01f, Manager.progress, 5);
        Run(0.5f);
        // 0.01 at the reset and 25 frames of 0.01 make 0.26, so the gauge runs at its usual speed
        // again.
        Assert.Equal(0.26f, Manager.progress, 4);
    }

    [Fact]
    public void A_weak_cast_is_raised_to_the_least_power()
    {
        // Waits for a value below the least power of 0.35, so that the raise is visible in the
        // result.
        Until(() => Manager.progress >= 0.28f);
        Swing(-10f);

        Assert.Equal(IngameState.casting, Manager._currentState);
        Assert.Equal(0.35f, Manager.progress);
        // The force is the full cast's 600 up and 1150 forward times the power: 0.35 gives 210 and
        // 402.5. Without a turn there is no sideways part.
        Assert.Equal((0f, 210f, 402.5f), (Manager.powerX, Manager.powerY, Manager.powerZ));
    }

    [Fact]
    public void A_full_cast_to_the_right_steers_the_force_by_the_angler_s_turn()
    {
        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(1f);
        Assert.Equal(35f, Manager._rotY);

        // One step short of full, since the gauge still moves during the swing and reaches 1
        // there.
        Manager.progress = 0.99f;
        Swing(-10f);

        Assert.Equal(1f, Manager.progress, 5);
        Assert.Equal(475.1f, Manager.powerX, 0.1f);
        // The turn of 35 adds sideways force only; the upward and forward parts equal those of a
        // straight full cast.
        Assert.Equal((600f, 1150f), (Manager.powerY, Manager.powerZ));
    }

    /// <summary>
    /// The sign matters: the rate must be below -9, and exactly -9 leaves the angler idle.
    /// </summary>
    [Theory]
    [InlineData(-9f, false)]
    [InlineData(-9.01f, true)]
    public void The_phone_casts_on_a_swing_faster_than_nine(float rate, bool casts)
    {
        Run(0.5f);
        Swing(rate);

        Assert.Equal(casts ? IngameState.casting : IngameState.idle, Manager._currentState);
    }

    public static TheoryData<string> Locks => ["paused", "popup", "groundbait", "tutorial"];

    [Theory]
    [MemberData(nameof(Locks))]
    public void No_cast_while_paused_with_the_popup_shown_aiming_groundbait_or_locked(string lockName)
    {
        // The default arm stands for the tutorial's lock, so a new name in Locks needs an arm of
        // its own or it would test that lock again.
        Action<GameManager> apply = lockName switch
        {
            "paused" => manager => manager._isPause = true,
            "popup" => manager => manager.fishPopUp = GameObject.Create("Catch popup"),
            "groundbait" => manager => manager._baitThrowMode = true,
            _ => manager => manager._tutorialThrowStop = true,
        };
        apply(Manager);
        Run(0.5f);
        float before = Manager.progress;

        Swing(-12f);

        Assert.Equal(IngameState.idle, Manager._currentState);
        // The gauge has moved on, which shows that the lock stops the cast and not the whole
        // update.
        Assert.NotEqual(before, Manager.progress);
    }

    [Fact]
    public void The_hook_flies_0_08_s_after_the_release_with_its_launch_speed()
    {
        CastAt(1f);
        // The force vector turns non-zero when the animation's release event fires, which makes it
        // the mark to count frames from. Four frames of 0.02 s are the 0.08 s delay.
        Until(() => Manager.characterMgr!._forceVector != Vector3.Zero);
        long released = Loop.Clock.FrameCount;

        Until(() => Manager.isFly);

        Assert.Equal(4, Loop.Clock.FrameCount - released);
        Assert.Equal(23f, HookBody.Velocity.Z, 3);
        Assert.Equal(11.2f, HookBody.Velocity.Y, 1);
        Assert.Equal(RigidBodyConstraints.FreezeRotation, HookBody.Constraints);
        Assert.True(HookBody.UseGravity);
    }

    /// <summary>
    /// A progress of 0.1 is below the least power, so the first row measures a cast raised to 0.35.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 9f, 15f)]
    [InlineData(1f, 55f, 65f)]
    public void The_least_and_the_full_cast_land_where_the_fight_expects_them(float progress, float nearest, float farthest)
    {
        CastAndLand(progress);

        Assert.InRange(HookAt.Z, nearest, farthest);
        Assert.Equal(0.18f, HookAt.X, 2);
        Assert.True(Manager._needleInWater && !Manager.isFly);
        // In the water the hook has to stay put: no speed, no gravity, and a drag of 1.
        Assert.Equal(Vector3.Zero, HookBody.Velocity);
        Assert.Equal(1f, HookBody.Drag);
        Assert.False(HookBody.UseGravity);
    }

    [Fact]
    public void Without_the_release_event_nothing_flies()
    {
        // The release is an event of the throwing animation, so switching the animator off
        // withholds it. The hook then stays fully frozen, even two seconds after the swing.
        Manager.characterMgr!.humanAnimator!.Enabled = false;
        CastAt(1f);
        Run(2f);

        Assert.False(Manager.isFly || Hook.isWater);
        Assert.Equal(RigidBodyConstraints.FreezeAll, HookBody.Constraints);
    }

    [Fact]
    public void The_cameras_follow_the_hook_and_only_the_second_one_goes_on_while_paused()
    {
        CastAt(1f);
        Until(() => Manager.isFly);
        Step();
        Transform camera = Manager.cameraMgr!.Transform;
        Assert.Equal(HookAt + new Vector3(-2f, 1f, -1.5f), camera.Position, Near);

        // Sets the flag alone instead of opening the pause menu, which would also stop the clock.
        // The hook flies on, so the held camera and the following one come apart.
        Manager._isPause = true;
        Vector3 held = camera.Position;
        Run(0.2f);
        Assert.Equal(held, camera.Position);
        Assert.Equal(HookAt + new Vector3(-2f, 1f, -1.5f), Manager.cameraMgr.postCameraMgr!.Transform.Position, Near);
    }

    [Fact]
    public void A_second_after_the_splash_the_camera_rests_the_angler_may_turn_and_the_label_shows()
    {
        CastAndLand();
        // Turning is locked from the splash until the camera is back, which takes a second; 1.1 s
        // leaves a margin.
        Assert.True(Manager._rotateStop);

        Run(1.1f);

        Assert.Equal(Manager.cameraMgr!._resetPos, Manager.cameraMgr.Transform.Position);
        Assert.True(Manager.isReset);
        Assert.False(Manager._rotateStop);
        Assert.StartsWith("거리: ", Manager.inGameUIMgr!._distanceText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_pauses_the_game_outside_a_match_and_the_tutorial()
    {
        Game.Driver.Tap(Key.Escape);

        Assert.True(Manager._isPause);
        Assert.Equal(0f, Loop.Clock.TimeScale);
        Assert.True(Manager.inGameUIMgr!.menuPanel_Kor!.ActiveSelf);

        // Continuing must undo both halves of the pause, the flag and the time scale, or the game
        // would stay frozen.
        Manager.inGameUIMgr.ContinueBtn();
        Assert.False(Manager._isPause);
        Assert.Equal(1f, Loop.Clock.TimeScale);
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, true)]
    [InlineData(eMapType.tutorial, false)]
    public void The_map_s_music_clears_the_tutorial_s_cast_and_turn_locks_except_in_the_tutorial(eMapType map, bool clears)
    {
        // Set after the scene has opened, so PlayBGM is the call that reads the map here. Both
        // maps play the same track, and only the locks differ.
        DataManager.INSTANCE._mapType = map;
        (Manager._tutorialThrowStop, Manager._tutorialRotateStop) = (true, true);

        Manager.PlayBGM(false);

        Assert.Equal(!clears, Manager._tutorialThrowStop && Manager._tutorialRotateStop);
        Assert.True(AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.jeongdongjinBGM));
    }

    /// <summary>
    /// Treats positions less than 0.001 apart as equal, to absorb float error. The constant hash
    /// keeps the contract that equal values hash alike, which a hash of the coordinates would
    /// break.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create(static (a, b) => Vector3.Distance(a, b) < 1e-3f, static _ => 0);
}
