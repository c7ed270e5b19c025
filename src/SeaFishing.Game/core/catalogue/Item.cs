using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Core;

/// <summary>One entry of the designers' catalogue, shared by reference.</summary>
public sealed class Item
{
    public required eItemType Type { get; init; }

    /// <summary>The kind's base plus the item's index.</summary>
    public required int serialNumber { get; init; }

    /// <summary>For baits: 0 a plain bait, 1 a lure.</summary>
    public int typeNum { get; init; }

    public int baitNum { get; init; }

    /// <summary>For a gold or pearl pack, how much one pack adds.</summary>
    public int quantity { get; init; }

    public required string korName { get; init; }

    public required string itemInfo { get; init; }

    /// <summary>0 or less when the item is not sold for gold.</summary>
    public int goldCost { get; init; }

    /// <summary>0 or less when the item is not sold for pearls.</summary>
    public int pearlCost { get; init; }

    /// <summary>A rod's or reel's factor on the tension load: the lower it is, the heavier the fish that the tackle suits.</summary>
    public float intensive { get; init; }

    public float _sinkerWeight { get; init; }

    /// <summary>The main colour of the item's picture and model.</summary>
    public required Rgba color { get; init; }

    public BaitLook look { get; init; }

    /// <summary>The icon of the currency that the item is priced in.</summary>
    public Sprite costImg => goldCost <= 0 && pearlCost > 0 ? ItemPictures.Pearl : ItemPictures.Gold;

    public Sprite itemImage => field ??= ItemPictures.Of(this);

    public SurfaceMaterial rodMaterial => field ??= new SurfaceMaterial(color) { Gloss = 0.6f };

    /// <summary>The place in its catalogue list, which is what the player's record stores.</summary>
    public int Index => serialNumber - SerialBase(Type);

    public static int SerialBase(eItemType kind) => 1000 * (int)kind;
}
