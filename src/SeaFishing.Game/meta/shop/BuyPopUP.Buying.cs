/*
 * Takes a purchase from a buy button through its confirmation to the database manager. Single and
 * counted items have separate confirmations, but both yes buttons end in Buy, which uses the item
 * and currency PopupSetItem stored.
 */
namespace SeaFishing.Game.Meta;

// The confirmations, the close and the description.
public sealed partial class BuyPopUP
{
    public void ClickBuyButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _buyCheckUI?.SetActive(true);
    }

    public void ClickYesButton() => Buy(_buyCheckUI, 1);

    public void ClickNoButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _buyCheckUI?.SetActive(false);
    }

    public void ClickBaitBuyButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _baitBuyCheckUI?.SetActive(true);
    }

    /// <summary>
    /// The count is worked back from the stored cost: amount option 2 at a unit price of 30 costs
    /// 300, and 300 / 30 gives 10.
    /// </summary>
    public void ClickYesButton2() => Buy(_baitBuyCheckUI, ChosenCount());

    public void OnOffPopUp(bool isOn)
    {
        _keyboard?.SetActive(false);
        _dropdown?.Value = 0;
        _isFirstPad = true;
        if (!isOn)
            AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(isOn);
    }

    public void Cancel()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        GameObject.SetActive(false);
    }

    public void ClickItemInfo()
    {
        _isInfoOn = !_isInfoOn;
        AudioManager.PlayOneShot(_isInfoOn ? eEffectSoundType.mainClick : eEffectSoundType.exit);
        _itemInfoObject?.SetActive(_isInfoOn);
    }

    /// <summary>The purchase service pays and grants, or refuses what the balance cannot pay; either way the confirmation goes.</summary>
    private void Buy(GameObject? checkUI, int quantity)
    {
        AudioManager.PlayOneShot(eEffectSoundType.buyOK);
        GameObject.SetActive(false);
        // Hiding the popup leaves item and _isGold set, so both still hold here; without an item
        // or confirmation nothing is bought.
        if (item is { } bought && checkUI is not null)
            DBManager.INSTANCE.BuyItem(bought, _isGold, checkUI, quantity);
    }
}
