/*
 * Builds the sign-in screen: backdrop, title, two large buttons, a status line, the nickname panel
 * and the update prompt. Build creates the parts first and then hands them to a GoogleManager,
 * which keeps the references it needs to run the sign-in. The sign-in and update buttons look that
 * manager up through its static INSTANCE when they are clicked, while the start button is bound
 * directly to a LoginUIManager.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

internal static class LoginScene
{
    /// <summary>
    /// The start and sign-in buttons both use this place and size, so they cover each other exactly
    /// and only one is meant to be active at a time.
    /// </summary>
    private static readonly Vector2 MainButtonPlace = new(0f, 170f);
    private static readonly Vector2 MainButtonSize = new(520f, 130f);

    public static void Build(PlatformServices services, GameSettings settings)
    {
        Seascape.Build();
        GameObject screen = Canvas.Create("Sign-in screen");
        screen.Rect("Fish", new(0f, -70f), new(256f, 160f), Anchor.Top).Image(Rgba.White, Pictures.Fish);
        UiText title = screen.Rect("Title", new(0f, -230f), new(1200f, 200f), Anchor.Top).Caption(GameScenes.Title, 170f);
        title.GameObject.Add(new TextGrident(new Gradient(Rgba.White, Rgba.White, Rgba.Hex(0xFFE9A8))));

        GameObject start = screen.Rect("Start button", MainButtonPlace, MainButtonSize, Anchor.Bottom);
        // The Click trigger moves the button into Inviting, which loops its pulse every 1.4
        // seconds; Still has no pose.
        Animator pulse = start.Add(
            new Animator(new AnimatorState("Still"), new AnimatorState("Inviting", 1.4f) { Loops = true, Pose = start.Pulse() })
                .OnTrigger("Click", "Inviting"));
        LoginUIManager login = screen.Add(new LoginUIManager { _startButtonAni = pulse });
        start.Button("게임 시작", login.Click, Palette.Sunrise, 56f).IsDefault = true;
        start.SetActive(false);

        // GoogleManager is constructed further down and takes this button, so the handler cannot
        // capture it and resolves INSTANCE on each click instead.
        Button signIn = screen.Rect("Sign-in button", MainButtonPlace, MainButtonSize, Anchor.Bottom)
            .Button("로그인", SceneKit.WithClick(() => GoogleManager.INSTANCE?.ClickLoginButton()), fontSize: 56f);
        signIn.IsDefault = true;
        signIn.GameObject.SetActive(false);

        screen.Add(new GoogleManager(services.GameServices, services.Authentication, services.Links, settings.StoreUrl)
        {
            _gameStartButton = start,
            _loginButton = signIn,
            _stateText = screen.Rect("Status", new(0f, 60f), new(1500f, 64f), Anchor.Bottom).Caption("", 44f),
            _createNicknameUI = NicknamePanel.Build(screen),
            _updatePlzUI = BuildUpdatePrompt(screen),
        });
    }

    private static GameObject BuildUpdatePrompt(GameObject screen)
    {
        GameObject prompt = screen.Stretch("Update prompt");
        GameObject card = prompt.Dialog(new(940f, 480f));
        card.Heading("업데이트가 필요합니다");
        card.Rect("Text", new(0f, 16f), new(840f, 130f)).Label("새 버전이 나왔습니다.\n스토어에서 업데이트한 뒤 다시 시작해 주세요.", 38f, Palette.Slate);
        card.Rect("Update button", new(0f, 48f), new(380f, 100f), Anchor.Bottom)
            .Button("확인", () => GoogleManager.INSTANCE?.ClickUpdateOKButton(), Palette.Sunrise, 42f).IsDefault = true;
        prompt.SetActive(false);
        return prompt;
    }
}
