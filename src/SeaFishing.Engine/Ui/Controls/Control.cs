namespace SeaFishing.Engine.Ui;

/// <summary>A widget that takes input. The pointer reaches it through any pointer-blocking graphic on or below its object.</summary>
public abstract class Control : Behaviour
{
    /// <summary>A control that is not interactable looks dimmed, takes no input and still shields what lies below it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsUsable => Interactable && IsRunning;

    public bool IsFocused => Loop.Ui.Focused == this;

    /// <summary>
    /// Raised when a press that began here has moved further than a click may; the delta is the pointer's move in this
    /// frame, in reference pixels. A control with a listener keeps its drags, instead of scrolling a list around it.
    /// </summary>
    public event Action<PointerDrag>? DragBegan;

    /// <summary>Raised in every frame in which the pointer moves during a drag, from the frame the drag begins.</summary>
    public event Action<PointerDrag>? Dragged;

    /// <summary>Raised when a drag ends: the pointer let go, or the control went away under it.</summary>
    public event Action<PointerDrag>? DragEnded;

    /// <summary>Whether Tab stops here.</summary>
    internal virtual bool TakesFocus => true;

    /// <summary>Whether a drag that starts here stays here, instead of scrolling a list around it.</summary>
    internal virtual bool KeepsDrags => false;

    internal bool HearsDrags => DragBegan is not null || Dragged is not null || DragEnded is not null;

    /// <summary>The shade that its state gives to everything the control is drawn with.</summary>
    internal virtual Rgba Tint =>
        !Interactable ? new Rgba(0.78f, 0.78f, 0.78f, 0.75f)
        : Loop.Ui.Hovered != this ? Rgba.White
        : Rgba.White.Shaded(Loop.Ui.Pressed == this ? 0.78f : 1.08f);

    internal virtual void OnPress(Vector2 point)
    {
    }

    internal virtual void OnDrag(Vector2 point, Vector2 delta)
    {
    }

    internal virtual void OnRelease(bool inside)
    {
        if (inside)
            OnActivate();
    }

    internal void RaiseDrag(DragPhase phase, PointerDrag drag) =>
        (phase switch { DragPhase.Began => DragBegan, DragPhase.Moved => Dragged, _ => DragEnded })?.Invoke(drag);

    /// <summary>A click, or Enter while focused.</summary>
    internal virtual void OnActivate()
    {
    }

    /// <summary>Runs every frame while focused.</summary>
    internal virtual void OnKeys()
    {
    }

    internal virtual void OnFocusChanged(bool focused)
    {
    }
}

/// <summary>Where the pointer is during a drag and how far it moved in this frame, in reference pixels.</summary>
public readonly record struct PointerDrag(Vector2 Point, Vector2 Delta);

internal enum DragPhase
{
    Began,
    Moved,
    Ended,
}
