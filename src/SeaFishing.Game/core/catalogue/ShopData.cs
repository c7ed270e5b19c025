namespace SeaFishing.Game.Core;

/// <summary>A shop's stock, filled from the catalogue when its scene starts.</summary>
public sealed class ShopData : Behaviour
{
    public readonly List<Item> passStocks = [];
    public readonly List<Item> rodStocks = [];
    public readonly List<Item> reelStocks = [];
    public readonly List<Item> baitStocks = [];
    public readonly List<Item> pastebaitStocks = [];
    public readonly List<Item> float_sinkerStocks = [];

    protected override void OnFirstFrame()
    {
        ItemData catalogue = ItemData.Instance;
        passStocks.AddRange(catalogue.passItemDB);
        rodStocks.AddRange(catalogue.rodItemDB);
        reelStocks.AddRange(catalogue.reelItemDB);
        baitStocks.AddRange(catalogue.baitItemDB);
        pastebaitStocks.AddRange(catalogue.pasetbaitItemDB);
    }
}
