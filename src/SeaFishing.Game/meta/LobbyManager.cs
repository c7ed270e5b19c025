namespace SeaFishing.Game.Meta;

/// <summary>The lobby's music, the player's name and money, and the logout.</summary>
public sealed class LobbyManager : Behaviour
{
    public const int AquariumButton = 0;
    public const int MapSelectButton = 3;

    public required UiText NicknameText { get; init; }

    public required UiText GoldText { get; init; }

    public required UiText PearlText { get; init; }

    /// <summary>The hub's numbered buttons. So far only map select (3) leads anywhere.</summary>
    public void ClickButton(int num)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (num == MapSelectButton)
            Scenes.Open(SceneNames.MapSelect);
        if (num == AquariumButton)
            Scenes.Open(SceneNames.Aquarium);
    }

    /// <summary>The sign-in scene carries the logout out.</summary>
    public void ClickLogoutButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        DataManager.INSTANCE._isTryLogout = true;
        LoadingSceneManager.LoadScene(SceneNames.Login);
    }

    protected override void OnCreate()
    {
        UserData user = DBManager.INSTANCE.GetUserData();
        (NicknameText.Text, GoldText.Text, PearlText.Text) = (user._nickname, Numbers.Money(user._gold), Numbers.Money(user._pearl));
    }

    protected override void OnFirstFrame()
    {
        AudioManager audio = AudioManager.INSTANCE;
        audio.StopAllEffect();

        // Map select and the aquarium share the track, which runs on unbroken between them.
        if (!audio.CheckIsSameBGM(eBGMType.lobbyscene))
            audio.PlayBGM(eBGMType.lobbyscene, isBeginning: true);
    }
}
