/*
 * Checks the fishing HUD and the scenes it sits in: the distance and depth label, the pull on the
 * hook, the reel handle, the way out to map select and back, and the fittings of the fishing maps.
 * The two pull tests call the static force function with plain numbers. The others open a scene or
 * click through the menus, then drive the rig frame by frame. A cast has to land before the label
 * or the handle has a hook to work on.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class HudTests : FishingTest
{
    [Theory]
    [InlineData(3.5f, -1.5f, "거리: 0.00m\n깊이: 0.00m")]
    [InlineData(1237.125f, -1f, "거리: 1,233.62m\n깊이: 0.00m")]
    [InlineData(20f, -3.25f, "거리: 16.50m\n깊이: 1.75m")]
    public void The_label_reads_the_distance_along_the_cast_and_the_depth_under_the_surface(float z, float y, string text)
    {
        // Distance is z less 3.5 and depth is -1.5 less y, held at 0 above the surface: z 20 gives
        // 16.50 and y -3.25 gives 1.75. The x of 2 set below must not change either figure.
        Open();
        CastAndLand();
        Run(1.1f);
        // With the hook's routine stopped and its velocity cleared, the position written next
        // stays put while the label refreshes.
        Hook.needleCor.Stop();
        HookBody.Velocity = Vector3.Zero;
        Hook.Transform.Position = new Vector3(2f, y, z);
        Run(0.2f);

        Assert.Equal(text, Manager.inGameUIMgr!._distanceText!.Text);
        // The panel's visibility is not required of the row beyond 1000, which is there for the
        // thousands separator.
        Assert.True(Manager.inGameUIMgr._informationUI!.GameObject.ActiveSelf || z > 1000f);
    }

    [Theory]
    [InlineData(0f, -3f, 15f, true, false, -43f)]
    [InlineData(0f, -3f, 15f, false, false, -33f)]
    [InlineData(0f, -3f, 15.01f, false, false, -38f)]
    [InlineData(0f, -3f, 15f, true, true, -48f)]
    public void A_pull_is_weaker_for_an_empty_hook_near_the_angler(float x, float y, float z, bool mainUnit, bool fishOn, float strength)
    {
        // The rows fit a full pull of 38, eased by 5 for an empty hook up to and including z 15,
        // and raised by 10 with the main unit. A fish cancels the easing, so the last row is 38 +
        // 10 = 48, pointing back along z.
        Vector3 pull = InGameUIManager.PullForce(new Vector3(x, y, z), mainUnit, fishOn);

        Assert.Equal(strength, pull.Z, 4);
    }

    [Theory]
    [InlineData(-1.79f, 0f)]
    [InlineData(-1.8f, 0.8996f)]
    [InlineData(-2f, 1.4981f)]
    public void A_pull_lifts_only_a_hook_at_1_8_or_deeper(float y, float lift)
    {
        // The bound is inclusive: -1.8 already lifts, -1.79 does not, and the deeper hook gets the
        // stronger lift.
        Assert.Equal(lift, InGameUIManager.PullForce(new Vector3(0f, y, 10f), mainUnit: false, fishOn: false).Y, 3);
    }

    [Fact]
    public void Holding_the_reel_handle_brings_an_empty_hook_home_and_the_gauge_back()
    {
        Open();
        CastAndLand(0.1f);
        Run(1.2f);
        Reeling handle = Manager._reeling!;

        handle.OnPointerDown();
        Assert.True(handle._isReeling && Manager.isNeedleMoving);
        // The handle is not released during this wait, so the arrival itself has to end the
        // reeling that is checked next.
        Until(() => Manager._currentState == IngameState.idle, maxFrames: 6000);

        Assert.False(Manager._needleInWater || Hook.isWater || handle._isReeling);
        Assert.True(Manager.inGameUIMgr!.humanPowerGage!.GameObject.ActiveSelf);
        Assert.False(Manager.inGameUIMgr._informationUI!.GameObject.ActiveSelf);
        Assert.Equal(Engine.Physics.RigidBodyConstraints.FreezeAll, HookBody.Constraints);

        handle.OnPointerUp();
        Run(2f);
        // A second cast proves that the frozen body and the ended reeling do not lock the rig.
        CastAndLand(0.1f);
        Assert.True(Hook.isWater);
    }

    [Fact]
    public void Leaving_through_the_pause_menu_goes_to_map_select()
    {
        Open();
        Manager.inGameUIMgr!.Pause();
        Game.Click("Exit button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);

        Assert.Equal(eMapType.lobby, DataManager.INSTANCE._mapType);
        Assert.Equal(1f, Loop.Clock.TimeScale);
    }

    [Fact]
    public void A_second_press_of_the_exit_does_nothing()
    {
        Open();
        InGameUIManager hud = Manager.inGameUIMgr!;
        hud.Pause();
        hud.MoveLobby();
        // The odd value is a marker: leaving puts the time scale at 1, so a second exit that ran
        // again would overwrite 0.5.
        Loop.Clock.TimeScale = 0.5f;

        hud.MoveLobby();

        Assert.Equal(0.5f, Loop.Clock.TimeScale);
        Loop.Clock.TimeScale = 1f;
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
    }

    [Fact]
    public void Map_select_s_start_opens_the_map_through_the_loading_scene()
    {
        DataManager.INSTANCE._tutorialIsDone = true;
        Game.Click("Fishing button");
        Game.Click("jeongdongjin card");
        Game.Click("Start button");
        // The scene's name alone is not enough; the wait also needs the manager to hold its hook.
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Jeongdongjin && Loop.World.FindByTag<GameManager>(Tags.GameManager)?.needleControl is not null);

        Assert.Equal(eMapType.jeongdongjin, DataManager.INSTANCE._mapType);
        Assert.NotNull(DataManager.INSTANCE._fishObjectManager);
    }

    [Theory]
    [InlineData(SceneNames.Jeongdongjin, eMapType.jeongdongjin)]
    [InlineData(SceneNames.Skyway, eMapType.skyway)]
    [InlineData(SceneNames.Homerspit, eMapType.homerspit)]
    public void Every_map_has_its_rig_its_water_and_its_seabed(string scene, eMapType map)
    {
        Open(scene, map);

        GameObject water = Loop.World.FindByTag(NeedleControl.WaterTag)!;
        GameObject sand = Loop.World.FindByTag(NeedleControl.SandTag)!;
        Assert.True(water.Get<Engine.Physics.BoxCollider>().IsTrigger);
        // Centre plus half the height is the top face of a box. The seabed's depth is therefore
        // counted from y 0, while the water's top lies at -1.5, where the label's depth begins.
        Assert.Equal(-FishingMaps.SeabedDepth(map), sand.Transform.Position.Y + sand.Get<Engine.Physics.BoxCollider>().Size.Y / 2f, 4);
        Assert.Equal(-1.5f, water.Transform.Position.Y + water.Get<Engine.Physics.BoxCollider>().Size.Y / 2f, 4);
        Assert.NotNull(Hook);
        Assert.Equal(map, Manager._mapType);
        foreach (string tag in (string[])[Tags.UI, Tags.MainCamera, Tags.FishControl, Tags.ObjectManager, Tags.Player, Tags.Pet])
            Assert.NotNull(Loop.World.FindByTag(tag));
    }

    [Theory]
    [InlineData(SceneNames.Tutorial, eMapType.tutorial, false)]
    [InlineData(SceneNames.MatchSkyway, eMapType.skyway, true)]
    public void The_tutorial_and_the_match_scenes_are_fishing_spots_from_the_same_builder(string scene, eMapType map, bool isMatch)
    {
        (DataManager.INSTANCE._isMatch, DataManager.INSTANCE._tutorialIsInProgress) = (isMatch, !isMatch);
        // The flags are set before the scene opens, because its start takes the match mode and the
        // tutorial's hold on the cast from them.
        Open(scene, map);

        // The tutorial holds the cast from its start until its lesson lets it go.
        Assert.Equal(!isMatch, Manager._tutorialThrowStop);
        Manager._tutorialThrowStop = false;
        CastAndLand();

        Assert.Equal(isMatch, Manager._isMatch);
        Assert.Equal(isMatch, Loop.World.FindByTag(Tags.FishingBot) is not null);
        // Escape must not pause in either of these scenes.
        Game.Driver.Tap(Key.Escape);
        Assert.False(Manager._isPause);
    }
}
