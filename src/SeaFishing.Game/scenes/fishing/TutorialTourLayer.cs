using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using static SeaFishing.Game.Scenes.TutorialPrompts;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The tour's prompts, each from its row of content/tutorial.json. Those over the HUD and the pause menu lie on the HUD,
/// those in the book on the book's canvas, over its detail panel and mini-map. Each holds every press but the control it
/// teaches (the pause menu's prompt lets its exit through too), and the back key cannot close a panel that a prompt
/// points into. Where the tutorial keeps the
/// control locked (the pause button, the mini-map's button), the prompt's stand-in does its work and moves the step on.
/// </summary>
/// <remarks>Step 6's sub-steps 6-1 and 6-2 are the rows 61 and 62.</remarks>
internal static class TutorialTourLayer
{
    public static void Build(GameObject hud, GameObject book, TutorialManager tutorial)
    {
        InGameUIManager ingame = hud.Get<InGameUIManager>();
        PanelStack books = PanelStack.On(book);
        GameObject layer = hud.Stretch("Tour"), inBook = book.Stretch("Tour in book");

        tutorial._step1Object = Step(hud, layer, 1, tutorial.Step1);
        tutorial._step2Object = Step(hud, layer, 2, hole: TutorialHole.StandIn, standIn: () =>
        {
            ingame.Pause();
            tutorial.ClickPauseButton();
        });
        // Deliberately: the pause menu's exit stays open here, the one way out of the tour that changes nothing; the
        // continue, which would close the menu under the prompt, and the gear window are held.
        GameObject step3 = Overlay(hud, layer, 3, shields: false, holds: ["Pause menu/Continue button", "Pause menu/Gear button"]).GameObject;
        tutorial._step3Object = When(hud, "Pause menu/Book button", step3, tutorial.ClickBookButton);
        tutorial._step4Object = Step(book, inBook, 4, tutorial.ClickOKButton4, TutorialHole.Held);

        GameObject lines = WidgetPath.Find(book, "Book screen fish info/Lines");
        (tutorial._scrollView5, tutorial._viewport5) = (lines.Get<UiImage>(), lines.Get<ScrollView>());
        tutorial._fishInfoXButton = WidgetPath.Find(book, "Book screen fish info/Close button").Get<Button>();
        tutorial._step5Object = Step(book, inBook, 5, tutorial.ClickOKButton5, TutorialHole.Held);
        tutorial._step6Object = When(book, "Book screen fish info/Close button", Step(book, inBook, 6), tutorial.ClickFishInfoXButton);

        GameObject miniMap = WidgetPath.Find(book, "Book screen mini map");
        tutorial._step6_1Object = Step(book, inBook, 61, hole: TutorialHole.StandIn, standIn: () =>
        {
            books.Open(miniMap, silent: true);
            tutorial.ClickMinimap6_1();
        });
        TutorialOverlay map = Overlay(book, inBook, 62, tutorial.ClickOKButton6_2);
        tutorial._step6_2Object = When(book, "Book screen mini map/Close button", map.GameObject, tutorial.ClickXButton6_2);
        (tutorial._textBox6_2, tutorial._panel6_2) = (map.Card.GameObject, map.Dim);
        (tutorial._arrowObject6_2, tutorial._circleObject6_2) = (map.Arrow!, map.Ring!);
        map.Arrow!.SetActive(false);
        map.Ring!.SetActive(false);

        tutorial._step7Object = When(book, "Book screen/Close button", Step(book, inBook, 7), tutorial.ClickMenuXButton);
        tutorial._step8Object = When(hud, "Pause menu/Exit button", Step(hud, layer, 8), tutorial.ClickExitButton);
    }
}
