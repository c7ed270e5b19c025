using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The tutorial scene's controller over the fishing HUD: the controls both halves of the tutorial steer, each half's
/// overlays from its own builder, and the skip with its question on a canvas over the book, so that it is there in
/// every step.
/// </summary>
internal static class TutorialHud
{
    /// <summary>The black porgy's species number; its entry closes the Jeongdongjin book.</summary>
    private const int BlackPorgy = 99;

    public static TutorialManager Build(Hud hud, PetManager pet, FishObjectManager fish, FishPopUp popup)
    {
        GameObject screen = hud.Manager.GameObject;
        BookAndSeasonPass book = hud.Manager._seasonpass!;
        GameObject bookCanvas = book.GameObject.FindInParents<Canvas>()!.GameObject;
        BookSlot porgy = book.bookSlots[IndexOf(book, BlackPorgy)];

        // A canvas of its own, over the book and over every prompt of both halves.
        GameObject top = Canvas.Create("Skip canvas", order: 5);
        TutorialManager tutorial = null!;
        (GameObject skip, GameObject question) = TutorialPrompts.Skip(
            top, 240f, () => tutorial.ClickSkipButton(), () => tutorial.ClickSkipOKButton(), () => tutorial.ClickSkipCancelButton());

        tutorial = GameObject.Create("TutorialManager").Add(new TutorialManager
        {
            _baitSpatulaControl = pet._baitspatulaControl!,
            _fishManager = fish,
            _fishControl = hud.Manager.fishControl!,
            _tensionUI = hud.Tension,
            _breakButton = WidgetPath.Find(screen, "Brake button").Get<PointerArea>(),
            _pauseButton = WidgetPath.Find(screen, "Pause button").Get<Button>(),
            _itemOptionButton = pet._itemOptionButton!,
            _pastebaitButton = WidgetPath.Find(screen, "Item menu/Throw button").Get<Button>(),
            _reel = hud.Reeling,
            _radarButton = WidgetPath.Find(screen, "Item menu/Finder button").Get<Button>(),
            _lampButton = pet._lampButton!,
            _fishpopupSellButton = popup._sellButton!,
            _fishpopupSaveButton = popup._saveButton!,
            _blackforgyButton = porgy.GameObject.Get<Button>(),
            _minimapButton = WidgetPath.Find(bookCanvas, "Book screen/Book page/Map button").Get<Button>(),
            _blackporgyButtonAni = porgy.GameObject.Add(Pulse(porgy.GameObject)),
            _bookXButton = WidgetPath.Find(bookCanvas, "Book screen/Close button").Get<Button>(),
            _passButton = WidgetPath.Find(bookCanvas, "Book screen/Tabs/Tab 1").Get<Button>(),
            _skipButtonObject = skip,
            _skipUIObject = question,
        });
        tutorial._blackforgyButton.Clicked += tutorial.ClickblackporgyButton;
        TutorialTourLayer.Build(screen, bookCanvas, tutorial);
        TutorialLessonLayer.Build(screen, bookCanvas, tutorial);
        return tutorial;
    }

    /// <summary>The black porgy entry swells and settles while "isOn" is set, in game time.</summary>
    private static Animator Pulse(GameObject entry)
    {
        var still = new AnimatorState("Still") { Loops = true, Pose = _ => entry.Transform.LocalScale = Vector3.One };
        var pulse = new AnimatorState("Pulse", 0.8f)
        {
            Loops = true,
            Pose = progress => entry.Transform.LocalScale = new Vector3(1f + 0.06f * MathF.Sin(progress * MathF.PI)),
        };
        return new Animator(still, pulse).Switch(TutorialManager.PulseParameter, on: "Pulse", off: "Still");
    }

    private static int IndexOf(BookAndSeasonPass book, int species)
    {
        for (int i = 0; i < book.fishes.Count; i++)
        {
            if (book.fishes[i]._dbNumber == species)
                return i;
        }

        throw new InvalidOperationException($"The book has no species {species}.");
    }
}
