namespace SeaFishing.Game.Meta;

/// <summary>A row of the shop.</summary>
public sealed class ShopSlot : Behaviour
{
    public Item? _item;
    public UiText? _itemName, _costText;
    public UiImage? _itemImage, _costImage;
    public BuyPopUP? buyPop;
    public Shop? shop;

    /// <summary>Shows an item and its price; an item priced at 0 in both keeps the price shown before.</summary>
    public void UpdateSlot(Item item)
    {
        _item = item;
        if (_itemImage is not null)
        {
            _itemImage.Sprite = item.itemImage;
            _itemImage.GameObject.SetActive(true);
        }

        _costImage?.Sprite = item.costImg;
        _itemName?.Text = item.korName;
        if (item.goldCost > 0)
            _costText?.Text = Shop.Price(item.goldCost);
        else if (item.pearlCost > 0)
            _costText?.Text = Shop.Price(item.pearlCost);
    }

    public void Click()
    {
        if (_item is null)
            return;
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        buyPop?.PopupSetItem(_item);
    }

    public void RemoveSlot()
    {
        _item = null;
        _itemImage?.GameObject.SetActive(false);
    }
}
