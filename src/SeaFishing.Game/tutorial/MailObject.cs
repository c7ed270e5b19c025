using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>One row of the mail box: the sender's picture, the text, and the button that takes the mail.</summary>
public sealed class MailObject : Behaviour
{
    public required Sprite _gmSprite { get; init; }

    public required Sprite _userSrpite { get; init; }

    public required UiImage _addresserImage { get; init; }

    public required UiText _contentText { get; init; }

    public void Init(string content, bool isGM)
    {
        _addresserImage.Sprite = isGM ? _gmSprite : _userSrpite;
        _contentText.Text = content;
    }

    /// <summary>Takes the mail: the row goes.</summary>
    public void ClickGetButton() => GameObject.SetActive(false);
}
