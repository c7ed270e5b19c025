using SeaFishing.Game.Content;

namespace SeaFishing.Game.Core;

/// <summary>The catalogue. Every list is dense and in order: the item at place i has its kind's base plus i as serial number.</summary>
public sealed class ItemData : Behaviour
{
    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static ItemData Instance => EngineLoop.Current.Registry.Get<ItemData>();

    public IReadOnlyList<Item> passItemDB { get; init; } = [];

    public IReadOnlyList<Item> rodItemDB { get; init; } = [];

    public IReadOnlyList<Item> reelItemDB { get; init; } = [];

    public IReadOnlyList<Item> baitItemDB { get; init; } = [];

    public IReadOnlyList<Item> pasetbaitItemDB { get; init; } = [];

    public IReadOnlyList<Item> floatItemDB { get; init; } = [];

    public IReadOnlyList<Item> sinkerItemDB { get; init; } = [];

    /// <summary>The bait and paste-bait serial numbers that the map's box can yield. One that stands twice is twice as likely.</summary>
    public IReadOnlyList<int> _jeongdongjinBaitSerialNumberList { get; init; } = [];

    /// <inheritdoc cref="_jeongdongjinBaitSerialNumberList"/>
    public IReadOnlyList<int> _skywayBaitSerialNumberList { get; init; } = [];

    /// <inheritdoc cref="_jeongdongjinBaitSerialNumberList"/>
    public IReadOnlyList<int> _homerspitBaitSerialNumberList { get; init; } = [];

    public IReadOnlyList<Item> _baitBoxItemDB { get; init; } = [];

    public IReadOnlyList<Item> goldItemDB { get; init; } = [];

    public IReadOnlyList<Item> pearlItemDB { get; init; } = [];

    public static ItemData FromContent() => ContentFile.Read<ItemData>("items.json");

    public ItemData GetInstance() => this;

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    protected override void OnCreate() => Loop.Registry.Register(this);
}
