using System.Globalization;
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>One species of a map's record list: its picture and name, and its longest catch once there is one.</summary>
public sealed class FishRankSlot : Behaviour
{
    public required UiImage[] _bgImages { get; init; }

    public required UiImage _fishImage { get; init; }

    public required UiText _nameText { get; init; }

    public required UiText _lengthText { get; init; }

    public required UiText _weightText { get; init; }

    /// <summary>Shown for a species with a record.</summary>
    public required GameObject _trueObject { get; init; }

    /// <summary>Shown for a species without one.</summary>
    public required GameObject _falseObject { get; init; }

    public void InitTrue(Rgba c, Sprite fishSprite, string n, float l, float w)
    {
        foreach (UiImage background in _bgImages)
            background.Color = c;
        Show(fishSprite, n, recorded: true);
        _lengthText.Text = l.ToString("N2", CultureInfo.InvariantCulture);
        _weightText.Text = w.ToString("N2", CultureInfo.InvariantCulture);
    }

    public void InitFalse(Sprite fishSprite, string n) => Show(fishSprite, n, recorded: false);

    private void Show(Sprite fishSprite, string name, bool recorded)
    {
        _fishImage.Sprite = fishSprite;
        _nameText.Text = name;
        _trueObject.SetActive(recorded);
        _falseObject.SetActive(!recorded);
    }
}
