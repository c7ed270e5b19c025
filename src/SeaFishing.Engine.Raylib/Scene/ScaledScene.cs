namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>
/// Draws the 3D world into a smaller picture and stretches it over the view, for a renderer that shades every pixel on the
/// processor: the widgets on top keep the window's own sharpness.
/// </summary>
internal sealed class ScaledScene : IDisposable
{
    // Only the picture's own colours, with nothing to multiply: the software renderer has a quick way for a program as
    // plain as this one, which makes the stretch several times cheaper than with raylib's own.
    private const string StretchProgram = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private Shader _stretch;
    private RenderTexture2D _target;

    public void Draw(SceneRenderer scene, EngineLoop loop, Letterbox view, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(view.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(view.Height * scale));
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            DropTarget();
            if (_stretch.Id == 0)
                _stretch = LoadShaderFromMemory(null, StretchProgram);
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        BeginTextureMode(_target);
        ClearBackground(Color.Black);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        scene.Draw(loop, new Letterbox(0, 0, width, height));
        EndTextureMode();

        // The picture's first row is its bottom one, as the flat view's is. It is laid over a cleared black view, where
        // blending would give the same colours at the cost of reading every pixel back.
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableColorBlend();
        BeginShaderMode(_stretch);
        Quads.UseFlatView(Vector2.One);
        Quads.Begin(_target.Texture.Id);
        Quads.Tint(Rgba.White);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)])
            Quads.Corner(corner, corner);
        Quads.End();
        Quads.Flush();
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        DropTarget();
        if (_stretch.Id != 0)
            UnloadShader(_stretch);
        _stretch = default;
    }

    private void DropTarget()
    {
        if (_target.Id != 0)
            UnloadRenderTexture(_target);
        _target = default;
    }
}
