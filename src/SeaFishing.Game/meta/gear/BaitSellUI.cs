using System.Text;

namespace SeaFishing.Game.Meta;

/// <summary>The bait sale: how many of a bait to sell back, at 20 gold each.</summary>
public sealed class BaitSellUI : Behaviour
{
    public const int PricePerBait = 20;

    public int _currentQuantity, _maxQuantity;
    public Item? _baitItem;
    public UserData? _userData;

    /// <summary>The item panel that opened the sale, which closes with it.</summary>
    public GameObject? _fishingGearEquipUIObject;
    public readonly StringBuilder _sb = new();
    public InputField? _inputField;
    public UiText? _beforeQuantityText, _priceText, _baitNameText;
    public UiImage? _baitImage;
    public BaitSellCheckUI? _checkUI;

    /// <summary>Opens on the count owned, priced in plain digits until the first change.</summary>
    public void Init(UserData userData, Item baitItem, int quantity, GameObject itemPanel)
    {
        _userData ??= userData;
        _sb.Clear();
        _beforeQuantityText?.Text = _sb.Append("현재 ").Append(Numbers.Text(quantity)).Append("를 보유 중입니다.").ToString();
        _inputField?.SetWithoutNotify(Numbers.Text(quantity));
        _priceText?.Text = Numbers.Text((long)quantity * PricePerBait);
        _currentQuantity = _maxQuantity = quantity;
        (_fishingGearEquipUIObject, _baitItem) = (itemPanel, baitItem);
        _baitNameText?.Text = baitItem.korName;
        _baitImage?.Sprite = baitItem.itemImage;
        GameObject.SetActive(true);
    }

    public void ClickLeftButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (_currentQuantity <= 0)
            return;
        _currentQuantity--;
        Rewrite();
    }

    public void ClickRightButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (_currentQuantity >= _maxQuantity)
            return;
        _currentQuantity++;
        Rewrite();
    }

    /// <summary>The field's end of edit: empty or below 0 is 0, above what is owned (however long the number) is all of it.</summary>
    public void UpdateInputField()
    {
        _currentQuantity = Numbers.ReadWhole(_inputField?.Value, out int typed) switch
        {
            WholeNumber.Fits => Math.Clamp(typed, 0, Math.Max(0, _maxQuantity)),
            WholeNumber.TooLarge => _maxQuantity,
            _ => 0,
        };
        Rewrite();
    }

    /// <summary>Sells the number chosen; at 0 it only plays the coin.</summary>
    public void ClickSellButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.coin);
        if (_currentQuantity <= 0 || _baitItem is not { } bait || _userData is not { } user)
            return;
        _checkUI?.Init(user, _currentQuantity, bait.Index, this, _fishingGearEquipUIObject);
    }

    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(false);
    }

    private void Rewrite()
    {
        _inputField?.SetWithoutNotify(Numbers.Text(_currentQuantity));
        _priceText?.Text = Numbers.Money(_currentQuantity * PricePerBait);
    }
}
