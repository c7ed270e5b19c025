using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The tutorial scene's own controls over the fishing HUD: the skip beside the pause button, and its question.</summary>
internal static class TutorialHud
{
    private const float Margin = 32f;

    public static TutorialManager Build(GameObject screen, FishControl fight)
    {
        TutorialManager tutorial = null!;
        GameObject skip = screen.Rect("Skip button", new(Margin + 128f, -Margin), new(240f, 88f), Anchor.TopLeft);
        skip.Button("건너뛰기", () => tutorial.ClickSkipButton(), Palette.Slate, 36f);

        Confirm question = Confirm.Build(screen, "Skip dialog", "튜토리얼을 건너뛸까요?\n나중에 다시 볼 수 없어요.", "건너뛰기", "취소");
        question.Ok.Clicked += () => tutorial.ClickSkipOKButton();
        question.Cancel!.Clicked += () => tutorial.ClickSkipCancelButton();
        PanelStack.On(screen).Add(question.Root, question.Ok, back: () => tutorial.ClickSkipCancelButton());

        tutorial = GameObject.Create("TutorialManager").Add(new TutorialManager
        {
            _skipButtonObject = skip,
            _skipUIObject = question.Root,
            _fishControl = fight,
        });
        return tutorial;
    }
}
