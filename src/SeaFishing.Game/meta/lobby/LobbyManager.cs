namespace SeaFishing.Game.Meta;

/// <summary>
/// The hub between games: the lobby's music, the player's name, grade and stars in two blocks, the profile's first filling,
/// and the numbered buttons. While the tutorial is not done, the tutorial's overlay and the starter mail's badge stand in
/// for all of it.
/// </summary>
public sealed class LobbyManager : Behaviour
{
    public const int AquariumButton = 0;
    public const int MapSelectButton = 3;
    public const int MailButton = 4;
    public const int BookButton = 5;

    /// <summary>The star groups: grades 1 to 3, 4 to 6 and 7 to 9.</summary>
    public const int StarGroups = 3;

    private (int Gold, int Pearl)? _shownMoney;

    public required GameObject _mailCountObject { get; init; }

    public required UiText _mailCountText { get; init; }

    public required GameObject _mailUI { get; init; }

    public required GameObject _tutorialUI { get; init; }

    public required UiText _nameText { get; init; }

    public required UiText _gradeText { get; init; }

    public required GameObject[] _starObject { get; init; }

    public required UiImage[] _1_3_starImages { get; init; }

    public required UiImage[] _4_6_starImages { get; init; }

    public required UiImage[] _7_9_starImages { get; init; }

    public required MyInfoUI _myinfoUI { get; init; }

    public required UiText _nameText2 { get; init; }

    public required UiText _gradeText2 { get; init; }

    public required GameObject[] _starObject2 { get; init; }

    public required UiImage[] _1_3_starImages2 { get; init; }

    public required UiImage[] _4_6_starImages2 { get; init; }

    public required UiImage[] _7_9_starImages2 { get; init; }

    public UserData _userData { get; private set; } = null!;

    /// <summary>The money in the top bar, which follows the record while the lobby is open.</summary>
    public required UiText GoldText { get; init; }

    public required UiText PearlText { get; init; }

    /// <summary>0 aquarium and 3 map select leave the lobby at once; 4 opens the mail; 1, 2 and 5 only sound.</summary>
    public void ClickButton(int num)
    {
        if (num is < 0 or > 5)
            return;

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (num == AquariumButton)
        {
            Scenes.Open(SceneNames.Aquarium);
        }
        else if (num == MapSelectButton)
        {
            Scenes.Open(SceneNames.MapSelect);
        }
        else if (num == MailButton)
        {
            _mailCountObject.SetActive(false);
            _mailUI.SetActive(true);
        }
    }

    public void PlayButtonClickAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    public void InitMyInfo()
    {
        _nameText.Text = _nameText2.Text = _userData._nickname;
        _gradeText.Text = _gradeText2.Text = Numbers.Text(_userData._grade);
        CheckStar();
    }

    /// <summary>Shows the grade's star group in both blocks and fills its slots: whole stars full, a half star half.</summary>
    public void CheckStar()
    {
        (float stars, int group) = (_userData._star, StarFill.GroupOf(_userData._grade));
        for (int i = 0; i < StarGroups; i++)
        {
            _starObject[i].SetActive(i == group);
            _starObject2[i].SetActive(i == group);
        }

        // Deliberately: no stars leaves the images as the scene has them, empty or not.
        if (stars <= 0f)
            return;

        StarFill.Fill(group switch { 0 => _1_3_starImages, 1 => _4_6_starImages, _ => _7_9_starImages }, stars);
        StarFill.Fill(group switch { 0 => _1_3_starImages2, 1 => _4_6_starImages2, _ => _7_9_starImages2 }, stars);
    }

    protected override void OnFirstFrame()
    {
        _userData = DBManager.INSTANCE.GetUserData();
        AudioManager audio = AudioManager.INSTANCE;
        audio.StopAllEffect();

        // Map select and the aquarium share the track, which runs on unbroken between them.
        if (!audio.CheckIsSameBGM(eBGMType.lobbyscene))
            audio.PlayBGM(eBGMType.lobbyscene, isBeginning: true);

        if (!DataManager.INSTANCE._tutorialIsDone)
        {
            _tutorialUI.SetActive(true);
            _mailCountText.Text = "1";
            _mailCountObject.SetActive(true);
            return;
        }

        _tutorialUI.SetActive(false);
        InitMyInfo();
        _myinfoUI.Init(_userData);
    }

    protected override void OnFrame()
    {
        // Formatted only when the value changes: a coupon or a purchase can change it while the lobby is open.
        if (_shownMoney != (_userData._gold, _userData._pearl))
        {
            _shownMoney = (_userData._gold, _userData._pearl);
            (GoldText.Text, PearlText.Text) = (Numbers.Money(_userData._gold), Numbers.Money(_userData._pearl));
        }
    }
}
