/*
 * Builds one record window per map and sorts the species into them. RecordList picks the map's
 * species through MapOf, makes a row for each with RecordRow and gives both to a
 * MapSelectScene_RankUI, which has separate fields for each of the three maps. Build calls it once
 * per map number and keeps the lists in that order. The species, the rows and the sprites run in
 * parallel, so one index must mean the same fish in all of them.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

// Each map's record list: a row per species of the map, with its best length and weight or a line that none is recorded.
internal static partial class MapSelectScene
{
    private const float RecordHeight = 110f;

    private static MapSelectScene_RankUI RecordList(GameObject root, int map, PanelStack panels)
    {
        PanelFrame frame = PanelFrame.Build(root, $"Records of {MapNames[map]}", new(1300f, 900f), $"{MapNames[map]} 기록", close: () => { });
        GameObject card = frame.Card;
        // MapOf decides the map, and sorting by number fixes the order of the rows. Numbers 31 and
        // 99 both fall to Jeongdongjin, with 99 last; 32 falls to Homerspit and 64 to Skyway.
        AquariumFishDB[] species = [.. AquariumFishDB.All.Values.Where(fish => MapOf(fish._dbNumber) == map).OrderBy(fish => fish._dbNumber)];
        UiText count = card.Rect("Count", new(-250f, -48f), new(200f, 72f), Anchor.TopRight).Label("0", 44f, Theme.Accent, Anchor.Right);
        card.Rect("Total", new(-136f, -48f), new(110f, 72f), Anchor.TopRight).Label($"/{species.Length}", 36f, Palette.Slate, Anchor.Left);
        ListView<FishRankSlot> rows = ListView.Build(card, "List", new(0f, -40f), new(1200f, 740f), RecordHeight, species.Length,
            (row, index) => RecordRow(row, species[index]));
        frame.Close!.Clicked += () => panels.Close(frame.Root);
        bool isMap(eMapType kind) => map == (int)kind;
        // Only the fields of this list's own map are filled; the other two maps get empty arrays
        // and no count text. For Skyway, the fish, sprites and count land in the _skyway fields,
        // and the sprite array repeats one fish icon per species to match in length.
        MapSelectScene_RankUI list = frame.Root.Add(new MapSelectScene_RankUI
        {
            _content = rows.Slots,
            _jeongdongjinFishObjects = isMap(eMapType.jeongdongjin) ? species : [],
            _jeongdongjinFishSprites = isMap(eMapType.jeongdongjin) ? [.. species.Select(_ => Icons.Fish)] : [],
            _jeongdongjinCountText = isMap(eMapType.jeongdongjin) ? count : null,
            _skywayFishObjects = isMap(eMapType.skyway) ? species : [],
            _skywayFishSprites = isMap(eMapType.skyway) ? [.. species.Select(_ => Icons.Fish)] : [],
            _skywayCountText = isMap(eMapType.skyway) ? count : null,
            _homerspitFishObjects = isMap(eMapType.homerspit) ? species : [],
            _homerspitFishSprites = isMap(eMapType.homerspit) ? [.. species.Select(_ => Icons.Fish)] : [],
            _homerspitCountText = isMap(eMapType.homerspit) ? count : null,
        });
        panels.Add(frame.Root);
        return list;
    }

    private static FishRankSlot RecordRow(GameObject row, AquariumFishDB fish)
    {
        // The row must have its size before this runs: the band takes its height from there rather
        // than from RecordHeight.
        float height = Placement.Of(row).Size.Y;
        UiImage back = row.Image(Palette.Slate.WithAlpha(0.35f), Theme.Rounded);
        UiImage band = row.Rect("Band", new(0f, 0f), new(18f, height), Anchor.Left).Decoration(Palette.Slate, Theme.Rounded);
        UiImage picture = row.Rect("Picture", new(40f, 0f), new(140f, 88f), Anchor.Left).Decoration(fish.color, Icons.Fish);
        UiText name = row.Rect("Name", new(210f, 0f), new(400f, 60f), Anchor.Left).Label("", 40f, Theme.Ink, Anchor.Left);
        // Recorded and Missing are two faces of one row, both stretched over it with their texts
        // at the right, so just one of them may show at a time.
        GameObject recorded = row.Stretch("Recorded");
        UiText length = recorded.Rect("Length", new(-420f, 0f), new(260f, 60f), Anchor.Right).Label("", 38f, Theme.Ink, Anchor.Right);
        recorded.Rect("Length unit", new(-370f, 0f), new(50f, 60f), Anchor.Right).Label("cm", 30f, Palette.Slate, Anchor.Left);
        UiText weight = recorded.Rect("Weight", new(-110f, 0f), new(220f, 60f), Anchor.Right).Label("", 38f, Theme.Ink, Anchor.Right);
        recorded.Rect("Weight unit", new(-60f, 0f), new(50f, 60f), Anchor.Right).Label("kg", 30f, Palette.Slate, Anchor.Left);
        GameObject missing = row.Stretch("Missing");
        missing.Rect("Caption", new(-40f, 0f), new(400f, 60f), Anchor.Right).Label("아직 기록이 없어요", 34f, Palette.Slate, Anchor.Right);
        return row.Add(new FishRankSlot
        {
            _bgImages = [back, band],
            _fishImage = picture,
            _nameText = name,
            _lengthText = length,
            _weightText = weight,
            _trueObject = recorded,
            _falseObject = missing,
        });
    }

    /// <summary>Species numbers are global: Jeongdongjin has 1 to 31 and the black porgy, Homerspit 32 to 63, Skyway the rest.</summary>
    private static int MapOf(int species) => species switch
    {
        <= 31 or 99 => (int)eMapType.jeongdongjin,
        <= 63 => (int)eMapType.homerspit,
        _ => (int)eMapType.skyway,
    };
}
