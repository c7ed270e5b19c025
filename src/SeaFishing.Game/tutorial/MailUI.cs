namespace SeaFishing.Game.Meta;

/// <summary>
/// The lobby's mail box. It holds only the starter mail: its first row while the tutorial is not done, and nothing once it
/// is. Filled the first time it opens in the scene.
/// </summary>
public sealed class MailUI : Behaviour
{
    public const string StarterMail = "3호 낚싯대 / 3호 릴";

    private bool _filled;

    /// <summary>The parent of the rows, in their order; the first is the starter mail.</summary>
    public required GameObject _content { get; init; }

    protected override void OnEnable()
    {
        if (_filled)
            return;
        _filled = true;
        Fill();
    }

    private void Fill()
    {
        IReadOnlyList<GameObject> rows = _content.Children;
        bool done = DataManager.INSTANCE._tutorialIsDone;
        if (!done && rows.Count > 0)
            rows[0].Get<MailObject>().Init(StarterMail, isGM: true);
        for (int i = done ? 0 : 1; i < rows.Count; i++)
            rows[i].SetActive(false);
    }
}
