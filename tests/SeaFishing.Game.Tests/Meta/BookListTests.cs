/*
 * Checks the book lists reached from the lobby and from map select, where a map button opens that
 * map's book on top of the list. A test gets its own game, started as a new player and brought to
 * the lobby by the constructor, and Dispose ends it. The lobby tests read the list through List,
 * while the map select test works through WorldManager, which refuses to close the list while a
 * book is open.
 */
using SeaFishing.Game.Meta;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The three maps' books outside the fishing spots: from the lobby's book button and from map select's.</summary>
public sealed class BookListTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNewPlayer();

    /// <summary>
    /// Waits until the lobby is the active scene, since the tests click its buttons straight away.
    /// </summary>
    public BookListTests()
    {
        _game.Click("Start button");
        _game.Until(() => _game.Loop.Scenes.ActiveName == SceneNames.Lobby);
    }

    public void Dispose() => _game.Dispose();

    private BookListUI List => _game.Loop.World.FindFirst<BookListUI>()!;

    /// <summary>
    /// Button 1 opens Homerspit and button 2 Skyway. The first fish's name proves that the right
    /// book was filled and not just shown.
    /// </summary>
    [Theory]
    [InlineData("Map 0 button", "Jeongdongjin book", "개볼락")]
    [InlineData("Map 1 button", "Homerspit book", "명태")]
    [InlineData("Map 2 button", "Skyway book", "대서양대구")]
    public void The_lobbys_book_list_numbers_its_maps_jeongdongjin_homerspit_skyway_and_its_buttons_make_no_sound_of_their_own(
        string button, string book, string first)
    {
        _game.Click("Book button");

        // The one click is the book tab's, as the book is shown.
        Assert.Equal([eEffectSoundType.mainClick], TestGame.SoundsOf(() => _game.Click(button)));
        _game.Step();

        BookAndSeasonPass screen = _game.Loop.World.FindByName(book)!.Get<BookAndSeasonPass>();
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Equal(first, screen.bookSlots[0].nameTxt.Text);
        // Counts the active books, so one left open beside the chosen book would fail.
        Assert.Equal(1, new[] { List._jeongdongjinBookObject, List._homerspitBookObject, List._skywayBookObject }.Count(b => b!.ActiveSelf));
    }

    [Fact]
    public void A_lobby_books_pass_tab_shows_its_notice_and_leaves_the_book_open_and_the_tabs_as_they_were()
    {
        _game.Click("Book button");
        _game.Click("Map 1 button");
        BookAndSeasonPass screen = _game.Loop.World.FindByName("Homerspit book")!.Get<BookAndSeasonPass>();
        (Rgba Book, Rgba Pass) tabs = (screen._bookButtonImage!.Color, screen._passButtonImage!.Color);

        // Outside a fishing spot the pass tab shows a notice and nothing else; the colours were
        // read before the press so that a half-done tab change would be seen.
        _game.Click("Homerspit book/Tab 1");

        Assert.True(screen._plzCheckInGameUI!.ActiveSelf);
        Assert.True(screen._bookObject!.ActiveSelf);
        Assert.False(screen._passObject!.ActiveSelf);
        Assert.Equal(tabs, (screen._bookButtonImage.Color, screen._passButtonImage.Color));
        Assert.Equal(1, screen._mapType_Lobby);
    }

    [Fact]
    public void A_number_the_list_does_not_know_leaves_every_book_hidden()
    {
        _game.Click("Book button");
        // Opens a known book first, so the unknown number 3 has something to hide.
        List.ClickBook(1);

        List.ClickBook(3);

        Assert.False(List.IsAnyBookOpen);
    }

    [Fact]
    public void Map_selects_book_list_stays_open_while_a_book_is_open()
    {
        // Set before the scene is opened, because this test goes to map select directly without
        // playing the tutorial.
        DataManager.INSTANCE._tutorialIsDone = true;
        _game.Loop.Scenes.Open(SceneNames.MapSelect);
        _game.Step();
        WorldManager world = _game.Loop.World.FindFirst<WorldManager>()!;

        _game.Click("Book button");
        _game.Click("Map 2 button");
        // Asked to close while a book is open, the list must stay. The clicks below close the book
        // first and then the list, which is the order that works.
        world.CloseBookList();

        Assert.True(world._isBookOn);
        Assert.True(world._booklistUI!.GameObject.ActiveSelf);
        _game.Click("Skyway book/Close button");
        _game.Click("Book list/Close button");
        Assert.False(world._booklistUI.GameObject.ActiveSelf);
    }
}
