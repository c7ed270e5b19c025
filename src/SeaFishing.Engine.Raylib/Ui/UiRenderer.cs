/*
 * Paints one frame of the user interface by walking the graphics in the order LayOut yields them
 * and passing each to the text or image painter. Quads are batched, so the batch is flushed
 * whenever the clip changes and once more at the end. The focus ring comes last, unclipped, over
 * the other graphics.
 */
using SeaFishing.Engine.Raylib.Text;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Ui;

/// <summary>Draws the canvases over the 3D view.</summary>
internal sealed class UiRenderer(FontFace? font) : IDisposable
{
    private const float FocusMargin = 8f;

    private static readonly Box WholeCanvas = new(Vector2.Zero, Canvas.Size);

    private readonly ImagePainter _images = new();
    private readonly TextPainter _texts = new(font);
    private readonly UiImage _focusRing = new();

    public IFontMetrics FontMetrics => _texts.Metrics;

    public void Draw(UiSystem ui, Letterbox view)
    {
        Quads.UseFlatView(Canvas.Size);
        _texts.BeginFrame(view);
        Box clip = WholeCanvas;
        foreach (PlacedGraphic placed in ui.LayOut())
        {
            // WidgetKey.Of skips by the same test; the two must agree, or its key no longer
            // describes the picture.
            if (placed.Clip.IsEmpty || placed.Graphic.Color.A * placed.Tint.A <= 0f)
                continue;
            if (placed.Clip != clip)
                ClipTo(clip = placed.Clip, view);

            if (placed.Graphic is UiText text)
                _texts.Draw(text, placed.Placement, placed.Tint);
            else if (placed.Graphic is UiImage image)
                _images.Draw(image, placed.Placement, placed.Tint);
        }

        ClipTo(WholeCanvas, view);
        if (ui.Focused is { } focused && ui.CanReach(focused))
            DrawFocusRing(Placement.Of(focused.GameObject), ui.Theme);
        Quads.Flush();
    }

    public void Dispose()
    {
        _images.Dispose();
        _texts.Dispose();
    }

    private static void ClipTo(Box clip, Letterbox view)
    {
        // Quads still queued belong to the old clip, so they must go out before the scissor
        // changes.
        Quads.Flush();
        if (clip == WholeCanvas)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        (Vector2 corner, Vector2 size) = (Vector2.Round(clip.Min * view.Scale), Vector2.Round(clip.Size * view.Scale));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.Left + (int)corner.X, view.Bottom + (int)corner.Y, (int)size.X, (int)size.Y);
    }

    private void DrawFocusRing(Placement control, WidgetTheme theme)
    {
        // Without an outline the ring would be a solid box over the control.
        if (theme.Outline is null)
            return;

        (_focusRing.Color, _focusRing.Sprite) = (theme.FocusColor, theme.Outline);
        var margin = new Vector2(FocusMargin);
        // The margin is added in the control's own space: a 100 by 40 control gets a 116 by 56
        // ring whose corner lies 8 units outside on both axes.
        var around = new Placement(control.Size + 2f * margin, Matrix3x2.CreateTranslation(-margin) * control.ToCanvas);
        _images.Draw(_focusRing, around, Rgba.White);
    }
}
