using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Content;

namespace SeaFishing.Game.Core;

/// <summary>The quests and rewards of one map's season pass.</summary>
public sealed class Pass(ePassType map) : Component
{
    public const int StepCount = 30;

    /// <summary>The map whose pass this is.</summary>
    public ePassType Map { get; } = map;

    private static readonly Dictionary<ePassType, PassInfo[]> Steps = ContentFile.Read<Dictionary<ePassType, PassInfo[]>>("passes.json");

    public Sprite _goldSprite => ItemPictures.Gold;

    public IReadOnlyList<PassInfo> _passInfo { get; } = Steps[map];
}

/// <summary>One step of a season pass.</summary>
/// <param name="_freeBaitDBNumber">Deliberately a bare bait index, not a serial number, as the stored bait table is keyed.</param>
public sealed record PassInfo(
    PassInfo.eFreeRewardType _type,
    string _questContent,
    int _freeGold = 0,
    int _freeBaitDBNumber = 0,
    int _freeBaitQuantity = 0,
    int _premiumGold = 0)
{
    public enum eFreeRewardType
    {
        Gold,
        Bait,
    }
}
