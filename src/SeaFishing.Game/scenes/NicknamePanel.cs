/*
 * Builds the panel where a new player enters a name and is then greeted. Two pages of the card's
 * own size lie side by side, the entry page in view and the welcome page out of sight, and empty
 * marker pages give CreateNicknameUI its target positions. The check button and the input field's
 * events are bound to that component after it is created, while the next button finds it through
 * INSTANCE because it has to exist first.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>The sign-in scene's panel for a new player's name.</summary>
internal static class NicknamePanel
{
    // Longer than a name may be, so that one too long gets the panel's own message rather than a dead keyboard.
    private const int CharacterLimit = 24;

    /// <summary>
    /// Pages have this size too, so an offset of CardSize.X, 1060, places a page exactly beside the
    /// card with no overlap.
    /// </summary>
    private static readonly Vector2 CardSize = new(1060f, 660f);

    /// <returns>The panel, waiting below the screen.</returns>
    public static GameObject Build(GameObject screen)
    {
        GameObject root = screen.Stretch("Nickname panel");
        // The panel stays active but is parked two canvas heights down, so it is moved into view
        // rather than activated.
        root.Transform.LocalPosition = new Vector3(0f, -2f * Canvas.Height, 0f);
        GameObject card = root.Dialog(CardSize);
        // Without clipping, the welcome page at x = -1060 would be visible to the left of the
        // card, as would the entry page when it is moved to the right marker.
        card.Get<UiRect>().ClipsChildren = true;

        GameObject entry = Page(card, "Entry page", x: 0f);
        entry.Heading("이름을 정해 주세요");
        entry.Rect("Rule", new(0f, 160f), new(900f, 48f)).Label("3자에서 16자까지 쓸 수 있어요.", 34f, Palette.Slate);
        InputField input = entry.Rect("Nickname field", new(-140f, 40f), new(640f, 104f)).InputField("이름 입력", 44f);
        input.CharacterLimit = CharacterLimit;
        GameObject check = entry.Rect("Check button", new(330f, 40f), new(260f, 104f));

        GameObject welcome = Page(card, "Welcome page", x: -CardSize.X);
        welcome.Rect("Fish", new(0f, 190f), new(240f, 150f)).Image(Rgba.White, Pictures.Fish);
        welcome.Rect("Text", new(0f, -60f), new(900f, 56f)).Label("바다에 오신 것을 환영합니다.", 40f, Palette.Slate);

        GameObject next = card.Rect("Next button", new(0f, 52f), new(400f, 108f), Anchor.Bottom);
        Button nextButton = next.Button("다음", SceneKit.WithClick(() => CreateNicknameUI.INSTANCE?.ClickNextButton()), fontSize: 46f);
        nextButton.IsDefault = true;

        // The two marker pages have no content and exist for their transforms alone: the right one
        // at 1060, the centre one at 0. Both are children of the card, so their local positions
        // can be compared with those of the real pages.
        CreateNicknameUI panel = root.Add(new CreateNicknameUI
        {
            _nextButton = nextButton,
            _nextButtonAni = AnimateNext(next),
            _createNicknameObject = entry.Transform,
            _createNicknameObjectRightPos = Page(card, "Right marker", x: CardSize.X).Transform,
            _welcomeObject = welcome.Transform,
            _zeroPos = Page(card, "Centre marker", x: 0f).Transform,
            _stateText = entry.Rect("Result", new(0f, -76f), new(920f, 56f)).Label("", 38f, Theme.Ink),
            _userNicknameText = welcome.Rect("Greeting", new(0f, 40f), new(920f, 90f)).Label("", 68f, Theme.Ink),
            _nicknameInput = input,
        });
        check.Button("중복 확인", SceneKit.WithClick(panel.ClickExistButton), fontSize: 40f);
        // Submitting the field runs the same check as the button, click effect included, while
        // typing and leaving the field have handlers of their own.
        input.Changed += _ => panel.InputFieldUpdate();
        input.EditEnded += _ => panel.InputFieldEndEdit();
        input.Submitted += SceneKit.WithClick(panel.ClickExistButton);
        return root;
    }

    private static GameObject Page(GameObject card, string name, float x) => card.Rect(name, new(x, 0f), CardSize);

    /// <summary>Grey until a name has passed the check, then lit and breathing.</summary>
    private static Animator AnimateNext(GameObject next)
    {
        UiImage face = next.Get<UiImage>();
        Action<float> pulse = next.Pulse();
        // Off sets the scale back to one as well as the colour, because leaving On partway through
        // a pulse would otherwise keep the button enlarged.
        var off = new AnimatorState("Off") { Pose = _ => (face.Color, next.Transform.LocalScale) = (Rgba.Hex(0xB4C2CE), Vector3.One) };
        // The two delegates are combined, so each frame of the pose runs the pulse first and then
        // sets the colour.
        var on = new AnimatorState("On", 1.4f) { Loops = true, Pose = pulse + (_ => face.Color = Palette.Sunrise) };
        // The IsOn switch selects On when set and Off when cleared, using the states' own names so
        // a rename cannot break the link.
        return next.Add(new Animator(off, on).Switch("IsOn", on.Name, off.Name));
    }
}
