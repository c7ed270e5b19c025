/*
 * Builds the book tab and hands its controls to the BookAndSeasonPass component, which keeps
 * slots, species and pictures as lists in one order. The screen's Build calls DetailPanel before
 * BookPage, because each slot that Slot makes holds the one BookInfo they share. Rows for the
 * map's whole species list are made up front; the component later trims them through the callback
 * left in _fitBookSlots.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The book page: the species slots five to a row, the mini-map's button, and the detail panel a slot opens.
internal static partial class BookScreen
{
    /// <summary>
    /// Five slots of 320 with gaps of 16 take 1664 of the list's 1720 width; a sixth would need
    /// 2000.
    /// </summary>
    private const int SlotsPerRow = 5;
    private const int DetailLines = 5;
    private static readonly Vector2 SlotSize = new(320f, 214f);

    /// <returns>The button that opens the mini-map.</returns>
    private static Button BookPage(GameObject page, BookAndSeasonPass book, SpeciesRow[] species, BookInfo detail)
    {
        // Rounds up so that a part-filled last row is built too: 32 species give (32 + 4) / 5 = 7
        // rows, the last holding two slots.
        int rows = (species.Length + SlotsPerRow - 1) / SlotsPerRow;
        var slots = new List<BookSlot>();
        ListView<GameObject> list = ListView.Build(page, "Book list", Vector2.Zero, new(1720f, 690f), 236f, rows, (row, _) => row, anchor: Anchor.Top);
        for (int i = 0; i < species.Length; i++)
        {
            // Division picks the row and remainder the column: slot 7 goes to row 1, column 2.
            GameObject row = list.Rows[i / SlotsPerRow];
            GameObject cell = row.Grid($"Slot {i}", i % SlotsPerRow, SlotsPerRow, new(SlotSize.X + 16f, 0f), SlotSize,
                new(Widgets.Centred(SlotsPerRow, SlotSize.X + 16f), 0f), Anchor.Center);
            slots.Add(Slot(cell, detail));
        }

        // Entry i of the slots, the species and the pictures belongs to the same fish, so a change
        // of order must reach all three.
        book.bookSlots = slots;
        book._bookSlotContent = list.View.Content;
        book.fishes = species;
        book.fishSprite = [.. species.Select(row => SpeciesTemplates.Picture(row._dbNumber))];
        // Takes a number of slots, not rows: 12 shown give 16 / 5 = 3 rows, and 0 give none. The
        // scroll returns to the top because an old position may lie past the end of a shorter
        // list.
        book._fitBookSlots = shown =>
        {
            list.Fit((shown + SlotsPerRow - 1) / SlotsPerRow);
            list.View.ScrollToTop();
        };
        GameObject map = page.Rect("Map button", new(0f, 0f), new(320f, 100f), Anchor.Bottom);
        // The click does nothing here; MiniMapPanel.Build subscribes the opening of the mini-map
        // to the returned button.
        return map.Button("지도", () => { }, Palette.Sea, 42f);
    }

    private static BookSlot Slot(GameObject cell, BookInfo detail)
    {
        cell.Button("", () => { }, Palette.Paper);
        UiImage picture = cell.Rect("Picture", new(0f, 20f), new(200f, 125f)).Decoration(Rgba.White);
        UiText name = cell.Rect("Name", new(0f, 14f), new(300f, 50f), Anchor.Bottom).Label("", 34f, Theme.Ink);
        GameObject star = cell.Rect("Star", new(-10f, -10f), new(52f, 52f), Anchor.TopRight);
        star.Decoration(Palette.Gold, Icons.Star);
        return cell.Add(new BookSlot { nameTxt = name, fishImage = picture, bookInfo = detail, _starObject = star });
    }

    /// <summary>A species' picture, name and lines, over the book; its cross closes it.</summary>
    private static BookInfo DetailPanel(GameObject screen, string name, PanelStack stack)
    {
        PanelFrame frame = PanelFrame.Build(screen, name + " fish info", new(1300f, 760f));
        // Added after the frame is built, since the handler needs the frame's root to close it.
        frame.Card.CloseButton(() => stack.Close(frame.Root));
        UiImage picture = frame.Body.Rect("Picture", new(20f, 40f), new(400f, 250f), Anchor.Left).Decoration(Rgba.White);
        UiText title = frame.Body.Rect("Name", new(20f, -120f), new(400f, 70f), Anchor.Left).Label("", 48f, Theme.Ink);
        ScrollView scroll = frame.Body.Rect("Lines", new(-10f, -50f), new(720f, 480f), Anchor.Right).ScrollView(Theme.FieldColor);
        // Five lines of 100 make 500, slightly more than the 480 high view, so the last line is
        // reached by scrolling.
        scroll.ContentHeight = DetailLines * 100f;
        var lines = new UiText[DetailLines];
        for (int j = 0; j < DetailLines; j++)
        {
            lines[j] = scroll.Content.Column($"Line {j}", j, 100f, new(680f, 90f), new(0f, -5f)).Label("", 34f, Theme.Ink, Anchor.Left);
            lines[j].Wraps = true;
        }

        BookInfo info = frame.Root.Add(new BookInfo { fishName = title, info = lines, fishImage = picture, _content = scroll });
        stack.Add(frame.Root);
        return info;
    }
}
