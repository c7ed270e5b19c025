using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>Everything of the world that is to be drawn in this frame, gathered in one walk into lists that are reused.</summary>
internal sealed class SceneContents
{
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
    }

    private void Visit(IReadOnlyList<GameObject> objects, Matrix4x4 parentToWorld)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject each = objects[i];
            if (!each.ActiveSelf || each.Find<Engine.Ui.Canvas>() is not null)
                continue;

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
            case MeshShape shape:
                (shape.Material.Color.A < 1f ? SeeThrough : Solids).Add((shape, toWorld));
                break;
            case Camera camera when Camera is null || camera.GameObject.Tag == Camera.MainTag:
                Camera = camera;
                break;
            case Atmosphere atmosphere:
                Atmosphere = atmosphere;
                break;
            case Light light:
                Lights.Add(light);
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
            case ParticleBurst { IsPlaying: true } burst:
                Bursts.Add(burst);
                break;
        }
    }
}
