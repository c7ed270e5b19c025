/*
 * Assembles the map select screen from stacked layers and wires its buttons to one WorldManager.
 * Build makes the layers and popups through the private helpers, then creates the manager with
 * references to them, and only then attaches most handlers, since the handlers call the manager
 * and the manager's initializer needs the finished objects. Names, cards, locks and record lists
 * share one index, the numeric value of eMapType. Build ends by hiding the objects that must wait
 * for a click or a tutorial step. StartFishing stands apart: it stores the chosen map in the
 * shared DataManager and requests that map's scene.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Worlds;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>Where an outing begins: the three maps and their locks, the hour picker, the records and the tutorial's prompts.</summary>
internal static class MapSelectScene
{
    /// <summary>
    /// Indexed by the numeric value of eMapType, not by the order of the cards on screen. Its
    /// length also sets how many cards, locks and record lists are made, so a new map needs an
    /// entry here at its enum position.
    /// </summary>
    private static readonly string[] MapNames = ["정동진", "스카이웨이", "호머스핏"];
    private static readonly Vector2 CardSize = new(520f, 600f);
    private static readonly Vector2 ButtonSize = new(300f, 96f);

    // The hours as a player reads a clock, for the match roulette.
    private static readonly string[] HourLabels =
    [
        "밤 12시", "새벽 1시", "새벽 2시", "새벽 3시", "새벽 4시", "오전 5시", "오전 6시", "오전 7시", "오전 8시", "오전 9시",
        "오전 10시", "오전 11시", "낮 12시", "오후 1시", "오후 2시", "오후 3시", "오후 4시", "오후 5시", "저녁 6시", "저녁 7시",
        "저녁 8시", "밤 9시", "밤 10시", "밤 11시",
    ];

    /// <summary>Opens a map's fishing scene through the loading scene, as map select's normal start does.</summary>
    public static void StartFishing(eMapType map)
    {
        // The choice travels through the shared DataManager, so it is written before the load is
        // requested. Clearing _isMatch keeps an earlier match from carrying over into free
        // fishing.
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._isMatch) = (map, false);
        foreach (SceneRow row in SceneTable.Fishing)
        {
            // The loop runs on after a hit, so it relies on the table holding one free-fishing row
            // for each map; a map without such a row loads nothing.
            if (row.IsFreeFishing && row.Map == map)
                LoadingSceneManager.LoadScene(row.Name);
        }
    }

    public static void Build(PlatformServices services, GameSettings settings)
    {
        // Seeding comes before any object is built, so random draws made during the build already
        // follow the seed. The pattern tests only for null, so a seed of zero would still be
        // applied.
        if (settings.FishingSeed is { } seed)
            EngineLoop.Current.Random.Seed(seed);

        GameObject screen = Canvas.Create("Map select screen");
        screen.Image(Rgba.White, Pictures.SeaBed);
        screen.Rect("Title", new(60f, -50f), new(800f, 90f), Anchor.TopLeft).Caption("낚시터 선택", 64f, Anchor.Left);
        GameObject close = screen.Rect("Close button", new(-40f), new(96f), Anchor.TopRight);
        GameObject cards = screen.Stretch("Maps");
        GameObject bottom = screen.Rect("Bottom bar", new(0f, 40f), new(1840f, ButtonSize.Y), Anchor.Bottom);
        GameObject tutorialButton = bottom.Rect("Tutorial button", Vector2.Zero, ButtonSize, Anchor.Left);
        GameObject matchButton = bottom.Rect("Match button", Vector2.Zero, ButtonSize, Anchor.Right);
        GameObject skip = screen.Rect("Skip button", new(-160f, -40f), new(380f, 96f), Anchor.TopRight);

        // Objects made later lie above their earlier siblings, so creating the popups here puts
        // them over the cards, the bottom bar and the skip button. The prompts layer comes later
        // still and lies above every popup.
        GameObject popups = screen.Stretch("Popups");
        GameObject picker = popups.Stretch("Hour picker");

        // Above the picker, whose record button opens them.
        GameObject ranks = popups.Stretch("Records");
        // One list for each map number from 0 to 2, so rankUI[n] holds the records of MapNames[n].
        // They are children of the records layer, which itself stays active; showing a list takes
        // only activating that list.
        MapSelectScene_RankUI[] rankUI = [.. Enumerable.Range(0, MapNames.Length).Select(map => RecordList(ranks, map))];
        GameObject prompts = screen.Stretch("Prompts");
        Popup tutorialUI = Notice(popups, "Tutorial popup", "튜토리얼에서 낚시를 배워 볼까요?", "시작하기");
        Popup nullPopup = Notice(popups, "Not available popup", "아직 준비 중입니다.", "확인");
        GameObject matchPopup = popups.Stretch("Match popup");
        Popup skipUI = Notice(popups, "Skip dialog", "튜토리얼을 건너뛸까요?\n나중에 다시 볼 수 없어요.", "건너뛰기");

        Popup skywayLock = Notice(popups, "Skyway lock popup", "호머스핏에서 10종 이상의 물고기를\n기록하면 열립니다.", "확인");
        Popup homerspitLock = Notice(popups, "Homerspit lock popup", "정동진에서 10종 이상의 물고기를\n기록하면 열립니다.", "확인");
        // The book panel wants its close callback before the WorldManager exists, and the manager
        // wants the finished panel. The lambda captures this variable rather than its value, so it
        // sees the manager once it is assigned below; calling it before then would fail on null.
        WorldManager? opened = null;
        BookListUI bookList = BookListPanel.Build(popups, () => opened!.CloseBookList());
        // Made before the hour picker because the picker keeps a reference to it.
        var ads = screen.Add(new AdModManager(services.Ads, settings.InterstitialAdUnit));
        (Button[] maps, GameObject[] locks) = MapCards(cards);
        MapSelectScene_TimeUI timeUI = HourPicker(picker, ads);
        WorldManager world = screen.Add(new WorldManager
        {
            _timeUI = timeUI,
            _rankUI = rankUI,
            _tutorialUI = tutorialUI.Root,
            nullPopup = nullPopup.Root,
            _matchUI = MatchPopup(matchPopup),
            _step0Object = Prompt(prompts, "First prompt", "바다 낚시에 오신 것을 환영해요!\n먼저 낚시하는 법을 배워 볼까요?", new(0f, 120f)),
            _step1Object = Prompt(prompts, "Second prompt", "왼쪽 아래의 튜토리얼 버튼을 눌러 보세요.", new(-560f, -330f)),
            _step9Object = Prompt(prompts, "Map prompt", "정동진을 골라 보세요.", new(-580f, 390f)),
            _step10Object = Prompt(prompts, "Hour prompt", "시간을 6시로 맞춰 보세요.", new(0f, 430f)),
            _skipButton = skip,
            _skipUIObject = skipUI.Root,
            _skywayLockUI = skywayLock.Root,
            _homerspitLockUI = homerspitLock.Root,
            _skywayMapButton = maps[(int)eMapType.skyway],
            _homerspitMapButton = maps[(int)eMapType.homerspit],
            _skywayLockImage = locks[(int)eMapType.skyway],
            _homerspitLockImage = locks[(int)eMapType.homerspit],
            _booklistUI = bookList,
        });
        // Completes the loop for the book panel's close callback, and must stay in Build so that
        // the callback has a manager by the time a player can click.
        opened = world;

        // Deliberately silent, as the list's own button is.
        bottom.Rect("Book button", Vector2.Zero, ButtonSize, Anchor.Center).Button("도감", world.ClickBookButton, Palette.Sea, 44f);

        // The picker was built first because the manager's initializer takes it, so its link back
        // to the manager can only be set now.
        timeUI._worldManager = world;
        timeUI._recordButton.Clicked += world.ClickRecord;
        timeUI._xButton.Clicked += () => Dismiss(world, picker);
        for (int map = 0; map < maps.Length; map++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each card
            // would report the final value, 3, instead of its own number 0, 1 or 2.
            int number = map;
            maps[map].Clicked += () => world.ClickMap(number);
            // MapCards puts a Button on every cover, which is why the search result is taken as
            // non-null. A locked card therefore reports to ClickLockButton and not to ClickMap.
            locks[map].Find<Button>()!.Clicked += () => world.ClickLockButton(number);
        }

        close.Button("", world.ClickXButton, Palette.Slate).GameObject.Icon(Icons.Close, Rgba.White, size: 60f, fromLeft: 18f);
        tutorialButton.Button("튜토리얼", world.ClickTutorialButton, Palette.Slate, 40f);
        // Opens the match popup directly, without a WorldManager method, so the click effect has
        // to be added here by WithClick.
        matchButton.Button("대전", SceneKit.WithClick(world._matchUI.Show), Palette.Sunrise, 40f);
        skip.Button("튜토리얼 건너뛰기", world.ClickSkipButton, Palette.Slate, 34f);
        // Passing a third argument gives a notice its cancel button. The tutorial offer and the
        // skip dialog have one; the lock and not-available notices only have OK.
        OnOk(tutorialUI, world.ClickTutorialOKButton, () => Dismiss(world, tutorialUI.Root));
        OnOk(nullPopup, () => world.NullDevelopment(false));
        OnOk(skywayLock, () => Dismiss(world, skywayLock.Root));
        OnOk(homerspitLock, () => Dismiss(world, homerspitLock.Root));
        OnOk(skipUI, world.ClickSkipOKButton, world.ClickSkipCancelButton);
        PromptButton(world._step0Object, "좋아요", world.ClickTutorialButton0);
        PromptButton(world._step1Object, "확인", world.ClickOKButtn1);
        // Runs the tutorial step's own method first and then the same ClickMap call that the
        // Jeongdongjin card makes, so this button advances the tutorial and picks the map in one
        // click.
        PromptButton(world._step9Object, "정동진", () =>
        {
            world.ClickJeongdongjinButton();
            world.ClickMap((int)eMapType.jeongdongjin);
        });
        // Hidden only after all wiring is done. The match popup and the hour picker are listed by
        // their root objects, so their cards and buttons disappear with them.
        GameObject[] hiddenAtStart =
        [
            tutorialUI.Root, nullPopup.Root, matchPopup, skipUI.Root, skip, skywayLock.Root, homerspitLock.Root,
            world._step0Object, world._step1Object, world._step9Object, world._step10Object, picker,
        ];
        foreach (GameObject hidden in hiddenAtStart)
            hidden.SetActive(false);
        // The covers start hidden, so a map is open unless something shows its lock. The manager
        // receives just the Skyway and Homerspit covers; Jeongdongjin's is not passed to it.
        foreach (GameObject locked in locks)
            locked.SetActive(false);
        foreach (MapSelectScene_RankUI list in rankUI)
            list.GameObject.SetActive(false);
    }

    /// <summary>
    /// Closes a popup that has no closing method of its own on the manager, playing the exit sound
    /// before hiding it. Only the given object is deactivated, so pass the popup's root and not its
    /// card, or the rest of the popup stays on screen.
    /// </summary>
    private static void Dismiss(WorldManager world, GameObject popup)
    {
        world.PlayExitEffectAudio();
        popup.SetActive(false);
    }

    /// <summary>
    /// Builds the match popup and adds its MatchUI to the root. The two buttons are created with
    /// empty handlers because MatchUI takes them in its initializer, while the real handlers are
    /// methods of that same MatchUI.
    /// </summary>
    private static MatchUI MatchPopup(GameObject root)
    {
        GameObject card = root.Dialog(new(1200f, 820f));
        card.Heading("대전");
        UiImage picture = card.Rect("Picture", new(-280f, 40f), new(480f, 270f)).Decoration(Rgba.White, MapPictures.Jeongdongjin);
        UiText mapName = card.Rect("Map", new(260f, 120f), new(560f, 80f)).Label("? ? ?", 56f, Theme.Ink);
        UiText hour = card.Rect("Hour", new(260f, 30f), new(560f, 70f)).Label("? ? ?", 46f, Palette.Slate);
        UiText condition = card.Rect("Condition", new(260f, -50f), new(560f, 60f)).Label("? ? ?", 38f, Theme.Accent);
        // Find, Matching and Found each fill this strip, so their texts overlap and only one of
        // them should be active at a time. MatchUI gets them as separate objects to switch
        // between.
        GameObject prompt = card.Rect("Prompt", new(0f, -170f), new(1000f, 70f));
        GameObject find = prompt.Stretch("Find");
        find.Label("낚시꾼과 겨루어 등급을 올려 보세요!", 40f, Theme.Ink);
        GameObject matching = prompt.Stretch("Matching");
        matching.Label("상대를 찾는 중...", 40f, Theme.Ink);
        GameObject found = prompt.Stretch("Found");
        found.Label("상대를 찾았습니다!", 40f, Palette.Sunrise);
        GameObject start = card.Rect("Match start button", new(0f, 56f), new(380f, 104f), Anchor.Bottom);
        UiText count = card.Rect("Count", new(0f, 80f), new(900f, 70f), Anchor.Bottom).Label("곧 대전이 시작됩니다!", 46f, Palette.Sunrise);
        MatchUI match = root.Add(new MatchUI
        {
            _mapSprites = MapPictures.All,
            _mapImage = picture,
            _mapName = mapName,
            _timeStrings = HourLabels,
            _timeText = hour,
            _winConditionText = condition,
            _matchButton = start.Button("대전 시작", () => { }, Palette.Sunrise, 44f),
            _xButton = card.CloseButton(() => { }),
            _countText = count,
            _findTextObject = find,
            _matchingTextObject = matching,
            _findSuccessObject = found,
        });
        // Clicked is added to, so the empty handler given at creation stays in place and does no
        // harm.
        match._matchButton.Clicked += match.ClickMatch;
        match._xButton.Clicked += match.ClickXButton;
        return match;
    }

    /// <returns>Each map's button and the lock that covers it, by map number.</returns>
    private static (Button[] Maps, GameObject[] Locks) MapCards(GameObject cards)
    {
        // Filled by map number while the cards are laid out in another order. Homerspit, for
        // example, is the middle card at x = 0, yet its button and lock are stored at
        // (int)eMapType.homerspit.
        var maps = new Button[MapNames.Length];
        var locks = new GameObject[MapNames.Length];

        // Left to right in the order a player opens them, whatever their numbers.
        (eMapType Map, float X)[] order = [(eMapType.jeongdongjin, -600f), (eMapType.homerspit, 0f), (eMapType.skyway, 600f)];
        foreach ((eMapType map, float x) in order)
        {
            GameObject card = cards.Rect($"{map} card", new(x, 40f), CardSize);
            // The handler is empty because Build adds the real one through Clicked once the
            // manager exists.
            maps[(int)map] = card.Button("", () => { }, Palette.Paper);
            card.Rect("Picture", new(0f, -24f), new(CardSize.X - 48f, 270f), Anchor.Top).Decoration(Rgba.White, MapPictures.All[(int)map]);
            card.Rect("Name", new(0f, -50f), new(CardSize.X, 80f)).Label(MapNames[(int)map], 60f, Theme.Ink);
            card.Rect("Hint", new(0f, 60f), new(CardSize.X, 50f), Anchor.Bottom).Label("눌러서 시간 고르기", 32f, Palette.Slate);

            // Created last and stretched over the whole card, so while active it lies above the
            // picture and texts. Its own button takes the click in place of the card's button
            // below.
            GameObject cover = card.Stretch("Lock");
            cover.Button("", () => { }, Palette.DeepSea.WithAlpha(0.72f));
            cover.Rect("Icon", new(0f, 150f), new(120f)).Decoration(Rgba.White, Icons.Lock);
            cover.Rect("Caption", new(0f, -150f), new(CardSize.X, 56f)).Label("잠겨 있어요", 40f, Rgba.White);
            locks[(int)map] = cover;
        }

        return (maps, locks);
    }

    /// <summary>
    /// Builds the hour picker and its MapSelectScene_TimeUI. The start and arrow buttons are wired
    /// here because their handlers belong to that component; the record and close buttons need the
    /// WorldManager, so Build wires them later.
    /// </summary>
    private static MapSelectScene_TimeUI HourPicker(GameObject root, AdModManager ads)
    {
        GameObject card = root.Dialog(new(1100f, 760f));
        UiImage picture = card.Rect("Picture", new(-260f, -60f), new(480f, 270f), Anchor.Top).Decoration(Rgba.White, MapPictures.Jeongdongjin);
        UiText mapName = card.Rect("Map name", new(250f, -90f), new(460f, 80f), Anchor.Top).Label("", 56f, Theme.Ink);
        card.Rect("Hour caption", new(250f, -190f), new(460f, 50f), Anchor.Top).Label("시작 시간", 34f, Palette.Slate);
        GameObject hour = card.Rect("Hour", new(250f, -290f), new(460f, 110f), Anchor.Top);
        UiText hourText = hour.Rect("Value", Vector2.Zero, new(220f, 110f)).Label("12", 80f, Theme.Ink);
        hour.Rect("Unit", new(90f, -8f), new(80f, 80f)).Label("시", 44f, Palette.Slate);
        GameObject left = hour.Rect("Earlier button", Vector2.Zero, new(96f), Anchor.Left);
        GameObject right = hour.Rect("Later button", Vector2.Zero, new(96f), Anchor.Right);
        GameObject record = card.Rect("Record button", new(-200f, 60f), new(300f, 104f), Anchor.Bottom);
        GameObject start = card.Rect("Start button", new(200f, 60f), new(360f, 104f), Anchor.Bottom);

        // The button gets an empty caption and a separate text child, so that the picker can hold
        // the text as _gamestartText and change the wording.
        Button startButton = start.Button("", () => { }, Palette.Sunrise);
        UiText startText = start.Stretch("Caption").Label("게임 시작", 44f, Rgba.White);
        MapSelectScene_TimeUI picker = root.Add(new MapSelectScene_TimeUI
        {
            _adModManager = ads,
            _timeText = hourText,
            _mapNameText = mapName,
            _gamestartText = startText,
            _mapImage = picture,
            _mapSprites = MapPictures.All,
            _mapNames = MapNames,
            _xButton = card.CloseButton(() => { }),
            _leftButton = left.Button("", () => { }, Theme.Accent),
            _rightButton = right.Button("", () => { }, Theme.Accent),
            _recordButton = record.Button("기록 보기", () => { }, Palette.Slate, 40f),
            _startButton = startButton,
        });
        startButton.IsDefault = true;
        right.Icon(Icons.ArrowRight, Rgba.White, size: 56f, fromLeft: 20f);
        left.Icon(Icons.ArrowLeft, Rgba.White, size: 56f, fromLeft: 20f);
        // Left goes to Down and right to Up, matching the object names Earlier and Later. These
        // lines must follow the creation of picker, whose methods they use.
        picker._startButton.Clicked += picker.ClickGameStartButton;
        picker._leftButton.Clicked += picker.Down;
        picker._rightButton.Clicked += picker.Up;
        return picker;
    }

    /// <summary>
    /// Builds one map's record list, with a row for each of its species and a total taken from the
    /// same array, so the number after the slash always equals the number of rows.
    /// </summary>
    private static MapSelectScene_RankUI RecordList(GameObject root, int map)
    {
        GameObject panel = root.Stretch($"Records of {MapNames[map]}");
        GameObject card = panel.Dialog(new(1300f, 900f));
        card.Heading($"{MapNames[map]} 기록");
        // MapOf decides which species belong here, and the sort fixes the row order. Species 99
        // belongs to Jeongdongjin, so it comes last there, after 31.
        AquariumFishDB[] species = [.. AquariumFishDB.All.Values.Where(fish => MapOf(fish._dbNumber) == map).OrderBy(fish => fish._dbNumber)];
        UiText count = card.Rect("Count", new(-250f, -48f), new(200f, 72f), Anchor.TopRight).Label("0", 44f, Theme.Accent, Anchor.Right);
        card.Rect("Total", new(-136f, -48f), new(110f, 72f), Anchor.TopRight).Label($"/{species.Length}", 36f, Palette.Slate, Anchor.Left);
        ScrollView scroll = card.Rect("List", new(0f, -40f), new(1200f, 740f)).ScrollView(Theme.FieldColor);
        const float RowHeight = 110f;
        // The content must be as tall as all rows together, or the last ones could not be scrolled
        // into view: 32 species need 32 × 110 = 3520.
        scroll.ContentHeight = species.Length * RowHeight;
        // Row i shows species i. The component receives rows and species as parallel arrays, so
        // both must keep the same order and length.
        FishRankSlot[] rows = [.. species.Select((fish, index) => RecordRow(scroll.Content, fish, index * RowHeight, RowHeight))];
        // The list closes itself and plays the sound through AudioManager, because the record
        // lists are built before the WorldManager that Dismiss would need.
        card.CloseButton(() =>
        {
            AudioManager.PlayOneShot(eEffectSoundType.exit);
            panel.SetActive(false);
        });
        // The component has one set of fields for each map, but a panel serves a single map. Only
        // that map's set is filled; the other two get empty arrays and a null count text, so code
        // reading them must accept null.
        MapSelectScene_RankUI list = panel.Add(new MapSelectScene_RankUI
        {
            _content = rows,
            _jeongdongjinFishObjects = map == (int)eMapType.jeongdongjin ? species : [],
            _jeongdongjinFishSprites = map == (int)eMapType.jeongdongjin ? [.. species.Select(_ => Icons.Fish)] : [],
            _jeongdongjinCountText = map == (int)eMapType.jeongdongjin ? count : null,
            _skywayFishObjects = map == (int)eMapType.skyway ? species : [],
            _skywayFishSprites = map == (int)eMapType.skyway ? [.. species.Select(_ => Icons.Fish)] : [],
            _skywayCountText = map == (int)eMapType.skyway ? count : null,
            _homerspitFishObjects = map == (int)eMapType.homerspit ? species : [],
            _homerspitFishSprites = map == (int)eMapType.homerspit ? [.. species.Select(_ => Icons.Fish)] : [],
            _homerspitCountText = map == (int)eMapType.homerspit ? count : null,
        });
        return list;
    }

    private static FishRankSlot RecordRow(GameObject content, AquariumFishDB fish, float top, float height)
    {
        // The top offset grows downwards while y grows upwards, hence the minus sign. Taking 6 off
        // the top and 12 off the height leaves a gap of 12 between rows: row 2 has top 220, so it
        // sits at y = -226 and is 98 tall.
        GameObject row = content.Rect($"Row {fish._dbNumber}", new(0f, -top - 6f), new(1160f, height - 12f), Anchor.Top);
        UiImage back = row.Image(Palette.Slate.WithAlpha(0.35f), Theme.Rounded);
        UiImage band = row.Rect("Band", new(0f, 0f), new(18f, height - 12f), Anchor.Left).Decoration(Palette.Slate, Theme.Rounded);
        UiImage picture = row.Rect("Picture", new(40f, 0f), new(140f, 88f), Anchor.Left).Decoration(fish.color, Icons.Fish);
        UiText name = row.Rect("Name", new(210f, 0f), new(400f, 60f), Anchor.Left).Label("", 40f, Theme.Ink, Anchor.Left);
        // Recorded and Missing cover the same area of the row. The slot holds them as _trueObject
        // and _falseObject, and showing both would print the measurements over the missing-record
        // caption.
        GameObject recorded = row.Stretch("Recorded");
        UiText length = recorded.Rect("Length", new(-420f, 0f), new(260f, 60f), Anchor.Right).Label("", 38f, Theme.Ink, Anchor.Right);
        recorded.Rect("Length unit", new(-370f, 0f), new(50f, 60f), Anchor.Right).Label("cm", 30f, Palette.Slate, Anchor.Left);
        UiText weight = recorded.Rect("Weight", new(-110f, 0f), new(220f, 60f), Anchor.Right).Label("", 38f, Theme.Ink, Anchor.Right);
        recorded.Rect("Weight unit", new(-60f, 0f), new(50f, 60f), Anchor.Right).Label("kg", 30f, Palette.Slate, Anchor.Left);
        GameObject missing = row.Stretch("Missing");
        missing.Rect("Caption", new(-40f, 0f), new(400f, 60f), Anchor.Right).Label("아직 기록이 없어요", 34f, Palette.Slate, Anchor.Right);
        return row.Add(new FishRankSlot
        {
            _bgImages = [back, band],
            _fishImage = picture,
            _nameText = name,
            _lengthText = length,
            _weightText = weight,
            _trueObject = recorded,
            _falseObject = missing,
        });
    }

    /// <summary>Species numbers are global: Jeongdongjin has 1 to 31 and the black porgy, Homerspit 32 to 63, Skyway the rest.</summary>
    private static int MapOf(int species) => species switch
    {
        <= 31 or 99 => (int)eMapType.jeongdongjin,
        <= 63 => (int)eMapType.homerspit,
        _ => (int)eMapType.skyway,
    };

    /// <summary>
    /// Builds a message popup whose OK button does nothing yet. Every notice needs a later OnOk
    /// call, or its button will not close it.
    /// </summary>
    private static Popup Notice(GameObject root, string name, string text, string ok)
    {
        GameObject popup = root.Stretch(name);
        GameObject card = popup.Dialog(new(1000f, 520f));
        card.Rect("Text", new(0f, 60f), new(900f, 220f)).Label(text, 44f, Theme.Ink);
        Button okButton = card.Rect("OK button", new(0f, 56f), new(340f, 104f), Anchor.Bottom).Button(ok, () => { }, Palette.Sunrise, 42f);
        okButton.IsDefault = true;
        return new(popup, card, okButton);
    }

    /// <summary>
    /// Wires a notice's OK button and, when cancel is given, makes room for a second button. Call
    /// it once for each notice, since a repeat would stack handlers and cancel buttons.
    /// </summary>
    private static void OnOk(Popup notice, Action ok, Action? cancel = null)
    {
        notice.Ok.Clicked += ok;
        if (cancel is null)
            return;

        // OK moves from the centre to x = 200 and cancel goes to -200. Both are 340 wide, so a gap
        // of 60 remains between them. The y of 56 repeats the value used in Notice and must change
        // along with it.
        notice.Ok.Transform.LocalPosition = new Vector3(200f, 56f, 0f);
        notice.Card.Rect("Cancel button", new(-200f, 56f), new(340f, 104f), Anchor.Bottom).Button("취소", cancel, Palette.Slate, 42f);
    }

    /// <summary>A tutorial hint: a speech card at a place of the screen, with an optional button.</summary>
    private static GameObject Prompt(GameObject root, string name, string text, Vector2 at)
    {
        // The text sits above the middle to leave the foot of the card for PromptButton. The hour
        // prompt gets no button, so it has to be left by another action.
        GameObject prompt = root.Rect(name, at, new(820f, 220f));
        prompt.Image(Palette.Paper, Theme.Rounded);
        prompt.Rect("Text", new(0f, 46f), new(760f, 130f)).Label(text, 38f, Theme.Ink);
        return prompt;
    }

    private static void PromptButton(GameObject prompt, string caption, Action click) =>
        prompt.Rect("Button", new(0f, 24f), new(260f, 76f), Anchor.Bottom).Button(caption, click, Palette.Sunrise, 34f);

    /// <summary>
    /// Root is what gets shown and hidden, Card is where OnOk adds a cancel button, and Ok is kept
    /// so its handler can be attached later.
    /// </summary>
    private sealed record Popup(GameObject Root, GameObject Card, Button Ok);
}
