using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

// Map select's notices and questions, and the tutorial's prompts, whose texts and places are in content/tutorial.json.
internal static partial class MapSelectScene
{
    private static Notices BuildNotices(GameObject popups) => new(
        Tutorial: Confirm.Build(popups, "Tutorial popup", "튜토리얼에서 낚시를 배워 볼까요?", "시작하기", "취소"),
        NotAvailable: Confirm.Build(popups, "Not available popup", "아직 준비 중입니다.", "확인"),
        Skip: Confirm.Build(popups, "Skip dialog", "튜토리얼을 건너뛸까요?\n나중에 다시 볼 수 없어요.", "건너뛰기", "취소"),
        SkywayLock: Confirm.Build(popups, "Skyway lock popup", "호머스핏에서 10종 이상의 물고기를\n기록하면 열립니다.", "확인"),
        HomerspitLock: Confirm.Build(popups, "Homerspit lock popup", "정동진에서 10종 이상의 물고기를\n기록하면 열립니다.", "확인"));

    /// <summary>Each notice's buttons and back key call the given methods; a notice with one button takes the back key as its OK.</summary>
    private static void WireNotices(Notices notices, WorldManager world, PanelStack panels)
    {
        Wire(notices.Tutorial, world.ClickTutorialOKButton, () => Dismiss(panels, notices.Tutorial.Root));
        Wire(notices.NotAvailable, () => world.NullDevelopment(false));
        Wire(notices.Skip, world.ClickSkipOKButton, world.ClickSkipCancelButton);
        Wire(notices.SkywayLock, () => Dismiss(panels, notices.SkywayLock.Root));
        Wire(notices.HomerspitLock, () => Dismiss(panels, notices.HomerspitLock.Root));

        void Wire(Confirm notice, Action ok, Action? cancel = null)
        {
            notice.Ok.Clicked += ok;
            if (cancel is not null)
                notice.Cancel!.Clicked += cancel;
            panels.Add(notice.Root, notice.Ok, back: cancel ?? ok);
        }
    }

    private static GameObject Prompt(GameObject prompts, GameObject screen, int step) =>
        TutorialOverlay.Build(prompts, screen, SceneNames.MapSelect, step).GameObject;

    private static void WirePrompts(WorldManager world)
    {
        // While a prompt is up the keyboard answers it; the pointer still reaches the skip button through its dim.
        foreach (GameObject prompt in (ReadOnlySpan<GameObject>)[world._step0Object, world._step1Object, world._step9Object, world._step10Object])
            PanelStack.AddPrompt(prompt);
        PromptButton(world._step0Object, world.ClickTutorialButton0);
        PromptButton(world._step1Object, world.ClickOKButtn1);
        PromptButton(world._step9Object, () =>
        {
            world.ClickJeongdongjinButton();
            world.ClickMap((int)eMapType.jeongdongjin);
        });
    }

    /// <summary>Wires a prompt's button, which Enter presses while the prompt is up and no dialog lies over it.</summary>
    private static void PromptButton(GameObject prompt, Action click)
    {
        Button button = prompt.Get<TutorialOverlay>().Button!;
        button.Clicked += click;
        button.IsDefault = true;
    }

    private sealed record Notices(Confirm Tutorial, Confirm NotAvailable, Confirm Skip, Confirm SkywayLock, Confirm HomerspitLock);
}
