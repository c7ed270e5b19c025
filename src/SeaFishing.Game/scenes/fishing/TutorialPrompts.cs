using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>How both halves of the tutorial scene make a step's prompt, and what both tutorials share: a prompt's control heard, the skip.</summary>
internal static class TutorialPrompts
{
    private const float SkipMargin = 32f;

    public static GameObject Step(
        GameObject screen, GameObject layer, int step, Action? click = null, TutorialHole hole = TutorialHole.Open, Action? standIn = null) =>
        Overlay(screen, layer, step, click, hole, standIn).GameObject;

    /// <param name="targetIn">Where the step's target is looked for, when it lies on another canvas than the screen's.</param>
    /// <param name="scene">Whose rows of content/tutorial.json the step is read from.</param>
    public static TutorialOverlay Overlay(
        GameObject screen, GameObject layer, int step, Action? click = null, TutorialHole hole = TutorialHole.Open, Action? standIn = null,
        bool shields = true, IReadOnlyList<string>? holds = null, GameObject? targetIn = null, string scene = SceneNames.Tutorial)
    {
        TutorialOverlay overlay = TutorialOverlay.Build(layer, targetIn ?? screen, scene, step, click, shields, hole, standIn, holds);

        // The back key would close the panel that a step points into and leave the player facing a hidden control.
        PanelStack.On(screen).Add(overlay.GameObject, back: PanelStack.KeepsOpen);
        return overlay;
    }

    /// <summary>
    /// The skip in the bottom-left corner and its question, both tutorials' one way out; the back key cancels the question.
    /// </summary>
    public static (GameObject Button, GameObject Question) Skip(GameObject on, float width, Action ask, Action ok, Action cancel)
    {
        GameObject skip = on.Rect("Skip button", new(SkipMargin), new(width, 88f), Anchor.BottomLeft);
        skip.Button("건너뛰기", ask, Palette.Slate, 36f);
        Confirm question = Confirm.Build(on, "Skip dialog", "튜토리얼을 건너뛸까요?\n나중에 다시 볼 수 없어요.", "건너뛰기", "취소");
        question.Ok.Clicked += ok;
        question.Cancel!.Clicked += cancel;
        PanelStack.On(on).Add(question.Root, question.Ok, back: cancel);
        return (skip, question.Root);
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
