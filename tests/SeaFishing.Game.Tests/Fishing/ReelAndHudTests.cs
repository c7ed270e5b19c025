/*
 * Checks reeling, the pause menu, leaving the scene and the quest button through the in-game HUD.
 * Most tests first bring the cast to a known state with a helper such as CastAndRest, then pin the
 * hook where a rule changes and run a frame or more. The pull rules are tested directly on
 * PullForce, which needs no scene. Where motor commands matter, TakeCommands empties the sent list
 * first, so that only what follows is counted.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class ReelAndHudTests : FightTest
{
    private Reeling Handle => Hud._reeling!;

    /// <summary>
    /// Freezing the body before moving it keeps physics from carrying the hook off the chosen spot
    /// in the frames that follow.
    /// </summary>
    private void PinHook(Vector3 at)
    {
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = at;
    }

    /// <summary>
    /// The near zone includes 15 itself: with the main unit the pull is 43 at 15 and 48 at 15.01.
    /// The main unit adds ten in both zones.
    /// </summary>
    [Theory]
    [InlineData(15f, true, -43f)]
    [InlineData(15f, false, -33f)]
    [InlineData(15.01f, true, -48f)]
    [InlineData(15.01f, false, -38f)]
    public void An_empty_hook_near_the_angler_is_reeled_five_weaker(float z, bool mainUnit, float strength) =>
        Assert.Equal(strength, InGameUIManager.PullForce(new Vector3(0f, -1f, z), mainUnit, fishOn: false).Z, 4);

    /// <summary>
    /// The lift does not grow from nothing: it is 0.8996 at -1.8 and 0 at -1.7. The backward pull
    /// stays at the near-zone 33 whatever the depth.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1.498f)]
    [InlineData(-1.8f, 0.8996f)]
    [InlineData(-1.7f, 0f)]
    public void A_hook_deeper_than_1_8_is_lifted_toward_the_surface(float y, float lift)
    {
        Vector3 force = InGameUIManager.PullForce(new Vector3(0f, y, 10f), mainUnit: false, fishOn: false);

        Assert.Equal(lift, force.Y, 3);
        Assert.Equal((0f, -33f), (force.X, force.Z));
    }

    [Fact]
    public void Reeling_an_empty_hook_home_ends_the_cast_and_shows_the_power_gauge()
    {
        CastAndRest();
        PinHook(new Vector3(0f, -2f, 4.9f));
        Handle.OnPointerDown();
        Step();

        Assert.Equal(IngameState.idle, Manager._currentState);
        Assert.False(Manager._needleInWater);
        Assert.True(Hud.humanPowerGage!.GameObject.ActiveSelf);
        Assert.False(Hud._distanceText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reeling_speed_grows_by_a_tenth_a_pull_to_just_above_1_5_and_stays()
    {
        CastAndRest();
        PinHook(new Vector3(0f, -2f, 30f));
        for (int pull = 0; pull < 12; pull++)
            Hud.Reeling();

        // Adding tenths in float ends at 1.5000002, and the exact comparison keeps it so; clamping
        // to 1.5 would fail here.
        Assert.Equal(1.5000002f, Hud.characterMgr!.humanAnimator!.GetFloat("ReelingSpeed"));
    }

    [Fact]
    public void A_touch_refused_out_of_the_water_leaves_the_handle_able_to_reel_the_next_cast()
    {
        Open();
        // This press comes before any cast and is refused. The press after landing must still
        // start the routine, so the refused one may leave no state behind that blocks it.
        Handle.OnPointerDown();
        Handle.OnPointerUp();
        Step();
        CastAndLand(0.6f);
        Run(1f);

        Handle.OnPointerDown();
        Step();

        Assert.True(Handle.reelingCor is { IsRunning: true });
        Handle.OnPointerUp();
        Assert.Null(Handle.reelingCor);
    }

    [Fact]
    public void The_label_shows_distance_and_depth_with_points_whatever_the_culture()
    {
        using var culture = new CommaDecimalCulture();
        CastAndRest();
        PinHook(new Vector3(1f, -3.25f, 3.5f));
        Run(0.2f);

        // The depth reads 1.75 for a hook at y -3.25, which is 1.5 less than its full depth, and
        // the distance reads 0.00 at z 3.5. The comma culture lasts until the test ends.
        Assert.Equal("거리: 0.00m\n깊이: 1.75m", Hud._distanceText!.Text);
    }

    [Fact]
    public void A_second_pause_is_refused_and_sends_nothing()
    {
        ConnectMainUnit();
        CastAndRest();
        Hud.Pause();
        RoutineRun stopping = Fight.motorStopCor;
        // Drops what the first pause sent, so anything left in Sent would come from the second.
        // The unchanged routine handle shows that no new motor stop was started either.
        TakeCommands();

        Hud.Pause();

        Assert.Empty(Sent);
        Assert.Equal(stopping, Fight.motorStopCor);
    }

    [Fact]
    public void The_gear_button_shows_in_the_pause_menu_only_while_no_cast_is_out()
    {
        Open();
        Hud.Pause();
        Assert.True(Hud.gearBtn_Kor!.ActiveSelf);
        Hud.ContinueBtn();
        Step();

        CastAndLand(0.6f);
        Hud.Pause();
        Assert.False(Hud.gearBtn_Kor.ActiveSelf);
        Hud.ContinueBtn();
        Run(1f);

        HookAFish();
        Hud.Pause();
        Assert.False(Hud.gearBtn_Kor.ActiveSelf);
        Assert.False(Gauge._gageEffect!.ActiveSelf);
    }

    [Fact]
    public void Exit_with_the_rod_unit_stops_both_motors_a_second_after_the_press_then_leaves_for_map_select()
    {
        ConnectMainUnit();
        CastAndRest();
        Hud.Pause();
        Run(1f);
        // Clears the commands of the pause itself; the one found later belongs to the exit.
        TakeCommands();

        Hud.MoveLobby();
        // Looks at both sides of the one-second mark: nothing at 0.98, a single command by 1.02.
        Run(0.98f);
        Assert.Empty(Sent);
        Run(0.04f);
        Assert.Equal("0101000002", Assert.Single(Sent));
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
    }

    [Fact]
    public void Exit_without_the_rod_unit_leaves_at_once()
    {
        CastAndRest();
        Hud.MoveLobby();
        Step();

        Assert.Equal(SceneNames.Loading, Loop.Scenes.ActiveName);
        Assert.Equal(1f, Loop.Clock.TimeScale);
    }

    [Fact]
    public void Claiming_the_thirtieth_quest_moves_the_index_to_30_and_shows_the_all_cleared_face()
    {
        CastAndRest();
        // PassIndexOn returns a reference, which is why it can be assigned. The index counts from
        // zero, so 29 is the thirtieth quest.
        User.PassIndexOn(eMapType.jeongdongjin) = 29;
        Hud.QuestClear(true);

        Hud.ClickPassObject();

        Assert.Equal(30, User.PassIndexOn(eMapType.jeongdongjin));
        Assert.True(Hud._allClearObject!.ActiveSelf);
        Assert.False(Hud._currentPassObject!.ActiveSelf);
        Assert.False(Hud._currentQuestState);
        // The claim has lowered the quest state, so a second click must not push the index to 31.
        Hud.ClickPassObject();
        Assert.Equal(30, User.PassIndexOn(eMapType.jeongdongjin));
    }
}
