using SeaFishing.Engine.Drawing;
namespace SeaFishing.Game.Meta;

// The showcase fish: the saved one, a chosen one that a save makes the showcase fish, or none, which a save removes.
public sealed partial class MyInfoUI
{
    private const string Unknown = "?";

    public required UiImage _fishImage { get; init; }

    public required UiText _fishNameText { get; init; }

    public required UiText _fishLengthText { get; init; }

    public required UiText _fishWeightText { get; init; }

    public required UiText _fishPriceText { get; init; }

    public required Sprite _noneSprite { get; init; }

    // The fish last chosen on the tank page.
    public string _name { get; private set; } = "";

    public int _price { get; private set; }

    public float _l { get; private set; }

    public float _w { get; private set; }

    public int _type { get; private set; }

    public string _key { get; private set; } = "";

    public int _dbnumber { get; private set; }

    /// <summary>The preview is empty, and a save removes the showcase fish.</summary>
    public bool _isRemove { get; private set; }

    /// <summary>A fish was chosen, and a save makes it the showcase fish.</summary>
    public bool _isRenewal { get; private set; }

    public stFishInfo _previousRepresentFish { get; private set; }

    public void SetRepresentFish(Rgba color, int type, int DBNumber, float l, float w, int g, string name, string key)
    {
        (_isRemove, _isRenewal) = (false, true);
        Colour(color);
        (_dbnumber, _l, _w, _price, _name, _key, _type) = (DBNumber, l, w, g, name, key, type);
        Show(DBNumber, name, l, w, g);
    }

    /// <summary>Empties the preview; the texts keep their colours. Nothing is saved until the save button.</summary>
    public void ClickRemoveButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.profileRemove);
        _isRemove = true;
        ShowNone();
    }

    public void ClickSaveButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.profileSave);
        if (_isRemove)
        {
            if (!_userData._haveRepresentFish)
                return;

            // The stored fish stays as it is: the flag alone says that there is none.
            _userData._haveRepresentFish = false;
            _previousRepresentFish = default;
            DBManager.INSTANCE.UpdateFirebase(new() { ["/_haveRepresentFish/"] = false });
            return;
        }

        if (!_isRenewal || _key == _previousRepresentFish._key)
            return;

        _userData.InitRepresentFish(_dbnumber, _name, _l, _w, _price, _type, _key);
        _previousRepresentFish = _userData.GetRepresentFish();
        _userData._haveRepresentFish = true;
        DBManager.INSTANCE.UpdateFirebase(new() { ["/_haveRepresentFish/"] = true });
        DBManager.INSTANCE.UpdateRepresentFish();
    }

    private void ShowSavedRepresentFish()
    {
        if (!_userData._haveRepresentFish)
        {
            ShowNone();
            Colour(Rgba.White);
            return;
        }

        stFishInfo fish = _previousRepresentFish = _userData.GetRepresentFish();
        Show(fish._fishNumber, fish._name, fish._length, fish._weight, fish._price);
        Colour(GetColorAccordingToType(fish._fishType));
    }

    private void Show(int species, string name, float length, float weight, int price)
    {
        _fishImage.Sprite = species >= 0 && species < _fishSprites.Count ? _fishSprites[species] : _noneSprite;
        _fishLengthText.Text = Numbers.N2(length);
        _fishWeightText.Text = Numbers.N2(weight);
        _fishPriceText.Text = Numbers.Text(price);
        _fishNameText.Text = name;
    }

    private void ShowNone()
    {
        _fishImage.Sprite = _noneSprite;
        _fishNameText.Text = _fishLengthText.Text = _fishWeightText.Text = _fishPriceText.Text = Unknown;
    }

    private void Colour(Rgba color) =>
        _fishNameText.Color = _fishLengthText.Color = _fishWeightText.Color = _fishPriceText.Color = color;
}
