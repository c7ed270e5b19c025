using SeaFishing.Game.Content;

namespace SeaFishing.Game.Scenes;

/// <summary>Where a tutorial card stands beside the control it points at; in the middle of the screen for none.</summary>
public enum CardSide
{
    Center,
    Above,
    Below,
    Left,
    Right,
}

/// <summary>How a tutorial card points at its control.</summary>
public enum TutorialPointer
{
    None,
    Ring,
    Arrow,

    /// <summary>The ring round the control and the arrow towards it.</summary>
    RingAndArrow,
}

/// <summary>What a press on the control that a tutorial step points at does.</summary>
public enum TutorialHole
{
    /// <summary>It reaches the control.</summary>
    Open,

    /// <summary>It is held: the control is only shown, and the card's button moves on.</summary>
    Held,

    /// <summary>It presses a button of the step's own in place of a control that the tutorial keeps locked.</summary>
    StandIn,
}

/// <summary>One step of a scene's tutorial, as the designers wrote it in content/tutorial.json.</summary>
/// <param name="scene">The scene's name.</param>
/// <param name="step">The step number that the scene's own tutorial logic counts.</param>
/// <param name="target">The path of the control that the step points at, within the scene's screen; null for none.</param>
/// <param name="button">The caption of the card's own button; null for a card without one.</param>
internal sealed record TutorialRow(string scene, int step, string text, string? target, CardSide side, TutorialPointer pointer, string? button)
{
    public static IReadOnlyList<TutorialRow> All { get; } = ContentFile.Read<TutorialRow[]>("tutorial.json");

    /// <exception cref="KeyNotFoundException">The content has no such step.</exception>
    public static TutorialRow Of(string scene, int step)
    {
        foreach (TutorialRow row in All)
        {
            if (row.scene == scene && row.step == step)
                return row;
        }

        throw new KeyNotFoundException($"content/tutorial.json has no step {step} of {scene}.");
    }
}
