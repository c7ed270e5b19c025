using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The aquarium scene's window that sells tank 1 or 2 for gold, from the tank list or the move panel.</summary>
public sealed class BuyAquariumUI : TankPurchaseUI
{
    public AquariumUI? _aquariumUI;
    public FishInfoUI? _fishInfoUI;

    public void Init(int cost, int aquariumNumber, Sprite? picture, UserData userData, AquariumUI aquariumUI)
    {
        _aquariumUI = aquariumUI;
        Show(cost, aquariumNumber, picture, userData);
    }

    public override void ClickBuyButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _buyCheckUI?.SetActive(true);
    }

    /// <summary>
    /// Buys the tank. The gold and the ownership are checked again here, and the confirmation closes: a second OK must
    /// neither charge twice nor count a fish that is not there.
    /// </summary>
    public override void ClickOKButton()
    {
        _buyCheckUI?.SetActive(false);
        if (_userData is not { } user || !TankPurchase.CanBuy(user, _aquariumNumber, _cost))
            return;

        AudioManager.PlayOneShot(eEffectSoundType.buyOK);
        TankPurchase.Buy(user, _aquariumNumber, _cost);
        _aquariumUI?.CheckAquariumPossessState();
        _aquariumUI?.UpdateMoney();
        _fishInfoUI?.SelectAquariumUIUpdate();
        GameObject.SetActive(false);
    }

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);
}
