/*
 * Checks how changes to the player's record reach the database: which paths are written, in what
 * form, in how many updates, and whether they can be read back. Most tests change User in memory,
 * call DBManager or DataManager, then compare the recorded requests or a fresh read of the stored
 * record. Memory and database are separate copies, so a test must look at the right one. The last
 * test writes through nearly all of these routes, reloads, and compares the whole record.
 */
using System.Reflection;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.CloudDb;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Core;

public sealed class RecordWriteTests : IDisposable
{
    /// <summary>
    /// Carries no _key, and the tests derive keyed copies with "with", so this shared value stays
    /// unchanged. Lengths such as 27.35 would gain stray digits if written through a double.
    /// </summary>
    private static readonly stFishInfo Mackerel = new(2, "고등어", 27.35f, 0.1f, 204, 0);

    private readonly TestGame _game = WithNewPlayer();

    private static DBManager Store => DBManager.INSTANCE;

    private static DataManager Flags => DataManager.INSTANCE;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("/_gold/", "_gold")]
    [InlineData("/_gold", "_gold")]
    [InlineData("_gold", "_gold")]
    [InlineData("/bait/45", "bait/45")]
    public void An_update_touches_the_one_entry_that_its_path_names(string key, string path)
    {
        Snapshot before = Read(_game.Record);

        Store.UpdateFirebase(new() { [key] = 7 });

        Assert.Equal(7L, Read(_game.Record.Child(path)).Value);
        // Puts the old value back, so any other entry that the update touched remains as a
        // difference in the JSON.
        _game.Record.Child(path).Set(before.Child(path).Value);
        Assert.Equal(before.Json, Read(_game.Record).Json);
    }

    [Fact]
    public void Maps_and_fish_are_written_in_their_stored_form_on_any_machine()
    {
        using var culture = new CommaDecimalCulture();

        Assert.Equal("""{"0":0,"1":0,"2":0}""", DbValue.ToJson(User.GetPasteBaitDictionary()));
        // The empty _key is written too, and the decimal points must survive the comma culture.
        Assert.Equal(
            """{"_fishNumber":2,"_name":"고등어","_length":27.35,"_weight":0.1,"_price":204,"_fishType":0,"_key":""}""",
            RecordJson.Of(Mackerel));
    }

    [Fact]
    public void The_tutorials_gift_is_one_update_of_two_counts()
    {
        User.GetBaitDictionary()[45] = 2;

        // Both counts must be in a single request, so that a failure cannot deliver half the gift:
        // bait 45 goes from 2 to 3, paste bait 2 from 0 to 1.
        Assert.Equal(["bait/45=3 pastebait/2=1"], _game.RequestsOf(User.GiveBaitTutorialStep19));
    }

    [Fact]
    public void A_fish_gets_a_key_when_stored_keeps_it_when_moved_and_leaves_with_the_sale()
    {
        // The two fish are identical, so only their keys can tell which one moved.
        string[] keys = [Store.AddAquariumFish(0, Mackerel), Store.AddAquariumFish(0, Mackerel)];
        Assert.Equal(keys, Read(_game.Record.Child("aquarium/first")).Children.Select(fish => fish.Child("_key").Value));
        stFishInfo moved = Mackerel with { _key = keys[0] };
        string stored = Read(_game.Record.Child($"aquarium/first/{keys[0]}")).Json;

        // Aquarium 9 does not exist and the fish ends up in the fifth, number 4, the last one.
        // Removal and insertion share one request, so the fish is never in both places or in
        // neither.
        Assert.Single(_game.RequestsOf(() => Store.ShiftFish(0, 9, moved)));
        // Moving a fish to where it already is must keep it. Writing the new place and then
        // clearing the old one would delete it.
        Store.ShiftFish(4, 4, moved);
        Assert.Equal(stored, Read(_game.Record.Child($"aquarium/fifth/{keys[0]}")).Json);
        Assert.Equal(keys[1], Assert.Single(Read(_game.Record.Child("aquarium/first")).Children).Key);

        // The caller adds the price before selling; SellFish only stores the new balance, 200000 +
        // 204, together with the null that deletes the fish.
        User._gold += moved._price;
        Assert.Equal([$"_gold=200204 aquarium/fifth/{keys[0]}=null"], _game.RequestsOf(() => Store.SellFish(4, moved)));
    }

    /// <summary>
    /// With an empty key the fish's path is the path of its aquarium, and writing null there would
    /// remove every fish in it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void A_fish_without_a_key_never_takes_its_aquarium_with_it(string key)
    {
        Store.AddAquariumFish(0, Mackerel);
        string before = Read(_game.Record.Child("aquarium")).Json;

        Store.ShiftFish(0, 1, Mackerel with { _key = key });
        Store.SellFish(0, Mackerel with { _key = key });

        Assert.Equal(before, Read(_game.Record.Child("aquarium")).Json);
    }

    /// <summary>
    /// From 1 the stock falls to 0 and the equipped bait becomes -1, meaning none. A stock of 0
    /// must stay 0 and also end in a bare hook.
    /// </summary>
    [Theory]
    [InlineData(3, "bait/15=2", false)]
    [InlineData(1, "bait/15=0 equipment/bait=-1", true)]
    [InlineData(0, "bait/15=0 equipment/bait=-1", true)]
    public void A_bite_uses_up_one_bait_and_the_last_one_leaves_a_bare_hook(int stock, string update, bool bare)
    {
        GameManager scene = GameObject.Create("Scene").Add(new GameManager { reelPoint3 = GameObject.Create("Line end").Transform });
        scene.GameObject.Tag = Tags.GameManager;
        GameObject holder = scene.reelPoint3!.GameObject.AddChild("Holder");
        // Child 0 is the bare hook and child n + 1 shows bait n, which makes 59 models for 58
        // baits. Bait 15 is equipped, so child 16 starts as the visible one.
        for (int child = 0; child <= 58; child++)
            holder.AddChild("Model").SetActive(child == 16);
        (User.GetCurrentEquipmentDictionary()["bait"], User.GetBaitDictionary()[15], Flags._lureWeight) = (15, stock, 200f);

        Assert.Equal([update], _game.RequestsOf(Flags.RemoveBaitWhenBaitUse));

        Assert.Same(holder.Child(bare ? 0 : 16), Assert.Single(holder.Children, model => model.ActiveSelf));
        Assert.Equal(bare ? 0f : 200f, Flags._lureWeight);
        // A further bite on a bare hook has no bait to use up and so sends nothing.
        Assert.Equal(bare ? 0 : 1, _game.RequestsOf(Flags.RemoveBaitWhenBaitUse).Length);
    }

    [Fact]
    public void A_depth_of_zero_is_never_written()
    {
        // Both copies of the depth are set to zero, so neither can supply the value.
        // UpdateEquipment must put 5 in memory as well as in the database.
        User.GetCurrentEquipmentDictionary()["depthlength"] = Flags._depthLength = 0;

        Store.UpdateEquipment();

        Assert.Equal((5, 5L), (Flags._depthLength, Read(_game.Record.Child("equipment/depthlength")).Value));
    }

    [Fact]
    public void The_offline_build_changes_the_record_in_memory_and_sends_nothing()
    {
        Flags._isNoneLoginVersion = true;

        Assert.Empty(_game.RequestsOf(() =>
        {
            Store.BuyItem(ItemData.Instance.passItemDB[0], isGold: true, GameObject.Create("Confirmation"), 1);
            User.GiveBaitTutorialStep19();
            stFishInfo fish = Mackerel with { _key = Store.AddAquariumFish(0, Mackerel) };
            // The key must exist even offline, because moving and selling find the fish by it.
            Assert.NotEmpty(fish._key);
            Store.ShiftFish(0, 1, fish);
            Store.SellFish(1, fish);
            Store.UpdateRepresentFish();
            Store.UpdateEquipment();
            Store.UpdatePassAboutFish(eMapType.skyway);
            Store.UpdateBaitData(isPaste: true, new() { ["0"] = 1 });
        }));
        // Shows that the calls did their work in memory and were not simply skipped.
        Assert.True(User._haveJeongdongjinPass && User._gold < 200000);
    }

    [Fact]
    public void Everything_that_is_written_comes_back_after_a_restart()
    {
        using var culture = new CommaDecimalCulture();
        // Has to come first, since it fills every stored field and the assignments below replace
        // some of those values.
        GiveEveryStoredFieldAValueOfItsOwn(User);
        (User._pearl, User._grade, User._star, User._win, User._lose, User._draw) = (12, 4, 2.5f, 7, 3, 1);
        User._haveThirdAquarium = User._haveRepresentFish = User._haveSkywayPass = User._isGetMorvelCoupon = true;
        (User._currentSkywayPassIndex, User._currentHomerspitPassIndex) = (3, 16);
        // Stores the plain fields in one go. The calls after it add the parts kept in
        // dictionaries, each by the route that the game uses.
        Store.UpdateFirebase(RecordJson.FieldsOf(User));
        Store.BuyItem(ItemData.Instance._baitBoxItemDB[2], isGold: true, GameObject.Create("Confirmation"), 10);
        Store.BuyItem(ItemData.Instance.sinkerItemDB[4], isGold: true, GameObject.Create("Confirmation"), 1);
        (User.GetCurrentEquipmentDictionary()["sinker"], User.GetCurrentEquipmentDictionary()["depthlength"]) = (4, 11);
        Store.UpdateEquipment();
        User.GetCurrentStateOfHomerspitPassAboutAction()[16] = 1;
        Store.UpdatePassAboutAction(eMapType.homerspit);
        User.GetCurrentStateOfSkywayPassAboutFish()[3] = new() { [64] = 2, [83] = 1 };
        Store.UpdatePassAboutFish(eMapType.skyway);
        // The inner assignment changes memory and hands the same value to the update, so the two
        // cannot drift apart.
        Store.UpdateRewardState(new() { ["skywayPassPremiumRewardState/29"] = User.GetCheckSkywayPassPremiumReward()[29] = true });
        // One third has no exact short decimal, so this weight fails the comparison if saving or
        // loading rounds it.
        User.GetSkywayRankDictionary()[83] = new stRankFishInfo(83, "고등어", 41.07f, 1f / 3f, 0);
        Store.SetRawJsonFirebase("/skywayRank/83", RecordJson.Of(User.GetSkywayRankDictionary()[83]));
        // Each fish in memory takes the key it was stored under; otherwise the lists would differ
        // after the reload.
        User.GetThirdAquariumDictionary()[2] =
            [.. new[] { Mackerel, Mackerel }.Select(fish => fish with { _key = Store.AddAquariumFish(2, fish) })];
        // The list above was replaced directly, so the counts have to be worked out again before
        // the record is captured.
        User.CheckAquariumCount();
        User.InitRepresentFish(2, "고등어", 30f, 0.25f, 205, 0, "key");
        Store.UpdateRepresentFish();
        object written = Everything(User);

        _game.Reload();

        // The stored tutorial flag comes back as the live one, not into the record.
        Assert.Equivalent(written, Everything(User, Flags._tutorialIsDone), strict: true);
        // The depth was stored with the equipment as 11 and must reach the live setting as well.
        Assert.Equal(11, Flags._depthLength);

        // Gathers the parts to compare under names that the failure message can show. When a live
        // tutorial flag is passed, it takes the place of the record's own. The pattern "is var
        // fields" always matches and only names the value.
        static object Everything(UserData user, bool? liveTutorialFlag = null) => new
        {
            Scalars = DbValue.ToJson(RecordJson.FieldsOf(user) is var fields && liveTutorialFlag is { } done
                ? new Dictionary<string, object?>(fields) { [nameof(user._isTutorialDone)] = done }
                : fields),
            Tackle = DbValue.ToJson(user.GetTackleTables()),
            Equipment = user.GetCurrentEquipmentDictionary(),
            Maps = new[] { eMapType.jeongdongjin, eMapType.skyway, eMapType.homerspit }.ToDictionary(map => map, user.ProgressOn),
            Fish = user.GetThirdAquariumDictionary(),
            Counts = user.GetAquariumCountState(),
            Showcase = user.GetRepresentFish(),
        };
    }

    /// <summary>Sets each stored field to a value that no other field has and that no default is, so that one left unread shows.</summary>
    private static void GiveEveryStoredFieldAValueOfItsOwn(UserData user)
    {
        // The position makes the values distinct: at position 4 an int gets 5, a float 4.25. Every
        // bool gets true, so those fields can be told from a false default but not from each
        // other.
        foreach ((int index, FieldInfo field) in RecordJson.StoredFields(typeof(UserData)).Index())
        {
            field.SetValue(user, field.FieldType switch
            {
                Type type when type == typeof(int) => index + 1,
                Type type when type == typeof(float) => index + 0.25f,
                Type type when type == typeof(bool) => true,
                Type type when type == typeof(string) => $"낚시꾼{index}",
                Type type => throw new InvalidOperationException($"The test has no value for a stored {type.Name}."),
            });
        }
    }
}
