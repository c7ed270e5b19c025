using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>The fishing scene's window that sells tank 1 or 2 for gold, opened by the catch popup.</summary>
public sealed class IngameBuyAquariumUI : Behaviour
{
    public int _aquariumNumber;
    public int _cost;
    public UserData? _userData;
    public FishPopUp? _fishpop;
    public Sprite? _aquariumPicture;

    public GameObject? _moneyObject;
    public UiText? _costText;
    public UiText? _currentMoneyText;
    public UiText? _aquariumNameText;
    public Sprite? _goldSprite;
    public UiImage? _moneyImage;
    public UiImage? _aquariumImage;
    public Button? _buyButton;
    public GameObject? _buyCheckUI;

    /// <summary>Opens the window on a tank, with the buy button disabled while the gold is short.</summary>
    public void Init(int cost, int aquariumNumber, Sprite? picture, UserData userData, FishPopUp fishpop)
    {
        (_aquariumNumber, _userData, _fishpop, _cost) = (aquariumNumber, userData, fishpop, cost);
        _aquariumNameText?.Text = TankPurchase.NameOf(aquariumNumber);
        _aquariumPicture = picture;
        _aquariumImage?.Sprite = picture;
        _costText?.Text = Numbers.Money(cost);
        _moneyObject?.SetActive(true);
        _moneyImage?.Sprite = _goldSprite;
        _currentMoneyText?.Text = Numbers.Money(userData._gold);
        _buyButton?.Interactable = userData._gold >= cost;
        _buyCheckUI?.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>Deliberately silent, as the window's buy and OK buttons are.</summary>
    public void ClickBuyButton() => _buyCheckUI?.SetActive(true);

    /// <summary>
    /// Buys the tank. The gold and the ownership are checked again here, and the confirmation closes: a second OK, or one
    /// seen again through a later opening, must neither charge twice nor count a fish that is not there.
    /// </summary>
    public void ClickOKButton()
    {
        _buyCheckUI?.SetActive(false);
        if (_userData is not { } user || !TankPurchase.CanBuy(user, _aquariumNumber, _cost))
            return;

        TankPurchase.Buy(user, _aquariumNumber, _cost);
        _fishpop?.UpdateAquariumState();
        GameObject.SetActive(false);
    }

    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _buyCheckUI?.SetActive(false);
        GameObject.SetActive(false);
    }
}
