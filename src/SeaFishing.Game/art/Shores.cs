/*
 * Furnishes a game world with the sky, sea and shore of one map. Dress picks the map's colours and
 * passes them to Sky, which adds the air, sun, water and clouds common to the maps, and then calls
 * the one method that builds that map's own shore. Everything is put together from stretched
 * primitives in world units, with the distant scenery at large z. Objects are only added, never
 * removed, so a world should be dressed once.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>Where the angler stands on each map, with its sky and sea. The deck is at height 0, the sea 1.5 below.</summary>
public static class Shores
{
    /// <summary>
    /// Only the water plane reads this. Heights of the tetrapods, gravel and hills are written out
    /// as numbers chosen around it, so a change here means adjusting those too.
    /// </summary>
    private const float SeaLevel = -1.5f;

    public static void Dress(GameObject world, eMapType map)
    {
        switch (map)
        {
            case eMapType.skyway:
                Sky(world, zenith: 0x3A8FD6, horizon: 0xFFE3C2, sea: 0x1C8C9E, fog: 0.0009f);
                SkywayPier(world);
                break;
            case eMapType.homerspit:
                Sky(world, zenith: 0x6C93B8, horizon: 0xE3EBF0, sea: 0x2F6E78, fog: 0.0012f);
                HomerSpit(world);
                break;
            // Any map type without a case of its own gets the breakwater.
            default:
                Sky(world, zenith: 0x2F7FD0, horizon: 0xD8EEF8, sea: 0x0F5F9C, fog: 0.001f);
                Breakwater(world);
                break;
        }
    }

    /// <summary>
    /// The light of a night on the shore: moonlight and the glow of the town, enough to show the angler, the rod and the
    /// near water at every hour, while the sky and the far sea stay dark.
    /// </summary>
    public static readonly Rgba Moonlight = new(0.36f, 0.42f, 0.6f);

    /// <summary>
    /// The horizon colour doubles as the fog colour, so that distant hills and water fade into the
    /// sky instead of ending at a visible edge.
    /// </summary>
    private static void Sky(GameObject world, uint zenith, uint horizon, uint sea, float fog)
    {
        world.Add(new Atmosphere
        {
            Zenith = Rgba.Hex(zenith),
            Horizon = Rgba.Hex(horizon),
            FogColor = Rgba.Hex(horizon),
            FogDensity = fog,
            NightAmbient = Moonlight,
        });
        world.AddChild("Sun").Add(new Light { Color = Rgba.Hex(0xFFF3DC), Intensity = 0.8f }).Transform.EulerAngles = new(38f, 30f, 0f);
        var water = new SurfaceMaterial(Rgba.Hex(sea)) { Gloss = 0.7f, Ripple = 1f };
        world.Solid(Primitive.Plane, water, new(0f, SeaLevel, 900f), new(4000f, 1f, 2000f));
        Clouds(world);
    }

    /// <summary>An east-coast breakwater of concrete with tetrapods on its sea side and a red lighthouse at its head.</summary>
    private static void Breakwater(GameObject world)
    {
        var concrete = new SurfaceMaterial(Rgba.Hex(0xB9B6AE));
        var worn = new SurfaceMaterial(Rgba.Hex(0x9C9991));
        // The box is 3 high and centred at -1.5, which puts its top at the deck height of 0 and
        // its foot at -3, below the water.
        world.Solid(Primitive.Box, concrete, new(0f, -1.5f, -1.5f), new(160f, 3f, 5f));
        world.Solid(Primitive.Box, worn, new(0f, 0.5f, -3.6f), new(160f, 1f, 0.8f));
        for (int i = 0; i < 40; i++)
        {
            // Forty blocks, 4 apart, run from x = -78 to x = 78, just inside the ends of the 160
            // wide wall.
            float x = -78f + 4f * i;
            GameObject tetrapod = world.AddChild("Tetrapod");
            // The remainders vary height over three steps and depth over two, so a placement
            // recurs only after six blocks. The turn of 37 degrees per block doesn't repeat within
            // the row, which hides the pattern.
            tetrapod.Transform.LocalPosition = new(x, -2.4f + 0.3f * (i % 3), 2.8f + 0.5f * (i % 2));
            tetrapod.Transform.LocalEulerAngles = new(0f, 37f * i, 0f);
            // Four directions of about unit length, one straight up and three spread 120 degrees
            // apart and pointing down, so any two are some 109 degrees apart. Scaling by 1.1 sets
            // the length of a leg.
            foreach (Vector3 leg in (ReadOnlySpan<Vector3>)[new(0f, 1f, 0f), new(0.94f, -0.33f, 0f), new(-0.47f, -0.33f, 0.82f), new(-0.47f, -0.33f, -0.82f)])
                tetrapod.Limb(i % 2 == 0 ? concrete : worn, Vector3.Zero, leg * 1.1f, 0.6f);
        }

        GameObject head = world.AddChild("Breakwater head");
        head.Transform.LocalPosition = new(62f, 0f, 14f);
        head.Solid(Primitive.Cylinder, concrete, new(0f, -1.5f, 0f), new(10f, 3f, 10f));
        Models.Lighthouse(head);
        Hills(world, 0x46795F, new(-420f, -10f, 520f), new(-250f, -10f, 640f), new(380f, -10f, 700f));
    }

    /// <summary>A long wooden fishing pier running out to sea, and a cable-stayed bridge across the bay.</summary>
    private static void SkywayPier(GameObject world)
    {
        GameObject pier = world.AddChild("Pier");
        pier.Transform.LocalPosition = new(0f, 0f, -60f);
        Models.Pier(pier, planks: 126);
        var rail = new SurfaceMaterial(Rgba.Hex(0x8C6239));
        foreach (float side in (float[])[-1.45f, 1.45f])
            world.Solid(Primitive.Box, rail, new(side, 0.95f, -28f), new(0.08f, 0.08f, 62f));
        world.Solid(Primitive.Box, rail, new(0f, 0.95f, 2.6f), new(3f, 0.08f, 0.08f));
        for (int post = 0; post < 22; post++)
        {
            // Posts are 1 high and centred at 0.5, so they stand on the deck. They step back by 3
            // from the end rail at z = 2.6.
            foreach (float side in (float[])[-1.45f, 1.45f])
                world.Solid(Primitive.Box, rail, new(side, 0.5f, 2.6f - 3f * post), new(0.1f, 1f, 0.1f));
        }

        var span = new SurfaceMaterial(Rgba.Hex(0xE0DCD2));
        var pylon = new SurfaceMaterial(Rgba.Hex(0xF2C531)) { Gloss = 0.3f };
        world.Solid(Primitive.Box, span, new(0f, 14f, 330f), new(1400f, 3f, 12f));
        foreach (float x in (float[])[-110f, 110f])
        {
            world.Solid(Primitive.Box, pylon, new(x, 40f, 330f), new(4f, 80f, 4f));
            // Each pylon holds six cables to either side, meeting the bridge deck 16 apart. The
            // sixth lands 96 away, so the inner ones end at x = -14 and x = 14 and the two sets
            // stay clear of each other at mid-span.
            for (int cable = 1; cable <= 6; cable++)
            {
                foreach (float side in (float[])[-1f, 1f])
                {
                    LineRenderer stay = world.AddChild("Stay cable").Add(new LineRenderer { PointCount = 2, Width = 0.5f, Color = Rgba.Hex(0xF7E08A) });
                    stay.Points[0] = new(x, 78f - 3f * cable, 330f);
                    stay.Points[1] = new(x + side * 16f * cable, 15f, 330f);
                }
            }
        }

        Hills(world, 0x5F8F6A, new(-600f, -20f, 760f), new(640f, -20f, 800f));
    }

    /// <summary>A gravel spit with a small dock, across a bay from snow-capped mountains.</summary>
    private static void HomerSpit(GameObject world)
    {
        var gravel = new SurfaceMaterial(Rgba.Hex(0x8E877C));
        var wood = new SurfaceMaterial(Rgba.Hex(0x7A5A3C));
        // A very flat ellipsoid whose crown reaches -1.6 + 1.2 = -0.4: above the sea, yet below
        // the deck.
        world.Solid(Primitive.Sphere, gravel, new(0f, -1.6f, -14f), new(400f, 2.4f, 26f));
        GameObject dock = world.AddChild("Dock");
        dock.Transform.LocalPosition = new(0f, 0f, -6f);
        Models.Pier(dock, planks: 18);
        foreach (float x in (float[])[-14f, -9f, 11f, 17f])
            world.Solid(Primitive.Box, wood, new(x, -0.6f, -6f), new(3f, 1.4f, 2.2f));

        var rock = new SurfaceMaterial(Rgba.Hex(0x7D8FA3));
        var snow = new SurfaceMaterial(Rgba.Hex(0xF4F7FA)) { Glow = 0.2f };
        foreach (Vector3 peak in (ReadOnlySpan<Vector3>)[new(-520f, 0f, 820f), new(-260f, 0f, 900f), new(20f, 0f, 860f), new(300f, 0f, 940f), new(580f, 0f, 860f)])
        {
            // Gives the peaks different heights without a second table: x = -520 leaves 40 and so
            // 160, while x = 300 leaves 0 and so 120.
            float height = 120f + MathF.Abs(peak.X) % 60f;
            // The sphere is centred at height 0, so half of its doubled height shows and the
            // summit is at height.
            world.Solid(Primitive.Sphere, rock, peak, new(240f, height * 2f, 140f));
            // The cap spans 0.57 to 1.03 of the height, so it tops the rock slightly. For a 160
            // peak it ends at 164.8. The shift of -10 brings it forward, towards the angler.
            world.Solid(Primitive.Sphere, snow, peak + new Vector3(0f, height * 0.8f, -10f), new(105f, height * 0.46f, 66f));
        }

        // A low wooded strip in front of the mountains, rising only to -6 + 11 = 5.
        world.Solid(Primitive.Sphere, new SurfaceMaterial(Rgba.Hex(0x4F6B5A)), new(0f, -6f, 620f), new(1600f, 22f, 90f));
    }

    /// <summary>
    /// Each hill is 90 high around a centre below the sea, so only its upper part shows: a centre
    /// at -10 gives a top at 35, one at -20 a top at 25.
    /// </summary>
    private static void Hills(GameObject world, uint color, params ReadOnlySpan<Vector3> centers)
    {
        var forest = new SurfaceMaterial(Rgba.Hex(color));
        foreach (Vector3 center in centers)
            world.Solid(Primitive.Sphere, forest, center, new(320f, 90f, 140f));
    }

    private static void Clouds(GameObject world)
    {
        var vapour = new SurfaceMaterial(Rgba.White) { Glow = 0.8f };
        foreach (Vector3 center in (ReadOnlySpan<Vector3>)[new(-260f, 130f, 420f), new(240f, 160f, 460f), new(-60f, 110f, 700f), new(420f, 95f, 760f)])
        {
            world.Solid(Primitive.Sphere, vapour, center, new(110f, 15f, 30f));
            world.Solid(Primitive.Sphere, vapour, center + new Vector3(-14f, 8f, 0f), new(48f, 26f, 26f));
            world.Solid(Primitive.Sphere, vapour, center + new Vector3(18f, 5f, 0f), new(42f, 19f, 24f));
        }
    }
}
