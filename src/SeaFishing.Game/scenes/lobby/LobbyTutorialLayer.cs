using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The lobby's first steps: a prompt a step, each from its row of content/tutorial.json, and the skip with its question.
/// The prompts that point at the hub lie under every panel, so that a panel opened at the welcome or at the last step is
/// not covered; those that point into the mail box and the gear window lie inside them, under the item panel that opens
/// over the gear window; the skip lies over everything. While the map holds no rod and no reel (steps 1 to 6) the dim
/// catches every press but the taught control, so nobody leaves the lobby so, nor closes the gear window by its own close.
/// The taught controls advance their steps while their prompts show; the step handlers play no sound of their own.
/// </summary>
internal static class LobbyTutorialLayer
{
    /// <summary>The hub's prompts, built over the hub's controls and before its panels.</summary>
    public static Prompts BuildHubPrompts(GameObject screen)
    {
        GameObject layer = screen.Stretch("Lobby tutorial");
        var prompts = new Prompts(layer, new GameObject[8]);
        foreach (int step in new[] { 0, 1, 4, 7 })
            prompts.Steps[step] = Step(screen, layer, step);
        return prompts;
    }

    /// <summary>The prompts inside the panels, the skip and its question over everything, and the step logic.</summary>
    public static LobbyTutorial Build(GameObject screen, Prompts prompts, GameObject mail, FishingGear gear, Button goldButton)
    {
        LobbyTutorial tutorial = null!;
        GameObject[] steps = prompts.Steps;
        steps[2] = Step(screen, mail, 2);
        steps[3] = Step(screen, mail, 3);
        steps[5] = Step(screen, gear.GameObject, 5);
        steps[6] = Step(screen, gear.GameObject, 6, () => tutorial.ClickXButton6());
        (GameObject skip, GameObject question) = TutorialPrompts.Skip(
            screen, 260f, () => tutorial.ClickSkipButton(), () => tutorial.ClickSkipOKButton(), () => tutorial.ClickSkipCancelButton());
        skip.SetActive(false);

        prompts.Layer.SetActive(false);
        tutorial = prompts.Layer.Add(new LobbyTutorial
        {
            _step0Object = steps[0],
            _step1Object = steps[1],
            _step2Object = steps[2],
            _step3Object = steps[3],
            _step4Object = steps[4],
            _step5Object = steps[5],
            _step6Object = steps[6],
            _fishinggearUI = gear.GameObject,
            _step7Object = steps[7],
            _skipButton = skip,
            _skipUIObject = question,
            _goldButton = goldButton,
            _mailGetButton = WidgetPath.Find(screen, "Mail panel/Get button").Get<Button>(),
        });
        steps[0].Get<TutorialOverlay>().Button!.Clicked += tutorial.ClickStartButton0;

        TutorialPrompts.When(screen, "Mail button", steps[1], tutorial.ClickMailButton1);
        TutorialPrompts.When(screen, "Mail panel/Get button", steps[2], tutorial.ClickGetButton2);
        TutorialPrompts.When(screen, "Mail panel/Close button", steps[3], tutorial.ClickXButton3);
        TutorialPrompts.When(screen, "Gear button", steps[4], tutorial.ClickFishingGearButton4);
        foreach (Button row in gear._content!.Descendants().Select(widget => widget.Find<Button>()).OfType<Button>())
            row.Clicked += tutorial.ClickFishingGearSlotButton5;
        return tutorial;
    }

    private static GameObject Step(GameObject screen, GameObject on, int step, Action? click = null) =>
        TutorialPrompts.Overlay(screen, on, step, click, shields: step is >= 1 and <= 6, scene: SceneNames.Lobby).GameObject;

    /// <summary>The tutorial's layer with its prompts by step, filled in two goes.</summary>
    internal sealed record Prompts(GameObject Layer, GameObject[] Steps);
}
