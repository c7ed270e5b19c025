namespace SeaFishing.Engine.Ui;

/// <summary>A window onto taller content, moved by dragging or with the wheel. The content hangs from the view's top edge.</summary>
public sealed class ScrollView(UiRect content) : Control
{
    private const float PixelsPerNotch = 90f;

    public GameObject Content => content.GameObject;

    public float ContentHeight
    {
        get => content.Size.Y;
        set
        {
            content.Size = content.Size with { Y = value };
            ScrollTo(Offset);
        }
    }

    /// <summary>How far the content is scrolled from its top, in reference pixels.</summary>
    public float Offset => content.Transform.LocalPosition.Y;

    internal override bool TakesFocus => false;

    internal override bool KeepsDrags => true;

    internal override Rgba Tint => Rgba.White;

    /// <summary>Scrolls as near to the offset as the content allows.</summary>
    public void ScrollTo(float offset)
    {
        float end = MathF.Max(0f, ContentHeight - Placement.Of(GameObject).Size.Y);
        content.Transform.LocalPosition = content.Transform.LocalPosition with { Y = Math.Clamp(offset, 0f, end) };
    }

    public void ScrollToTop() => ScrollTo(0f);

    /// <summary>Scrolls as little as brings a widget of the content wholly into the view, where the content allows.</summary>
    public void ScrollIntoView(GameObject widget)
    {
        Box view = Placement.Of(GameObject).Bounds, shown = Placement.Of(widget).Bounds;
        if (shown.Min.Y < view.Min.Y)
            ScrollTo(Offset + view.Min.Y - shown.Min.Y);
        else if (shown.Max.Y > view.Max.Y)
            ScrollTo(Offset - (shown.Max.Y - view.Max.Y));
    }

    internal void ScrollByWheel(float notches) => ScrollTo(Offset - notches * PixelsPerNotch);

    internal override void OnDrag(Vector2 point, Vector2 delta) => ScrollTo(Offset + delta.Y);
}
