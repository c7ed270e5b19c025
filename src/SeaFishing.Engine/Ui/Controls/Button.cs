namespace SeaFishing.Engine.Ui;

/// <summary>Clicks when a press that began on it is released on it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Whether Enter presses it while nothing else has the keyboard.</summary>
    public bool IsDefault { get; set; }

    internal override void OnActivate() => Clicked?.Invoke();
}
