using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The record list of one map: a row per species of the map, coloured by grade and showing the longest catch where the
/// player holds one. Filling it counts the recorded species, which is what opens the next map.
/// </summary>
public sealed class MapSelectScene_RankUI : Behaviour
{
    public Rgba _sundryColor { get; init; } = new(0f, 0.45f, 0.6f);

    public Rgba _normalColor { get; init; } = new(0f, 0.6f, 0.15f);

    public Rgba _rareColor { get; init; } = new(0.4f, 0f, 0.5f);

    // A row's species comes from the species table, so the list needs no fish templates in this scene.
    public IReadOnlyList<Sprite> _jeongdongjinFishSprites { get; init; } = [];

    public IReadOnlyList<AquariumFishDB> _jeongdongjinFishObjects { get; init; } = [];

    public UiText? _jeongdongjinCountText { get; init; }

    public IReadOnlyList<Sprite> _skywayFishSprites { get; init; } = [];

    public IReadOnlyList<AquariumFishDB> _skywayFishObjects { get; init; } = [];

    public UiText? _skywayCountText { get; init; }

    public IReadOnlyList<Sprite> _homerspitFishSprites { get; init; } = [];

    public IReadOnlyList<AquariumFishDB> _homerspitFishObjects { get; init; } = [];

    public UiText? _homerspitCountText { get; init; }

    /// <summary>The rows, in order.</summary>
    public required IReadOnlyList<FishRankSlot> _content { get; init; }

    /// <returns>How many of the map's listed species the player holds a record of; -1 for a map without a list.</returns>
    public int Init(int mapNumber)
    {
        UserData user = DBManager.INSTANCE.GetUserData();
        (Dictionary<int, stRankFishInfo> records, IReadOnlyList<AquariumFishDB> species, IReadOnlyList<Sprite> sprites, UiText? countText) =
            mapNumber switch
            {
                (int)eMapType.jeongdongjin => (user.GetJeongdongjinRankDictionary(), _jeongdongjinFishObjects, _jeongdongjinFishSprites, _jeongdongjinCountText),
                (int)eMapType.skyway => (user.GetSkywayRankDictionary(), _skywayFishObjects, _skywayFishSprites, _skywayCountText),
                (int)eMapType.homerspit => (user.GetHomerspitRankDictionary(), _homerspitFishObjects, _homerspitFishSprites, _homerspitCountText),
                _ => default,
            };
        if (records is null)
            return -1;

        int count = 0;
        for (int j = 0; j < _content.Count; j++)
        {
            AquariumFishDB fish = species[j];
            if (records.TryGetValue(fish._dbNumber, out stRankFishInfo record))
            {
                _content[j].InitTrue(GetColorAccordingToType(fish._fishType), sprites[j], fish._korName, record._length, record._weight);
                count++;
            }
            else
            {
                _content[j].InitFalse(sprites[j], fish._korName);
            }
        }

        countText?.Text = Numbers.Text(count);
        return count;
    }

    public Rgba GetColorAccordingToType(eFishType type) => type switch
    {
        eFishType.Sundry => _sundryColor,
        eFishType.Normal => _normalColor,
        eFishType.Rare => _rareColor,
        _ => Rgba.White,
    };
}
