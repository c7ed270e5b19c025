/*
 * Checks what the equipped-items panel and the item panel do when gear is put on, refused or taken
 * off, using the components that GearTest builds. A test sets the player's counts, calls Open so
 * that the window starts from them, and then acts through ChangeItem, ClickEquipmentSlot or the
 * item panel. Results are read from the equipment map, the covers, the flags, the notices and the
 * number of effects started. In the map, -1 stands for an empty slot.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

public sealed class EquipmentRuleTests : GearTest
{
    private static Item Lure => Catalogue.baitItemDB[15];

    private static Item PlainBait => Catalogue.baitItemDB[3];

    [Fact]
    public void A_lure_takes_the_float_and_sinker_off_and_covers_their_slots()
    {
        (User.GetBaitDictionary()[15], User.GetFloatDictionary()[0], User.GetSinkerDictionary()[1]) = (3, 1, 1);
        Open();
        Panel.ChangeItem(Catalogue.floatItemDB[0], Equipment.FloatSlot);
        Panel.ChangeItem(Catalogue.sinkerItemDB[1], Equipment.SinkerSlot);

        // Two removal effects are expected, one for each slot that the lure empties.
        Assert.Equal(2, Plays(eEffectSoundType.equipRemove, () => Panel.ChangeItem(Lure, Equipment.LureSlot)));
        Assert.Equal((-1, -1, 15), (Map[EquipmentKeys.Float], Map[EquipmentKeys.Sinker], Map[EquipmentKeys.Bait]));
        Assert.Equal(("", false), (Depth.Value, Depth.Interactable));
        Assert.Equal((true, true, 0f), (FloatCover.ActiveSelf, SinkerCover.ActiveSelf, Flags._sinkerWeight));

        // Under a lure neither goes back on; a plain bait lifts the covers and gives back neither.
        Panel.ChangeItem(Catalogue.floatItemDB[0], Equipment.FloatSlot);
        Assert.Equal(-1, Map[EquipmentKeys.Float]);
        User.GetBaitDictionary()[3] = 1;
        Panel.ChangeItem(PlainBait, Equipment.BaitSlot);
        Assert.Equal((false, false, -1, -1), (FloatCover.ActiveSelf, SinkerCover.ActiveSelf, Map[EquipmentKeys.Float], Map[EquipmentKeys.Sinker]));
    }

    [Fact]
    public void Reopening_with_a_lure_on_takes_off_the_float_and_sinker_again_with_their_sound()
    {
        User.GetBaitDictionary()[15] = 3;
        Open();
        Panel.ChangeItem(Lure, Equipment.LureSlot);
        // The window has to be closed first, as Open only starts the opening work on a hidden
        // window.
        Gear.FishingGearOff();

        // The map already holds -1 for float and sinker here, yet the opening runs both removals
        // and their sounds again.
        Assert.Equal(2, Plays(eEffectSoundType.equipRemove, Open));
        Assert.True(FloatCover.ActiveSelf);
    }

    [Fact]
    public void The_equipped_bait_gets_the_notice_for_a_second_and_after_the_last_one_is_used_it_can_go_on_again()
    {
        User.GetBaitDictionary()[3] = 1;
        Open();
        Panel.ChangeItem(PlainBait, Equipment.BaitSlot);
        // Equipping the bait has set this flag. Clearing it lets the last assertion prove that the
        // second equip sets it again.
        Panel._isBaitChange = false;

        ItemPanel.Init(PlainBait, FishingGear.BaitTab);
        Assert.Equal((true, false), (ItemPanel._overlapObject!.GameObject.ActiveSelf, ItemPanel.GameObject.ActiveSelf));
        // The second Init restarts the notice's second: after 0.5 + 0.7 = 1.2 seconds it is still
        // up, being 0.7 old, and 0.4 later it is 1.1 old and gone.
        Run(0.5f);
        ItemPanel.Init(PlainBait, FishingGear.BaitTab);
        Run(0.7f);
        Assert.True(ItemPanel._overlapObject.GameObject.ActiveSelf);
        Run(0.4f);
        Assert.False(ItemPanel._overlapObject.GameObject.ActiveSelf);

        Flags.RemoveBaitWhenBaitUse();
        User.GetBaitDictionary()[3] = 2;
        ItemPanel.Init(PlainBait, FishingGear.BaitTab);
        ItemPanel.ClickEqipButton();

        Assert.Equal((3, true, false), (Map[EquipmentKeys.Bait], Panel._isBaitChange, ItemPanel.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_equip_button_on_the_item_already_shown_leaves_the_panel_open()
    {
        Open();
        // Only the map is emptied, so the panel still shows rod 2. The click is judged by the item
        // shown: it makes the sound but leaves the map at -1.
        Map[EquipmentKeys.Rod] = UserData.NotEquipped;
        ItemPanel.Init(Catalogue.rodItemDB[2], FishingGear.RodTab);

        Assert.Equal(1, Plays(eEffectSoundType.equipRod, ItemPanel.ClickEqipButton));
        Assert.Equal((-1, true), (Map[EquipmentKeys.Rod], ItemPanel.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Reels 5 and 6 count for quest 6, reel 4 does not, and reel 5 adds nothing while quest 7 is
    /// the current one.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 1)]
    [InlineData(6, 6, 1)]
    [InlineData(4, 6, 0)]
    [InlineData(5, 7, 0)]
    public void A_big_reel_reports_to_Skyway_quest_that_asks_for_it(int reel, int quest, int progress)
    {
        User._currentSkywayPassIndex = quest;
        Open();

        Panel.ChangeItem(Catalogue.reelItemDB[reel], Equipment.ReelSlot);

        // A quest without an entry reads as 0, so the refused cases hold whether or not an entry
        // was made.
        Assert.Equal(progress, User.ProgressOn(eMapType.skyway).AboutAction.GetValueOrDefault(quest));
    }

    /// <summary>
    /// The two values lie just below the first slot and past the last; rod 2, which a new player
    /// wears, must stay on.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_slot_outside_the_panel_changes_nothing(int slot)
    {
        Open();

        Assert.Equal(0, Plays(eEffectSoundType.equipRod, () => Panel.ChangeItem(Catalogue.rodItemDB[4], slot)));
        Assert.Equal(2, Map[EquipmentKeys.Rod]);
    }

    [Fact]
    public void Taking_off_an_empty_slot_only_makes_the_sound()
    {
        Open();

        // The removal sound does not depend on an item being there, nor on the slot number being
        // one the panel has.
        Assert.Equal(1, Plays(eEffectSoundType.equipRemove, () => Panel.ClickEquipmentSlot(4)));
        Assert.Equal(1, Plays(eEffectSoundType.equipRemove, () => Panel.ClickEquipmentSlot(9)));
    }

    [Fact]
    public void A_float_or_sinker_under_a_lure_gets_the_lure_notice()
    {
        User.GetBaitDictionary()[15] = 3;
        Open();
        Panel.ChangeItem(Lure, Equipment.LureSlot);

        ItemPanel.Init(Catalogue.sinkerItemDB[0], FishingGear.FloatSinkerTab);

        Assert.Equal((true, false), (ItemPanel._isLureObject!.GameObject.ActiveSelf, ItemPanel.GameObject.ActiveSelf));
    }
}
