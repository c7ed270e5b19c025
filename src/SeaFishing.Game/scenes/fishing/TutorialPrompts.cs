namespace SeaFishing.Game.Scenes;

/// <summary>How both halves of the tutorial scene make a step's prompt, and how both tutorials hear a prompt's control.</summary>
internal static class TutorialPrompts
{
    public static GameObject Step(
        GameObject screen, GameObject layer, int step, Action? click = null, TutorialHole hole = TutorialHole.Open, Action? standIn = null) =>
        Overlay(screen, layer, step, click, hole, standIn).GameObject;

    /// <param name="targetIn">Where the step's target is looked for, when it lies on another canvas than the screen's.</param>
    public static TutorialOverlay Overlay(
        GameObject screen, GameObject layer, int step, Action? click = null, TutorialHole hole = TutorialHole.Open, Action? standIn = null,
        bool shields = true, IReadOnlyList<string>? holds = null, GameObject? targetIn = null)
    {
        TutorialOverlay overlay = TutorialOverlay.Build(layer, targetIn ?? screen, SceneNames.Tutorial, step, click, shields, hole, standIn, holds);

        // The back key would close the panel that a step points into and leave the player facing a hidden control.
        PanelStack.On(screen).Add(overlay.GameObject, back: PanelStack.KeepsOpen);
        return overlay;
    }

    /// <summary>The control's own press also moves the step on while its prompt shows.</summary>
    public static GameObject When(GameObject screen, string path, GameObject prompt, Action step)
    {
        WidgetPath.Find(screen, path).Get<Button>().Clicked += () =>
        {
            if (prompt.ActiveSelf)
                step();
        };
        return prompt;
    }
}
