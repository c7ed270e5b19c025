/*
 * Fills one bait-box result row with an item and its count, then swaps the picture for the
 * description and back on clicks.
 */
namespace SeaFishing.Game.Meta;

/// <summary>A row of the bait-box result: a picture that flips to its description.</summary>
public sealed class RandomBaitSlot : Behaviour
{
    public UiImage? _itemImage;
    public UiText? _itemText, _itemInfoText;
    public GameObject? _itemInfoObject;

    public void Show(Item item, int count)
    {
        _itemImage?.Sprite = item.itemImage;
        _itemText?.Text = item.korName + " X " + Numbers.Text(count);
        _itemInfoText?.Text = item.itemInfo;
        // Shop reuses these rows, so one may still be on its description from last time; resetting
        // both faces makes it open on the picture.
        _itemImage?.GameObject.SetActive(true);
        _itemInfoObject?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void ClickItemImage()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _itemImage?.GameObject.SetActive(false);
        _itemInfoObject?.SetActive(true);
    }

    public void ClickItemInfo()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _itemImage?.GameObject.SetActive(true);
        _itemInfoObject?.SetActive(false);
    }
}
