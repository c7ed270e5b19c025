/*
 * Checks what changing gear does to a running scene, and what a bite writes when it uses up bait.
 * The first class calls DataManager's UpdateEquipment methods and reads the models on the rig, the
 * rig style and the stored weights. The second runs RemoveBaitWhenBaitUse online and compares the
 * update it sends. Both rely on the same rule: using the last bait sets the equipped slot to -1
 * together with the count of 0.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Population;

/// <summary>The gear window's hooks into a running fishing scene.</summary>
public sealed class EquipmentHookTests : FishingTest
{
    /// <summary>
    /// Holds the models on the hook. Child 0 is the bare hook and bait n is child n + 1, so bait 53
    /// is child 54.
    /// </summary>
    private GameObject Holder => Manager.reelPoint3!.GameObject.Child(0);

    [Fact]
    public void In_the_lobby_the_hooks_change_their_values_and_touch_no_scene()
    {
        DataManager flags = DataManager.INSTANCE;
        // No scene is opened in this test, so a hook that reached for the rig in the lobby would
        // have nothing to work on.
        flags._mapType = eMapType.lobby;
        Equipment[EquipmentKeys.DepthLength] = 0;

        flags.UpdateEquipmentFloatOn();
        flags.UpdateEquipmentSinkerOn(2.5f);
        flags.UpdateEquipmentBaitOn(53, -1);

        Assert.Equal((5, 5, 2.5f, -1f), (Equipment[EquipmentKeys.DepthLength], flags._depthLength, flags._sinkerWeight, flags._lureWeight));
    }

    [Fact]
    public void Putting_a_bait_on_shows_its_model_and_hides_the_last_ones()
    {
        Open();
        DataManager flags = DataManager.INSTANCE;

        flags.UpdateEquipmentBaitOn(53, -1);
        Assert.Equal((true, false, -1f, 53), (Holder.Child(54).ActiveSelf, Holder.Child(0).ActiveSelf, flags._lureWeight, flags._currentBaitNumber_forTutorial));

        // The second argument is the bait being replaced: child 54 of bait 53 is hidden and child
        // 53 of bait 52 is shown. -1 means there was none.
        flags.UpdateEquipmentBaitOn(52, 53);
        Assert.Equal((true, false, 0f), (Holder.Child(53).ActiveSelf, Holder.Child(54).ActiveSelf, flags._lureWeight));
    }

    [Fact]
    public void Taking_bait_15_off_by_its_serial_number_shows_the_bare_hook_and_forgets_its_weight()
    {
        Open();
        DataManager flags = DataManager.INSTANCE;
        flags.UpdateEquipmentBaitOn(15, -1);
        Assert.Equal(200f, flags._lureWeight);

        // Taking off goes by serial number while putting on goes by bait number: 2015 must lead
        // back to bait 15, whose model is child 16.
        flags.UpdateEquipmentBaitOff(2015);

        Assert.Equal((false, true, 0f), (Holder.Child(16).ActiveSelf, Holder.Child(0).ActiveSelf, flags._lureWeight));
    }

    [Fact]
    public void The_float_and_the_sinker_come_and_go_with_the_rig_style()
    {
        Open();
        DataManager flags = DataManager.INSTANCE;

        flags.UpdateEquipmentFloatOn();
        flags.UpdateEquipmentSinkerOn(1.5f);
        Assert.Equal((GameManager.GameStyle.Bobber, true, true), (Manager.style, Manager.reelPoint2!.GameObject.Child(0).ActiveSelf, Manager._sinkerObject!.ActiveSelf));

        flags.UpdateEquipmentFloatOff();
        flags.UpdateEquipmentSinkerOff();
        Assert.Equal((GameManager.GameStyle.Onetwo, false, false, 0f),
            (Manager.style, Manager.reelPoint2.GameObject.Child(0).ActiveSelf, Manager._sinkerObject.ActiveSelf, flags._sinkerWeight));
    }

    [Fact]
    public void The_last_bait_used_leaves_the_hook_bare_and_puts_the_fish_back_to_their_base_chance()
    {
        Open();
        FishObjectManager population = DataManager.INSTANCE._fishObjectManager!;
        // With a single bait in stock, the one use below is also the last.
        User.GetBaitDictionary()[48] = 1;
        Equipment[EquipmentKeys.Bait] = 48;
        DataManager.INSTANCE.UpdateEquipmentBaitOn(48, -1);
        DataManager.INSTANCE.CheckBaitProbability();
        // Makes sure that fish were raised at all, as otherwise the empty list at the end would
        // prove nothing.
        Assert.NotEmpty(DataManager.INSTANCE._prevFishObject_Jeongdongjin);
        bool told = false;
        DataManager.INSTANCE.LastBaitUsed += () => told = true;

        DataManager.INSTANCE.RemoveBaitWhenBaitUse();

        Assert.True(told);
        Assert.Equal((-1, 0, 0f), (Equipment[EquipmentKeys.Bait], User.GetBaitDictionary()[48], DataManager.INSTANCE._lureWeight));
        Assert.Equal((false, true), (Holder.Child(49).ActiveSelf, Holder.Child(0).ActiveSelf));
        Assert.Empty(DataManager.INSTANCE._prevFishObject_Jeongdongjin);
        Assert.All(population.AllSlots, slot => Assert.Equal(slot.Get<Fish>().backBiteBait, slot.Get<Fish>().biteBait));
    }
}

/// <summary>What a bite's use of the bait writes.</summary>
public sealed class BaitUseTests : PopulationTest
{
    public BaitUseTests()
        : base(online: true)
    {
    }

    /// <summary>
    /// Without bait nothing is written. With 3 left only the new count goes out, but with 1 left
    /// the count and the cleared slot share one request, so neither can be stored without the
    /// other. A count already at 0 is written as 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, new string[0])]
    [InlineData(7, 3, new[] { "bait/7=2" })]
    [InlineData(7, 1, new[] { "bait/7=0 equipment/bait=-1" })]
    [InlineData(7, 0, new[] { "bait/7=0 equipment/bait=-1" })]
    public void A_bite_uses_one_bait_and_the_last_one_is_taken_off_in_the_same_update(int bait, int count, string[] requests)
    {
        Open<FishObjectManagerSkyway>(eMapType.skyway);
        Equipment[EquipmentKeys.Bait] = bait;
        if (bait >= 0)
            TestGame.User.GetBaitDictionary()[bait] = count;

        Assert.Equal(requests, Game.RequestsOf(Data.RemoveBaitWhenBaitUse));
        Assert.Equal(count <= 1 ? -1 : bait, Equipment[EquipmentKeys.Bait]);
    }

    [Fact]
    public void A_bite_after_a_new_sign_in_uses_the_new_players_bait()
    {
        Open<FishObjectManagerSkyway>(eMapType.skyway);
        var other = new UserData();
        other.GetBaitDictionary()[3] = 5;
        other.GetCurrentEquipmentDictionary()[EquipmentKeys.Bait] = 3;
        TestGame.User.GetBaitDictionary()[3] = 9;
        // The second player signs in with the same bait number but another stock. The use must
        // take 5 down to 4 there and leave the first player's 9 alone, so the data has to be
        // looked up at the time of use.
        Data.SetUserData(other);

        Data.RemoveBaitWhenBaitUse();

        Assert.Equal((4, 9), (other.GetBaitDictionary()[3], TestGame.User.GetBaitDictionary()[3]));
    }
}
