/*
 * Checks the gear window as a whole: the depth box, the lists behind the tabs, and what opening
 * and closing do. Tests change the player's data and then call the window's own methods, reading
 * the rows through Listed and the outgoing writes through RequestsOf. Closing is what sends the
 * equipment, as one update with the six slots and the depth, and it is refused while the reel is
 * missing.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

public sealed class GearWindowTests : GearTest
{
    /// <summary>
    /// Zero, negative, empty and too large input all end at 5, in the flag and in the box alike.
    /// The last value is beyond 2147483647, the largest int.
    /// </summary>
    [Theory]
    [InlineData("0", 5, "5")]
    [InlineData("-3", 5, "5")]
    [InlineData("", 5, "5")]
    [InlineData("12", 12, "12")]
    [InlineData("99999999999", 5, "5")]
    public void The_depth_is_never_0_or_below_nor_a_number_the_game_cannot_hold(string typed, int depth, string shown)
    {
        Open();
        Depth.Value = typed;

        Gear.UpdateDepthLength();

        Assert.Equal((depth, shown), (Flags._depthLength, Depth.Value));
    }

    [Fact]
    public void Each_tab_lists_what_is_owned_without_gaps_and_clears_the_rest()
    {
        (User.GetRodDictionary()[0], User.GetRodDictionary()[5]) = (1, 1);
        (User.GetBaitDictionary()[3], User.GetBaitDictionary()[15], User.GetBaitDictionary()[20]) = (4, 2, -1);
        (User.GetFloatDictionary()[0], User.GetSinkerDictionary()[3]) = (0, 1);
        // Owned means a count other than zero: float 0 with count 0 stays out, while bait 20 with
        // -1 gets a row.
        Open();
        string[] Tab(int n)
        {
            Gear.ButtonSelcet(n);
            return Listed;
        }

        // Rod 2 is listed without being set above because a new player already owns it.
        Assert.Equal([Catalogue.rodItemDB[0].korName, Catalogue.rodItemDB[2].korName, Catalogue.rodItemDB[5].korName], Tab(FishingGear.RodTab));
        Assert.Equal([Catalogue.baitItemDB[3].korName, Catalogue.baitItemDB[20].korName], Tab(FishingGear.BaitTab));
        Assert.Equal("-1", Gear._slots[1].quantityText!.Text);
        Assert.Equal([Catalogue.baitItemDB[15].korName], Tab(FishingGear.LureTab));
        Assert.Equal("2", Gear._slots[0].quantityText!.Text);
        Assert.Empty(Tab(FishingGear.PastebaitTab));
        Assert.Equal([Catalogue.sinkerItemDB[3].korName], Tab(FishingGear.FloatSinkerTab));
        // A sinker's row leaves the count blank, although one is owned.
        Assert.Equal("", Gear._slots[0].quantityText!.Text);
        Assert.Equal([false, false, false, true, false, true], Gear._frames.Select(frame => frame.ActiveSelf));
    }

    [Fact]
    public void Opening_shows_the_money_and_the_rods_with_a_click_every_time()
    {
        User._gold = 1234567;
        // Another tab is chosen beforehand, so the assertion shows that opening goes back to the
        // rods.
        Gear.ButtonSelcet(FishingGear.ReelTab);

        Assert.Equal(1, Plays(eEffectSoundType.mainClick, Open));
        Assert.Equal(("1,234,567", FishingGear.RodTab), (Gear._goldText!.Text, Gear._currentButtonNumber));
        Assert.Equal(1, Plays(eEffectSoundType.mainClick, () =>
        {
            Gear.GameObject.SetActive(false);
            Open();
        }));
    }

    [Fact]
    public void Closing_without_a_reel_shows_the_message_keeps_the_window_and_writes_nothing()
    {
        Open();
        // Slot 1 is the reel; clicking it takes the reel off.
        Panel.ClickEquipmentSlot(1);

        Assert.Empty(RequestsOf(Gear.FishingGearOff));
        Assert.Equal((true, true), (RodMessage.ActiveSelf, Gear.GameObject.ActiveSelf));
    }

    [Fact]
    public void Closing_in_the_lobby_writes_the_map_and_keeps_the_bait_change_for_a_fishing_spot()
    {
        User.GetBaitDictionary()[3] = 5;
        Open();
        Panel.ChangeItem(Catalogue.baitItemDB[3], Equipment.BaitSlot);
        Depth.Value = "8";
        Gear.UpdateDepthLength();

        string[] sent = RequestsOf(Gear.FishingGearOff);

        // Empty slots are written as -1 and not left out, and the typed depth travels in the same
        // update.
        Assert.Equal(["equipment/rod=2 equipment/reel=2 equipment/bait=3 equipment/pastebait=-1 equipment/float=-1 equipment/sinker=-1 equipment/depthlength=8"], sent);
        Assert.Equal((false, true), (Gear.GameObject.ActiveSelf, Panel._isBaitChange));
    }

    [Fact]
    public void The_panel_follows_the_map_that_the_tutorial_puts_in_place()
    {
        Open();
        // Map is fetched from the user at each use, so the last assertion reads the map now in
        // place. A panel that held on to the earlier one would put rod 4 where nobody looks.
        User.BackToInitialState();
        Panel.BackToInitialState();

        Panel.ChangeItem(Catalogue.rodItemDB[4], Equipment.RodSlot);

        Assert.Equal(4, Map[EquipmentKeys.Rod]);
    }
}
