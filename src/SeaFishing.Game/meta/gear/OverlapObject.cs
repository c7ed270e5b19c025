namespace SeaFishing.Game.Meta;

/// <summary>A short notice that refuses a choice. It hides itself after a second of real time, so it also runs while paused.</summary>
public sealed class OverlapObject : Behaviour
{
    public string _noticeText = "";
    public UiText? _text;

    private Routine? _hideCor;

    /// <summary>Shows the notice; a notice already up starts its second again.</summary>
    public void Show()
    {
        if (GameObject.ActiveSelf)
            Restart();
        else
            GameObject.SetActive(true);
    }

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        _text?.Text = _noticeText;
        _hideCor?.Stop();
        _hideCor = StartRoutine(_1secRealDelay.Then(() => GameObject.SetActive(false)));
    }
}
