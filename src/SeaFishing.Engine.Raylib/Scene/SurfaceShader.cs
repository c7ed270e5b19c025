using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>Lights and fogs meshes. Water has a program of its own, so that nothing else pays for its wavelets.</summary>
internal sealed class SurfaceShader : IDisposable
{
    /// <summary>The sky has its zenith colour where the sine of the elevation, times this, reaches 1.</summary>
    public const float SkySteepness = 2f;

    private const int LightCount = 2;

    // Every wavelet's speed is a whole number of tenths, so they all repeat after this long and time can start over unseen.
    private const double WavePeriod = 10 * Math.Tau;

    private readonly Program _plain = new("");
    private float _glowScale = 1f;

    private readonly Program _water = new(FormattableString.Invariant($"#define WATER\n#define SKY_STEEPNESS {SkySteepness:F2}\n"));

    public void BeginFrame(Vector3 eye, SkyLook sky, float fogDensity, List<Light> lights, Light? sun, double time)
    {
        _glowScale = sky.GlowScale;
        Span<Vector4> places = stackalloc Vector4[LightCount];
        Span<Vector4> colors = stackalloc Vector4[LightCount];
        places.Fill(Vector4.UnitY);
        colors.Clear();

        // Only the lights that shine are passed, in their order: a dark one would add nothing to any pixel, and without a
        // graphics card every pixel's loop over it costs.
        int shining = 0;
        for (int i = 0; i < LightCount && i < lights.Count; i++)
        {
            Light light = lights[i];

            // A sun below the horizon lights nothing; the sky's night ambient is all that is left.
            float strength = light == sun ? sky.SunStrength : 1f;
            Vector4 color = light.Color.Premultiplied() * light.Intensity * strength;
            if (color == Vector4.Zero)
                continue;
            places[shining] = light.Range > 0f ? new Vector4(light.Transform.Position, light.Range) : new Vector4(-light.Transform.Forward, 0f);
            colors[shining++] = color;
        }

        foreach (Program program in (ReadOnlySpan<Program>)[_plain, _water])
        {
            program.Set("eyeAndTime", new Vector4(eye, (float)(time % WavePeriod)));
            program.Set("ambient", sky.Ambient.Premultiplied());
            program.Set("fog", sky.Fog.Premultiplied() with { W = fogDensity });
            program.Set("sky", sky.Horizon.Premultiplied(), sky.Zenith.Premultiplied());
            program.Set("lightPlace", places);
            program.Set("lightColor", colors);
            program.Set("lightCount", shining);
        }
    }

    public void Draw(Mesh mesh, SurfaceMaterial surface, MaterialProperties? shared, Matrix4x4 toWorld)
    {
        Program program = surface.Ripple > 0f ? _water : _plain;
        Rgba color = surface.Color;
        var finish = new Vector4(surface.Gloss, surface.Glow * _glowScale, surface.Ripple, 0f);
        program.Set("surface", new Vector4(color.R, color.G, color.B, color.A), finish, Emission(shared));
        DrawMesh(mesh, program.Material, Matrix4x4.Transpose(toWorld));
    }

    /// <summary>
    /// A glow as bright as the screen can show, in its own hue: lamps are lit far above white, and clamping each
    /// channel alone would turn every one of them pale yellow.
    /// </summary>
    private static Vector4 Emission(MaterialProperties? shared)
    {
        if (shared is null)
            return Vector4.Zero;

        Rgba glow = shared.GetColor(MaterialProperties.EmissionColor, Rgba.Black);
        var light = new Vector3(MathF.Max(glow.R, 0f), MathF.Max(glow.G, 0f), MathF.Max(glow.B, 0f));
        float brightest = MathF.Max(light.X, MathF.Max(light.Y, light.Z));
        return new Vector4(brightest > 1f ? light / brightest : light, 0f);
    }

    public void Dispose()
    {
        UnloadMaterial(_plain.Material);
        UnloadMaterial(_water.Material);
    }

    private sealed class Program(string defines)
    {
        private readonly Dictionary<string, int> _locations = [];

        public Material Material { get; } = LoadMaterialDefault() with
        {
            Shader = LoadShaderFromMemory(Source("surface.vertex.glsl", defines), Source("surface.fragment.glsl", defines)),
        };

        public unsafe void Set(string uniform, params ReadOnlySpan<Vector4> values)
        {
            if (!_locations.TryGetValue(uniform, out int location))
                _locations[uniform] = location = GetShaderLocation(Material.Shader, uniform);

            fixed (Vector4* data = values)
                SetShaderValueV(Material.Shader, location, data, ShaderUniformDataType.Vec4, values.Length);
        }

        public void Set(string uniform, int value)
        {
            if (!_locations.TryGetValue(uniform, out int location))
                _locations[uniform] = location = GetShaderLocation(Material.Shader, uniform);
            SetShaderValue(Material.Shader, location, value, ShaderUniformDataType.Int);
        }

        private static string Source(string name, string defines)
        {
            using var reader = new StreamReader(typeof(Program).Assembly.GetManifestResourceStream(name)!);
            return $"#version 330\n{defines}{reader.ReadToEnd()}";
        }
    }
}
