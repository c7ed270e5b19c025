/*
 * Builds the backdrop for the menus and keeps its float, fishing line and clouds in motion. Build
 * creates the root with its air, light and camera, then attaches a Seascape, whose private
 * constructor places the scenery and keeps references to the three things that move. OnLateFrame
 * works out their poses from Clock.Time and fixed amplitudes, so no error builds up from frame to
 * frame. The rod is bent once during construction, while the line is bent anew each frame because
 * its far end rides on the float.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The view behind the menus: a morning sea off a pier, where a rod waits for a bite.</summary>
public sealed class Seascape : Behaviour
{
    private const float SeaLevel = -1.5f;

    private static readonly Vector3 RodButt = new(-3.3f, 0f, 8.6f);
    private static readonly Vector3 RodTip = new(-2.4f, 2.4f, 12f);

    private readonly GameObject _bobber;
    private readonly GameObject _clouds;
    private readonly LineRenderer _line;

    private Seascape(GameObject root)
    {
        var sea = new SurfaceMaterial(Rgba.Hex(0x0F6FA8)) { Gloss = 0.7f, Ripple = 1f };
        root.Solid(Primitive.Plane, sea, new(0f, SeaLevel, 900f), new(4000f, 1f, 2000f));
        AddLand(root);
        _clouds = AddClouds(root);
        Models.Pier(Place(root, "Pier", new(-4.6f, 0f, 2f)), planks: 16);

        LineRenderer rod = root.Add(new LineRenderer { PointCount = 10, Width = 0.05f, Color = Palette.DeepSea });
        // A negative sag arches the rod upwards: its middle lies 0.25 above the straight line from
        // butt to tip, at height 1.2 + 0.25 = 1.45.
        Bend(rod.Points, RodButt, RodTip, sag: -0.25f);
        _line = root.Add(new LineRenderer { PointCount = 16, Width = 0.008f, Color = Rgba.White.WithAlpha(0.8f) });
        _bobber = Place(root, "Float", new(5.2f, SeaLevel, 18f));
        Models.Float(_bobber);
    }

    /// <returns>The camera.</returns>
    public static GameObject Build()
    {
        var root = GameObject.Create("Seascape");
        Rgba haze = Rgba.Hex(0xFBE9D2);
        root.Add(new Atmosphere { Zenith = Rgba.Hex(0x2F86D8), Horizon = haze, FogColor = haze, FogDensity = 0.0011f });
        root.AddChild("Sun").Add(new Light { Color = Rgba.Hex(0xFFF1D6), Intensity = 0.75f }).Transform.EulerAngles = new(32f, 50f, 0f);
        GameObject camera = Place(root, "Camera", new(0f, 2.2f, 0f)).Add(new Camera { FieldOfView = 50f, IsBackdrop = true }).GameObject;
        (camera.Tag, camera.Transform.EulerAngles) = (Camera.MainTag, new Vector3(1f, 0f, 0f));
        root.Add(new Seascape(root));
        return camera;
    }

    protected override void OnLateFrame()
    {
        double time = Clock.Time;
        Transform bobber = _bobber.Transform;
        // Only Y is replaced, so the float keeps the X and Z it was placed with. It swings between
        // -1.55 and -1.45, about once in 3.7 seconds; the tilt below has a different rate, so the
        // two don't move in step.
        bobber.LocalPosition = bobber.LocalPosition with { Y = SeaLevel + 0.05f * (float)Math.Sin(time * 1.7) };
        bobber.LocalEulerAngles = new Vector3(0f, 0f, 7f * (float)Math.Sin(time * 1.1));
        // Must follow the float's move and tilt, or the line would end where the float was a frame
        // ago.
        Bend(_line.Points, RodTip, bobber.ToWorld(new Vector3(0f, 0.6f, 0f)), sag: 0.7f);
        _clouds.Transform.LocalPosition = Vector3.UnitX * 40f * (float)Math.Sin(time / 40.0);
    }

    private static GameObject Place(GameObject parent, string name, Vector3 position)
    {
        GameObject child = parent.AddChild(name);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>
    /// Spreads the points evenly from one end to the other and lowers them along a parabola. The
    /// factor 4 * share * (1 - share) is 0 at both ends and 1 at the middle, so the ends stay put
    /// and sag is the drop at mid-span. At least two points are needed, as a single one would
    /// divide 0 by 0.
    /// </summary>
    private static void Bend(Span<Vector3> points, Vector3 from, Vector3 to, float sag)
    {
        for (int i = 0; i < points.Length; i++)
        {
            float share = i / (points.Length - 1f);
            points[i] = Vector3.Lerp(from, to, share) - Vector3.UnitY * sag * 4f * share * (1f - share);
        }
    }

    private static void AddLand(GameObject root)
    {
        (SurfaceMaterial rock, SurfaceMaterial forest) = (new(Rgba.Hex(0x80868C)), new(Rgba.Hex(0x3C7F5C)));
        GameObject islet = Place(root, "Islet", new(52f, SeaLevel, 84f));
        islet.Solid(Primitive.Sphere, rock, Vector3.Zero, new(22f, 6f, 14f));
        islet.Solid(Primitive.Sphere, rock, new(-10f, 0f, -3f), new(8f, 3f, 6f));
        islet.Solid(Primitive.Sphere, forest, new(9f, 0f, 3f), new(24f, 8f, 14f));
        Models.Lighthouse(Place(islet, "Lighthouse", new(-1f, 2.4f, 0f)));

        root.Solid(Primitive.Sphere, forest, new(-400f, -10f, 480f), new(300f, 100f, 120f));
        root.Solid(Primitive.Sphere, forest, new(-330f, -10f, 620f), new(300f, 64f, 120f));
    }

    private static GameObject AddClouds(GameObject root)
    {
        var vapour = new SurfaceMaterial(Rgba.White) { Glow = 0.8f };
        // The clouds share one parent so that OnLateFrame can drift them all by moving it.
        GameObject clouds = root.AddChild("Clouds");
        foreach (Vector3 center in (Vector3[])[new(-250f, 125f, 400f), new(255f, 150f, 420f), new(-230f, 80f, 620f), new(260f, 75f, 700f)])
        {
            clouds.Solid(Primitive.Sphere, vapour, center, new(110f, 15f, 30f));
            clouds.Solid(Primitive.Sphere, vapour, center + new Vector3(-14f, 8f, 0f), new(48f, 26f, 26f));
            clouds.Solid(Primitive.Sphere, vapour, center + new Vector3(18f, 5f, 0f), new(42f, 19f, 24f));
        }

        return clouds;
    }
}
