/*
 * Keeps one tank fish's values, so that a click can hand them on without another lookup.
 * MyInfoUI.AquariumFishMenu fills slots through Init and switches off those left over; a click
 * returns the values to that MyInfoUI as a preview.
 */
namespace SeaFishing.Game.Meta;

/// <summary>One kept fish on the profile's tank page; choosing it previews it as the showcase fish.</summary>
public sealed class MyInfoFishSlot : Component
{
    public required UiText _nameText { get; init; }

    public required UiText _lengthText { get; init; }

    public required UiText _weightText { get; init; }

    public int _DBNum { get; private set; }

    public int _price { get; private set; }

    public float _length { get; private set; }

    public float _weight { get; private set; }

    public string _name { get; private set; } = "";

    public string _key { get; private set; } = "";

    public int _type { get; private set; }

    public Rgba _typeColor { get; private set; }

    public MyInfoUI? _myInfoUI { get; private set; }

    public void Init(MyInfoUI myInfoUI, Rgba color, int type, string name, float length, float weight, int price, int DBNum, string key)
    {
        (_myInfoUI, _typeColor, _type, _name, _length, _weight, _price, _DBNum, _key) =
            (myInfoUI, color, type, name, length, weight, price, DBNum, key);
        _nameText.Color = _lengthText.Color = _weightText.Color = color;
        _nameText.Text = name;
        _lengthText.Text = Numbers.N2(length);
        _weightText.Text = Numbers.N2(weight);
        // An earlier, emptier tank may have switched this slot off, so filling it must switch it
        // on again.
        GameObject.SetActive(true);
    }

    public void ClickSelectButton()
    {
        // The key goes along because the save compares it with the saved fish's key and skips an
        // equal one.
        _myInfoUI?.SetRepresentFish(_typeColor, _type, _DBNum, _length, _weight, _price, _name, _key);
        AudioManager.PlayOneShot(eEffectSoundType.profileSelect);
    }
}
