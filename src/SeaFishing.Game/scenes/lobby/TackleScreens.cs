using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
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

    /// <summary>A balance in a panel's footer: the currency's picture and the amount.</summary>
    public static UiText MoneyPlate(GameObject footer, string name, Sprite icon, float x)
    {
        GameObject plate = footer.Rect(name, new(x, 0f), new(400f, 92f), Anchor.Left);
        plate.Image(Palette.Shade, Theme.Rounded);
        plate.Icon(icon, Rgba.White, size: 60f, fromLeft: 18f);
        UiText value = plate.Rect("Value", new(96f, 0f), new(280f, 92f), Anchor.Left).Label("", 38f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = false;
        return value;
    }
}
