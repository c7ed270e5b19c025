using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The list of the three maps' fish books, for the lobby and map select, with a book screen for each map.</summary>
internal static class BookListPanel
{
    private static readonly string[] Maps = ["정동진", "호머스핏", "스카이웨이"];

    /// <param name="close">What the list's cross does; by default the stack closes it.</param>
    public static BookListUI Build(GameObject screen, Action? close = null)
    {
        PanelStack stack = PanelStack.On(screen);
        PanelFrame? built = null;
        PanelFrame frame = built = PanelFrame.Build(screen, "Book list", new(1200f, 520f), "도감", close ?? (() => stack.Close(built!.Root)));
        var buttons = new Button[Maps.Length];
        for (int i = 0; i < Maps.Length; i++)
        {
            GameObject cell = frame.Body.Grid($"Map {i} button", i, Maps.Length, new(360f, 0f), new(320f, 140f),
                new(Widgets.Centred(Maps.Length, 360f), 0f), Anchor.Center);
            buttons[i] = cell.Button(Maps[i], () => { }, Palette.Sea, 44f);
        }

        // The lobby numbers its books 0 Jeongdongjin, 1 Homerspit, 2 Skyway.
        BookListUI list = frame.Root.Add(new BookListUI
        {
            _jeongdongjinBookObject = BookScreen.Build(screen, "Jeongdongjin book", eMapType.jeongdongjin, 0).GameObject,
            _homerspitBookObject = BookScreen.Build(screen, "Homerspit book", eMapType.homerspit, 1).GameObject,
            _skywayBookObject = BookScreen.Build(screen, "Skyway book", eMapType.skyway, 2).GameObject,
        });
        for (int i = 0; i < buttons.Length; i++)
        {
            int number = i;
            buttons[i].Clicked += () => list.ClickBook(number);
        }

        stack.Add(frame.Root, back: close);
        return list;
    }
}
