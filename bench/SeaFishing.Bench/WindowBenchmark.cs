/*
 * Times one frame of the same picture drawn two ways in a single window. Open makes the
 * application, the loop, the window, the objects of the busy screen and then DirectScene, which
 * needs the window's graphics context. BusyFrame steps the loop and presents the result, while
 * RaylibFrame has DirectScene issue the raylib calls. Both sides take positions from the same
 * static place methods, so a change there moves both pictures, whereas a colour, the camera or a
 * mesh has to be changed on both sides.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Raylib;
using SeaFishing.Engine.Ui;
using SeaFishing.Game.Art;

namespace SeaFishing.Bench;

/// <summary>
/// A busy screen through the engine and the window, beside the same primitives drawn by raylib's own calls in the same
/// window: a sky, 50 lit solids, two lines, 200 framed widgets and 40 Korean labels. The ratio is what our layers cost
/// over raylib's, which stays meaningful where the processor does the graphics card's work, as under Xvfb. It needs a display.
/// </summary>
[Config(typeof(OwnThreadAllocation.Config))]
public class WindowBenchmark
{
    private const int Solids = 50;
    private const int Widgets = 200;
    private const int Labels = 40;
    private const int SkyBands = 12;
    private const string Caption = "정동진 감성돔 35.20cm";
    /// <summary>
    /// In canvas units. WidgetPlace steps by 96 by 40, so neighbours stand 8 units apart across and
    /// 6 up.
    /// </summary>
    private static readonly Vector2 WidgetSize = new(88f, 34f);
    /// <summary>
    /// The numbers of points, not of segments: 10 points make 9 segments and 50 make 49.
    /// </summary>
    private static readonly int[] LinePoints = [10, 50];

    private EngineLoop _loop = null!;
    private GameWindow _window = null!;
    private DirectScene _direct = null!;
    private readonly OwnThreadAllocation _allocation = new();

    [Params("1280x720", "320x180")]
    public string Size { get; set; } = "";

    [GlobalSetup]
    public void Open()
    {
        string[] size = Size.Split('x');
        var app = new Application();
        // The screen gets its size before the window is made from the loop: "320x180" splits into
        // 320 and 180.
        app.Screen.Width = int.Parse(size[0], CultureInfo.InvariantCulture);
        app.Screen.Height = int.Parse(size[1], CultureInfo.InvariantCulture);
        _loop = new EngineLoop(app);
        _window = new GameWindow(_loop, new WindowOptions("Benchmark") { ForPlayer = false });
        _loop.Ui.Theme = Theme.ForWidgets;
        BuildBusyScreen();
        // Comes last because its field initialisers already upload meshes and read the render
        // width, which needs an open window.
        _direct = new DirectScene();
    }

    [GlobalCleanup]
    public void Close()
    {
        _allocation.Report(Size);
        // Unloading meshes, textures and the shader needs the graphics context, so this goes
        // before the window.
        _direct.Dispose();
        _window.Dispose();
        _loop.Dispose();
    }

    /// <summary>The same pictures without the engine: what raylib itself takes to draw them.</summary>
    [Benchmark(Baseline = true)]
    public void RaylibFrame()
    {
        long before = OwnThreadAllocation.Now;
        // The loop is not stepped here; its clock is only read, to fill the time that the surface
        // program takes.
        _direct.Draw(_loop.Clock.Time);
        _allocation.Add(nameof(RaylibFrame), before);
    }

    [Benchmark]
    public void BusyFrame()
    {
        long before = OwnThreadAllocation.Now;
        _loop.Step();
        _window.Present();
        _allocation.Add(nameof(BusyFrame), before);
    }

    /// <summary>
    /// Twenty to a row, rows going up from the bottom left: widget 45 is in column 5 of row 2, at
    /// (480, 80).
    /// </summary>
    private static Vector2 WidgetPlace(int i) => new(96f * (i % 20), 40f * (i / 20));

    /// <summary>
    /// Five to a row, with y negative because rows go down from the top left: label 12 is at (760,
    /// -80).
    /// </summary>
    private static Vector2 LabelPlace(int i) => new(380f * (i % 5), -40f * (i / 5));

    /// <summary>
    /// Ten to a row, centred across on x = 0: solid 23 is at (-3, 3, 0).
    /// </summary>
    private static Vector3 SolidPlace(int i) => new(2f * (i % 10) - 9f, 2f * (i / 10) - 1f, 0f);

    /// <summary>
    /// At z = -2 the lines pass between the camera at z = -16 and the solids at z = 0. Both lines
    /// start at the same point and share their first ten.
    /// </summary>
    private static Vector3 LinePoint(int i) => new(i * 0.3f - 7f, MathF.Sin(i), -2f);

    private static void BuildBusyScreen()
    {
        var world = GameObject.Create("World");
        // DirectScene repeats this position in its Camera3D and in eyeAndTime, so all of them move
        // together.
        world.AddChild("Camera").Add<Camera>().Transform.Position = new Vector3(0f, 0f, -16f);
        world.AddChild("Sun").Add<Light>();
        // The shape is chosen by i % 5, as DirectScene picks from _meshes, so the order of that
        // array has to follow the values of Primitive.
        for (int i = 0; i < Solids; i++)
            world.Solid((Primitive)(i % 5), new(Palette.Sunrise), SolidPlace(i), Vector3.One);
        foreach (int points in LinePoints)
        {
            LineRenderer line = world.Add(new LineRenderer { PointCount = points });
            for (int i = 0; i < points; i++)
                line.Points[i] = LinePoint(i);
        }

        GameObject screen = Canvas.Create("Screen");
        for (int i = 0; i < Widgets; i++)
            screen.Rect("Widget", WidgetPlace(i), WidgetSize, Anchor.BottomLeft).Image(Palette.Shade, Theme.Rounded);
        for (int i = 0; i < Labels; i++)
            screen.Rect("Label", LabelPlace(i), new(370f, 36f), Anchor.TopLeft).Label(Caption, 30f, Rgba.White);
    }

    /// <summary>The busy screen in raylib's own calls, with the game's surface program so that each pixel costs the same.</summary>
    private sealed class DirectScene : IDisposable
    {
        /// <summary>
        /// Generating a mesh also uploads it, so an instance can only be made while the window is
        /// open. Dispose unloads them.
        /// </summary>
        private readonly Mesh[] _meshes =
        [
            Raylib.GenMeshPlane(1f, 1f, 1, 1), Raylib.GenMeshCube(1f, 1f, 1f), Raylib.GenMeshSphere(0.5f, 12, 24),
            Raylib.GenMeshCylinder(0.5f, 1f, 24), Raylib.GenMeshSphere(0.5f, 12, 24),
        ];

        private readonly Material _material;
        private readonly int _surface;
        private readonly Texture2D _frame;
        private readonly Font _font;
        /// <summary>
        /// Window pixels to a canvas unit, read once at construction, so a later change of the
        /// window's size would not reach it.
        /// </summary>
        private readonly float _scale = Raylib.GetRenderWidth() / Canvas.Width;

        public DirectScene()
        {
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = Raylib.LoadShaderFromMemory(Source("surface.vertex.glsl"), Source("surface.fragment.glsl"));
            // Kept because Draw sets this uniform for each solid; the other uniforms are looked up
            // by name when they are set.
            _surface = Raylib.GetShaderLocation(_material.Shader, "surface");
            Set("eyeAndTime", new Vector4(0f, 0f, -16f, 0f));
            Set("ambient", new Vector4(0.4f, 0.4f, 0.45f, 1f));
            Set("fog", new Vector4(0.8f, 0.85f, 0.9f, 0.002f));
            // Two vectors go up in one call, filling two elements of the uniform starting at its
            // location.
            Set("lightPlace", new Vector4(0f, 0.7f, -0.7f, 0f), new Vector4(0f, 1f, 0f, 0f));
            Set("lightColor", Vector4.One, Vector4.Zero);

            byte[] pixels = Theme.Rounded.Render();
            _frame = Upload(pixels, Theme.Rounded.Width, Theme.Rounded.Height);
            // Only the caption's distinct code points go into the font's atlas: 14 of them for its
            // 15 characters, as the space occurs twice.
            int[] codepoints = [.. Caption.EnumerateRunes().Select(rune => rune.Value).Distinct()];
            // The atlas needs a whole pixel size, while Draw asks for the unrounded 30 * _scale;
            // the bilinear filter smooths the difference.
            _font = Raylib.LoadFontEx(FontFile(), (int)MathF.Round(30f * _scale), codepoints, codepoints.Length);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }

        public void Draw(double time)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();

            // Raylib's own view of the window, as it sets it up at the start, which the game's frames change.
            Rlgl.Viewport(0, 0, width, height);
            // Puts the origin at the top left with y going down, one unit to a pixel.
            Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            // The extra row in each band's height covers what integer division drops. At a height
            // of 100, band 1 starts at 8 and is 9 high, so it reaches 17, past the start of band 2
            // at 16.
            for (int band = 0; band < SkyBands; band++)
            {
                Raylib.DrawRectangleGradientV(
                    0, height * band / SkyBands, width, height / SkyBands + 1, Sky(band / (float)SkyBands), Sky((band + 1f) / SkyBands));
            }

            Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, -16f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Set("eyeAndTime", new Vector4(0f, 0f, -16f, (float)time));
            for (int i = 0; i < Solids; i++)
            {
                // The values are the same for each solid but are uploaded each time, so 50 uniform
                // calls belong to the measured frame.
                Set(_surface, new Vector4(1f, 0.6f, 0.3f, 1f), Vector4.Zero);
                // System.Numerics keeps a translation in the fourth row and raylib expects it in
                // the fourth column, hence the transpose.
                Raylib.DrawMesh(_meshes[i % 5], _material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(SolidPlace(i))));
            }

            foreach (int points in LinePoints)
            {
                for (int i = 1; i < points; i++)
                    Raylib.DrawLine3D(LinePoint(i - 1), LinePoint(i), Color.White);
            }

            Raylib.EndMode3D();

            // The canvas is laid out from the bottom left; raylib's screen from the top left.
            var source = new NPatchInfo
            {
                Source = new Rectangle(0, 0, _frame.Width, _frame.Height),
                Left = 24,
                Top = 24,
                Right = 24,
                Bottom = 24,
                Layout = NPatchLayout.NinePatch,
            };
            for (int i = 0; i < Widgets; i++)
            {
                Vector2 place = WidgetPlace(i) * _scale;
                // Flips y and takes the top edge: at scale 1 in a window 720 high, widget 20 (y
                // 40, height 34) starts at 720 - 40 - 34 = 646.
                var target = new Rectangle(place.X, height - place.Y - WidgetSize.Y * _scale, WidgetSize.X * _scale, WidgetSize.Y * _scale);
                Raylib.DrawTextureNPatch(_frame, source, target, Vector2.Zero, 0f, new Color(40, 50, 60, 200));
            }

            for (int i = 0; i < Labels; i++)
            {
                Vector2 place = LabelPlace(i) * _scale;
                // The place's y is zero or negative, so negating it gives the distance down: label
                // 12 at scale 1 lands at (800, 84).
                var corner = new Vector2(place.X + 40f * _scale, -place.Y + 4f * _scale);
                Raylib.DrawTextEx(_font, Caption, corner, 30f * _scale, 0f, Color.White);
            }

            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            Raylib.UnloadFont(_font);
            Raylib.UnloadTexture(_frame);
            // This also unloads the shader that the constructor put in the material, so there is
            // no separate call for it.
            Raylib.UnloadMaterial(_material);
            foreach (Mesh mesh in _meshes)
                Raylib.UnloadMesh(mesh);
        }

        private static Color Sky(float depth) => Raylib.ColorLerp(Color.SkyBlue, Color.RayWhite, depth);

        private static string Source(string name)
        {
            using var reader = new StreamReader(typeof(GameWindow).Assembly.GetManifestResourceStream(name)!);
            // GLSL wants the version directive ahead of the code, so it is put in front of the
            // resource's text.
            return $"#version 330\n{reader.ReadToEnd()}";
        }

        private static string FontFile()
        {
            // Asks fontconfig for the file of its best match for Korean. The format has no line
            // break, so the output is the bare path.
            var query = new ProcessStartInfo("fc-match", ["-f", "%{file}", ":lang=ko"]) { RedirectStandardOutput = true };
            using Process match = Process.Start(query)!;
            return match.StandardOutput.ReadToEnd();
        }

        private static unsafe Texture2D Upload(byte[] pixels, int width, int height)
        {
            // Raylib reads the pixels through a raw pointer, so the array stays pinned during the
            // upload. It has to hold width * height * 4 bytes. The memory is managed, so the Image
            // is not unloaded.
            fixed (byte* data = pixels)
            {
                Texture2D texture = Raylib.LoadTextureFromImage(
                    new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }

        /// <summary>
        /// A name that the shader does not have gives location -1, which raylib ignores without an
        /// error.
        /// </summary>
        private void Set(string uniform, params ReadOnlySpan<Vector4> values) =>
            Set(Raylib.GetShaderLocation(_material.Shader, uniform), values);

        private unsafe void Set(int location, params ReadOnlySpan<Vector4> values)
        {
            fixed (Vector4* data = values)
                Raylib.SetShaderValueV(_material.Shader, location, data, ShaderUniformDataType.Vec4, values.Length);
        }
    }
}
