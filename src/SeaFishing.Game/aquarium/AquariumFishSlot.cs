namespace SeaFishing.Game.Meta;

/// <summary>One species slot inside a tank: its name and how many of it the tank holds.</summary>
public sealed class AquariumFishSlot : Behaviour
{
    public UiText? _fishName;
    public UiText? _fishCount;
    public AquariumUI? _aquariumUI;
    public string _name = "";
    public int _count;

    /// <summary>The tank's own list of the species, not a copy.</summary>
    public List<stFishInfo>? _fishInfoList;

    public void InitFishSlot(AquariumUI aquariumUI, List<stFishInfo> list)
    {
        (_aquariumUI, _fishInfoList) = (aquariumUI, list);
        (_name, _count) = (list[0]._name, list.Count);
        _fishName?.Text = _name;
        _fishCount?.Text = Numbers.Text(_count);
        GameObject.SetActive(true);
    }

    public void OffSlot()
    {
        _aquariumUI = null;
        GameObject.SetActive(false);
    }

    public void ClickSlotButton()
    {
        if (_fishInfoList is { } list)
            _aquariumUI?.ClickAquariumFishSlot(list);
    }
}
