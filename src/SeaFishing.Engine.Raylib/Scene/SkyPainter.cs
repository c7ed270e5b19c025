/*
 * Paints stars, sun and clouds as tinted copies of one white disc texture, in a single batch of
 * camera-facing quads. The constructor fixes the star directions once, while the sun and clouds
 * are worked out anew on each draw from the gathered scene and its SkyLook. Depth is off, so order
 * alone decides what covers what: stars first, then the sun, then clouds over both. Everything is
 * placed around the eye, so the sky never shifts as the camera moves.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>Draws what lies on the sky dome behind everything: the stars, the sun's disc and halo, and the clouds.</summary>
internal sealed class SkyPainter : IDisposable
{
    private const int StarCount = 420;
    private const int PuffsPerLayer = 16;
    /// <summary>
    /// Half the far distance keeps the quads clear of the far plane, which would clip them.
    /// </summary>
    private const float DomeShare = 0.5f;

    private static readonly Sprite Disc = new(128, 128, paint => paint.Circle(new(64f), 63f, Rgba.White));

    private readonly Vector3[] _stars = new Vector3[StarCount];
    private readonly Texture2D _disc = Textures.Upload(Disc.Render(), Disc.Width, Disc.Height);

    public SkyPainter()
    {
        // A spiral over the upper half of the dome spreads the stars evenly without a random source.
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < StarCount; i++)
        {
            // Heights run from 0.03 to just under 1, so no star lies on the horizon and the root
            // below stays real.
            float y = 0.03f + (0.97f * i / StarCount);
            float ring = MathF.Sqrt(1f - (y * y));
            _stars[i] = new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring);
        }
    }

    /// <summary>Draws with the 3D view already set, before the solids, leaving depth untouched.</summary>
    public void Draw(SceneContents contents, SkyLook look, Transform camera, float farPlane)
    {
        float dome = farPlane * DomeShare;
        Vector3 eye = camera.Position;
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        // Culling stays off on return; SceneRenderer.Draw turns it on again before the solids.
        Rlgl.DisableBackfaceCulling();
        Quads.Begin(_disc.Id);
        if (contents.Stars is { } stars)
            DrawStars(stars, look, camera, eye, dome);
        if (contents.Sun is not null)
            DrawSun(contents, look, camera, eye, dome);
        foreach (CloudLayer layer in contents.Clouds)
            DrawClouds(layer, look, camera, eye, dome);
        Quads.End();
        Quads.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => UnloadTexture(_disc);

    private void DrawStars(StarField stars, SkyLook look, Transform camera, Vector3 eye, float dome)
    {
        // The material's alpha sets the strength and daylight takes it away, so at full daylight
        // nothing is drawn.
        float brightness = stars.Material.GetColor(MaterialProperties.CloudColor, Rgba.White).A * (1f - look.Daylight);
        if (brightness <= 0f)
            return;

        for (int i = 0; i < _stars.Length; i++)
        {
            // The remainder scatters fixed brightnesses between 0.55 and 1 by index, not by time:
            // star 1 gives 41, so about 0.73.
            float twinkle = 0.55f + (0.45f * (((i * 7919) % 101) / 100f));
            Quads.Tint(Rgba.White.WithAlpha(Math.Clamp(brightness * twinkle, 0f, 1f)));
            Billboard(eye + (_stars[i] * dome), camera, dome * 0.0025f * (0.6f + twinkle));
        }
    }

    private static void DrawSun(SceneContents contents, SkyLook look, Transform camera, Vector3 eye, float dome)
    {
        Light sun = contents.Sun!;
        Vector3 toSun = SkyLook.SunDirection(sun);
        // The disc is still drawn a little below the horizon, so that it sinks out of sight rather
        // than vanishing at height 0.
        if (toSun.Y < -0.12f)
            return;

        MaterialProperties sky = contents.Atmosphere.Sky;
        float size = sky.GetFloat(MaterialProperties.SunSize, 0.04f);
        // At least 1, which bounds the halo: 5 makes it 6.3 disc radii wide, 1 makes it 25.5.
        float convergence = MathF.Max(1f, sky.GetFloat(MaterialProperties.SunSizeConvergence, 5f));
        Rgba color = sun.Color;
        Vector3 place = eye + (toSun * dome);
        float disc = dome * size * 0.35f;

        // The halo is wider where the sun's glow converges less, as it does near the horizon.
        Quads.Tint(color.WithAlpha(0.18f * look.SunStrength + 0.05f));
        Billboard(place, camera, disc * (1.5f + (24f / convergence)));
        Quads.Tint(color.WithAlpha(0.35f));
        Billboard(place, camera, disc * 1.6f);
        Quads.Tint(Rgba.Lerp(color, Rgba.White, 0.6f));
        Billboard(place, camera, disc);
    }

    private static void DrawClouds(CloudLayer layer, SkyLook look, Transform camera, Vector3 eye, float dome)
    {
        Rgba tone = layer.Material.GetColor(MaterialProperties.CloudColor, new Rgba(1f, 1f, 1f, 0.5f));
        if (tone.A <= 0f)
            return;

        // A quarter of the horizon colour ties clouds to the hour, and night darkens their own
        // tone to 0.3.
        Rgba lit = Rgba.Lerp(look.Horizon, tone.Shaded(float.Lerp(0.3f, 1f, look.Daylight)), 0.75f).WithAlpha(Math.Clamp(tone.A * 1.2f, 0f, 1f));
        for (int i = 0; i < PuffsPerLayer; i++)
        {
            // Hashing index and seed gives a layer the same puffs on every draw; separate bits
            // below vary azimuth, elevation and width.
            int hash = ((i + 1) * 2654435) ^ (layer.Seed * 40503);
            // Each puff strays at most 0.8 of its 22.5 degree slot, so puffs keep their order
            // around the horizon.
            float azimuth = (i + (((hash >> 3) & 255) / 255f * 0.8f)) / PuffsPerLayer * MathF.Tau;
            float elevation = float.DegreesToRadians(layer.Elevation + ((((hash >> 11) & 255) / 255f) - 0.5f) * 12f);
            var direction = new Vector3(
                MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
            float width = dome * (0.08f + (((hash >> 19) & 255) / 255f * 0.08f));
            // Three overlapping ellipses make a puff, the outer two fainter, smaller and shifted
            // level to either side.
            for (int lump = -1; lump <= 1; lump++)
            {
                Quads.Tint(lit.WithAlpha(lit.A * (lump == 0 ? 0.8f : 0.55f)));
                Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)) * (lump * width * 0.55f);
                Puff(eye + (direction * dome) + side, camera, width * (lump == 0 ? 0.7f : 0.5f), width * 0.22f);
            }
        }
    }

    private static void Billboard(Vector3 center, Transform camera, float radius) => Puff(center, camera, radius, radius);

    private static void Puff(Vector3 center, Transform camera, float halfWidth, float halfHeight)
    {
        (Vector3 right, Vector3 up) = (camera.Right * halfWidth, camera.Up * halfHeight);
        // Texture rows run downwards, so the lower corners take v = 1.
        Quads.Corner(center - right - up, new Vector2(0f, 1f));
        Quads.Corner(center + right - up, new Vector2(1f, 1f));
        Quads.Corner(center + right + up, new Vector2(1f, 0f));
        Quads.Corner(center - right + up, new Vector2(0f, 0f));
    }
}
