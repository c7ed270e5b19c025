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

    private static readonly Dictionary<int, Template> Made = [];
    private static readonly Dictionary<int, Sprite> Pictures = [];

    /// <summary>The template of a species, made once.</summary>
    public static Template For(int number)
    {
        if (!Made.TryGetValue(number, out Template? template))
            Made[number] = template = new Template(SpeciesBook.All[number]._engName, fish => Build(fish, SpeciesBook.All[number]));
        return template;
    }

    /// <summary>The species drawn side-on, for the fish book and the rare fish list.</summary>
    public static Sprite Picture(int number)
    {
        if (!Pictures.TryGetValue(number, out Sprite? picture))
        {
            Rgba color = SpeciesBook.All[number].color;
            Pictures[number] = picture = new Sprite(320, 200, paint => Art.Pictures.DrawFish(paint, new(160f, 100f), 150f, color));
        }

        return picture;
    }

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
