namespace SeaFishing.Engine.Ui;

/// <summary>A widget that takes input. The pointer reaches it through any pointer-blocking graphic on or below its object.</summary>
public abstract class Control : Behaviour
{
    /// <summary>A control that is not interactable looks dimmed, takes no input and still shields what lies below it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsUsable => Interactable && IsRunning;

    public bool IsFocused => Loop.Ui.Focused == this;

    /// <summary>Whether Tab stops here.</summary>
    internal virtual bool TakesFocus => true;

    /// <summary>Whether a drag that starts here stays here, instead of scrolling a list around it.</summary>
    internal virtual bool KeepsDrags => false;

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
