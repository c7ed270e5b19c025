namespace SeaFishing.Game.Meta;

/// <summary>A gold product of the gold window.</summary>
public sealed class GoldPearlSlot : Behaviour
{
    public Item? _item;
    public BuyPopUP? _buyPop;

    public void ClickBuyButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (_item is not null)
            _buyPop?.PopupSetItem(_item);
    }
}
