using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>The fishing scene's window that sells tank 1 or 2 for gold, opened by the catch popup.</summary>
public sealed class IngameBuyAquariumUI : TankPurchaseUI
{
    public FishPopUp? _fishpop;
    public Sprite? _aquariumPicture;

    public void Init(int cost, int aquariumNumber, Sprite? picture, UserData userData, FishPopUp fishpop)
    {
        (_fishpop, _aquariumPicture) = (fishpop, picture);
        Show(cost, aquariumNumber, picture, userData);
    }

    /// <summary>Deliberately silent, as the window's buy and OK buttons are.</summary>
    public override void ClickBuyButton() => _buyCheckUI?.SetActive(true);

    /// <summary>
    /// Buys the tank. The gold and the ownership are checked again here, and the confirmation closes: a second OK, or one
    /// seen again through a later opening, must neither charge twice nor count a fish that is not there.
    /// </summary>
    public override void ClickOKButton()
    {
        _buyCheckUI?.SetActive(false);
        if (_userData is not { } user || !TankPurchase.CanBuy(user, _aquariumNumber, _cost))
            return;

        TankPurchase.Buy(user, _aquariumNumber, _cost);
        _fishpop?.UpdateAquariumState();
        GameObject.SetActive(false);
    }
}
