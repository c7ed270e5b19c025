using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The gold window: gold packs, bought with pearls through the purchase popup.</summary>
public sealed class GoldPearlShop : Behaviour
{
    public GameObject? _goldProductObject;
    public UiImage? _goldButtonImage;
    public Sprite? _selectedSprite, _unselectSprite;

    /// <summary>The one tab, 0: the gold products.</summary>
    public void ClickButton(int number)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _goldButtonImage?.Sprite = number == 0 ? _selectedSprite : _unselectSprite;
        _goldProductObject?.SetActive(number == 0);
    }

    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => ClickButton(0);
}
