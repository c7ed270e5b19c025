namespace SeaFishing.Engine.Raylib;

/// <summary>Sends four-cornered shapes to raylib's batch, which draws runs of one texture in a single call.</summary>
internal static class Quads
{
    /// <summary>Starts a run of corners; texture 0 is plain colour.</summary>
    public static void Begin(uint texture = 0)
    {
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End() => Rlgl.End();

    public static void Tint(Rgba color)
    {
        Vector4 blended = color.Premultiplied();
        Rlgl.Color4f(blended.X, blended.Y, blended.Z, blended.W);
    }

    public static void Corner(Vector2 position, Vector2 texturePoint) => Corner(new Vector3(position, 0f), texturePoint);

    public static void Corner(Vector3 position, Vector2 texturePoint = default)
    {
        Rlgl.TexCoord2f(texturePoint.X, texturePoint.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>Draws what was sent so far. Any change of clipping, depth or matrices has to come after this.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>
    /// Draws flat from here on, with (0, 0) at the bottom left of the viewport and <paramref name="size"/> at its top
    /// right.
    /// </summary>
    public static void UseFlatView(Vector2 size)
    {
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, size.X, 0, size.Y, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }
}
