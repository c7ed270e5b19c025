using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Ui;

/// <summary>
/// The vocabulary of scene builders. <see cref="Rect"/> and <see cref="Stretch"/> make a child and place it;
/// the other methods turn such an object into a widget in the look of the loop's <see cref="UiSystem.Theme"/>.
/// </summary>
public static class Widgets
{
    /// <summary>
    /// A child of fixed size whose own <paramref name="anchor"/> point lies at an offset from the parent's; the centre by
    /// default.
    /// </summary>
    public static GameObject Rect(this GameObject parent, string name, Vector2 offset, Vector2 size, Vector2? anchor = null)
    {
        Vector2 point = anchor ?? Anchor.Center;
        GameObject child = parent.AddChild(name);
        child.Add(new UiRect { AnchorMin = point, AnchorMax = point, Pivot = point, Size = size });
        child.Transform.LocalPosition = new Vector3(offset, 0f);
        return child;
    }

    /// <summary>A child that fills its parent up to a margin.</summary>
    public static GameObject Stretch(this GameObject parent, string name, float margin = 0f) =>
        parent.AddChild(name).Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-2f * margin) }).GameObject;

    /// <summary>
    /// The cell <paramref name="index"/> of a column that hangs from <paramref name="first"/>: each cell lies
    /// <paramref name="pitch"/> below the one before it, placed by its own <paramref name="anchor"/> point (the top by default).
    /// </summary>
    public static GameObject Column(
        this GameObject parent, string name, int index, float pitch, Vector2 size, Vector2 first = default, Vector2? anchor = null) =>
        parent.Grid(name, index, columns: 1, new Vector2(0f, pitch), size, first, anchor ?? Anchor.Top);

    /// <summary>
    /// The cell <paramref name="index"/> of a grid filled row by row, <paramref name="columns"/> to a row, from
    /// <paramref name="first"/>: rightwards by <c>pitch.X</c> and downwards by <c>pitch.Y</c>, each placed by its own
    /// <paramref name="anchor"/> point (the top left by default). A button bar is a one-row grid; <see cref="Centred"/>
    /// gives the first cell of a bar that is centred on its anchor.
    /// </summary>
    public static GameObject Grid(
        this GameObject parent, string name, int index, int columns, Vector2 pitch, Vector2 size, Vector2 first = default, Vector2? anchor = null)
    {
        (int row, int column) = Math.DivRem(index, columns);
        return parent.Rect(name, first + new Vector2(pitch.X * column, -pitch.Y * row), size, anchor ?? Anchor.TopLeft);
    }

    /// <summary>How far left of its anchor the first of <paramref name="count"/> cells lies when the row is centred on it.</summary>
    public static float Centred(int count, float pitch) => -0.5f * pitch * (count - 1);

    public static UiImage Image(this GameObject widget, Rgba color, Sprite? sprite = null) =>
        widget.Add(new UiImage { Color = color, Sprite = sprite });

    /// <summary>An image that the pointer passes through.</summary>
    public static UiImage Decoration(this GameObject widget, Rgba color, Sprite? sprite = null) =>
        widget.Add(new UiImage { Color = color, Sprite = sprite, BlocksPointer = false });

    public static UiText Label(this GameObject widget, string text, float fontSize, Rgba color, Vector2? alignment = null) =>
        widget.Add(new UiText { Text = text, FontSize = fontSize, Color = color, Alignment = alignment ?? Anchor.Center });

    /// <summary>A button; without a caption it has no children, and the caller adds its own.</summary>
    public static Button Button(this GameObject widget, string caption, Action onClick, Rgba? color = null, float fontSize = 36f)
    {
        WidgetTheme theme = widget.Loop.Ui.Theme;
        widget.Image(color ?? theme.Accent, theme.ButtonFace);
        if (caption.Length > 0)
            widget.Stretch("Caption", 12f).Label(caption, fontSize, Rgba.White).Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        Button button = widget.Add<Button>();
        button.Clicked += onClick;
        return button;
    }

    public static Toggle Toggle(this GameObject widget)
    {
        WidgetTheme theme = widget.Loop.Ui.Theme;
        widget.Image(theme.FieldColor, theme.Panel);
        return widget.Add(new Toggle(widget.Stretch("Mark", 8f).Image(theme.Accent, theme.CheckMark).GameObject));
    }

    public static Slider Slider(this GameObject widget, float min, float max)
    {
        WidgetTheme theme = widget.Loop.Ui.Theme;
        float height = Placement.Of(widget).Size.Y;
        widget.Image(Rgba.Clear);
        GameObject track = widget.Stretch("Track");
        track.Get<UiRect>().Size = new Vector2(0f, -0.6f * height);
        track.Image(theme.FieldColor, theme.Panel);
        UiImage fill = track.Stretch("Fill").Image(theme.Accent, theme.Panel);
        GameObject handle = widget.Rect("Handle", Vector2.Zero, new Vector2(height));
        handle.Image(theme.Accent, theme.Knob);
        handle.Stretch("Cap", height / 7f).Image(Rgba.White, theme.Knob);
        return widget.Add(new Slider(fill, handle.Get<UiRect>(), min, max));
    }

    public static InputField InputField(this GameObject widget, string placeholder, float fontSize = 36f)
    {
        WidgetTheme theme = widget.Loop.Ui.Theme;
        widget.Image(theme.FieldColor, theme.Panel);
        UiText hint = widget.Stretch("Placeholder", 24f).Label(placeholder, fontSize, theme.Ink.WithAlpha(0.4f), Anchor.Left);
        UiText label = widget.Stretch("Text", 24f).Label("", fontSize, theme.Ink, Anchor.Left);
        label.ReadsMarkup = false;
        return widget.Add(new InputField(label, hint));
    }

    public static Dropdown Dropdown(this GameObject widget, IReadOnlyList<string> options, float fontSize = 36f)
    {
        WidgetTheme theme = widget.Loop.Ui.Theme;
        widget.Image(theme.FieldColor, theme.Panel);
        UiText caption = widget.Stretch("Caption", 24f).Label("", fontSize, theme.Ink, Anchor.Left);
        widget.Rect("Arrow", new Vector2(-18f, 0f), new Vector2(fontSize), Anchor.Right).Image(theme.Accent, theme.DownArrow);
        return widget.Add(new Dropdown(caption) { Options = options });
    }

    public static ScrollView ScrollView(this GameObject widget, Rgba background)
    {
        widget.Image(background, widget.Loop.Ui.Theme.Panel);
        widget.Get<UiRect>().ClipsChildren = true;
        var content = new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Pivot = Anchor.Top, SkipsClippedChildren = true };
        return widget.Add(new ScrollView(widget.AddChild("Content").Add(content)));
    }
}
