namespace SeaFishing.Game.Fishing;

// What the catch popup does to the pass quest widget while it shows a fish.
public sealed partial class InGameUIManager
{
    /// <summary>The pass quest widget.</summary>
    public GameObject? _questContentObject;

    /// <summary>The player keeps the widget open.</summary>
    public bool _isPassOpen;

    /// <summary>Whether the widget was shown when the catch popup hid it.</summary>
    public bool _questState = true;

    public void PassQuestOff()
    {
        _questState = _questContentObject is { ActiveSelf: true };
        _questContentObject?.SetActive(false);
    }

    public void SetBackState() => _questContentObject?.SetActive(_questState);
}
