using SeaFishing.Engine.Animation;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The catch popup. So far it shows the landed fish's name, length and weight, and its one button puts the angler, the camera,
/// the power gauge and the bait back for the next cast.
/// </summary>
public sealed class FishPopUp : Behaviour
{
    public UiText? fishName, sizeTxt, weightTxt;
    public CharacterManager? characterMgr;
    public FishControl? fishControl;
    public GameManager? gameMgr;
    public InGameUIManager? inGameUiMgr;
    public CameraManager? cameraMgr;
    public FishData _currentFishData;

    public void SetUpInfo(FishData fishData, int DBNumber, string name, float size, float weight, int price, string[] info, eFishType fishType, Animator? fishAni) =>
        Open(fishData, name, size, weight);

    public void SetUpInfo_Match(FishData fishData, int DBNumber, string name, float size, float weight, int price, string[] info, eFishType fishType, Animator? fishAni) =>
        Open(fishData, name, size, weight);

    /// <summary>The closing steps: the fish put away at the catch point, the rig and the view back, the game going on.</summary>
    public void ClickOKButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        PlayBGM();
        inGameUiMgr?.humanPowerGage?.GameObject.SetActive(true);
        inGameUiMgr?.SetBackState();
        inGameUiMgr?.ShowButtons();
        cameraMgr?.ResetCamera();
        VacataInfo();
        gameMgr?.GageOn();
        gameMgr?.ShowBait();
        gameMgr?._isPause = false;
    }

    public void PlayBGM()
    {
        eBGMType? track = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin => eBGMType.jeongdongjinBGM,
            eMapType.skyway => eBGMType.skywayBGM,
            eMapType.homerspit => eBGMType.homerspitBGM,
            _ => null,
        };
        if (track is not { } music)
            return;
        gameMgr?._bgm = true;
        AudioManager.INSTANCE.PlayBGM(music, false);
    }

    public void VacataInfo()
    {
        if (fishControl is { } fight)
        {
            fight._fishMoveToNeedleCoroutine?.Stop();
            fight._fishMoveToNeedleCoroutine = null;
            if (fight.fishTr is { } fish && gameMgr?._catchPos is { } catchPoint)
            {
                fish.GameObject.SetParent(catchPoint.GameObject, keepWorldPose: false);
                fish.LocalPosition = Vector3.Zero;
                fish.GameObject.SetActive(false);
            }

            (fight.fishTr, fight.isFind) = (null, false);
        }

        fishName?.Text = "";
        sizeTxt?.Text = "";
        weightTxt?.Text = "";
        characterMgr?.ResetPos();
        GameObject.SetActive(false);
    }

    protected override void OnCreate() => GameObject.SetActive(false);

    private void Open(FishData fishData, string name, float size, float weight)
    {
        gameMgr?.HideBait();
        gameMgr?._isPause = true;
        _currentFishData = fishData;
        fishName?.Text = name;
        sizeTxt?.Text = $"{Numbers.N2(size)} cm";
        weightTxt?.Text = weight >= 1f ? $"{Numbers.N2(weight)} kg" : $"{Numbers.Text((int)MathF.Round(weight * 1000f))} g";
        GameObject.SetActive(true);
        gameMgr?.BluetoothReset();
        inGameUiMgr?.humanPowerGage?.GameObject.SetActive(false);
        inGameUiMgr?.PassQuestOff();
    }
}
