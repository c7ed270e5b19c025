using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The buy-tank window's face and its opening, which the aquarium's window and the fishing scene's share.</summary>
public abstract class TankPurchaseUI : Behaviour
{
    public int _aquariumNumber;
    public int _cost;
    public UserData? _userData;

    public GameObject? _moneyObject;
    public UiText? _costText;
    public UiText? _currentMoneyText;
    public UiText? _aquariumNameText;
    public Sprite? _goldSprite;
    public UiImage? _moneyImage;
    public UiImage? _aquariumImage;
    public Button? _buyButton;
    public GameObject? _buyCheckUI;

    public abstract void ClickBuyButton();

    public abstract void ClickOKButton();

    /// <summary>The window's cancel and close.</summary>
    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _buyCheckUI?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the window on a tank, with the buy button disabled while the gold is short.</summary>
    protected void Show(int cost, int aquariumNumber, Sprite? picture, UserData userData)
    {
        (_aquariumNumber, _userData, _cost) = (aquariumNumber, userData, cost);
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
}
