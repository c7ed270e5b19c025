namespace SeaFishing.Game.Fishing;

// Putting the scene back for the next cast, whichever way the panel closes.
public sealed partial class FishPopUp
{
    /// <summary>The map's music from where it stopped, on the three fishing maps.</summary>
    public void PlayBGM()
    {
        gameMgr?._bgm = true;
        eBGMType? track = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin => eBGMType.jeongdongjinBGM,
            eMapType.skyway => eBGMType.skywayBGM,
            eMapType.homerspit => eBGMType.homerspitBGM,
            _ => null,
        };
        if (track is { } music)
            AudioManager.INSTANCE.PlayBGM(music, isBeginning: false);
    }

    /// <summary>Empties the panel and puts the landed fish away, hidden at the catch point and listed as caught.</summary>
    public void VacataInfo()
    {
        if (fishControl is { } fight)
        {
            fight._fishMoveToNeedleCoroutine.Stop();
            fight._fishMoveToNeedleCoroutine = default;
        }

        foreach (UiText? text in (ReadOnlySpan<UiText?>)[fishName, sizeTxt, weightTxt, priceTxt])
            text?.Text = "";
        sizeTxt?.Color = _alphaColor;
        weightTxt?.Color = _alphaColor;

        if (fishControl?.fishTr.OrNull() is { } fish)
        {
            ListAsCaught(fish.GameObject);
            if (gameMgr?._catchPos.OrNull() is { } catchPoint)
            {
                fish.GameObject.SetParent(catchPoint.GameObject);
                fish.LocalPosition = Vector3.Zero;
            }

            fish.GameObject.SetActive(false);
        }

        if (fishControl is { } control)
            (control.fishTr, control.isFind) = (null, false);
        characterMgr?.ResetPos();
        GameObject.SetActive(false);
    }

    /// <summary>Everything a kept fish leaves behind it set back for the next cast.</summary>
    public void ResetOption()
    {
        gameMgr?.GageOn();
        inGameUiMgr?.SetBackState();
        inGameUiMgr?.ShowButtons();
        gameMgr?.cameraMgr?.ResetCamera();
        characterMgr?.ResetPos();
        VacataInfo();
        StopFlap();
        sellPopup?.SetActive(false);
        gameMgr?._isPause = false;
        inGameUiMgr?.ShowButtons();
    }

    private void StopFlap() => fishControl?.StopFlapSound();

    /// <summary>On the three fishing maps the population manager takes the fish back at the next re-population.</summary>
    private void ListAsCaught(GameObject fish)
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin when gameMgr?._jeongdongjinFishManager.OrNull() is { } manager && fish.Find<Fish>() is { } caught:
                manager._caughtFishs.Add(caught);
                break;
            case eMapType.skyway when gameMgr?._skywayFishManager.OrNull() is { } manager && fish.Find<FishSkyway>() is { } caught:
                manager._caughtFishs.Add(caught);
                break;
            case eMapType.homerspit when gameMgr?._homerspitFishManager.OrNull() is { } manager && fish.Find<FishHomerspit>() is { } caught:
                manager._caughtFishs.Add(caught);
                break;
        }
    }
}
