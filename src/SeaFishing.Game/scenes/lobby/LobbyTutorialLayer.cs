using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Tutorial;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The lobby's first steps, over everything the lobby has built: a prompt a step, each from its row of
/// content/tutorial.json, whose dim catches every press but the control it teaches, and the skip with its question. The
/// gear window's two prompts lie inside that window, under the item panel that opens over it, so that the player can
/// equip while the window's own close stays out of reach. The taught controls advance their steps while their prompts
/// show; the step handlers play no sound of their own.
/// </summary>
internal static class LobbyTutorialLayer
{
    private const float Margin = 32f;

    public static LobbyTutorial Build(GameObject screen, FishingGear gear, Button goldButton)
    {
        PanelStack stack = PanelStack.On(screen);
        LobbyTutorial tutorial = null!;
        GameObject layer = screen.Stretch("Lobby tutorial");
        GameObject Step(GameObject on, int step, Action? click = null)
        {
            // Steps 1 to 6 run with no rod and no reel in the map: nobody may leave the lobby then, nor close the gear window.
            bool shields = step is >= 1 and <= 6;
            GameObject prompt = TutorialOverlay.Build(on, screen, SceneNames.Lobby, step, click, shields).GameObject;
            // The back key would close the panel that a step points into and leave the player facing a hidden control.
            stack.Add(prompt, back: PanelStack.KeepsOpen);
            return prompt;
        }

        GameObject step0 = Step(layer, 0, () => tutorial.ClickStartButton0());
        GameObject step1 = Step(layer, 1), step2 = Step(layer, 2), step3 = Step(layer, 3), step4 = Step(layer, 4);
        GameObject step5 = Step(gear.GameObject, 5);
        GameObject step6 = Step(gear.GameObject, 6, () => tutorial.ClickXButton6());
        GameObject step7 = Step(layer, 7);
        GameObject skip = layer.Rect("Skip button", new(-Margin, Margin), new(260f, 88f), Anchor.BottomRight);
        skip.Button("건너뛰기", () => tutorial.ClickSkipButton(), Palette.Slate, 36f);

        Confirm question = Confirm.Build(screen, "Skip dialog", "튜토리얼을 건너뛸까요?\n나중에 다시 볼 수 없어요.", "건너뛰기", "취소");
        question.Ok.Clicked += () => tutorial.ClickSkipOKButton();
        question.Cancel!.Clicked += () => tutorial.ClickSkipCancelButton();
        stack.Add(question.Root, question.Ok, back: () => tutorial.ClickSkipCancelButton());

        layer.SetActive(false);
        tutorial = layer.Add(new LobbyTutorial
        {
            _step0Object = step0,
            _step1Object = step1,
            _step2Object = step2,
            _step3Object = step3,
            _step4Object = step4,
            _step5Object = step5,
            _step6Object = step6,
            _fishinggearUI = gear.GameObject,
            _step7Object = step7,
            _skipButton = skip,
            _skipUIObject = question.Root,
            _goldButton = goldButton,
        });

        When(screen, "Mail button", step1, tutorial.ClickMailButton1);
        When(screen, "Mail panel/Get button", step2, tutorial.ClickGetButton2);
        When(screen, "Mail panel/Close button", step3, tutorial.ClickXButton3);
        When(screen, "Gear button", step4, tutorial.ClickFishingGearButton4);
        foreach (Button row in gear._content!.Descendants().Select(widget => widget.Find<Button>()).OfType<Button>())
            row.Clicked += tutorial.ClickFishingGearSlotButton5;
        return tutorial;
    }

    /// <summary>The control's press also advances the step whose prompt shows.</summary>
    private static void When(GameObject screen, string path, GameObject prompt, Action step) =>
        WidgetPath.Find(screen, path).Get<Button>().Clicked += () =>
        {
            if (prompt.ActiveSelf)
                step();
        };
}
