/*
 * Changes tackle through the pause menu on a fishing spot and checks that the choice reaches the
 * rig and the fish. Clicks go through the game driver by widget name, so a control that is covered
 * or missing stops the test. Choices made in the gear window are carried over to the bite odds
 * when it closes, which is why the first test looks at them before and after that click.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The gear window on a fishing spot, opened from the pause menu.</summary>
public sealed class SpotGearTests : CatchPopupTest
{
    private GameDriver Player => Game.Driver;

    private static ItemData Catalogue => ItemData.Instance;

    [Fact]
    public void A_rod_and_a_lure_chosen_from_the_pause_menu_go_on_the_rig_and_into_the_bite_odds_at_the_close()
    {
        // The tackle must be owned and equipped before the spot opens, because the rig is put
        // together from it.
        Give();
        Open();
        // Float and sinker are both on the rig at first, so their absence later is the work of the
        // lure.
        Assert.Equal((true, true), (Manager.reelPoint2!.GameObject.Child(0).ActiveSelf, Manager._sinkerObject!.ActiveSelf));

        Player.Click("Pause button");
        Player.Click("Gear button");
        Player.Click("Gear window/List/Row 1");
        Player.Click("Item panel/Footer/Buttons/Equip button");
        Player.Click("Gear window/Tabs/Tab 3");
        Player.Click("Gear window/List/Row 0");
        Player.Click("Item panel/Footer/Bait buttons/Bait equip button");
        // Rod and lure are equipped by now, yet no fish is attracted until the window closes.
        Assert.Empty(Flags._prevFishObject_Jeongdongjin);
        Player.Click("Gear window/Close button");

        // Row 1 holds rod 5, as the list shows owned rods and the starting rod 2 comes first.
        Assert.Equal(Catalogue.rodItemDB[5].rodMaterial, Manager.rodJoint!.Find<SplineMeshTiling>()!.material);
        Assert.Equal((false, false), (Manager.reelPoint2.GameObject.Child(0).ActiveSelf, Manager._sinkerObject.ActiveSelf));
        Assert.Equal((GameManager.GameStyle.Onetwo, 200f, 0f), (Manager.style, Flags._lureWeight, Flags._sinkerWeight));
        Assert.True(Manager.needlePos!.GameObject.Child(16).ActiveSelf);
        // Counts the active fish in each pool that lure 15 raises, so the expected number comes
        // from the spot itself.
        int attracted = BaitAttraction.Jeongdongjin[15].Sum(raise => Flags._fishObjectManager!.Pool(raise.Pool).Count(fish => fish.ActiveSelf));
        // With no such fish in the water, the equality below would hold without proving anything.
        Assert.NotEqual(0, attracted);
        Assert.Equal(attracted, Flags._prevFishObject_Jeongdongjin.Count);
    }

    [Fact]
    public void The_gear_button_is_offered_only_while_the_angler_is_idle_and_no_pause_opens_over_the_window()
    {
        Open();
        // Sets the state by hand, which saves playing through a cast.
        Manager._currentState = IngameState.casting;
        Player.Click("Pause button");
        Assert.False(Player.IsReachable("Gear button"));
        Player.Click("Continue button");

        Manager._currentState = IngameState.idle;
        Player.Click("Pause button");
        Player.Click("Gear button");
        Player.Click("Gear window/Close button");
        Assert.True(Player.IsReachable("Continue button"));
        Player.Click("Continue button");
        // Shows the window without the menu, so that Pause is called with the game running and the
        // window open.
        Manager.inGameUIMgr!._fishingGearUI!.SetActive(true);

        Manager.inGameUIMgr.Pause();

        Assert.False(Manager._isPause);
    }

    /// <summary>
    /// Rod 5 and bait 15 are only owned, for the test to equip; float 0 and sinker 1 are equipped
    /// as well.
    /// </summary>
    private static void Give()
    {
        (User.GetRodDictionary()[5], User.GetBaitDictionary()[15], User.GetFloatDictionary()[0], User.GetSinkerDictionary()[1]) = (1, 5, 1, 1);
        (User.GetCurrentEquipmentDictionary()[EquipmentKeys.Float], User.GetCurrentEquipmentDictionary()[EquipmentKeys.Sinker]) = (0, 1);
    }
}
