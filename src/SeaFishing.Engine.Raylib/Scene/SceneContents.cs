/*
 * Collects the drawable components of a world and sums them up for comparison with another frame.
 * Gather empties the previous results, walks the object tree through Visit, lets Take sort each
 * enabled component into its list or property, and finally works out Look. Key reads those
 * results, so Gather has to run first. The lists hold the components themselves, not copies, so
 * Key sees the values they have when it is called.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>Everything of the world that is to be drawn in this frame, gathered in one walk into lists that are reused.</summary>
internal sealed class SceneContents
{
    /// <summary>
    /// Stands in when the world has no atmosphere; one instance is shared, so it must not be
    /// changed.
    /// </summary>
    private static readonly Atmosphere DefaultAtmosphere = new();

    public Camera? Camera { get; private set; }

    public Atmosphere Atmosphere { get; private set; } = DefaultAtmosphere;

    public List<Light> Lights { get; } = [];

    public List<(MeshShape Shape, Matrix4x4 ToWorld)> Solids { get; } = [];

    public List<(MeshShape Shape, Matrix4x4 ToWorld)> SeeThrough { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    public List<ParticleBurst> Bursts { get; } = [];

    public List<CloudLayer> Clouds { get; } = [];

    /// <summary>The stars, when the scene shows them.</summary>
    public StarField? Stars { get; private set; }

    /// <summary>The first light that is a sun, which the sky takes its sun from.</summary>
    public Light? Sun { get; private set; }

    /// <summary>The sky's colours and light as the atmosphere and the sun gathered give them, worked out once a gathering.</summary>
    public SkyLook Look { get; private set; }

    /// <summary>
    /// Sums up everything gathered that the picture is drawn from, and the time where water ripples with it: two frames
    /// with the same key show the same world.
    /// </summary>
    public ulong Key(double time)
    {
        var key = new PictureKey();
        // Without a camera the key stays at its starting value, whatever else was gathered.
        if (Camera is not { } camera)
            return key.Value;

        Transform pose = camera.Transform;
        key.Add(pose.Position);
        key.Add(pose.Rotation);
        key.Add(new Vector3(camera.FieldOfView, camera.OrthographicSize, camera.Orthographic ? 1f : 0f));
        key.Add(new Vector2(camera.Near, camera.Far));

        SkyLook look = Look;
        key.Add(look.Zenith);
        key.Add(look.Horizon);
        key.Add(look.Ambient);
        key.Add(look.Fog);
        key.Add(new Vector3(look.SunStrength, look.Daylight, look.KeepsDay ? 1f : 0f));
        key.Add(Atmosphere.FogDensity);
        MaterialProperties sky = Atmosphere.Sky;
        key.Add(new Vector2(sky.GetFloat(MaterialProperties.SunSize, 0f), sky.GetFloat(MaterialProperties.SunSizeConvergence, 0f)));
        // A scene without stars counts as one whose stars are black.
        key.Add(Stars?.Material.GetColor(MaterialProperties.CloudColor, Rgba.White) ?? Rgba.Black);
        foreach (CloudLayer layer in Clouds)
        {
            key.Add(layer.Material.GetColor(MaterialProperties.CloudColor, Rgba.Black));
            key.Add(new Vector2(layer.Elevation, layer.Seed));
        }

        foreach (Light light in Lights)
        {
            key.Add(light.Color);
            key.Add(new Vector2(light.Intensity, light.Range));
            key.Add(light.Transform.Position);
            key.Add(light.Transform.Forward);
        }

        // The single | runs both calls; with || water among the solids would leave the see-through
        // shapes out of the key.
        bool ripples = Add(ref key, Solids) | Add(ref key, SeeThrough);
        // Time goes in only with water present; otherwise the passing clock alone would change the
        // key of a world that stands still.
        if (ripples)
            key.Add(time);

        foreach (LineRenderer line in Lines)
        {
            key.Add(line.Color);
            key.Add(line.Width);
            foreach (Vector3 point in line.Points)
                key.Add(point);
        }

        foreach (ParticleBurst burst in Bursts)
        {
            key.Add(burst.CurrentColor);
            key.Add(burst.Size);
            for (int i = 0; i < burst.Count; i++)
                key.Add(burst.PositionOf(i));
        }

        return key.Value;
    }

    public void Gather(World world)
    {
        (Camera, Atmosphere, Stars, Sun) = (null, DefaultAtmosphere, null, null);
        Clouds.Clear();
        Lights.Clear();
        Solids.Clear();
        SeeThrough.Clear();
        Lines.Clear();
        Bursts.Clear();
        Visit(world.Roots, Matrix4x4.Identity);
        // Comes after the walk, since it needs the atmosphere and sun found there.
        Look = SkyLook.Of(Atmosphere, Sun);
    }

    /// <returns>Whether any of the shapes is water.</returns>
    private static bool Add(ref PictureKey key, List<(MeshShape Shape, Matrix4x4 ToWorld)> shapes)
    {
        bool ripples = false;
        foreach ((MeshShape shape, Matrix4x4 toWorld) in shapes)
        {
            SurfaceMaterial surface = shape.Material;
            // Adds the material's values rather than its identity, so a colour changed in place
            // changes the key too.
            key.Add((int)shape.Primitive);
            key.Add(surface.Color);
            key.Add(new Vector3(surface.Gloss, surface.Glow, surface.Ripple));
            key.Add(shape.Properties?.GetColor(MaterialProperties.EmissionColor, Rgba.Black) ?? Rgba.Black);
            key.Add(toWorld);
            ripples |= surface.Ripple > 0f;
        }

        return ripples;
    }

    private void Visit(IReadOnlyList<GameObject> objects, Matrix4x4 parentToWorld)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject each = objects[i];
            // Skipping an object skips its whole subtree, so children of an inactive object or of
            // a canvas are not gathered. A disabled component, by contrast, leaves its siblings
            // and children in.
            if (!each.ActiveSelf || each.Find<Engine.Ui.Canvas>() is not null)
                continue;

            // Row vectors are multiplied from the left, so the local matrix comes first. A child
            // at (1, 0, 0) under a root moved by (0, 2, 0), with no turn or scale, lands at (1, 2,
            // 0).
            Matrix4x4 toWorld = each.Transform.LocalMatrix * parentToWorld;
            for (int j = 0; j < each.Components.Count; j++)
            {
                if (each.Components[j].Enabled)
                    Take(each.Components[j], toWorld);
            }

            Visit(each.Children, toWorld);
        }
    }

    private void Take(Component component, Matrix4x4 toWorld)
    {
        switch (component)
        {
            // An alpha of exactly 1 is solid; anything below goes to the see-through list.
            case MeshShape shape:
                (shape.Material.Color.A < 1f ? SeeThrough : Solids).Add((shape, toWorld));
                break;
            // The first camera found serves until one with the main tag replaces it; of several so
            // tagged, the last wins. Untagged A, tagged B, untagged C gives B.
            case Camera camera when Camera is null || camera.GameObject.Tag == Camera.MainTag:
                Camera = camera;
                break;
            // The last atmosphere visited wins, whereas for stars and the sun the first one does.
            case Atmosphere atmosphere:
                Atmosphere = atmosphere;
                break;
            case Light light:
                Lights.Add(light);
                // A range of zero or less marks a sun, which stays in Lights as well.
                if (light.Range <= 0f)
                    Sun ??= light;
                break;
            case CloudLayer clouds:
                Clouds.Add(clouds);
                break;
            case StarField stars:
                Stars ??= stars;
                break;
            case LineRenderer line:
                Lines.Add(line);
                break;
            // A burst that is not playing matches no case and is left out of both picture and key.
            case ParticleBurst { IsPlaying: true } burst:
                Bursts.Add(burst);
                break;
        }
    }
}
