using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Ui;

/// <summary>Lays the canvases out and routes pointer and keyboard to their controls.</summary>
public sealed class UiSystem
{
    // A press that moves less than this, in reference pixels, is still a click.
    private const float DragThreshold = 14f;

    private static readonly Comparison<Control> TopFirst = static (a, b) => Bounds(b).Max.Y.CompareTo(Bounds(a).Max.Y);

    private static readonly IComparer<Control> LeftFirst = Comparer<Control>.Create(static (a, b) =>
        Bounds(a).Min.X != Bounds(b).Min.X ? Bounds(a).Min.X.CompareTo(Bounds(b).Min.X) : TopFirst(a, b));

    private readonly InputState _input;
    private readonly List<Canvas> _canvases = [];
    private readonly List<PlacedGraphic> _placed = [];
    private readonly List<Control> _reachable = [];

    // An Enter of the last frame that found no control to press, and is tried once more.
    private bool _enterWaits;

    // The scope drawn last in this layout, and the one that held the keyboard in the last frame's input.
    private KeyboardScope? _scope;
    private KeyboardScope? _heldScope;

    // The canvas being laid out, and the one that the scope lies on; the canvases drawn over that one are not behind it.
    private int _layingOut;
    private int _scopeCanvas;
    private Vector2 _pressPoint;
    private bool _dragging;
    private bool _laidOut;

    internal UiSystem(InputState input) => _input = input;

    /// <summary>The look of the widgets that are built from now on.</summary>
    public WidgetTheme Theme { get; set; } = WidgetTheme.Plain;

    /// <summary>The control that gets the keyboard.</summary>
    public Control? Focused { get; private set; }

    /// <summary>The shown scope that holds the keyboard, or null when every reachable control takes it.</summary>
    public KeyboardScope? Scope
    {
        get
        {
            _ = LayOut();
            return _scope;
        }
    }

    internal Control? Hovered { get; private set; }

    internal Control? Pressed { get; private set; }

    /// <summary>
    /// Every visible graphic, from the bottom up, as the last frame left them. The canvases are laid out once per frame,
    /// when this is first asked for after the frame, and drawing and hit-testing share that layout: a click lands on
    /// what the player saw. Valid until the next frame ends, or until a canvas is shown or hidden.
    /// </summary>
    public ReadOnlySpan<PlacedGraphic> LayOut()
    {
        if (!_laidOut)
        {
            _laidOut = true;
            _placed.Clear();
            _scope = null;
            for (_layingOut = 0; _layingOut < _canvases.Count; _layingOut++)
                Collect(_canvases[_layingOut].GameObject, Placement.WholeCanvas, new Box(Vector2.Zero, Canvas.Size), Rgba.White);
        }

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

    internal void Register(Canvas canvas)
    {
        int place = _canvases.Count;
        while (place > 0 && _canvases[place - 1].SortOrder > canvas.SortOrder)
            place--;
        _canvases.Insert(place, canvas);
        _laidOut = false;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _laidOut = false;
    }

    /// <summary>The frame has changed the widgets; the next look at them lays them out again.</summary>
    internal void EndFrame() => _laidOut = false;

    internal void DispatchInput()
    {
        // A scope that has just come up takes the keyboard from a control behind it; the pointer may still give it back.
        KeyboardScope? scope = Scope;
        if (Focused is { IsUsable: false } || (scope != _heldScope && Focused is not null && !InScope(Focused)))
            Focus(null);
        _heldScope = scope;
        DispatchPointer();
        DispatchKeys();
    }

    private void Collect(GameObject widget, Placement placement, Box clip, Rgba tint)
    {
        if (widget.Find<Control>() is { } control)
            tint *= control.Tint;
        if (widget.Find<KeyboardScope>() is { Enabled: true } scope)
            (_scope, _scopeCanvas) = (scope, _layingOut);

        IReadOnlyList<Component> components = widget.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
                _placed.Add(new PlacedGraphic(graphic, placement, clip, tint));
        }

        UiRect? rect = widget.Find<UiRect>();
        if (rect is { ClipsChildren: true })
            clip = clip.Intersect(placement.Bounds);
        bool skipsClipped = rect is { SkipsClippedChildren: true };
        for (int i = 0; i < widget.Children.Count; i++)
        {
            // A canvas within a canvas is laid out on its own, at its own order.
            GameObject child = widget.Child(i);
            if (!child.ActiveSelf || child.Find<Canvas>() is not null)
                continue;

            // A list's row scrolled out of view is neither drawn nor hit, so a long list costs what it shows.
            Placement childPlacement = placement.Place(child, child.Find<UiRect>());
            if (!skipsClipped || !clip.Intersect(childPlacement.Bounds).IsEmpty)
                Collect(child, childPlacement, clip, tint);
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
        // A field takes the keyboard to be typed in, and a slider to be stepped with the arrows.
        Focus(Hovered is InputField or Slider ? Hovered : null);
        (Pressed, _pressPoint, _dragging) = (Hovered, point, false);
        Pressed?.OnPress(point);
    }

    private void Drag(Vector2 point)
    {
        Vector2 delta = _input.PointerDelta;
        bool beyondClick = Vector2.Distance(point, _pressPoint) > DragThreshold;

        // Dragging a row of a list scrolls the list and is no click on the row.
        if (Pressed is { KeepsDrags: false, HearsDrags: false }
            && beyondClick
            && Pressed.GameObject.FindInParents<ScrollView>() is { IsUsable: true } view)
        {
            Release(inside: false);
            Pressed = view;
        }

        if (Pressed is not { } pressed)
            return;
        if (!_dragging && beyondClick)
        {
            _dragging = true;
            pressed.RaiseDrag(DragPhase.Began, new PointerDrag(point, delta));
        }

        pressed.OnDrag(point, delta);
        if (_dragging)
            pressed.RaiseDrag(DragPhase.Moved, new PointerDrag(point, delta));
    }

    private void Release(bool inside)
    {
        Control? released = Pressed.OrNull();
        bool dragged = _dragging;
        (Pressed, _dragging) = (null, false);
        if (dragged)
            released?.RaiseDrag(DragPhase.Ended, new PointerDrag(_input.PointerPosition, Vector2.Zero));
        released?.OnRelease(inside);
    }

    private void DispatchKeys()
    {
        Focused?.OnKeys();
        bool enter = _input.WentDown(Key.Enter) || _enterWaits;
        _enterWaits = false;
        if (_input.WasStruck(Key.Tab))
        {
            List<Control> controls = InReadingOrder(ReachableControls());
            int current = Focused is null ? -1 : controls.IndexOf(Focused);
            int next = _input.IsHeld(Key.Shift) ? Math.Max(current, 0) - 1 + controls.Count : current + 1;
            Focus(controls.Count == 0 ? null : controls[next % controls.Count]);
        }
        else if (enter)
        {
            // An Enter that finds nothing to press waits one frame: the button it was meant for may be shown by this very
            // frame, as a notice's button is when the notice appears.
            Control? target = Focused is not null && CanReach(Focused) && InScope(Focused) ? Focused : LastDefaultButton(ReachableControls());
            _enterWaits = target is null && _input.WentDown(Key.Enter);
            target?.OnActivate();
        }
    }

    /// <summary>
    /// Sorts controls as a page is read: row by row from the top, each row from the left. A control whose middle lies
    /// beside the top-most one left in the list shares its row.
    /// </summary>
    private static List<Control> InReadingOrder(List<Control> controls)
    {
        controls.Sort(TopFirst);
        for (int start = 0; start < controls.Count;)
        {
            float rowBottom = Bounds(controls[start]).Min.Y;
            int end = start + 1;
            while (end < controls.Count && Bounds(controls[end]).Center.Y > rowBottom)
                end++;
            controls.Sort(start, end - start, LeftFirst);
            start = end;
        }

        return controls;
    }

    private static Box Bounds(Control control) => Placement.Of(control.GameObject).Bounds;

    private static Control? LastDefaultButton(List<Control> controls)
    {
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            if (controls[i] is Button { IsDefault: true })
                return controls[i];
        }

        return null;
    }

    private bool InScope(Control control) =>
        _scope is null || _scope.Holds(control.GameObject) || CanvasOf(control.GameObject) > _scopeCanvas;

    private int CanvasOf(GameObject widget)
    {
        Canvas? canvas = widget.FindInParents<Canvas>();
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i] == canvas)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// The controls that take the keyboard and can be reached, canvas by canvas, parents before children. While a scope is
    /// shown, those of its canvas and the canvases under it are only the scope's.
    /// </summary>
    private List<Control> ReachableControls()
    {
        _reachable.Clear();
        int first = 0;
        if (Scope is { } scope)
        {
            AddReachable(scope.GameObject);
            if (scope.Also is { ActiveInHierarchy: true } also)
                AddReachable(also);
            first = _scopeCanvas + 1;
        }

        for (int i = first; i < _canvases.Count; i++)
        {
            IReadOnlyList<GameObject> children = _canvases[i].GameObject.Children;
            for (int j = 0; j < children.Count; j++)
                AddReachable(children[j]);
        }

        return _reachable;
    }

    private void AddReachable(GameObject widget)
    {
        if (widget.Find<Control>() is { TakesFocus: true } control && !_reachable.Contains(control) && CanReach(control))
            _reachable.Add(control);

        IReadOnlyList<GameObject> children = widget.Children;
        for (int i = 0; i < children.Count; i++)
            AddReachable(children[i]);
    }
}
