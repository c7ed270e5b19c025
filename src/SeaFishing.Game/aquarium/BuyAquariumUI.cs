using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The aquarium scene's window that sells tank 1 or 2 for gold, from the tank list or the move panel.</summary>
public sealed class BuyAquariumUI : Behaviour
{
    public int _aquariumNumber;
    public int _cost;
    public UserData? _userData;
    public AquariumUI? _aquariumUI;

    public GameObject? _moneyObject;
    public UiText? _costText;
    public UiText? _currentMoneyText;
    public UiText? _aquariumNameText;
    public Sprite? _goldSprite;
    public UiImage? _moneyImage;
    public UiImage? _aquariumImage;
    public Button? _buyButton;
    public GameObject? _buyCheckUI;
    public FishInfoUI? _fishInfoUI;

    /// <summary>Opens the window on a tank, with the buy button disabled while the gold is short.</summary>
    public void Init(int cost, int aquariumNumber, Sprite? picture, UserData userData, AquariumUI aquariumUI)
    {
        (_aquariumNumber, _userData, _aquariumUI, _cost) = (aquariumNumber, userData, aquariumUI, cost);
        _aquariumNameText?.Text = TankPurchase.NameOf(aquariumNumber);
        _aquariumImage?.Sprite = picture;
        _costText?.Text = Numbers.Money(cost);
        _moneyObject?.SetActive(true);
        _moneyImage?.Sprite = _goldSprite;
        _currentMoneyText?.Text = Numbers.Money(userData._gold);
        _buyButton?.Interactable = userData._gold >= cost;
        _buyCheckUI?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void ClickBuyButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _buyCheckUI?.SetActive(true);
    }

    /// <summary>
    /// Buys the tank. The gold and the ownership are checked again here, and the confirmation closes: a second OK must
    /// neither charge twice nor count a fish that is not there.
    /// </summary>
    public void ClickOKButton()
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

    /// <summary>The window's cancel and close.</summary>
    public void ClickXButton()
    {
        PlayExitEffectAudio();
        _buyCheckUI?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);
}
