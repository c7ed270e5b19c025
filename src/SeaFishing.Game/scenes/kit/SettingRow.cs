using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// An option's line: its caption at the left and its control at the right. The row is "NAME row" and the control NAME, so
/// the path ".../Sound volume row/Sound volume" names it.
/// </summary>
internal static class SettingRow
{
    private const float CaptionShare = 0.45f;

    public static Slider SettingSlider(this GameObject parent, string name, string caption, Vector2 offset, Vector2 size, float min, float max) =>
        Control(parent, name, caption, offset, size, controlHeight: 52f).Slider(min, max);

    public static Toggle SettingToggle(this GameObject parent, string name, string caption, Vector2 offset, Vector2 size) =>
        Control(parent, name, caption, offset, size, controlHeight: size.Y, controlWidth: size.Y).Toggle();

    public static Dropdown SettingDropdown(
        this GameObject parent, string name, string caption, Vector2 offset, Vector2 size, IReadOnlyList<string> options) =>
        Control(parent, name, caption, offset, size, controlHeight: size.Y).Dropdown(options, 0.45f * size.Y);

    /// <returns>The control's widget, at the row's right edge.</returns>
    private static GameObject Control(
        GameObject parent, string name, string caption, Vector2 offset, Vector2 size, float controlHeight, float? controlWidth = null)
    {
        GameObject row = parent.Rect($"{name} row", offset, size, Anchor.Top);
        float captionWidth = CaptionShare * size.X;
        row.Rect("Caption", Vector2.Zero, new(captionWidth, size.Y), Anchor.Left).Label(caption, 0.5f * size.Y, Theme.Ink, Anchor.Left);
        float width = controlWidth ?? size.X - captionWidth - 24f;
        return row.Rect(name, Vector2.Zero, new(width, controlHeight), Anchor.Right);
    }
}
