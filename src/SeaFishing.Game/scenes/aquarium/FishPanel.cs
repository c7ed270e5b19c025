/*
 * Builds the panel that lists the kept fish of one species, with move and sell buttons on each
 * row. Build makes the frame, the column captions and a list whose rows come from Row, then adds
 * the FishInfoUI that fills them. The frame's heading serves as the species name. Each row passes
 * its index with a click, so rows must be filled in index order for a button to act on the fish
 * shown beside it.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The fish panel: the species' name and a row per kept fish of it, each with its move and sell buttons.</summary>
internal static class FishPanel
{
    private const float RowHeight = 96f;

    public static FishInfoUI Build(GameObject screen, PanelStack stack)
    {
        // The close handler is needed before the panel can exist, so it captures this variable and
        // reads it only when clicked. Nothing may trigger a close before the assignment below.
        FishInfoUI panel = null!;
        PanelFrame frame = PanelFrame.Build(screen, "Fish panel", new(1500f, 940f), "", close: () => panel.ClickXButton());
        frame.Heading!.ReadsMarkup = false;
        GameObject captions = frame.Body.Rect("Captions", Vector2.Zero, new(1380f, 50f), Anchor.Top);
        foreach ((string caption, float x) in (ReadOnlySpan<(string, float)>)[("등급", 20f), ("길이", 260f), ("무게", 560f), ("가격", 840f)])
            captions.Rect(caption, new(x, 0f), new(200f, 50f), Anchor.Left).Label(caption, 32f, Palette.Slate, Anchor.Left);

        // The captions are 50 high; starting the list at 60 leaves a gap of 10, and its height is
        // cut by the same 60 to stay inside the body.
        Vector2 size = Placement.Of(frame.Body).Size;
        ListView<AquariumFishInfoSlot> rows = ListView.Build(
            frame.Body, "Fish rows", new(0f, -60f), new(size.X, size.Y - 60f), RowHeight, UserData.AquariumCapacity,
            Row, anchor: Anchor.Top);
        // The panel gets the list's content object as the slots' parent, and Fit to adjust the
        // list to the rows in use.
        panel = frame.Root.Add(new FishInfoUI
        {
            _slotParent = rows.View.Content,
            _nameText = frame.Heading,
            _fitRows = rows.Fit,
        });
        // Going back runs the panel's own close method, the same one the close button calls.
        stack.Add(frame.Root, frame.Close, back: panel.ClickXButton);
        return panel;
    }

    private static AquariumFishInfoSlot Row(GameObject row, int index)
    {
        row.Image(Rgba.White, Theme.Rounded);
        UiText grade = row.Rect("Grade", new(20f, 0f), new(180f, 60f), Anchor.Left).Label("", 36f, Theme.Ink, Anchor.Left);
        UiText length = Value(row, "Length", 200f, "cm");
        UiText weight = Value(row, "Weight", 500f, "kg");
        UiText price = Value(row, "Price", 780f, "");
        // Stands where a unit would: the price ends at 780 + 200 = 980, and the coin follows at
        // 1000.
        row.Rect("Coin", new(1000f, 0f), new(44f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);
        AquariumFishInfoSlot slot = row.Add(new AquariumFishInfoSlot { _gradeText = grade, _lengthText = length, _weightText = weight, _priceText = price });

        // The row's buttons pass its own position, which is also the order in which the panel fills its rows.
        row.Rect("Move button", new(-190f, 0f), new(150f, 72f), Anchor.Right).Button("이동", () => slot.ClickShiftButton(index), Theme.Accent, 34f);
        row.Rect("Sell button", new(-20f, 0f), new(150f, 72f), Anchor.Right).Button("판매", () => slot.ClickSellButton(index), Palette.Sunrise, 34f);
        return slot;
    }

    /// <summary>
    /// Numbers are right-aligned so that they line up down the column, with the unit 10 past their
    /// right edge: length spans 200 to 400 and its unit starts at 410. An empty unit adds no label.
    /// </summary>
    private static UiText Value(GameObject row, string name, float x, string unit)
    {
        UiText value = row.Rect(name, new(x, 0f), new(200f, 60f), Anchor.Left).Label("", 36f, Theme.Ink, Anchor.Right);
        if (unit.Length > 0)
            row.Rect($"{name} unit", new(x + 210f, 0f), new(60f, 60f), Anchor.Left).Label(unit, 28f, Palette.Slate, Anchor.Left);
        value.ReadsMarkup = false;
        return value;
    }
}
