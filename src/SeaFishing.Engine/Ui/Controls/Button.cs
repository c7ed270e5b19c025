namespace SeaFishing.Engine.Ui;

/// <summary>Clicks when a press that began on it is released on it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Whether Enter presses it while nothing else has the keyboard.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Clicks it from code as a player would, so not while it is hidden or not interactable: for a back key's rule.</summary>
    public void Press()
    {
        if (IsUsable)
            OnActivate();
    }

    internal override void OnActivate() => Clicked?.Invoke();
}
