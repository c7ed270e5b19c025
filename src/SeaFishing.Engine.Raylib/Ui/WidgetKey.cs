using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Ui;

/// <summary>Sums up what the canvases show, as <see cref="UiRenderer"/> would draw them: two frames with one key look the same.</summary>
internal static class WidgetKey
{
    public static ulong Of(UiSystem ui, IFontMetrics font)
    {
        var key = new PictureKey();
        foreach (PlacedGraphic placed in ui.LayOut())
        {
            if (placed.Clip.IsEmpty || placed.Graphic.Color.A * placed.Tint.A <= 0f)
                continue;

            key.Add(placed.Graphic);
            key.Add(placed.Placement.Size);
            key.Add(placed.Placement.ToCanvas);
            key.Add(placed.Clip);
            key.Add(placed.Tint);
            key.Add(placed.Graphic.Color);
            if (placed.Graphic is UiText text)
                Add(ref key, text, text.LayOut(placed.Placement.Size, font));
            else if (placed.Graphic is UiImage image)
                Add(ref key, image);
        }

        if (ui.Focused is { } focused && ui.CanReach(focused))
        {
            Placement ringed = Placement.Of(focused.GameObject);
            key.Add(ringed.Size);
            key.Add(ringed.ToCanvas);
            key.Add(ui.Theme.FocusColor);
            key.Add(ui.Theme.Outline);
        }

        return key.Value;
    }

    // The glyphs as set, after any effect has recoloured or moved them: an effect that plays changes the picture.
    private static void Add(ref PictureKey key, UiText text, LaidOutText set)
    {
        key.Add(set.FontSize);
        key.Add(text.Shadow);
        foreach (ref readonly Glyph glyph in set.Glyphs)
        {
            key.Add(glyph.Character.Value);
            key.Add(glyph.TopLeft);
            key.Add(glyph.Width);
            key.Add(glyph.LeftColor);
            key.Add(glyph.RightColor);
        }

        key.Add(set.Caret.HasValue);
        key.Add(set.Caret.GetValueOrDefault());
    }

    private static void Add(ref PictureKey key, UiImage image)
    {
        key.Add(image.Sprite);
        key.Add((int)image.FillMethod);
        key.Add(image.FillAmount);
    }
}
