using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// What a fishing scene needs for its day: the clock on the HUD, the sun it turns, clouds and stars, the moon's looks,
/// the shooting stars, and each map's lamps that light up at night.
/// </summary>
internal static class DayDressing
{
    private const int MoonLooks = 9;

    /// <summary>
    /// How far the sun's path leans to the south, as it does at the coast's latitude. The clock turns the sun within its
    /// path; the lean keeps a midday sun from standing straight overhead, where it would light no side of anything.
    /// </summary>
    private const float PathLean = 37f;

    public static WeatherManager Build(
        GameObject world, eMapType map, FishControl fight, FishObjectManager? jeongdongjin, FishObjectManagerSkyway? skyway,
        FishObjectManagerHomerspit? homerspit, GameObject hud)
    {
        Atmosphere atmosphere = world.Get<Atmosphere>();
        GameObject sun = FindChild(world, "Sun");
        GameObject path = world.AddChild("Sun path");
        path.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, -PathLean);
        sun.SetParent(path, keepWorldPose: false);
        var highCloud = new MaterialProperties();
        var lowCloud = new MaterialProperties();
        world.AddChild("High clouds").Add(new CloudLayer(highCloud) { Elevation = 24f, Seed = 1 });
        world.AddChild("Low clouds").Add(new CloudLayer(lowCloud) { Elevation = 8f, Seed = 2 });
        GameObject stars = world.AddChild("Stars");
        var starField = new MaterialProperties();
        stars.Add(new StarField(starField));
        stars.SetActive(false);

        GameObject lamp = GameObject.Create("Shore lamp");
        lamp.Transform.Position = ShoreLamp.Place;
        Light lampLight = lamp.Add(new Light { Color = Rgba.Hex(0xFFE2B8), Range = 9f });
        lamp.Add(new ShoreLamp { Sun = sun.Get<Light>(), Lamp = lampLight });

        (UiText hour, UiText minute) = Clock(hud);
        var lamps = new Lamps();
        DressLamps(world, map, lamps);
        return world.Add(new WeatherManager
        {
            fishControl = fight,
            fishobjMgrJeong = jeongdongjin,
            fishobjMgrSkyway = skyway,
            fishobjMgrHomerspit = homerspit,
            _hourText = hour,
            _minuteText = minute,
            light_Sun = sun.Get<Light>(),
            sun = sun,
            skyMat = atmosphere.Sky,
            highCloud = highCloud,
            lowCloud = lowCloud,
            starField = starField,
            starBackground = stars,
            moon = Moon(world),
            yellowStar = ShootingStar(world, "Yellow star", Rgba.Hex(0xFFE27A)),
            blueStar = ShootingStar(world, "Blue star", Rgba.Hex(0x9AD8FF)),
            pinkStar = ShootingStar(world, "Pink star", Rgba.Hex(0xFFA8D8)),
            sunCruise = lamps.SunCruise,
            skywayBridge = lamps.Bridge,
            skywayLight = lamps.PierLights,
            homerspitMat = lamps.Homerspit,
            homerspitStreetLamp = [.. lamps.StreetLamps],
        });
    }

    private static GameObject FindChild(GameObject parent, string name)
    {
        foreach (GameObject child in parent.Children)
        {
            if (child.Name == name)
                return child;
        }

        throw new InvalidOperationException($"'{parent.Name}' has no '{name}'.");
    }

    /// <summary>The time of day on the HUD, as "07:42".</summary>
    private static (UiText Hour, UiText Minute) Clock(GameObject hud)
    {
        GameObject plate = hud.Rect("Clock", new(-32f, -32f), new(220f, 96f), Anchor.TopRight);
        plate.Decoration(Palette.Shade, Theme.Rounded);
        UiText hour = plate.Rect("Hour", new(-52f, 2f), new(88f, 70f)).Caption("00", 52f, Anchor.Right);
        plate.Rect("Colon", new(0f, 6f), new(16f, 70f)).Caption(":", 52f);
        UiText minute = plate.Rect("Minute", new(52f, 2f), new(88f, 70f)).Caption("00", 52f, Anchor.Left);
        return (hour, minute);
    }

    /// <summary>
    /// Nine looks of the moon over the sea, from a thin crescent through full to a thin crescent again, each a lit disc
    /// with the night's shadow laid over part of it. The clock shows one and raises the pivot through the evening.
    /// </summary>
    private static GameObject Moon(GameObject world)
    {
        GameObject pivot = world.AddChild("Moon");
        var light = new SurfaceMaterial(Rgba.Hex(0xFFF6D8));
        var moonlight = Shining(Rgba.Hex(0xFFF6D8));
        var shadow = new SurfaceMaterial(Rgba.Hex(0x0B1430));
        for (int look = 0; look < MoonLooks; look++)
        {
            GameObject moon = pivot.AddChild($"Moon {look}");
            moon.Transform.LocalPosition = new(-160f, 0f, 760f);
            moon.Solid(Primitive.Sphere, light, Vector3.Zero, new(34f)).Get<MeshShape>().Properties = moonlight;
            float offset = (look - (MoonLooks / 2)) * 9f;
            if (offset != 0f)
                moon.Solid(Primitive.Sphere, shadow, new(offset, 0f, -3f), new(34f));
            moon.SetActive(false);
        }

        return pivot;
    }

    private static GameObject ShootingStar(GameObject world, string name, Rgba color)
    {
        GameObject star = world.AddChild(name);
        star.Solid(Primitive.Sphere, new SurfaceMaterial(color), Vector3.Zero, new(7f, 1.4f, 1.4f)).Get<MeshShape>().Properties = Shining(color);
        star.Add<RigidBody>();
        star.SetActive(false);
        return star;
    }

    /// <summary>A surface that shines in its own colour, day and night.</summary>
    private static MaterialProperties Shining(Rgba color)
    {
        var properties = new MaterialProperties();
        properties.SetColor(MaterialProperties.EmissionColor, color);
        return properties;
    }

    private static void DressLamps(GameObject world, eMapType map, Lamps lamps)
    {
        var dark = new SurfaceMaterial(Rgba.Hex(0x3A3F47));
        switch (map)
        {
            case eMapType.skyway:
                // A strip of light along the bridge's deck, and a lamp on every other post of the pier.
                world.Solid(Primitive.Box, dark, new(0f, 12.3f, 324f), new(1400f, 0.8f, 1f)).Find<MeshShape>()!.Properties = lamps.Bridge;
                for (int post = 0; post < 22; post += 2)
                {
                    foreach (float side in (float[])[-1.45f, 1.45f])
                        world.Solid(Primitive.Sphere, dark, new(side, 1.15f, 2.6f - (3f * post)), new(0.3f)).Find<MeshShape>()!.Properties = lamps.PierLights;
                }

                break;
            case eMapType.homerspit:
                // Windows of the huts on the spit, lights of the far shore, and street lamps along the dock.
                foreach (float x in (float[])[-14f, -9f, 11f, 17f])
                    world.Solid(Primitive.Box, dark, new(x, -0.3f, -4.85f), new(1.6f, 0.5f, 0.1f)).Find<MeshShape>()!.Properties = lamps.Homerspit[0];
                for (int light = 0; light < 14; light++)
                    world.Solid(Primitive.Sphere, dark, new(-560f + (86f * light), 6f, 575f), new(3f)).Find<MeshShape>()!.Properties = lamps.Homerspit[1];
                foreach (float x in (float[])[-18f, -6f, 6f, 18f])
                {
                    GameObject lamp = world.AddChild("Street lamp");
                    lamp.Transform.LocalPosition = new(x, 0f, -9f);
                    lamp.Solid(Primitive.Cylinder, dark, new(0f, 1.6f, 0f), new(0.12f, 3.2f, 0.12f));
                    lamp.Solid(Primitive.Sphere, dark, new(0f, 3.3f, 0f), new(0.45f)).Find<MeshShape>()!.Properties = lamps.Homerspit[2];
                    lamp.SetActive(false);
                    lamps.StreetLamps.Add(lamp);
                }

                break;
            default:
                // The ship-shaped hotel on the cliff above the beach, its rows of windows lit at night.
                var hull = new SurfaceMaterial(Rgba.Hex(0xE9E4DA));
                world.Solid(Primitive.Box, hull, new(-330f, 40f, 560f), new(70f, 14f, 22f));
                world.Solid(Primitive.Box, hull, new(-336f, 51f, 560f), new(40f, 8f, 18f));
                foreach (float y in (float[])[37f, 42f, 51f])
                    world.Solid(Primitive.Box, dark, new(-330f, y, 548.8f), new(y > 50f ? 36f : 64f, 1.4f, 0.4f)).Find<MeshShape>()!.Properties = lamps.SunCruise;
                break;
        }
    }

    /// <summary>Each map's night lights: one shared glow per kind of lamp, which the clock switches.</summary>
    private sealed class Lamps
    {
        public MaterialProperties SunCruise { get; } = new();

        public MaterialProperties Bridge { get; } = new();

        public MaterialProperties PierLights { get; } = new();

        public MaterialProperties[] Homerspit { get; } = [new(), new(), new()];

        public List<GameObject> StreetLamps { get; } = [];
    }
}
