using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The tackle panels of a screen, as built.</summary>
internal sealed record Tackle(FishingGear Gear, Shop Shop, GoldPearlShop Gold, BuyPopUP Popup);

/// <summary>The gear window, the shop, the gold window and the purchase popup that the lobby and every fishing spot have.</summary>
internal static class TackleScreens
{
    /// <param name="manager">The fishing spot's manager; none in the lobby.</param>
    public static Tackle Build(GameObject screen, GameManager? manager = null)
    {
        FishingGear gear = GearWindow.Build(screen, manager);
        Shop shop = ShopPanel.Build(screen);
        GoldPearlShop gold = ShopPanel.BuildGold(screen);
        BuyPopUP popup = PurchasePopup.Build(screen);
        ShopPanel.Offer(shop.GameObject, popup);
        ShopPanel.Offer(gold.GameObject, popup);
        return new Tackle(gear, shop, gold, popup);
    }
}
