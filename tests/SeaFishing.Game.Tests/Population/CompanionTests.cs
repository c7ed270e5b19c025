/*
 * Plays the companion's tools in an opened fishing scene and reads the results from PetManager,
 * its ball, the interface and the player's data. Open must come first, because the companion and
 * the ball are looked up in the running scene. A throw goes from ClickBaitThrow, which opens the
 * aim, through a swing that launches the ball, to the landing, which spends one paste bait; the
 * throw mode closes afterwards. Some tests skip the aim by setting progress and angle themselves
 * and activating the ball. Time passes only through Run, Step and Until, so the expected delays
 * are counted in frames.
 */
using SeaFishing.Engine.Audio;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Population;

/// <summary>The companion in a fishing scene: its item menu, the fish finder, the lamp and the groundbait throw.</summary>
public sealed class CompanionTests : FishingTest
{
    /// <summary>
    /// Looked up in the world at each use, so it finds nothing before Open has built the scene.
    /// </summary>
    private PetManager Pet => Loop.World.FindByTag<PetManager>(Tags.Pet)!;

    private BaitBundle Ball => Pet._baitBundle!.Get<BaitBundle>();

    [Fact]
    public void The_item_menu_opens_with_a_click_and_closes_with_the_exit_sound_and_its_button_rests_half_a_second()
    {
        Open();

        Pet.ClickItemButton();
        Assert.Equal((PetManager.eItemUIState._on, true, true, false), (Pet._itemUIState, Pet._itemOptionAni!.GetBool("isOn"), Playing(eEffectSoundType.mainClick), Pet._itemOptionButton!.Interactable));
        Run(0.5f);
        Assert.True(Pet._itemOptionButton.Interactable);

        Pet.ClickItemButton();
        Assert.Equal((PetManager.eItemUIState._off, false, true), (Pet._itemUIState, Pet._itemOptionAni.GetBool("isOn"), Playing(eEffectSoundType.exit)));
    }

    [Fact]
    public void The_finder_marks_two_rare_fish_nearest_first_on_Skyway_sized_by_their_distance_and_clears_them_together()
    {
        Open(SceneNames.Skyway, eMapType.skyway);
        FishObjectManagerSkyway skyway = DataManager.INSTANCE._fishObjectManagerSkyway!;
        // The schedule is replaced after the scene has opened, so the hour must be run again to
        // bring out the two swordfish.
        skyway.Schedule = StandInSchedule.Of(PoolTable.Skyway, ("swordfish", 2));
        skyway.ReActiveFish(12);
        (GameObject far, GameObject near) = (skyway._rareFishList[0], skyway._rareFishList[1]);
        // The fish's own routines are stopped so that they stay where the test puts them. The
        // first in the list is placed farther away, so a finder that merely followed list order
        // would fail.
        foreach (GameObject fish in skyway._rareFishList)
            fish.Get<SpeciesComponent>().StopAllRoutines();
        (far.Transform.Position, near.Transform.Position) = (new(2f, -8f, 30f), new(-1f, -8f, 12f));
        FinderIcon first = Pet._fishIcon[0], second = Pet._fishIcon[1];

        Pet.Fishfinder();
        // The second press comes while the first search is running. The times checked below are
        // those of a single search.
        Pet.Fishfinder();
        Run(1.5f + Frame);
        Assert.Equal((true, false, 13.5f), (first.GameObject.ActiveSelf, second.GameObject.ActiveSelf, first.Size));
        // The mark keeps the fish's x and z, but its height comes from the distance: 0.05 * 12 - 1
        // = -0.4, not the fish's own -8. Its size is the distance plus 1.5, here 13.5, and 31.5
        // for the fish at 30.
        Assert.Equal(new Vector3(-1f, 0.05f * 12f - 1f, 12f), first.WorldPoint);

        Run(0.2f);
        Assert.Equal((true, 31.5f), (second.GameObject.ActiveSelf, second.Size));
        Assert.Equal(new Vector3(2f, 0.5f, 30f), second.WorldPoint);
        Assert.Equal(SpeciesTemplates.Picture(95), first._image!.Sprite);

        // This brings the clock to one frame short of 3.9 seconds after the press, with both marks
        // still up. Two more frames pass that point, and both must go together although they
        // appeared 0.2 seconds apart.
        Run(2.2f - (2 * Frame));
        Assert.True(first.GameObject.ActiveSelf && second.GameObject.ActiveSelf && Pet._radarInUse);
        Run(2 * Frame);
        Assert.False(first.GameObject.ActiveSelf || second.GameObject.ActiveSelf || Pet._radarInUse);
    }

    [Fact]
    public void A_finder_mark_on_the_screen_is_as_large_for_a_far_fish_as_for_a_near_one()
    {
        Open(SceneNames.Skyway, eMapType.skyway);
        FinderIcon[] marks = Pet._fishIcon;
        marks[0].Show(new Vector3(0f, 0.05f * 12f - 1f, 12f), 13.5f, null);
        marks[1].Show(new Vector3(0f, 0.05f * 40f - 1f, 40f), 41.5f, null);
        Step();

        // The sizes given above grow with distance, 13.5 at 12 and 41.5 at 40, to cancel the
        // perspective. The widths on the screen may therefore differ by a quarter at most.
        float nearSide = marks[0].GameObject.Get<UiRect>().Size.X, farSide = marks[1].GameObject.Get<UiRect>().Size.X;
        Assert.InRange(farSide / nearSide, 0.8f, 1.25f);
    }

    [Fact]
    public void The_lamp_lights_the_scene_and_its_button_refuses_a_second_press_within_half_a_second()
    {
        Open();
        float[] before = [.. ActiveFish().Select(fish => fish.searchRange)];

        Pet.OnLamp();
        Assert.Equal((true, true, false), (Pet.isLightOn, Pet.fishingLamp!.Enabled, Pet._lampButton!.Interactable));
        Assert.False(Game.IsReachable("Lamp button"));
        SpeciesComponent[] after = ActiveFish();
        Assert.NotEmpty(after);
        // Fish are matched by position in the two arrays, so the lamp must not change which slots
        // are active. Each range grows by the lamp value of that fish's own pool row.
        Assert.Equal(before.Select((range, i) => range + PoolTable.Jeongdongjin.First(row => row.number == after[i].fishDBNum).lamp), after.Select(fish => fish.searchRange));
        Run(0.5f);
        Assert.True(Pet._lampButton.Interactable);
    }

    [Fact]
    public void A_throw_at_a_tenth_of_power_launches_at_035()
    {
        Open();
        Pet.progress = 0.1f;
        Pet._baitspatulaControl!._rotY = 10f;

        Ball.AddforceFunction();

        // Power below the minimum is lifted to 0.35 and written back to progress. The force is the
        // full throw's scaled by it: 600 * 0.35 = 210 up, 780 * 0.35 = 273 forward, and 13.5 *
        // 0.35 = 4.725 sideways per degree.
        Assert.Equal((new Vector3(4.725f * 10f, 210f, 273f), 0.35f), (Ball._forceVector, Pet.progress));
    }

    [Fact]
    public void A_full_throw_at_25_degrees_carries_about_40_metres()
    {
        Open();
        Pet.progress = 1f;
        Pet._baitspatulaControl!._rotY = 25f;
        Vector3 start = Ball.Transform.Position;
        // Activating the ball is what launches it, so power and angle have to be set before this
        // line.
        Pet._baitBundle!.SetActive(true);
        Assert.Equal(new Vector3(337.5f, 600f, 780f), Ball._forceVector);
        Until(() => !Ball._baitBundleIsFlying, maxFrames: 500);

        Vector3 landed = Ball.Transform.Position;
        Assert.InRange(landed.Z - start.Z, 36f, 44f);
        Assert.InRange(landed.Y, FishingMaps.SeaLevel - 0.5f, FishingMaps.SeaLevel + 0.5f);
    }

    [Fact]
    public void The_aim_never_leaves_its_limits_however_long_the_phone_is_tilted()
    {
        Open();
        Equipment[EquipmentKeys.Pastebait] = 1;
        Pet.ClickBaitThrow();

        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(2f);
        // The limits are not symmetric: 25 degrees one way and 19 the other. Two seconds of full
        // tilt are enough to reach either from the opposite side.
        Assert.Equal(25f, Pet._baitspatulaControl!._rotY);
        Sensors.Acceleration = new Vector3(-1f, 0f, 0f);
        Run(2f);
        Assert.Equal(-19f, Pet._baitspatulaControl._rotY);
    }

    [Fact]
    public void Opening_the_throw_swaps_the_gauges_and_a_flick_throws_the_ball_with_the_companion()
    {
        Open();
        Equipment[EquipmentKeys.Pastebait] = 1;
        User.GetPasteBaitDictionary()[1] = 4;

        Pet.ClickBaitThrow();
        Assert.True(Manager._baitThrowMode && Pet.baitSpatulaula!.ActiveSelf);
        // While aiming, the companion's gauge replaces the angler's and reeling is switched off.
        // The swing below must bring both back.
        Assert.Equal((true, false, false), (Pet._ingameUI!.petPowerGage!.GameObject.ActiveSelf, Pet._ingameUI.humanPowerGage!.GameObject.ActiveSelf, Pet._ingameUI._reeling!.Enabled));
        Run(1f);
        Assert.InRange(Pet.progress, 0.45f, 0.55f);

        Swing(-10f);
        Assert.True(Pet.petAnimator!.GetBool("Throw") && Pet._ingameUI._reeling.Enabled && Pet._ingameUI.humanPowerGage.GameObject.ActiveSelf);
        Until(() => !Ball._baitBundleIsFlying, maxFrames: 400);
        // The bait is spent at the landing, 4 - 1 = 3, and not when the aim opens.
        Assert.Equal(3, User.GetPasteBaitDictionary()[1]);
        Until(() => !Manager._baitThrowMode, maxFrames: 200);
        Assert.False(Pet.baitSpatulaula.ActiveSelf || Pet.petAnimator.GetBool("Throw"));
    }

    [Fact]
    public void A_close_due_after_a_throw_leaves_a_new_aim_alone()
    {
        Open();
        Equipment[EquipmentKeys.Pastebait] = 1;
        User.GetPasteBaitDictionary()[1] = 4;
        Pet.ClickBaitThrow();
        Run(0.3f);
        Swing(-10f);
        Run(0.5f);

        // The two clicks end with a new aim open while the thrown ball's close is still pending.
        // The 1.2 seconds that follow let that close come due, and it must not shut the new aim.
        Pet.ClickBaitThrow();
        Pet.ClickBaitThrow();
        Run(1.2f);

        Assert.True(Manager._baitThrowMode && Pet.baitSpatulaula!.ActiveSelf && !Pet._ingameUI!._reeling!.Enabled && Pet._ingameUI.petPowerGage!.GameObject.ActiveSelf);
        Assert.False(Pet.petAnimator!.GetBool("Throw"));
        Assert.True(Pet._baitspatulaControl!._rotateCoroutine!.IsRunning);
    }

    [Fact]
    public void Without_paste_bait_the_button_shows_its_notice_for_a_second_and_during_a_fight_it_does_nothing()
    {
        Open();
        Pet.ClickBaitThrow();
        Assert.True(Pet._pastebaitIsNullObject!.ActiveSelf && !Manager._baitThrowMode);
        Run(1f + Frame);
        Assert.False(Pet._pastebaitIsNullObject.ActiveSelf);

        Equipment[EquipmentKeys.Pastebait] = 1;
        // Paste bait is equipped by now, so the fight is the only reason left for the button to
        // refuse.
        Manager._currentState = IngameState.fighting;
        Pet.ClickBaitThrow();
        Assert.False(Manager._baitThrowMode);
    }

    [Fact]
    public void A_ball_that_touches_the_water_twice_in_one_flight_draws_and_uses_once_and_the_last_one_takes_the_kind_off()
    {
        Open();
        Equipment[EquipmentKeys.Pastebait] = 1;
        User.GetPasteBaitDictionary()[1] = 1;
        bool told = false;
        DataManager.INSTANCE.LastPastebaitUsed += () => told = true;
        Pet.progress = 1f;
        Pet._baitBundle!.SetActive(true);
        Until(() => !Ball._baitBundleIsFlying, maxFrames: 500);

        // Lifting the landed ball by 2 and lowering it again makes it touch the water a second
        // time without a new launch.
        Ball.Transform.Position += new Vector3(0f, 2f, 0f);
        Step();
        Ball.Transform.Position -= new Vector3(0f, 2f, 0f);
        Step();

        Assert.Equal((0, -1, true), (User.GetPasteBaitDictionary()[1], Equipment[EquipmentKeys.Pastebait], told));
        Pet.ClickBaitThrow();
        Assert.True(Pet._pastebaitIsNullObject!.ActiveSelf);
    }

    /// <summary>
    /// Landing with a count of 0 keeps it at 0 and clears the slot to -1. With 2 the count drops to
    /// 1 and the kind stays equipped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(2, 1, 1)]
    public void A_landing_uses_one_paste_bait_and_never_counts_below_none(int count, int left, int equipped)
    {
        Open();
        Equipment[EquipmentKeys.Pastebait] = 1;
        User.GetPasteBaitDictionary()[1] = count;

        Pet.IncreaseProbility(-10f, 10f, 30f, 10f);

        Assert.Equal((left, equipped), (User.GetPasteBaitDictionary()[1], Equipment[EquipmentKeys.Pastebait]));
    }

    [Fact]
    public void A_landing_after_the_paste_bait_was_taken_off_uses_nothing()
    {
        Open();
        User.GetPasteBaitDictionary()[1] = 2;

        Pet.IncreaseProbility(-10f, 10f, 30f, 10f);

        // What counts is the equipped slot, not the stock: with -1 in the slot, the two baits
        // owned stay untouched.
        Assert.Equal((2, -1), (User.GetPasteBaitDictionary()[1], Equipment[EquipmentKeys.Pastebait]));
    }

    private static SpeciesComponent[] ActiveFish() =>
        [.. DataManager.INSTANCE._fishObjectManager!.AllSlots.Where(slot => slot.ActiveSelf).Select(slot => slot.Get<SpeciesComponent>())];

    /// <summary>
    /// True only while a child of the effect player is sounding that clip, so it has to be asked
    /// right after the action, before the clip ends.
    /// </summary>
    private static bool Playing(eEffectSoundType effect)
    {
        AudioManager audio = AudioManager.INSTANCE;
        AudioClip clip = audio._effectClips[(int)effect];
        return audio._effectPlayer.Children.Any(child => child.Find<AudioSource>() is { IsPlaying: true } source && source.Clip == clip);
    }
}
