using SeaFishing.Game.Desktop;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Game.Core;

/// <summary>
/// The sign-in screen. It signs the account in and hands it to <see cref="DBManager"/>, which drives the screen from
/// there.
/// </summary>
public sealed class GoogleManager(IGameServices gameServices, ICloudAuthentication auth, ILinkOpener links, string storeUrl) : Behaviour
{
    /// <summary>Null outside the sign-in scene.</summary>
    public static GoogleManager? INSTANCE => EngineLoop.Current.Registry.Find<GoogleManager>();

    public required GameObject _gameStartButton { get; init; }

    /// <summary>Shown only after a logout.</summary>
    public required Button _loginButton { get; init; }

    public required UiText _stateText { get; init; }

    /// <summary>The nickname panel, waiting off screen.</summary>
    public required GameObject _createNicknameUI { get; init; }

    public required GameObject _updatePlzUI { get; init; }

    public void SomethingsWrong() => StateTextUpdate("무언가 잘못됐습니다. 로그인 실패.");

    public void StateTextUpdate(string text)
    {
        StateTextOnOff(true);
        _stateText.Text = text;
    }

    public void StateTextOnOff(bool isOn) => _stateText.GameObject.SetActive(isOn);

    public void EverythingIsReadyUntilStart()
    {
        _stateText.Text = "";
        _gameStartButton.SetActive(true);
    }

    public void CreateNicknameUI()
    {
        _createNicknameUI.Transform.LocalPosition = Vector3.Zero;
        _createNicknameUI.Get<CreateNicknameUI>()._nicknameInput.Focus();
    }

    public void UpdatePlz() => _updatePlzUI.SetActive(true);

    public void ClickLoginButton()
    {
        ActivateGameServices();
        TryGoogleLogin();
    }

    /// <summary>The prompt stays up: an outdated build goes no further.</summary>
    public void ClickUpdateOKButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (!App.IsEditor && !links.Open(storeUrl))
            Notice.Show($"브라우저를 열지 못했습니다. {storeUrl}");
    }

    protected override void OnCreate() => Loop.Registry.Register(this);

    protected override void OnFirstFrame()
    {
        ActivateGameServices();
        _loginButton.GameObject.SetActive(false);
        if (DataManager.INSTANCE._isTryLogout)
        {
            DataManager.INSTANCE._isTryLogout = false;
            TryGoogleLogout();
        }
        else if (!App.IsEditor)
        {
            TryGoogleLogin();
        }
    }

    private void ActivateGameServices() =>
        gameServices.Activate(new SignInOptions(RequestIdToken: true, RequestEmail: true, DebugLog: true));

    private void TryGoogleLogin()
    {
        _loginButton.GameObject.SetActive(false);
        StateTextOnOff(true);
        if (gameServices.IsSignedIn)
            return;

        // The hand-off puts the answer, and so each retry, into a later frame: a service that refuses at once cannot hang the game.
        gameServices.SignIn(OnUpdateThread<Outcome>(outcome =>
        {
            _stateText.Text = outcome.Succeeded ? "구글 로그인 성공" : "구글 로그인 실패(다시 시도)";
            if (outcome.Succeeded)
                TryFirebaseLogin();
            else
                TryGoogleLogin();
        }));
    }

    private void TryFirebaseLogin()
    {
        _stateText.Text = "서버에 접근 중입니다.";

        // Deliberately: without a token the phone sign-in is asked for again and the cloud sign-in still goes ahead. The
        // cloud refuses the empty token, the status line says so, and the phone sign-in under way brings the next try.
        if (gameServices.IdToken.Length == 0)
            TryGoogleLogin();

        auth.SignIn(gameServices.IdToken, OnUpdateThread<Outcome<Account>>(outcome =>
        {
            if (!outcome.Succeeded)
            {
                Log.Warning($"실패 이유: {outcome.Reason}");
                _stateText.Text = outcome.Status == OutcomeStatus.Cancelled ? "구글 로그인 취소" : "구글 로그인 실패";
                return;
            }

            _stateText.Text = "구글 로그인 완료";
            Account account = outcome.Value;
            DBManager.INSTANCE.SetUId(account.Id);
            StartRoutine(DBManager.INSTANCE.VersionCheck(new UserInformation(account.Email, account.Id, account.EmailVerified)));
        }));
    }

    /// <summary>Resets everything whether or not anyone was signed in, so that the screen always has a way on.</summary>
    private void TryGoogleLogout()
    {
        gameServices.SignOut();
        auth.SignOut();
        DBManager.INSTANCE.UserDataInit();
        _gameStartButton.SetActive(false);
        if (DataManager.INSTANCE._isNoneLoginVersion)
            Scenes.Load(SceneNames.Lobby);
        else
            _loginButton.GameObject.SetActive(true);
    }

    /// <summary>The signed-in account. Only its public field, the e-mail address, is stored in the account's node.</summary>
    public sealed class UserInformation(string email, string uid, bool emailVerified)
    {
        public readonly string email = email;

        public bool EmailVerified => emailVerified;

        public string GetUId() => uid;

        public void SetUId(string id) => uid = id;
    }
}
