using SeaFishing.Engine.Drawing;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.Links;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The options panel: volumes and mutes, vibration, the screen's side, three notification toggles, two links, the logout and
/// the coupon window. The settings live in <see cref="DataManager"/> and <see cref="AudioManager"/>; only the close button
/// writes them to the options file.
/// </summary>
public sealed partial class Option(ILinkOpener links, GameSettings settings) : Behaviour
{
    public const int TabCount = 4;
    private const float DimTab = 0.4f;
    private const float SliderScale = 10f;

    public readonly string _couponString = DbNodes.Coupon;
    public readonly string _morvelCouponString = settings.EventCoupons[0];
    public readonly string _vadirCouponString = settings.EventCoupons[1];

    public required GameObject[] settingWindows { get; init; }

    public required UiImage[] tab { get; init; }

    public bool _isMute_BGM { get; private set; }

    public bool _isMute_EFFECT { get; private set; }

    /// <summary>The music volume on a scale of 0 to 10.</summary>
    public required Slider bgmSlider { get; init; }

    public required UiImage _bgmImage { get; init; }

    public required Slider effectSlider { get; init; }

    public required UiImage _effectImage { get; init; }

    public required Sprite _onSprite { get; init; }

    public required Sprite _offSprite { get; init; }

    public required GameObject _vibrationCheck { get; init; }

    public bool _isVibrationOn { get; private set; }

    /// <summary>On: the screen is turned to the right.</summary>
    public required GameObject _landscapeCheck { get; init; }

    public bool _isLandscapeOn { get; private set; }

    // The three notification toggles are the panel's alone: nothing reads them and they are not saved.
    public required GameObject _noticeCheck { get; init; }

    public bool _isNoticeOn { get; private set; } = true;

    public required GameObject _mailCheck { get; init; }

    public bool _isMailOn { get; private set; } = true;

    public required GameObject _eventCheck { get; init; }

    public bool _isEventOn { get; private set; } = true;

    /// <summary>Shows the window of one tab and lights its tab; a number of no tab shows no window and lights the first.</summary>
    public void ButtonSelcet(int contentNum)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        int lit = contentNum is >= 0 and < TabCount ? contentNum : 0;
        for (int i = 0; i < TabCount; i++)
        {
            settingWindows[i].SetActive(i == contentNum);
            tab[i].Color = Rgba.White.WithAlpha(i == lit ? 1f : DimTab);
        }
    }

    /// <summary>The close button, the one place where the settings are written to the file.</summary>
    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        DBManager.INSTANCE.SaveXml(isFirst: false);
    }

    /// <summary>0 vibration, 1 the screen's side.</summary>
    public void ClickButton(int number)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (number == 0)
        {
            _isVibrationOn = Flip(_isVibrationOn, _vibrationCheck);
            DataManager.INSTANCE._vibration = _isVibrationOn;
        }
        else if (number == 1)
        {
            _isLandscapeOn = Flip(_isLandscapeOn, _landscapeCheck);

            // As the fishing spot's turn button does: the phone would turn its picture; a desktop window stays upright.
            App.Screen.Orientation = _isLandscapeOn ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft;
            DataManager.INSTANCE._landscape = _isLandscapeOn;
        }
    }

    /// <summary>The mute buttons: 0 music, 1 effects.</summary>
    public void ClickVolumImage(int num)
    {
        if (num == 0)
        {
            PlayToggle(_isMute_BGM);
            _isMute_BGM = !_isMute_BGM;
            _bgmImage.Sprite = MuteSprite(_isMute_BGM);
            AudioManager.INSTANCE.BGMSetting(bgmSlider.Value / SliderScale, _isMute_BGM);
        }
        else if (num == 1)
        {
            PlayToggle(_isMute_EFFECT);
            _isMute_EFFECT = !_isMute_EFFECT;
            _effectImage.Sprite = MuteSprite(_isMute_EFFECT);
            AudioManager.INSTANCE.EffectSetting(effectSlider.Value / SliderScale, _isMute_EFFECT);
        }
    }

    /// <summary>A slider moved: 0 music, 1 effects.</summary>
    public void ChangeVolum(int num)
    {
        if (num == 0)
            AudioManager.INSTANCE.BGMSetting(bgmSlider.Value / SliderScale, _isMute_BGM);
        else if (num == 1)
            AudioManager.INSTANCE.EffectSetting(effectSlider.Value / SliderScale, _isMute_EFFECT);
    }

    /// <summary>The notification toggles: 0 notices, 1 mail, 2 events.</summary>
    public void ClickButton2(int num)
    {
        switch (num)
        {
            case 0:
                _isNoticeOn = Flip(_isNoticeOn, _noticeCheck);
                break;
            case 1:
                _isMailOn = Flip(_isMailOn, _mailCheck);
                break;
            case 2:
                _isEventOn = Flip(_isEventOn, _eventCheck);
                break;
        }
    }

    public void ClickOfficialCafeButton() => OpenLink(settings.ForumUrl);

    public void ClickYoutubeButton() => OpenLink(settings.ChannelUrl);

    /// <summary>The sign-in scene carries the logout out.</summary>
    public void ClickLogoutButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        DataManager.INSTANCE._isTryLogout = true;
        LoadingSceneManager.LoadScene(SceneNames.Login);
    }

    /// <summary>Deliberately: there is nothing to restore yet; the button only sounds.</summary>
    public void ClickDefaultSetting() => AudioManager.PlayOneShot(eEffectSoundType.equipRemove);

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>Each showing starts from the settings in use, on the first tab.</summary>
    protected override void OnEnable()
    {
        ButtonSelcet(0);
        (DataManager flags, AudioManager audio) = (DataManager.INSTANCE, AudioManager.INSTANCE);
        (_isVibrationOn, _isLandscapeOn) = (flags._vibration, flags._landscape);
        _vibrationCheck.SetActive(_isVibrationOn);
        _landscapeCheck.SetActive(_isLandscapeOn);

        (_isMute_BGM, _isMute_EFFECT) = (audio._bgmMute, audio._effectMute);

        // Without the change event: it would store the volume back through the slider's steps.
        bgmSlider.SetWithoutNotify(audio._bgmVolume * SliderScale);
        effectSlider.SetWithoutNotify(audio._effectVolume * SliderScale);
        _bgmImage.Sprite = MuteSprite(_isMute_BGM);
        _effectImage.Sprite = MuteSprite(_isMute_EFFECT);
    }

    /// <summary>The sound of a toggle: the click when it comes on, the exit when it goes off.</summary>
    private static void PlayToggle(bool isOn) => AudioManager.PlayOneShot(isOn ? eEffectSoundType.mainClick : eEffectSoundType.exit);

    private static bool Flip(bool isOn, GameObject check)
    {
        isOn = !isOn;
        check.SetActive(isOn);
        PlayToggle(isOn);
        return isOn;
    }

    private Sprite MuteSprite(bool isMute) => isMute ? _offSprite : _onSprite;

    private void OpenLink(string address)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (!links.Open(address))
            Log.Warning("Option/OpenLink: no browser took the page.");
    }
}
