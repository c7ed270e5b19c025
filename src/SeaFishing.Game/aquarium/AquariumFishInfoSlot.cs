/*
 * Shows one kept fish as a row and remembers both the fish and the panel that filled the row, so
 * that a press on move or sell can be passed to that panel together with the fish. The row decides
 * nothing about the move or sale itself.
 */
namespace SeaFishing.Game.Meta;

/// <summary>One row of the fish panel: a kept fish's grade, length, weight and price, with its move and sell buttons.</summary>
public sealed class AquariumFishInfoSlot : Behaviour
{
    public static readonly string[] GradeWords = ["흔한", "보통", "희귀한"];

    public Rgba _sundryColor = new(0f, 0.45f, 0.6f, 1f);
    public Rgba _normalColor = new(0f, 0.6f, 0.15f, 1f);
    public Rgba _rareColor = new(0.4f, 0f, 0.5f, 1f);
    public UiText? _gradeText;
    public UiText? _lengthText;
    public UiText? _weightText;
    public UiText? _priceText;
    public FishInfoUI? _fishInfoUI;
    public stFishInfo _stFishInfo;

    public void InitFishInfoSlot(stFishInfo fish, FishInfoUI fishInfoUI)
    {
        (_stFishInfo, _fishInfoUI) = (fish, fishInfoUI);
        // The range check also guards the index into GradeWords. Type 1, for example, gives the
        // normal colour and "보통"; a type outside 0 to 2 leaves the row's earlier colours and grade
        // word in place.
        if (fish._fishType is >= 0 and <= 2)
        {
            Rgba color = fish._fishType switch { 0 => _sundryColor, 1 => _normalColor, _ => _rareColor };
            foreach (UiText? text in (ReadOnlySpan<UiText?>)[_gradeText, _lengthText, _weightText, _priceText])
                text?.Color = color;
            _gradeText?.Text = GradeWords[fish._fishType];
        }

        _lengthText?.Text = Numbers.N2(fish._length);
        _weightText?.Text = Numbers.N2(fish._weight);
        _priceText?.Text = Numbers.Text(fish._price);
        GameObject.SetActive(true);
    }

    public void OffSlot() => GameObject.SetActive(false);

    public void ClickShiftButton(int listIndex) => _fishInfoUI?.ClickShiftButton(listIndex, _stFishInfo);

    public void ClickSellButton(int listIndex) => _fishInfoUI?.ClickSellButton(listIndex, _stFishInfo);
}
