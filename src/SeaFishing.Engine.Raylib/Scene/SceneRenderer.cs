using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>Draws the 3D world as the main camera sees it. A scene without a camera has none.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float Aspect = Canvas.Width / Canvas.Height;

    // The one place where the game's left-handed frame becomes OpenGL's right-handed one.
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly SceneContents _contents = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly SurfaceShader _surfaces = new();
    private readonly SkyPainter _sky = new();
    private static readonly Sprite Speck = new(64, 64, paint => paint.Circle(new(32f), 31f, Rgba.White));

    private readonly Texture2D _speck = Textures.Upload(Speck.Render(), Speck.Width, Speck.Height);
    private readonly Comparison<(MeshShape Shape, Matrix4x4 ToWorld)> _farthestFirst;
    private Vector3 _eye;

    public SceneRenderer() => _farthestFirst = (a, b) =>
        Vector3.DistanceSquared(b.ToWorld.Translation, _eye).CompareTo(Vector3.DistanceSquared(a.ToWorld.Translation, _eye));

    /// <summary>Whether the world gathered last has a camera, and so anything to draw.</summary>
    public bool HasCamera => _contents.Camera is not null;

    /// <summary>Whether the world gathered last is scenery behind menus.</summary>
    public bool ShowsBackdrop => _contents.Camera is { IsBackdrop: true };

    /// <summary>Takes in what the world shows now, for <see cref="Draw"/> and <see cref="Key"/>.</summary>
    public void Gather(World world) => _contents.Gather(world);

    /// <summary>What the world gathered last looks like, summed up: the same key, the same picture.</summary>
    public ulong Key(double time) => _contents.Key(time);

    /// <summary>Draws the world as it was gathered last.</summary>
    public void Draw(EngineLoop loop, Letterbox view)
    {
        if (_contents.Camera is not { } camera)
            return;

        Transform pose = camera.Transform;
        _eye = pose.Position;
        float fieldOfView = float.DegreesToRadians(camera.FieldOfView);
        float halfHeight = MathF.Tan(fieldOfView / 2f);
        SkyLook look = _contents.Look;
        DrawSky(look, pose.Rotation, halfHeight);

        // Raylib's matrices are the transposes of System.Numerics'.
        Matrix4x4 toView = Matrix4x4.CreateTranslation(-_eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(pose.Rotation)) * Mirror;
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(toView));
        float flat = camera.OrthographicSize;
        Rlgl.SetMatrixProjection(camera.Orthographic
            ? Raymath.MatrixOrtho(-flat * Aspect, flat * Aspect, -flat, flat, camera.Near, camera.Far)
            : Raymath.MatrixPerspective(fieldOfView, Aspect, camera.Near, camera.Far));
        if (look.KeepsDay)
            _sky.Draw(_contents, look, pose, camera.Far);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _surfaces.BeginFrame(_eye, look, _contents.Atmosphere.FogDensity, _contents.Lights, _contents.Sun, loop.Clock.Time);
        DrawShapes(_contents.Solids);

        Rlgl.DisableDepthMask();
        _contents.SeeThrough.Sort(_farthestFirst);
        DrawShapes(_contents.SeeThrough);
        Rlgl.DisableBackfaceCulling();
        foreach (LineRenderer line in _contents.Lines)
            DrawLine(line, pixelAtUnitDistance: 2f * halfHeight / view.Height);
        foreach (ParticleBurst burst in _contents.Bursts)
            DrawBurst(burst, pose);
        Quads.Flush();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        UnloadTexture(_speck);
        _sky.Dispose();
        _surfaces.Dispose();
        _meshes.Dispose();
    }

    private void DrawShapes(List<(MeshShape Shape, Matrix4x4 ToWorld)> shapes)
    {
        foreach ((MeshShape shape, Matrix4x4 toWorld) in shapes)
            _surfaces.Draw(_meshes[shape.Primitive], shape.Material, shape.Properties, toWorld);
    }

    /// <summary>Bands across the view, each corner coloured by how high the camera looks there.</summary>
    private static void DrawSky(SkyLook look, Quaternion camera, float halfHeight)
    {
        const int Bands = 12;
        Quads.UseFlatView(new Vector2(1f, Bands));
        Quads.Begin();
        for (int band = 0; band < Bands; band++)
        {
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(0f, band), new(1f, band), new(1f, band + 1f), new(0f, band + 1f)])
            {
                var inView = new Vector3((2f * corner.X - 1f) * halfHeight * Aspect, (2f * corner.Y / Bands - 1f) * halfHeight, 1f);
                float rise = Math.Clamp(Vector3.Transform(Vector3.Normalize(inView), camera).Y * SurfaceShader.SkySteepness, 0f, 1f);
                Quads.Tint(Rgba.Lerp(look.Horizon, look.Zenith, rise * (2f - rise)));
                Quads.Corner(corner, Vector2.Zero);
            }
        }

        Quads.End();
        Quads.Flush();
    }

    /// <summary>A ribbon that faces the camera, and never gets so thin that a far fishing line breaks up.</summary>
    private void DrawLine(LineRenderer line, float pixelAtUnitDistance)
    {
        Span<Vector3> points = line.Points;
        Quads.Begin();
        Quads.Tint(line.Color);
        Vector3 previousSide = default;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 sight = points[i] - _eye;
            Vector3 across = Vector3.Cross(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)], sight);
            float width = MathF.Max(line.Width, sight.Length() * pixelAtUnitDistance);
            Vector3 side = across == Vector3.Zero ? previousSide : Vector3.Normalize(across) * width / 2f;
            if (i > 0)
            {
                Quads.Corner(points[i - 1] - previousSide);
                Quads.Corner(points[i - 1] + previousSide);
                Quads.Corner(points[i] + side);
                Quads.Corner(points[i] - side);
            }

            previousSide = side;
        }

        Quads.End();
    }

    private void DrawBurst(ParticleBurst burst, Transform camera)
    {
        (Vector3 right, Vector3 up) = (camera.Right * burst.Size, camera.Up * burst.Size);
        Quads.Begin(_speck.Id);
        Quads.Tint(burst.CurrentColor);
        for (int i = 0; i < burst.Count; i++)
        {
            Vector3 center = burst.PositionOf(i);
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft])
                Quads.Corner(center + right * (corner.X - 0.5f) + up * (corner.Y - 0.5f), corner);
        }

        Quads.End();
    }
}
