namespace SeaFishing.Game.Fishing;

// What the catch popup does to the pass quest widget and the scene's buttons while it shows a fish.
public sealed partial class InGameUIManager
{
    /// <summary>The pass quest widget.</summary>
    public GameObject? _questContentObject;

    /// <summary>The player keeps the widget open.</summary>
    public bool _isPassOpen;

    /// <summary>The scene buttons hidden while a caught fish is shown.</summary>
    public GameObject[] _buttonObjects = [];

    /// <summary>Whether the widget was shown when the catch popup hid it.</summary>
    public bool _questState = true;

    public void PassQuestOff()
    {
        _questState = _questContentObject is { ActiveSelf: true };
        _questContentObject?.SetActive(false);
    }

    public void SetBackState() => _questContentObject?.SetActive(_questState);

    public void ShowButtons()
    {
        foreach (GameObject button in _buttonObjects)
            button.SetActive(true);
        if (!_isPassOpen)
            _questContentObject?.SetActive(false);
    }
}
