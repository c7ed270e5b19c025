using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A notice on a plate that the pointer passes through, which hides itself a given time after it is shown: game time,
/// which a pause stops, or real time. With no time it waits for its owner to hide it. Built hidden.
/// </summary>
internal sealed class Toast : Behaviour
{
    private static readonly Rgba Plate = Palette.DeepSea.WithAlpha(0.92f);

    private Wait _wait;
    private Routine? _hiding;

    /// <summary>How long it shows; 0 to stay until hidden.</summary>
    public float Seconds { get; init; }

    public bool InRealTime { get; init; }

    public required UiText Text { get; init; }

    /// <param name="name">The notice's name.</param>
    public static Toast Build(
        GameObject parent, string name, string text, Vector2 offset, Vector2 size, float seconds = 0f, bool inRealTime = false,
        float fontSize = 44f)
    {
        GameObject plate = parent.Rect(name, offset, size);
        plate.Decoration(Plate, Theme.Rounded);
        UiText label = plate.Stretch("Text", 20f).Label(text, fontSize, Rgba.White);
        Toast toast = plate.Add(new Toast { Seconds = seconds, InRealTime = inRealTime, Text = label });
        plate.SetActive(false);
        return toast;
    }

    /// <summary>Shows it, and counts its time again if it was showing.</summary>
    public void Show()
    {
        if (GameObject.ActiveSelf)
            Restart();
        else
            GameObject.SetActive(true);
    }

    protected override void OnCreate() => _wait = InRealTime ? Wait.RealSeconds(Seconds) : Wait.Seconds(Seconds);

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        _hiding?.Stop();
        if (Seconds > 0f && GameObject.ActiveInHierarchy)
            _hiding = StartRoutine(_wait.Then(() => GameObject.SetActive(false)));
    }
}
