/*
 * Sets up the map select screen. Build makes the cards, popups and prompts first, then the
 * WorldManager that takes them, and only then ties the buttons to its methods, because the
 * handlers need the finished object. One PanelStack holds the screen's popups and what the back
 * key does for them. Map numbers, the integer values of eMapType, tie the arrays together: names,
 * pictures, cards, locks and record lists all follow them. StartFishing stands apart and goes
 * straight to a fishing scene.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Worlds;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>Where an outing begins: the three maps and their locks, the hour picker, the records and the tutorial's prompts.</summary>
internal static partial class MapSelectScene
{
    /// <summary>
    /// Indexed by eMapType's number, so the order is fixed by the enum and not by the cards on
    /// screen. Its length also sets how many record lists are built and how long the card arrays
    /// are.
    /// </summary>
    private static readonly string[] MapNames = ["정동진", "스카이웨이", "호머스핏"];
    private static readonly Vector2 CardSize = new(520f, 600f);
    private static readonly Vector2 ButtonSize = new(300f, 96f);

    /// <summary>Opens a map's fishing scene through the loading scene, as map select's normal start does.</summary>
    public static void StartFishing(eMapType map)
    {
        // The map and the match flag are set on the shared DataManager before any load is asked
        // for, so they are in place when the next scene starts.
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._isMatch) = (map, false);
        foreach (SceneRow row in SceneTable.Fishing)
        {
            // Only free-fishing rows count, in keeping with the match flag just cleared; a map
            // without such a row loads nothing.
            if (row.IsFreeFishing && row.Map == map)
                LoadingSceneManager.LoadScene(row.Name);
        }
    }

    public static void Build(PlatformServices services, GameSettings settings)
    {
        // Seeded before anything is built, so that later draws from this generator follow the same
        // sequence on each run. With no seed set, the generator is left as it is.
        if (settings.FishingSeed is { } seed)
            EngineLoop.Current.Random.Seed(seed);

        GameObject screen = Canvas.Create("Map select screen");
        PanelStack panels = PanelStack.On(screen);
        screen.Image(Rgba.White, Pictures.SeaBed);
        screen.Rect("Title", new(60f, -50f), new(800f, 90f), Anchor.TopLeft).Caption("낚시터 선택", 64f, Anchor.Left);
        GameObject close = screen.Rect("Close button", new(-40f), new(96f), Anchor.TopRight);
        GameObject cards = screen.Stretch("Maps");
        GameObject bottom = screen.Rect("Bottom bar", new(0f, 40f), new(1840f, ButtonSize.Y), Anchor.Bottom);
        GameObject tutorialButton = bottom.Rect("Tutorial button", Vector2.Zero, ButtonSize, Anchor.Left);
        GameObject matchButton = bottom.Rect("Match button", Vector2.Zero, ButtonSize, Anchor.Right);
        // Leaves room for the close button: that one reaches 40 + 96 = 136 from the right edge,
        // and this one starts at 160.
        GameObject skip = screen.Rect("Skip button", new(-160f, -40f), new(380f, 96f), Anchor.TopRight);

        // Later panels lie over earlier ones: the records over the picker whose record button opens them.
        GameObject popups = screen.Stretch("Popups");
        var ads = screen.Add(new AdModManager(services.Ads, settings.InterstitialAdUnit));
        MapSelectScene_TimeUI timeUI = HourPicker(popups, ads);
        GameObject ranks = popups.Stretch("Records");
        MapSelectScene_RankUI[] rankUI = [.. Enumerable.Range(0, MapNames.Length).Select(map => RecordList(ranks, map, panels))];
        Notices notices = BuildNotices(popups);
        MatchUI match = MatchPopup(popups);
        // The book list needs a way to call the world, and the world needs the book list when it
        // is made. This variable, read only when the callback runs, breaks the circle.
        WorldManager? opened = null;
        BookListUI bookList = BookListPanel.Build(popups, () => opened!.CloseBookList());
        (Button[] maps, GameObject[] locks) = MapCards(cards);
        GameObject prompts = screen.Stretch("Prompts");

        WorldManager world = screen.Add(new WorldManager
        {
            Panels = panels,
            _timeUI = timeUI,
            _rankUI = rankUI,
            _tutorialUI = notices.Tutorial.Root,
            nullPopup = notices.NotAvailable.Root,
            _matchUI = match,
            _step0Object = Prompt(prompts, screen, WorldManager.FirstVisitPrompt),
            _step1Object = Prompt(prompts, screen, 1),
            _step9Object = Prompt(prompts, screen, WorldManager.LessonPrompt),
            _step10Object = Prompt(prompts, screen, 10),
            _skipButton = skip,
            _skipUIObject = notices.Skip.Root,
            _skywayLockUI = notices.SkywayLock.Root,
            _homerspitLockUI = notices.HomerspitLock.Root,
            _skywayMapButton = maps[(int)eMapType.skyway],
            _homerspitMapButton = maps[(int)eMapType.homerspit],
            _skywayLockImage = locks[(int)eMapType.skyway],
            _homerspitLockImage = locks[(int)eMapType.homerspit],
            _booklistUI = bookList,
        });
        opened = world;

        timeUI._worldManager = world;
        timeUI._recordButton.Clicked += world.ClickRecord;
        timeUI._xButton.Clicked += () => Dismiss(panels, timeUI.GameObject);
        for (int map = 0; map < maps.Length; map++)
        {
            // A copy for each turn, because the lambdas would share the loop variable: without it
            // a press on any card would send 3, the value left after the loop.
            int number = map;
            maps[map].Clicked += () => world.ClickMap(number);
            locks[map].Find<Button>()!.Clicked += () => world.ClickLockButton(number);
        }

        close.Button("", world.ClickXButton, Palette.Slate).GameObject.Icon(Icons.Close, Rgba.White, size: 60f, fromLeft: 18f);
        tutorialButton.Button("튜토리얼", world.ClickTutorialButton, Palette.Slate, 40f);
        matchButton.Button("대전", SceneKit.WithClick(world._matchUI.Show), Palette.Sunrise, 40f);

        // Deliberately silent, as the list's own button is.
        bottom.Rect("Book button", Vector2.Zero, ButtonSize, Anchor.Center).Button("도감", world.ClickBookButton, Palette.Sea, 40f);
        skip.Button("튜토리얼 건너뛰기", world.ClickSkipButton, Palette.Slate, 34f);
        WireNotices(notices, world, panels);
        WirePrompts(world);

        // The picker's cross is its close; while the cross is locked (the lesson, an advertisement) so is the back key.
        panels.Add(timeUI.GameObject, back: timeUI._xButton.Press);

        // Deliberately: the match popup keeps the back key from leaving, and its own cross is the only way out.
        panels.Add(match.GameObject, back: PanelStack.KeepsOpen);
        // The skip button and the prompts belong to the tutorial, so the screen starts without
        // them.
        foreach (GameObject hidden in (ReadOnlySpan<GameObject>)[skip, world._step0Object, world._step1Object, world._step9Object, world._step10Object])
            hidden.SetActive(false);
        foreach (GameObject locked in locks)
            locked.SetActive(false);
    }

    private static void Dismiss(PanelStack panels, GameObject popup) => panels.Close(popup);

    /// <returns>Each map's button and the lock that covers it, by map number.</returns>
    private static (Button[] Maps, GameObject[] Locks) MapCards(GameObject cards)
    {
        // Filled by map number in the loop below, which must visit every map once or a slot would
        // stay null.
        var maps = new Button[MapNames.Length];
        var locks = new GameObject[MapNames.Length];

        // Left to right in the order a player opens them, whatever their numbers.
        eMapType[] order = [eMapType.jeongdongjin, eMapType.homerspit, eMapType.skyway];
        // Place and number differ: Homerspit is drawn second, at place 1, but stored under its
        // number, 2.
        foreach ((int place, eMapType map) in order.Index())
        {
            GameObject card = cards.Grid($"{map} card", place, order.Length, new(600f, 0f), CardSize, new(Widgets.Centred(order.Length, 600f), 40f), Anchor.Center);
            maps[(int)map] = card.Button("", () => { }, Palette.Paper);
            card.Rect("Picture", new(0f, -24f), new(CardSize.X - 48f, 270f), Anchor.Top).Decoration(Rgba.White, MapPictures.All[(int)map]);
            card.Rect("Name", new(0f, -50f), new(CardSize.X, 80f)).Label(MapNames[(int)map], 60f, Theme.Ink);
            card.Rect("Hint", new(0f, 60f), new(CardSize.X, 50f), Anchor.Bottom).Label("눌러서 시간 고르기", 32f, Palette.Slate);

            // Added after the card's picture and texts, so it lies over them, and its own button
            // takes the press in place of the card's. Jeongdongjin gets one too, which keeps the
            // array full, though the WorldManager is handed only the other two.
            GameObject cover = card.Stretch("Lock");
            cover.Button("", () => { }, Palette.DeepSea.WithAlpha(0.72f));
            cover.Rect("Icon", new(0f, 150f), new(120f)).Decoration(Rgba.White, Icons.Lock);
            cover.Rect("Caption", new(0f, -150f), new(CardSize.X, 56f)).Label("잠겨 있어요", 40f, Rgba.White);
            locks[(int)map] = cover;
        }

        return (maps, locks);
    }
}
