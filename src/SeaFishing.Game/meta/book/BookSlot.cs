using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>One species of the book page: its picture, its name in its grade's colour, the record star, and its lines.</summary>
public sealed class BookSlot : Behaviour
{
    public Rgba _sundryColor = GradeColours.Sundry;
    public Rgba _normalColor = GradeColours.Normal;
    public Rgba _rareColor = GradeColours.Rare;

    /// <summary>The species' description lines, copied in by the fill.</summary>
    public List<string> info = [];

    public required UiText nameTxt { get; init; }

    public required UiImage fishImage { get; init; }

    public required BookInfo bookInfo { get; init; }

    public required GameObject _starObject { get; init; }

    public eFishType _type;

    /// <summary>Fills the slot with a species; the star says the player holds its record.</summary>
    public void Fill(Sprite? picture, string name, eFishType type, IReadOnlyList<string> lines, bool hasRecord)
    {
        fishImage.Sprite = picture;
        _starObject.SetActive(hasRecord);
        nameTxt.Text = name;
        _type = type;
        nameTxt.Color = GetColorAccordingToType(type);
        info = [.. lines];
        GameObject.SetActive(true);
    }

    /// <summary>The slot's button: the detail panel, from the top of its scroll, with as many lines as the species has.</summary>
    public void OpenFishInfo(bool isSet)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        bookInfo._content.ScrollToTop();
        if (!isSet)
            return;

        for (int j = 0; j < bookInfo.info.Count; j++)
        {
            UiText line = bookInfo.info[j];
            bool has = j < info.Count;
            line.Text = has ? info[j] : "";
            line.GameObject.SetActive(has);
        }

        bookInfo.fishImage.Sprite = fishImage.Sprite;
        bookInfo.fishName.Text = nameTxt.Text;
        bookInfo.fishName.Color = GetColorAccordingToType(_type);
        bookInfo.GameObject.SetActive(true);
    }

    public Rgba GetColorAccordingToType(eFishType type) => GradeColours.Of(type, _sundryColor, _normalColor, _rareColor);

    protected override void OnCreate()
    {
        if (GameObject.Get<Button>() is { } button)
            button.Clicked += () => OpenFishInfo(true);
    }
}
