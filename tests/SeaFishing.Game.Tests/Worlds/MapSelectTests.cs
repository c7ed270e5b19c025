/*
 * Tests the map select scene in a running game with a new player: locks and records, the hour
 * picker, starting a map, the back key, the tutorial and keyboard focus. Most tests set the
 * player's records or the shared DataManager flags, call Open, act through WorldManager or the
 * driver, and then read the widgets, the flags and LoadingSceneManager.nextScene. The order
 * matters, because several flags and the records are read while the scene opens. Input and prompts
 * take effect over frames, so the tests step the loop before they look.
 */
using SeaFishing.Game.Worlds;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class MapSelectTests : IDisposable
{
    private readonly TestGame _game = WithNewPlayer();

    public void Dispose() => _game.Dispose();

    private static DataManager Flags => DataManager.INSTANCE;

    /// <summary>
    /// Looked up afresh at each use, so it follows the scene when a test opens map select again. It
    /// can be used only after Open.
    /// </summary>
    private WorldManager World => _game.Loop.World.FindFirst<WorldManager>()!;

    private MapSelectScene_TimeUI Picker => World._timeUI;

    /// <summary>
    /// The maps open in a chain: ten species at Jeongdongjin open Homerspit, and ten at Homerspit
    /// open Skyway. The first case has 20 at Homerspit but only 9 at Jeongdongjin, and both maps
    /// stay locked.
    /// </summary>
    [Theory]
    [InlineData(9, 20, true, true)]
    [InlineData(10, 9, true, false)]
    [InlineData(10, 10, false, false)]
    public void Ten_recorded_species_open_the_next_map(int atJeongdongjin, int atHomerspit, bool skywayLocked, bool homerspitLocked)
    {
        Record(User.GetJeongdongjinRankDictionary(), first: 1, atJeongdongjin);
        // Homerspit's species are recorded from number 32 on, so they have rows in that map's
        // list.
        Record(User.GetHomerspitRankDictionary(), first: 32, atHomerspit);

        Open();

        Assert.Equal((skywayLocked, homerspitLocked), (World._isSkywayLock, World._isHomerspitLock));
        Assert.Equal((skywayLocked, homerspitLocked), (World._skywayLockImage.ActiveSelf, World._homerspitLockImage.ActiveSelf));
        Assert.Equal((!skywayLocked, !homerspitLocked), (World._skywayMapButton.Interactable, World._homerspitMapButton.Interactable));
    }

    [Fact]
    public void A_record_shows_its_length_and_weight_with_two_decimals_on_any_machine()
    {
        // Under a culture with a decimal comma the texts must still use a point, and a comma only
        // between thousands: 52.5 becomes 52.50 and 1234.5 becomes 1,234.50.
        using var culture = new CommaDecimalCulture();
        User.GetJeongdongjinRankDictionary()[2] = new stRankFishInfo(2, "고등어", 52.5f, 1.25f, 0);
        User.GetJeongdongjinRankDictionary()[3] = new stRankFishInfo(3, "넙치", 1234.5f, 12f, 1);

        Open();

        FishRankSlot mackerel = Row(2);
        Assert.Equal(("고등어", "52.50", "1.25", true), (mackerel._nameText.Text, mackerel._lengthText.Text, mackerel._weightText.Text, mackerel._trueObject.ActiveSelf));
        Assert.Equal("1,234.50", Row(3)._lengthText.Text);
        Assert.Equal(World._rankUI[0]._sundryColor, mackerel._bgImages[0].Color);
        // Species 1 has no record, so its row shows the other of its two states.
        Assert.True(Row(1)._falseObject.ActiveSelf);
    }

    [Fact]
    public void A_record_of_a_species_without_a_row_is_neither_shown_nor_counted()
    {
        Record(User.GetJeongdongjinRankDictionary(), first: 1, count: 9);
        // This would be the tenth record, enough to open Homerspit if it counted, but species 45
        // has no row in Jeongdongjin's list.
        User.GetJeongdongjinRankDictionary()[45] = new stRankFishInfo(45, "다른 바다의 물고기", 30f, 1f, 0);

        Open();

        Assert.True(World._isHomerspitLock);
        // Init returns the number of recorded rows for a map, and -1 for 3, which is none of the
        // map numbers 0 to 2.
        Assert.Equal(9, World._rankUI[0].Init(0));
        Assert.Equal(-1, World._rankUI[0].Init(3));
    }

    [Fact]
    public void The_hour_wraps_both_ways_and_is_shown_as_a_plain_number()
    {
        Open();
        // Set before ClickMap so that the picker starts from 0. Down then wraps to 23, and Up from
        // 23 wraps back to 0, shown without a leading zero.
        Flags._worldTime = 0;
        World.ClickMap(0);

        Picker.Down();
        Assert.Equal(("23", 23), (Picker._timeText.Text, Flags._worldTime));

        Picker.Up();
        Assert.Equal(("0", 0), (Picker._timeText.Text, Flags._worldTime));
    }

    [Fact]
    public void During_the_tutorial_only_hour_6_starts_the_lesson()
    {
        // Must be set before Open, which then begins at step 9 and sets the hour to 12.
        Flags._tutorialIsInProgress = true;
        Open();
        Assert.Equal(12, Flags._worldTime);
        Assert.True(World._step9Object.ActiveSelf);

        _game.Click("Step 9 prompt/Prompt button");
        _game.Step();
        Assert.True(Picker.GameObject.ActiveSelf);
        Assert.True(World._step10Object.ActiveSelf);
        // Until the right hour is chosen, the start, the cross and the records are all locked, so
        // the player cannot leave the lesson's path.
        Assert.False(Picker._startButton.Interactable || Picker._xButton.Interactable || Picker._recordButton.Interactable);

        // Six steps down lead from 12 to 6, the only hour that unlocks the start and hides the
        // hint.
        for (int press = 0; press < 6; press++)
            Picker.Down();
        Assert.True(Picker._startButton.Interactable);
        Assert.False(World._step10Object.ActiveSelf);

        // At 5 the lock and the hint come back, so the check runs on each change of hour and not
        // just once.
        Picker.Down();
        Assert.False(Picker._startButton.Interactable);
        Assert.True(World._step10Object.ActiveSelf);
    }

    /// <summary>
    /// Map 0 appears twice because the tutorial flag decides its destination: the Jeongdongjin
    /// scene without it, the tutorial scene with it.
    /// </summary>
    [Theory]
    [InlineData(0, false, eMapType.jeongdongjin, SceneNames.Jeongdongjin)]
    [InlineData(0, true, eMapType.tutorial, SceneNames.Tutorial)]
    [InlineData(1, false, eMapType.skyway, SceneNames.Skyway)]
    [InlineData(2, false, eMapType.homerspit, SceneNames.Homerspit)]
    public void A_start_loads_the_chosen_map_through_the_loading_scene(int map, bool tutorial, eMapType mapType, string scene)
    {
        Open();
        // MoveMap reads the flag when it is called, so it can be set after the scene has opened.
        Flags._tutorialIsInProgress = tutorial;
        World._currentMapNumber = map;

        World.MoveMap();

        Assert.Equal((mapType, scene), (Flags._mapType, LoadingSceneManager.nextScene));
    }

    [Fact]
    public void A_start_without_a_chosen_map_does_nothing()
    {
        Open();
        // The next scene's name is static and may still hold a value from an earlier load, so it
        // is compared with what it was and not with a fixed name.
        string before = LoadingSceneManager.nextScene;

        World.MoveMap();

        Assert.Equal((eMapType.lobby, before), (Flags._mapType, LoadingSceneManager.nextScene));
    }

    [Fact]
    public void The_start_waits_for_the_advertisement_with_the_picker_locked()
    {
        Open();
        World.ClickMap(0);
        // Set to true so that the last assertion proves that the start clears it.
        Flags._isMatch = true;

        Picker.ClickGameStartButton();

        Assert.Equal(("실행 중...", 50f), (Picker._gamestartText.Text, Picker._gamestartText.FontSize));
        Assert.False(Picker._xButton.Interactable || Picker._leftButton.Interactable || Picker._rightButton.Interactable
            || Picker._recordButton.Interactable || Picker._startButton.Interactable);
        // The click only locks the picker and changes its text; the map is still the lobby until
        // the advertisement is over.
        Assert.Equal(eMapType.lobby, Flags._mapType);

        _game.Until(() => Flags._mapType == eMapType.jeongdongjin);
        Assert.Equal((false, SceneNames.Jeongdongjin), (Flags._isMatch, LoadingSceneManager.nextScene));
    }

    [Fact]
    public void A_player_without_advertisements_starts_at_once()
    {
        Flags._isADBlock = true;
        Open();
        World.ClickMap(2);

        Picker.ClickGameStartButton();

        // No frame has run since the click, so the map was set within the call, and the button
        // never changed to its waiting text.
        Assert.Equal(("게임 시작", eMapType.homerspit), (Picker._gamestartText.Text, Flags._mapType));
    }

    [Fact]
    public void The_back_key_leads_to_the_lobby_unless_a_rematch_is_on()
    {
        Open();
        PressEscape();
        Assert.Equal(SceneNames.Lobby, _game.Loop.Scenes.ActiveName);

        // A match in progress makes the next opening show the match panel with _isTutorial set,
        // and Escape then leaves the scene as it is.
        Flags._matchGameIsInProgress = true;
        Open();
        Assert.True(World._isTutorial);
        Assert.True(World._matchUI.IsShown);
        PressEscape();
        Assert.Equal(SceneNames.MapSelect, _game.Loop.Scenes.ActiveName);
    }

    [Fact]
    public void The_back_key_closes_the_top_panel_one_layer_a_press_before_it_leads_to_the_lobby()
    {
        Open();
        World.ClickMap(0);
        // The records open over the picker, so the back key has to close them first, then the
        // picker, and only then leave the scene.
        World.ClickRecord();
        (GameObject records, GameObject picker) = (World._rankUI[0].GameObject, Picker.GameObject);

        (bool Records, bool Picker, string Scene, string Sounds)[] afterEachPress =
        [
            (false, true, SceneNames.MapSelect, "exit"),
            (false, false, SceneNames.MapSelect, "exit"),
            (false, false, SceneNames.Lobby, ""),
        ];
        foreach ((bool Records, bool Picker, string Scene, string Sounds) expected in afterEachPress)
        {
            // SoundsOf stops all effects before it acts, so each press reports only its own sound.
            // The third press leaves the scene and plays none.
            string sounds = string.Join(' ', SoundsOf(PressEscape));
            Assert.Equal(expected, (records.ActiveSelf, picker.ActiveSelf, _game.Loop.Scenes.ActiveName, sounds));
        }
    }

    [Fact]
    public void The_back_key_keeps_the_lessons_picker_and_cancels_the_skip_question()
    {
        Flags._tutorialIsInProgress = true;
        Open();
        World.ClickMap(0);
        // During the lesson the back key must not close the picker, since the hint for the hour
        // depends on it.
        PressEscape();
        Assert.True(Picker.GameObject.ActiveSelf);

        World.ClickSkipButton();
        // The skip question stops the game's clock, so cancelling it has to set the time scale
        // back to 1 as well as hide the panel.
        Assert.Equal(0f, _game.Loop.Clock.TimeScale);
        PressEscape();

        Assert.Equal((false, 1f, true), (World._skipUIObject.ActiveSelf, _game.Loop.Clock.TimeScale, Picker.GameObject.ActiveSelf));
        Assert.Equal(SceneNames.MapSelect, _game.Loop.Scenes.ActiveName);
    }

    [Fact]
    public void Skipping_the_tutorial_stores_the_done_flag_once()
    {
        Open();
        Flags._tutorialIsInProgress = true;

        Assert.Equal(["_isTutorialDone=true"], _game.RequestsOf(World.ClickSkipOKButton));
        Assert.False(Flags._tutorialIsInProgress);
        Assert.Equal(1f, _game.Loop.Clock.TimeScale);

        // The first call cleared the tutorial flag, so a second one finds nothing to finish and
        // sends no request.
        Assert.Empty(_game.RequestsOf(World.ClickSkipOKButton));
    }

    [Fact]
    public void A_new_player_is_offered_the_tutorial_first()
    {
        Open();

        Assert.True(World._step0Object.ActiveSelf && World._skipButton.ActiveSelf);
        World.ClickTutorialButton0();
        _game.Step();
        Assert.True(World._step1Object.ActiveSelf);
    }

    [Fact]
    public void Enter_answers_the_welcome_prompt_and_a_dialog_opened_while_it_is_up_lies_over_it()
    {
        Open();
        World.ClickMap((int)eMapType.jeongdongjin);
        _game.Step();
        World.ClickRecord();
        _game.Step();

        GameObject records = World._rankUI[(int)eMapType.jeongdongjin].GameObject;
        Assert.True(records.ActiveInHierarchy && World._step0Object.ActiveSelf);
        // Being active is not enough, because both widgets are active at once; the drawing order
        // decides which one the player sees.
        Assert.True(DrawnAfter(records, World._step0Object), "The welcome prompt covers the records.");

        // Both panels have to be closed first, because the keyboard belongs to whatever lies on
        // top and Enter would not reach the prompt.
        World._rankUI[(int)eMapType.jeongdongjin].GameObject.SetActive(false);
        World._timeUI.GameObject.SetActive(false);
        _game.Step();
        _game.Driver.Tap(Key.Enter);
        _game.Step();
        Assert.False(World._step0Object.ActiveSelf);
        Assert.True(World._step1Object.ActiveSelf);
    }

    /// <summary>
    /// The name of a state, then the paths under the map select screen that Tab must visit in it.
    /// The test compares the whole set, so a control missing here or an extra one there fails. A
    /// prompt that points at a control lists that control too.
    /// </summary>
    public static TheoryData<string, string[]> PromptsAndPanels => new()
    {
        // The skip button, which the pointer reaches through the welcome prompt's dim, is not among them.
        { "welcome prompt", ["Prompts/Step 0 prompt/Card/Prompt button"] },
        { "tutorial button prompt", ["Prompts/Step 1 prompt/Card/Prompt button", "Bottom bar/Tutorial button"] },
        { "Jeongdongjin prompt", ["Prompts/Step 9 prompt/Card/Prompt button", "Maps/jeongdongjin card"] },

        // A hint without a button leaves the keyboard to the picker, whose cross and start wait for the lesson's hour.
        { "hint over the picker", ["Popups/Hour picker/Card/Hour/Earlier button", "Popups/Hour picker/Card/Hour/Later button"] },
        { "tutorial popup over the welcome", ["Popups/Tutorial popup/Card/Footer/Cancel button", "Popups/Tutorial popup/Card/Footer/OK button"] },
        { "skip dialog over the welcome", ["Popups/Skip dialog/Card/Footer/Cancel button", "Popups/Skip dialog/Card/Footer/OK button"] },
        { "records over the welcome", ["Popups/Records/Records of 정동진/Card/Close button"] },
    };

    [Theory]
    [MemberData(nameof(PromptsAndPanels))]
    public void Tab_walks_only_the_controls_of_the_prompt_or_panel_on_top_and_what_a_prompt_points_at(string state, string[] walked)
    {
        // These two states belong to the lesson and need the flag before Open; the others start
        // from the welcome prompt of a new player.
        Flags._tutorialIsInProgress = state is "Jeongdongjin prompt" or "hint over the picker";
        Open();
        // The welcome and Jeongdongjin prompts are already up after Open, so they need no action
        // and fall through to null.
        Action? open = state switch
        {
            "tutorial button prompt" => World.ClickTutorialButton0,
            "hint over the picker" => () => _game.Driver.Click("Step 9 prompt/Card/Prompt button"),
            "tutorial popup over the welcome" => () => _game.Driver.Click("Bottom bar/Tutorial button"),
            "skip dialog over the welcome" => () => _game.Driver.Click("Skip button"),
            "records over the welcome" => OpenRecords,
            _ => null,
        };
        open?.Invoke();
        _game.Step();

        SortedSet<string> visited = [];
        // Twelve presses go round more than once, since no state has more than two controls. The
        // set drops the repeats, and a lost focus appears in it as "nothing".
        for (int press = 0; press < 12; press++)
        {
            _game.Driver.Tap(Key.Tab);
            visited.Add(_game.Loop.Ui.Focused?.GameObject.ToString() ?? "nothing");
        }

        Assert.Equal(walked.Select(path => "Map select screen/" + path).Order(StringComparer.Ordinal), visited);

        void OpenRecords()
        {
            // A map has to be chosen first, because the records shown are those of the chosen map.
            World.ClickMap((int)eMapType.jeongdongjin);
            World.ClickRecord();
        }
    }

    /// <summary>Whether every graphic of one widget is drawn after every graphic of another.</summary>
    private bool DrawnAfter(GameObject over, GameObject under)
    {
        // The starting values mean "not seen", so a widget that draws nothing makes the result
        // false instead of true by default.
        int lastUnder = -1, firstOver = int.MaxValue, index = 0;
        foreach (PlacedGraphic placed in _game.Loop.Ui.LayOut())
        {
            if (IsIn(placed.Graphic.GameObject, under))
                lastUnder = index;
            if (IsIn(placed.Graphic.GameObject, over))
                firstOver = Math.Min(firstOver, index);
            index++;
        }

        // Comparing the last graphic below with the first one above covers all pairs. With the
        // lower widget at 3 and 5, an upper one at 6 and 7 passes, while one at 4 and 7 fails.
        return lastUnder >= 0 && firstOver > lastUnder && firstOver != int.MaxValue;

        static bool IsIn(GameObject? widget, GameObject root)
        {
            // The walk starts at the widget itself, so a graphic on the root counts as well as
            // those of its descendants.
            for (; widget is not null; widget = widget.Parent)
            {
                if (widget == root)
                    return true;
            }

            return false;
        }
    }

    private static void Record(Dictionary<int, stRankFishInfo> records, int first, int count)
    {
        // Writes count species in a row, so first 1 and count 9 fill 1 to 9. A record already
        // there is replaced.
        for (int species = first; species < first + count; species++)
            records[species] = new stRankFishInfo(species, "", 10f, 1f, 0);
    }

    // Jeongdongjin's rows run from species 1 in order.
    private FishRankSlot Row(int species) => World._rankUI[(int)eMapType.jeongdongjin]._content[species - 1];

    private void Open()
    {
        // Records and flags that the scene reads on opening must be in place before this call. The
        // two frames let it settle and show its first prompt.
        _game.Loop.Scenes.Open(SceneNames.MapSelect);
        _game.Step();
        _game.Step();
    }

    private void PressEscape()
    {
        // The tap is only reported here and is handled when frames run. Two frames pass before the
        // caller looks at the panels or the active scene.
        _game.Loop.Input.ReportTap(Key.Escape);
        _game.Step();
        _game.Step();
    }
}
