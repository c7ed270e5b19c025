namespace SeaFishing.Engine.Ui;

/// <summary>Reports presses and releases on any image, for things that are held rather than clicked.</summary>
public sealed class PointerArea : Control
{
    public event Action? PointerDown;

    /// <summary>Follows every press, wherever the pointer has gone by then.</summary>
    public event Action? PointerUp;

    internal override bool TakesFocus => false;

    internal override bool KeepsDrags => true;

    /// <summary>The shade of everything the area is drawn with while it is held; none unless set, as over a large area.</summary>
    public Rgba PressedTint { get; set; } = Rgba.White;

    internal override Rgba Tint => Loop.Ui.Pressed == this ? PressedTint : Rgba.White;

    internal override void OnPress(Vector2 point) => PointerDown?.Invoke();

    internal override void OnRelease(bool inside) => PointerUp?.Invoke();
}
