using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The fish book and pass screen of one map: two tabs over the book page (slots, detail panel, mini-map) and the pass page
/// (thirty reward rows, get-all, notices). Built hidden on the screen's panel stack; its component refills it when shown.
/// </summary>
internal static partial class BookScreen
{
    private static readonly Vector2 CardSize = new(1800f, 1000f);
    private static readonly Vector2 PageSize = new(1720f, 820f);

    private static readonly string[] MapWords = ["정동진", "스카이웨이", "호머스핏"];

    /// <param name="name">The screen's name, the first step of its controls' paths.</param>
    /// <param name="map">The fishing map whose species and pass it shows.</param>
    /// <param name="mapTypeLobby">For a lobby screen, its number in the book list (0 Jeongdongjin, 1 Homerspit, 2 Skyway).</param>
    public static BookAndSeasonPass Build(GameObject screen, string name, eMapType map, int mapTypeLobby = -1)
    {
        PanelStack stack = PanelStack.On(screen);
        var book = new BookAndSeasonPass { _mapType_Lobby = mapTypeLobby, _pass = new Pass((ePassType)(int)map) };
        PanelFrame frame = PanelFrame.Build(screen, name, CardSize, close: () => Close(stack, book));
        frame.Card.Rect("Title", new(0f, -48f), new(600f, 72f), Anchor.Top).Label(MapWords[(int)map], 52f, Theme.Ink);

        GameObject bookPage = Page(frame.Card, "Book page");
        GameObject passPage = Page(frame.Card, "Pass page");
        TabStrip tabs = TabStrip.Build(frame.Card, "Tabs", new(40f, -36f), new(260f, 84f), 280f, ["도감", "시즌패스"], anchor: Anchor.TopLeft);
        tabs.MarksItself = false;
        tabs.Chosen += book.ClickBookSeasonPassButton;
        (book._bookObject, book._passObject) = (bookPage, passPage);
        (book._bookButtonImage, book._passButtonImage) = (tabs.Tabs[0].GameObject.Get<UiImage>(), tabs.Tabs[1].GameObject.Get<UiImage>());

        BookInfo detail = DetailPanel(screen, name, stack);
        SpeciesRow[] species = SpeciesOf(map);
        Button mapButton = BookPage(bookPage, book, species, detail);
        PassPage(passPage, book);
        book._minimap = MiniMapPanel.Build(screen, name, map, book, stack, mapButton);
        PassNotices(screen, name, book, stack);

        frame.Root.Add(book);
        stack.Add(frame.Root, back: () => Close(stack, book));
        return book;
    }

    /// <summary>The cross and the back key: the exit sound, and the screen is gone.</summary>
    private static void Close(PanelStack stack, BookAndSeasonPass book)
    {
        book.PlayExitEffectAudio();
        stack.Close(book.GameObject, silent: true);
    }

    private static GameObject Page(GameObject card, string name)
    {
        GameObject page = card.Rect(name, new(0f, -150f), PageSize, Anchor.Top);
        page.SetActive(false);
        return page;
    }

    /// <summary>The map's species in book order: by species number, the black porgy last.</summary>
    private static SpeciesRow[] SpeciesOf(eMapType map)
    {
        (int first, int last) = map switch
        {
            eMapType.skyway => (64, 98),
            eMapType.homerspit => (32, 63),
            _ => (1, 31),
        };
        var numbers = new List<int>();
        for (int n = first; n <= last; n++)
            numbers.Add(n);
        if (map == eMapType.jeongdongjin)
            numbers.Add(99);
        return [.. numbers.Select(n => SpeciesBook.All[n])];
    }
}
