using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A scroll view of rows of one height, built to its longest length, with the slots its component fills. Rows scrolled
/// out of view cost nothing to lay out, so a list may be built long and shown short with <see cref="Fit"/>.
/// </summary>
internal sealed record ListView<TSlot>(ScrollView View, float RowHeight, GameObject[] Rows, TSlot[] Slots)
{
    /// <summary>Shows the first <paramref name="count"/> rows and hides the rest, and sizes the content to them.</summary>
    public void Fit(int count)
    {
        for (int i = 0; i < Rows.Length; i++)
            Rows[i].SetActive(i < count);
        View.ContentHeight = Math.Min(count, Rows.Length) * RowHeight;
    }
}

/// <summary>Builds a <see cref="ListView{TSlot}"/>.</summary>
internal static class ListView
{
    /// <param name="name">The list's name; its rows are "Row 0", "Row 1", … within it.</param>
    /// <param name="row">Builds a row's content into the row, which is as wide as the list less its margins, and returns its slot.</param>
    /// <param name="gap">The space between two rows, half of it above the first.</param>
    public static ListView<TSlot> Build<TSlot>(
        GameObject parent, string name, Vector2 offset, Vector2 size, float rowHeight, int count, Func<GameObject, int, TSlot> row,
        float gap = 12f, float margin = 20f, Vector2? anchor = null)
    {
        ScrollView view = parent.Rect(name, offset, size, anchor).ScrollView(Theme.FieldColor);
        view.ContentHeight = count * rowHeight;
        var rows = new GameObject[count];
        var slots = new TSlot[count];
        var rowSize = new Vector2(size.X - 2f * margin, rowHeight - gap);
        for (int i = 0; i < count; i++)
        {
            rows[i] = view.Content.Column($"Row {i}", i, rowHeight, rowSize, new Vector2(0f, -gap / 2f));
            slots[i] = row(rows[i], i);
        }

        return new ListView<TSlot>(view, rowHeight, rows, slots);
    }
}
