/*
 * Tests the same gestures from two sources: the reel unit's record in the first class and the
 * phone's sensors in the second. Each test sets one reading, runs a frame and looks at the cast,
 * jig or yaw state of the manager. Thresholds are tried at the limit and just past it.
 */
using SeaFishing.Game.Device;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>With the main unit connected when the scene starts, the reel unit's record steers the cast, the jig and the yaw.</summary>
public sealed class ReelUnitTests : FishingTest
{
    public ReelUnitTests()
    {
        // The units must be connected before the scene opens, because the manager takes its input
        // source at the start.
        ConnectUnits();
        Open();
    }

    [Fact]
    public void The_scene_registers_with_the_link_and_takes_the_reel_s_gestures()
    {
        Assert.True(Manager._isConnectedToBluettooth_Reel);
        Assert.Same(Manager, Link.gameMgr);
        Assert.True(Link._isInGame_Main && Link._isInGame_Reel);
        Assert.Same(Hook, Link.needleControl);
        Assert.Same(Manager.inGameUIMgr, Link.inGameUIMgr);
        Assert.Same(Manager.fishControl, Link.fishControl);
    }

    /// <summary>
    /// The limit itself does not cast: -30000 fails and -30001 casts. The phone is swung as well,
    /// so the first row also shows that its swing is ignored while the reel unit is connected.
    /// </summary>
    [Theory]
    [InlineData(-30000, false)]
    [InlineData(-30001, true)]
    public void The_reel_casts_on_a_swing_beyond_thirty_thousand(int zg, bool casts)
    {
        Run(0.3f);
        Sensors.RotationRate = new Vector3(-12f, 0f, 0f);
        Manager._reelData = new ReelBlueToothData(Zg: zg);
        Step();

        Assert.Equal(casts, Manager._currentState == IngameState.casting);
    }

    /// <summary>
    /// The jig needs a swing of the opposite sign to the cast, and 20000 itself is not enough.
    /// </summary>
    [Theory]
    [InlineData(20000, false)]
    [InlineData(20001, true)]
    public void The_reel_jigs_on_a_swing_beyond_twenty_thousand(int zg, bool jigs)
    {
        CastAndLand();
        Manager._reelData = new ReelBlueToothData(Zg: zg);
        Step();

        Assert.Equal(jigs, Manager.isEging);
    }

    /// <summary>
    /// The turn is 7 a frame, not scaled by the frame time, so both rates give the same first step.
    /// It then stops at the limit of 35.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void The_reel_s_tilt_turns_the_angler_a_step_a_frame_whatever_the_frame_time(float frameTime)
    {
        Manager._reelData = new ReelBlueToothData(Za: -10000);
        float before = Manager._rotY;
        Step(frameTime);
        Assert.Equal(before + 7f, Manager._rotY, 4);

        Run(1f, frameTime);
        Assert.Equal(35f, Manager._rotY);
        Assert.Equal(35f, Manager.characterTr!.EulerAngles.Y, 3);
    }
}

/// <summary>
/// Opens the scene without units, so the phone's sensors are the ones in charge.
/// </summary>
public sealed class PhoneYawTests : FishingTest
{
    public PhoneYawTests() => Open();

    [Theory]
    [InlineData(6f, false)]
    [InlineData(6.01f, true)]
    public void The_phone_jigs_on_a_swing_faster_than_six(float rate, bool jigs)
    {
        CastAndLand();
        Swing(rate);

        Assert.Equal(jigs, Manager.isEging);
    }

    [Fact]
    public void The_phone_s_tilt_turns_the_angler_until_the_left_limit_and_not_while_paused()
    {
        Sensors.Acceleration = new Vector3(-0.5f, 0f, 0f);
        Step();
        Assert.Equal(-0.6f, Manager._rotY, 4);

        Run(2f);
        Assert.Equal(-32f, Manager._rotY);

        Manager._isPause = true;
        // The tilt now points the other way and would move the yaw off its limit, so an unmoved
        // -32 shows that the pause holds it.
        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(0.2f);
        Assert.Equal(-32f, Manager._rotY);
    }
}
