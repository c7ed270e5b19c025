using System.Collections.Concurrent;
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The pattern of every pooled fish of a species: its species component with the designers' values, the point the line
/// follows (first child of child 0), and the body model (child 1), which stays hidden until the fish is on the line.
/// </summary>
public static class SpeciesTemplates
{
    /// <summary>The animator parameter that makes a landed fish flap.</summary>
    public const string Flop = "isFlop";

    // Shared by every loop of the process, and so by loops on other threads: a test's, a benchmark's.
    private static readonly ConcurrentDictionary<int, Template> Made = [];
    private static readonly ConcurrentDictionary<int, Sprite> Pictures = [];

    /// <summary>The template of a species, made once.</summary>
    public static Template For(int number) =>
        Made.GetOrAdd(number, static number => new Template(SpeciesBook.All[number]._engName, fish => Build(fish, SpeciesBook.All[number])));

    /// <summary>The species drawn side-on, for the fish book and the rare fish list.</summary>
    public static Sprite Picture(int number) => Pictures.GetOrAdd(number, static number =>
    {
        Rgba color = SpeciesBook.All[number].color;
        return new Sprite(320, 200, paint => Art.Pictures.DrawFish(paint, new(160f, 100f), 150f, color));
    });

    private static void Build(GameObject fish, SpeciesRow row)
    {
        fish.Tag = Tags.Fish;
        GameObject body = fish.AddChild("Body");
        body.AddChild("Line point").Transform.LocalPosition = new Vector3(0f, 0f, 0.45f);

        GameObject skin = fish.AddChild("Skin");
        Models.Fish(skin, row.color);
        skin.Add(new Animator(
            new AnimatorState("Swim") { Loops = true },
            new AnimatorState("Flop", 0.5f)
            {
                Loops = true,
                Pose = progress => skin.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f * MathF.Sin(progress * MathF.Tau)),
            }).Switch(Flop, on: "Flop", off: "Swim"));
        skin.SetActive(false);

        SpeciesComponent species = FishMap.OfSpecies(row._dbNumber) switch
        {
            { } map when map == FishMap.Homerspit => new FishHomerspit(),
            { } map when map == FishMap.Skyway => new FishSkyway(),
            _ => new Fish(),
        };
        species.fishDBNum = row._dbNumber;
        species.fishType = row._fishType;
        species.fishKoreanName = row._korName;
        species.fishEnglishName = row._engName;
        species.info = row.info;
        (species.second1, species.second2, species.chance1, species.chance2) = (row.second1, row.second2, row.chance1, row.chance2);
        (species.activityType, species.motorType) = (row.activityType, row.motorType);
        (species._isSurface, species.minY, species.maxY, species.isCaught) = (row._isSurface, row.minY, row.maxY, row.isCaught);
        species.myImg = species._mySprite = Picture(row._dbNumber);
        fish.Add(species);
    }
}
