/*
 * Runs the start of the game from the logo to the lobby against a scripted platform: sign-in,
 * version check, nickname, loading of the player's record, and logout. A test first prepares the
 * database or queues faults, then skips the logo and lets frames run until a status, a button or a
 * scene appears. Restart and Reload take the same stored account through the start again, while
 * RequestsOf records what was asked of the database meanwhile. The singletons and the static User
 * hold the state that has to be right afterwards.
 */
using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Core;

public sealed class StartUpTests
{
    private const string Broken = "무언가 잘못됐습니다. 로그인 실패.";

    [Fact]
    public void The_scenes_that_the_command_line_offers_are_the_ones_that_the_game_registers()
    {
        using var game = new TestGame();

        // Both lists are sorted, so the order of registration doesn't count, but a missing or
        // additional name does.
        Assert.Equal(GameScenes.Names.Order(), game.Loop.Scenes.Names.Order());
    }

    [Fact]
    public void A_new_account_gets_a_node_a_nickname_and_a_whole_record_without_a_load()
    {
        using var game = new TestGame();
        game.OpenNicknamePanel();
        // Until a nickname is chosen the account's node holds the address alone, which is also the
        // state a player leaves behind by quitting on the panel.
        Assert.Equal("""{"email":"user@localhost"}""", Read(game.Node($"UserInformation/{game.AccountId}")).Json);

        game.ChooseNickname("Mina");
        game.Until(() => game.IsReadyToStart);

        Snapshot record = Read(game.Record);
        // The typed "Mina" is stored in lower case, both as the key that leads to the account and
        // as the record's _nickname.
        Assert.Equal(game.AccountId, Read(game.Node("Nickname/mina")).Value);
        // Whole numbers come back from the database as long, hence the L suffixes: rod/2 and
        // reel/2 are the owned pair, and equipment/reel names that reel by its index 2.
        Assert.Equal(
            ["mina", 200000L, 1L, 1L, 2L, 5L, false, 0L],
            "_nickname _gold rod/2 reel/2 equipment/reel equipment/depthlength skywayPassFreeRewardState/29 homerspitPassAboutAction/28"
                .Split(' ').Select(path => record.Child(path).Value));
        // A progress of 0 shows that no load step ran: the new record is used as it was written.
        Assert.Equal((24 + 16, 0), (record.ChildCount, DBManager.INSTANCE._dataLoadProgress));

        game.Click("Start button");
        game.Until(() => game.Loop.Scenes.ActiveName == SceneNames.Lobby && AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.lobbyscene));
    }

    [Fact]
    public void An_existing_record_loads_in_five_reads_and_the_start_button_follows_at_the_two_second_test()
    {
        using TestGame game = WithNewPlayer();
        game.Restart();
        game.SkipLogo();

        string[] requests = game.RequestsOf(() =>
        {
            game.Until(() => game.Status == "데이터가 확인되었습니다.");
            Assert.Equal(2.0, game.Until(() => game.IsReadyToStart), 0.05);
        });

        // Only paths ending in "/data" count here, so other requests made in the same time don't
        // disturb the five.
        Assert.Equal(5, requests.Count(request => request.EndsWith("/data", StringComparison.Ordinal)));
        Assert.True(game.Log.Mentions("데이터 로드 끝"));
        Assert.Equal(("mina", ""), (User._nickname, game.Status));
    }

    [Theory]
    [InlineData(106)]
    [InlineData(108)]
    public void Another_version_stops_at_the_update_prompt_whose_button_opens_the_store(int version)
    {
        using var game = new TestGame(new GameSettings { StoreUrl = "https://store.test/game" });
        string? opened = null;
        // Catches the start of a browser and keeps its last argument, the address, so that nothing
        // is opened on the machine running the test.
        game.Platform.Browser.Launch = start => opened = start.ArgumentList[^1];
        game.Node("Version").Set(version);
        game.SkipLogo();

        // Five more seconds pass after the press so that a sign-in or load going on behind the
        // prompt would show up as a further request.
        Assert.Equal(["read Version"], game.RequestsOf(() =>
        {
            game.Click("Update button");
            game.Run(5f);
        }));
        Assert.Equal(("https://store.test/game", true), (opened, game.IsReachable("Update button")));
    }

    /// <summary>
    /// The first value is how many requests succeed before the faulty one. At 0 the sign-in text
    /// tells failure from cancellation; at 1 and 2 the text is Broken either way.
    /// </summary>
    [Theory]
    [InlineData(0, false, "구글 로그인 실패")]
    [InlineData(0, true, "구글 로그인 취소")]
    [InlineData(1, false, Broken)]
    [InlineData(2, true, Broken)]
    public void A_request_that_fails_on_the_road_says_so_and_goes_no_further(int soundRequests, bool cancelled, string status)
    {
        using var game = new TestGame();
        _ = cancelled ? game.Faults.Pass(soundRequests).Cancel() : game.Faults.Pass(soundRequests).Fail();

        game.SkipLogo();
        game.Run(5f);

        Assert.Equal((status, true, false), (game.Status, game.Log.Mentions("실패 이유: "), game.IsReachable("Nickname field")));
    }

    [Fact]
    public void A_database_without_a_version_is_a_fault_and_not_a_call_to_update()
    {
        using var game = new TestGame();
        // An absent version must not be taken for a different one, or the player would be sent to
        // the store by a fault of the database.
        game.Node("Version").Remove();

        game.SkipLogo();
        game.Run(1f);

        Assert.Equal((Broken, false), (game.Status, game.IsReachable("Update button")));
    }

    [Fact]
    public void A_refused_sign_in_is_tried_again_once_a_frame_until_it_works()
    {
        using var game = new TestGame();
        // Failures and cancellations alternate. One second uses 60 of the 100, one a frame, and
        // leaves 40; the sixtieth (i = 59) is a cancellation, yet the status still reads as a
        // failure to be retried.
        for (int i = 0; i < 100; i++)
            game.Platform.GameServices.ScriptedRefusals.Enqueue(i % 2 == 0 ? OutcomeStatus.Failed : OutcomeStatus.Cancelled);
        game.SkipLogo();

        game.Run(1f);

        Assert.Equal(("구글 로그인 실패(다시 시도)", 40), (game.Status, game.Platform.GameServices.ScriptedRefusals.Count));
        game.Until(() => game.IsReachable("Nickname field"));
    }

    [Fact]
    public void A_player_who_quit_on_the_nickname_panel_is_asked_again()
    {
        using var game = new TestGame();
        game.OpenNicknamePanel();
        // The account exists by now but has no nickname, so the second start must come to the
        // panel again instead of loading a record that isn't there.
        game.Restart();

        game.OpenNicknamePanel();

        Assert.Equal("데이터가 없습니다.", game.Status);
    }

    [Fact]
    public void An_older_or_damaged_record_loads_with_defaults_where_it_has_nothing_sound()
    {
        using TestGame game = WithNewPlayer();
        // Mixes the kinds of damage: entries set to null, text where a number belongs, a depth of
        // 0, and a fish in an aquarium the player doesn't own. Bait 57 is sound and has to
        // survive.
        game.Record.Update(new Dictionary<string, object?>
        {
            ["_isGetVAdirCoupon"] = null,
            ["_grade"] = "high",
            ["bait/3"] = null,
            ["bait/57"] = 9,
            ["equipment/depthlength"] = 0,
            ["aquarium/first/stored-here"] = RecordJson.FieldsOf(new stFishInfo(2, "고등어", 30f, 1f, 220, 0)),
            ["aquarium/second/not-owned/_fishNumber"] = 2,
        });

        game.Reload();

        // The default isn't only used in memory: the reload has also written false into the record
        // for the missing flag.
        Assert.Equal(false, Read(game.Record.Child("_isGetVAdirCoupon")).Value);
        Assert.Equal((1, 9, 5), (User._grade, User.GetBaitDictionary()[57], DataManager.INSTANCE._depthLength));
        // The fish was stored under "stored-here" with number 2, so it is found in the list for 2,
        // and the node's name has become its _key.
        Assert.Equal("stored-here", Assert.Single(User.GetFirstAquariumDictionary()[2])._key);
        // The first aquarium counts its one fish; the second stays at -1 because a stored fish
        // doesn't make it owned.
        Assert.Equal([1, -1, -1, -1, -1], User.GetAquariumCountState());
    }

    [Fact]
    public void A_failed_step_is_issued_again_two_seconds_later_and_the_earlier_ones_are_not()
    {
        using TestGame game = StartLoading();
        game.Faults.Pass(1).Fail();

        string[] requests = game.RequestsOf(() =>
        {
            game.Run(1.9f);
            // Just before two seconds the progress still stands at the failed step 2, so the retry
            // hasn't come early and step 1 hasn't been started over.
            Assert.Equal((2, true), (DBManager.INSTANCE._dataLoadProgress, game.Log.Mentions("실패 이유: ")));
            game.Until(() => game.IsReadyToStart);
        });

        // Steps 1, 2, 2 again, 3 and 4.
        Assert.Equal(5, requests.Length);
    }

    [Fact]
    public void The_late_answer_of_a_step_that_was_issued_again_does_not_undo_play()
    {
        using TestGame game = StartLoading();
        // Lets two requests through and withholds the answer to the third. The game gets ready all
        // the same because the step is issued again, which leaves the first answer to arrive late.
        game.Faults.Pass(2).Hold();
        game.Until(() => game.IsReadyToStart);
        // Stands for play after the load; the released answer carries the older bait count and
        // would overwrite the 8 if it were still applied.
        User.GetBaitDictionary()[45] = 8;

        game.Faults.ReleaseHeld();
        game.Run(0.5f);

        Assert.Equal((8, true), (User.GetBaitDictionary()[45], DBManager.INSTANCE._dataLoadSuccess));
    }

    [Fact]
    public void A_logout_leaves_nothing_of_the_player_not_even_by_a_late_answer()
    {
        using TestGame game = WithNewPlayer();
        // Both values differ from a fresh player's false and 5, so anything left over after the
        // logout would be visible in State.
        game.Record.Update(new Dictionary<string, object?> { ["_isTutorialDone"] = true, ["equipment/depthlength"] = 12 });
        game.Reload();
        // The load is asked for while answers are withheld, so its answer is still outstanding
        // when the player logs out and arrives only at ReleaseHeld.
        game.Faults.Hold();
        DBManager.INSTANCE.LoadPublicData();

        game.Click("Start button");
        game.Click("Logout button");
        game.Until(() => game.IsReachable("Sign-in button"));
        game.Faults.ReleaseHeld();
        game.Run(3f);

        Assert.Equal(("Guest", false, 5), State());
        Assert.False(game.Platform.GameServices.IsSignedIn || game.IsReadyToStart);
        // Logging out must leave DataManager and User on one and the same object, or changes made
        // through one would be missed by the other.
        Assert.Same(User, DataManager.INSTANCE._userData);

        game.Click("Sign-in button");
        game.Until(() => game.IsReadyToStart);
        // The stored record comes back whole, so the logout cleared the memory and not the
        // database.
        Assert.Equal(("mina", true, 12), State());

        static (string, bool, int) State() => (User._nickname, DataManager.INSTANCE._tutorialIsDone, DataManager.INSTANCE._depthLength);
    }

    [Fact]
    public void An_offline_logout_comes_back_to_the_lobby_on_a_fresh_record()
    {
        using TestGame game = InOfflineLobby();
        User._gold = 5;

        // The logout and the return to the lobby both run inside RequestsOf, so a single database
        // request on the way would fail the test.
        Assert.Empty(game.RequestsOf(() =>
        {
            game.Click("Logout button");
            game.Until(() => game.IsReachable("Logout button"));
        }));
        Assert.Equal(200000, User._gold);
    }

    [Theory]
    [InlineData(false, SceneNames.Lobby)]
    [InlineData(true, SceneNames.First)]
    public void The_editor_plays_the_development_account_without_a_sign_in(bool isTest, string sceneAfterLoad)
    {
        using var game = new TestGame(new GameSettings { IsEditorTest = isTest }, RuntimePlatform.Editor);
        game.Run(2.5f);
        Assert.Equal((sceneAfterLoad, false), (game.Loop.Scenes.ActiveName, game.Platform.GameServices.IsSignedIn));

        DBManager.INSTANCE.BuyItem(ItemData.Instance.rodItemDB[0], isGold: true, GameObject.Create("Confirmation"), 1);
        DBManager.INSTANCE.BuyItem(ItemData.Instance.passItemDB[1], isGold: true, GameObject.Create("Confirmation"), 1);

        Snapshot record = Read(game.Record);
        // The two purchases differ: the rod is in the stored record at once, while the pass is
        // owned in memory and its stored flag still reads false.
        Assert.Equal((1L, false, true), (record.Child("rod/0").Value, record.Child("_haveSkywayPass").Value, User._haveSkywayPass));
        Assert.True(File.Exists(game.Folder.PathOf("editor/OptionSetting.xml")));
    }

    /// <summary>A returning player whose first load step has just been issued.</summary>
    private static TestGame StartLoading()
    {
        TestGame game = WithNewPlayer();
        game.Restart();
        game.SkipLogo();
        game.Until(() => game.Status == "데이터가 확인되었습니다.");
        return game;
    }
}
