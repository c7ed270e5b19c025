using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Ui;

/// <summary>Lays the canvases out and routes pointer and keyboard to their controls.</summary>
public sealed class UiSystem
{
    // A press that moves less than this, in reference pixels, is still a click.
    private const float DragThreshold = 14f;

    private readonly InputState _input;
    private readonly List<Canvas> _canvases = [];
    private readonly List<PlacedGraphic> _placed = [];
    private Vector2 _pressPoint;

    internal UiSystem(InputState input) => _input = input;

    /// <summary>The control that gets the keyboard.</summary>
    public Control? Focused { get; private set; }

    internal Control? Hovered { get; private set; }

    internal Control? Pressed { get; private set; }

    /// <summary>Every visible graphic, from the bottom up. Valid until the next call.</summary>
    public ReadOnlySpan<PlacedGraphic> LayOut()
    {
        _placed.Clear();
        foreach (Canvas canvas in _canvases)
            Collect(canvas.GameObject, Placement.WholeCanvas, new Box(Vector2.Zero, Canvas.Size), Rgba.White);
        return CollectionsMarshal.AsSpan(_placed);
    }

    /// <summary>The top-most visible object that stops the pointer at a point.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        ReadOnlySpan<PlacedGraphic> placed = LayOut();
        for (int i = placed.Length - 1; i >= 0; i--)
        {
            if (placed[i].Graphic.BlocksPointer && placed[i].Clip.Contains(point) && placed[i].Placement.Contains(point))
                return placed[i].Graphic.GameObject;
        }

        return null;
    }

    /// <summary>Whether a player could click the control now: usable, on screen and not covered.</summary>
    public bool CanReach(Control control) =>
        control.IsUsable && HitTest(Placement.Of(control.GameObject).Bounds.Center)?.FindInParents<Control>() == control;

    public void Focus(Control? control)
    {
        Control? previous = Focused;
        if (previous == control)
            return;

        Focused = control;
        _input.IsTyping = control is InputField;
        previous.OrNull()?.OnFocusChanged(false);
        control?.OnFocusChanged(true);
    }

    internal void Register(Canvas canvas) =>
        _canvases.Insert(_canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void DispatchInput()
    {
        if (Focused is { IsUsable: false })
            Focus(null);
        DispatchPointer();
        DispatchKeys();
    }

    private void Collect(GameObject widget, Placement placement, Box clip, Rgba tint)
    {
        if (widget.Find<Control>() is { } control)
            tint *= control.Tint;

        IReadOnlyList<Component> components = widget.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                _placed.Add(new PlacedGraphic(graphic, placement, clip, tint));
        }

        if (widget.Find<UiRect>() is { ClipsChildren: true })
            clip = clip.Intersect(placement.Bounds);
        for (int i = 0; i < widget.Children.Count; i++)
        {
            // A canvas within a canvas is laid out on its own, at its own order.
            GameObject child = widget.Child(i);
            if (child.ActiveSelf && child.Find<Canvas>() is null)
                Collect(child, placement.Place(child, child.Find<UiRect>()), clip, tint);
        }
    }

    private void DispatchPointer()
    {
        Vector2 point = _input.PointerPosition;
        GameObject? hit = HitTest(point);
        Hovered = hit?.FindInParents<Control>() is { IsUsable: true } usable ? usable : null;

        // A control that goes away under the finger still hears the release, or a held reel handle would turn forever.
        if (Pressed is { IsUsable: false })
            Release(inside: false);
        else if (_input.WentUp(Key.MouseLeft))
            Release(inside: Pressed == Hovered);

        if (_input.WentDown(Key.MouseLeft))
        {
            Press(point);
            if (!_input.IsHeld(Key.MouseLeft))
                Release(inside: true);
        }
        else if (_input.PointerDelta != Vector2.Zero)
        {
            Drag(point);
        }

        if (_input.Wheel != 0f && hit?.FindInParents<ScrollView>() is { IsUsable: true } view)
            view.ScrollByWheel(_input.Wheel);
    }

    private void Press(Vector2 point)
    {
        Focus(Hovered as InputField);
        (Pressed, _pressPoint) = (Hovered, point);
        Pressed?.OnPress(point);
    }

    private void Drag(Vector2 point)
    {
        // Dragging a row of a list scrolls the list and is no click on the row.
        if (Pressed is { KeepsDrags: false }
            && Vector2.Distance(point, _pressPoint) > DragThreshold
            && Pressed.GameObject.FindInParents<ScrollView>() is { IsUsable: true } view)
        {
            Release(inside: false);
            Pressed = view;
        }

        Pressed?.OnDrag(point, _input.PointerDelta);
    }

    private void Release(bool inside)
    {
        Control? released = Pressed.OrNull();
        Pressed = null;
        released?.OnRelease(inside);
    }

    private void DispatchKeys()
    {
        Focused?.OnKeys();
        if (_input.WasStruck(Key.Tab))
        {
            List<Control> controls = ReachableControls();
            int current = Focused is null ? -1 : controls.IndexOf(Focused);
            int next = _input.IsHeld(Key.Shift) ? Math.Max(current, 0) - 1 + controls.Count : current + 1;
            Focus(controls.Count == 0 ? null : controls[next % controls.Count]);
        }
        else if (_input.WentDown(Key.Enter))
        {
            Control? target = Focused is not null && CanReach(Focused)
                ? Focused
                : ReachableControls().FindLast(control => control is Button { IsDefault: true });
            target?.OnActivate();
        }
    }

    private List<Control> ReachableControls() =>
    [
        .. _canvases
            .SelectMany(canvas => canvas.GameObject.Descendants())
            .Select(widget => widget.Find<Control>())
            .OfType<Control>()
            .Distinct()
            .Where(control => control.TakesFocus && CanReach(control)),
    ];
}
