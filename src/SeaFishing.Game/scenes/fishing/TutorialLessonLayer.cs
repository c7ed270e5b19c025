using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using static SeaFishing.Game.Scenes.TutorialPrompts;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The lesson's prompts, each from its row of content/tutorial.json. Those over the HUD, the pause menu and the gear window
/// lie on the HUD, those in the book and the last one, beside the catch card, on the book's canvas. Every one holds every
/// press but the control it teaches (those in the pause menu let its exit through too); the gestures of the catch are
/// the phone's and are not held. Where the tutorial keeps
/// the control locked (the pause button, the book's cross, the fish finder, the groundbait button), the prompt's stand-in
/// does its work and moves the step on. The fight's own arrows and success mark serve the lesson's blocks.
/// </summary>
/// <remarks>The rows 281 and 291 are the second cards of steps 28 and 29, shown after their first.</remarks>
internal static class TutorialLessonLayer
{
    // A phone held in the hand, and the swing the card asks for.
    private static readonly Sprite Phone = new(128, 192, paint => paint
        .RoundedBox(new(34f, 16f), new(94f, 120f), 10f, Rgba.White, stroke: 6f)
        .Arc(new(64f, 68f), 58f, 200f, 340f, 7f, Rgba.White)
        .Polygon(Rgba.White, new(108f, 20f), new(124f, 44f), new(100f, 44f)));

    // Right of the middle, clear of the cards, the bite banner and the reel handle.
    private static readonly Vector2 PhoneAt = new(500f, 180f);

    private const string Continue = "Pause menu/Continue button", Book = "Pause menu/Book button", Gear = "Pause menu/Gear button";

    public static void Build(GameObject hud, GameObject book, TutorialManager tutorial)
    {
        InGameUIManager ingame = hud.Get<InGameUIManager>();
        PetManager pet = ingame.petMgr!;
        FishControl fight = tutorial._fishControl;
        GameObject layer = hud.Stretch("Lesson"), inBook = book.Stretch("Lesson in book");

        tutorial._step11Object = Step(hud, layer, 11, hole: TutorialHole.StandIn, standIn: () =>
        {
            ingame.Pause();
            tutorial.ClickPauseButton11();
        });
        tutorial._step12Object = When(hud, "Pause menu/Book button", InPauseMenu(hud, layer, 12, Continue, Gear), tutorial.ClickBookButton12);
        tutorial._content = WidgetPath.Find(book, "Book screen fish info/Lines").Get<ScrollView>().Content.Get<UiRect>();
        tutorial._step14Object = Step(book, inBook, 14);
        tutorial._step15Object = Step(book, inBook, 15, tutorial.ClickOKButton15);
        tutorial._step16Object = When(book, "Book screen fish info/Close button", Step(book, inBook, 16), tutorial.ClickXButton16);
        BookAndSeasonPass screen = ingame._seasonpass!;
        tutorial._step17Object = Step(book, inBook, 17, hole: TutorialHole.StandIn, standIn: () =>
        {
            screen.PlayExitEffectAudio();
            PanelStack.On(book).Close(screen.GameObject, silent: true);
            tutorial.ClickXButton17();
        });
        tutorial._step18Object = When(hud, "Pause menu/Gear button", InPauseMenu(hud, layer, 18, Continue, Book), tutorial.ClickFishingGearButton18);
        GearStep(hud, layer, tutorial, ingame._fishingGearUI!.Get<FishingGear>());
        tutorial._step20Object = When(hud, "Pause menu/Continue button", InPauseMenu(hud, layer, 20, Book, Gear), tutorial.ClickContinueButton20);
        tutorial._step21Object = When(hud, "Item button", Step(hud, layer, 21), tutorial.ClickOptionButton21);
        tutorial._step22Object = Step(hud, layer, 22, hole: TutorialHole.StandIn, standIn: () =>
        {
            pet.Fishfinder();
            tutorial.ClickRadarButton22();
        });
        tutorial._step23Object = Step(hud, layer, 23, tutorial.ClickOKButton23);
        tutorial._step24Object = Step(hud, layer, 24);
        tutorial._step25Object = Step(hud, layer, 25, tutorial.ClickOKButton25);
        TutorialOverlay cast = Overlay(hud, layer, 26);
        (tutorial._step26Object, tutorial._textBox26) = (cast.GameObject, cast.Card.GameObject);
        tutorial._step27Object = Step(hud, layer, 27, hole: TutorialHole.StandIn, standIn: () =>
        {
            pet.ClickBaitThrow();
            tutorial.ClickPastebaitButton27();
        });
        GroundbaitStep(hud, layer, tutorial);
        pet._baitBundle!.Get<BaitBundle>().TutorialLanding = tutorial.NextLevel28;
        BiteStep(hud, layer, tutorial);
        tutorial._step30Object = Step(hud, layer, 30, tutorial.ClickOKButton30);
        tutorial._step31Object = Step(hud, layer, 31, tutorial.ClickOKButton31);
        tutorial._step32Object = Step(hud, layer, 32, tutorial.ClickOKButton32);
        (tutorial._arrowRight, tutorial._arrowLeft, tutorial._arrowUp) = (fight.arrowRight!, fight.arrowLeft!, fight.arrowUp!);
        tutorial._attackSuccess = fight.attackSuccess!;
        tutorial._step34Object = Step(hud, layer, 34);
        tutorial._step35Object = Step(hud, layer, 35);
        tutorial._step36Object = Step(hud, layer, 36);
        tutorial._step37Object = Step(hud, layer, 37);
        // Beside the catch card's name, on the side of the fish, so that the card's own labels stay in sight.
        tutorial._step38Object = Overlay(book, inBook, 38, tutorial.ClickOKButton38, targetIn: ingame._fishPopup).GameObject;
    }

    /// <summary>
    /// A step in the pause menu: its exit stays open, the way out of the lesson that keeps it going (it begins again at
    /// step 11 on the next visit); the menu's other buttons are held, since each would leave the player facing a hidden
    /// control: the continue closes the menu under the prompt, the book and the gear window could not be closed again.
    /// </summary>
    private static GameObject InPauseMenu(GameObject hud, GameObject layer, int step, string held, string alsoHeld) =>
        Overlay(hud, layer, step, shields: false, holds: [held, alsoHeld]).GameObject;

    /// <summary>
    /// Step 19 in the gear window: a hint over a dim that holds the window until its OK, then a ring over the tabs and the
    /// lesson's own cross where the window's own was.
    /// </summary>
    private static void GearStep(GameObject hud, GameObject layer, TutorialManager tutorial, FishingGear gear)
    {
        TutorialOverlay hint = Overlay(hud, layer, 19, tutorial.ClickOKButton19);
        GameObject root = hint.GameObject;
        (tutorial._step19Object, tutorial._fishingGear) = (root, gear);
        (tutorial._panel19, tutorial._textBox19) = (hint.Dim[0].GameObject, hint.Card.GameObject);
        tutorial._fishingGearXButton = WidgetPath.Find(hud, $"{GearWindow.Name}/Close button");

        GameObject ring = TutorialPin.Over(root, "Tab ring", WidgetPath.Find(hud, $"{GearWindow.Name}/Tabs"), 12f);
        ring.Decoration(Palette.Gold, Theme.RoundedOutline);
        tutorial._circleObject = ring;
        GameObject cross = TutorialPin.Over(root, "Lesson close button", tutorial._fishingGearXButton, 0f);
        cross.Button("", tutorial.ClickXButton19, Palette.Sunrise);
        cross.Stretch("Cross", 18f).Decoration(Rgba.White, Icons.Close);
        tutorial._xButton19 = cross;

        // Under the hint, which stands in the middle of the window.
        ring.SetSiblingIndex(0);
        cross.SetSiblingIndex(0);
        ring.SetActive(false);
        cross.SetActive(false);
    }

    /// <summary>Step 28: the card and its OK, then the explanation of the aim and the throw with the phone's swing.</summary>
    private static void GroundbaitStep(GameObject hud, GameObject layer, TutorialManager tutorial)
    {
        TutorialOverlay card = Overlay(hud, layer, 28, tutorial.ClickOKButton28);
        (tutorial._step28Object, tutorial._textBox28) = (card.GameObject, card.Card.GameObject);
        TutorialOverlay explanation = TutorialOverlay.Build(card.GameObject, hud, SceneNames.Tutorial, 281);
        tutorial._explaneObject28 = explanation.GameObject;
        tutorial._phone28Object = PhonePicture(card.GameObject, "Throw phone", PhoneAt);
    }

    /// <summary>Step 29: the card over the bite gauge with its ring, then over a dark panel the strike with the phone's swing.</summary>
    private static void BiteStep(GameObject hud, GameObject layer, TutorialManager tutorial)
    {
        TutorialOverlay card = Overlay(hud, layer, 29);
        GameObject root = card.GameObject;
        (tutorial._step29Object, tutorial._textBox29, tutorial._circleRectTransform29) = (root, card.Card.GameObject, card.Ring!.Get<UiRect>());
        GameObject dark = root.Stretch("Dark panel");
        dark.Decoration(Palette.DeepSea.WithAlpha(0.55f));
        dark.SetActive(false);
        tutorial._blackPanel = dark;
        TutorialOverlay strike = TutorialOverlay.Build(root, hud, SceneNames.Tutorial, 291);
        PhonePicture(strike.GameObject, "Strike phone", PhoneAt).SetActive(true);
        tutorial._phoneImage29 = strike.GameObject;
    }

    private static GameObject PhonePicture(GameObject parent, string name, Vector2 at)
    {
        GameObject phone = parent.Rect(name, at, new(192f, 288f));
        phone.Decoration(Palette.Gold, Phone);
        phone.SetActive(false);
        return phone;
    }
}
