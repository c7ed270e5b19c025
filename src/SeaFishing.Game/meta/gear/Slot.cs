namespace SeaFishing.Game.Meta;

/// <summary>A row of the gear window's list.</summary>
public sealed class Slot : Behaviour
{
    public Item? item;

    /// <summary>The owned value: a count for baits and paste baits, 1 for the rest.</summary>
    public int quantity;

    /// <summary>The tab the row was filled for.</summary>
    public int _currentButtonNumber;
    public UiImage? itemImage;
    public UiText? quantityText, nameText;
    public Equipment? _eq;
    public FishingGearEquipUI? _eqUI;

    /// <summary>Shows an item; only baits and paste baits show their count, lures among them.</summary>
    public void UpdateSlot(Item item, int buttonNumber)
    {
        (this.item, _currentButtonNumber) = (item, buttonNumber);
        if (itemImage is not null)
        {
            itemImage.Sprite = item.itemImage;
            itemImage.GameObject.SetActive(true);
        }

        nameText?.Text = item.korName;
        quantityText?.Text = item.Type is eItemType.Bait or eItemType.Pastebait ? Numbers.Text(quantity) : "";
        GameObject.SetActive(true);
    }

    public void RemoveSlot()
    {
        item = null;
        itemImage?.GameObject.SetActive(false);
        nameText?.Text = "";
        quantityText?.Text = "";
        GameObject.SetActive(false);
    }

    public void ClickSlot()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (item is not null)
            _eqUI?.Init(item, _currentButtonNumber);
    }
}
