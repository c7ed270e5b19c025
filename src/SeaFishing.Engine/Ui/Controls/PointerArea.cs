namespace SeaFishing.Engine.Ui;

/// <summary>Reports presses and releases on any image, for things that are held rather than clicked.</summary>
public sealed class PointerArea : Control
{
    public event Action? PointerDown;

    /// <summary>Follows every press, wherever the pointer has gone by then.</summary>
    public event Action? PointerUp;

    internal override bool TakesFocus => false;

    internal override bool KeepsDrags => true;

    internal override Rgba Tint => Rgba.White;

    internal override void OnPress(Vector2 point) => PointerDown?.Invoke();

    internal override void OnRelease(bool inside) => PointerUp?.Invoke();
}
