using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The pass tab's notice of one claimed reward; its own close control hides it.</summary>
public sealed class PassGetRewardUI : Behaviour
{
    public UiImage? _itemImage;
    public UiText? _itemText;

    public void Init(Sprite? itemSprite, string text)
    {
        _itemImage?.Sprite = itemSprite;
        _itemText?.Text = text;
        GameObject.SetActive(true);
    }
}
