using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The touch rings, on a canvas over every other, seen through a flat camera whose world is the canvas itself: a press's
/// point on the screen is the ring's place.
/// </summary>
internal static class TouchEffects
{
    private static readonly Sprite Ring = new(128, 128, paint => paint.Arc(new(64f), 52f, 0f, 360f, 10f, Rgba.White));

    public static AquariumEffectManager Build(ITouchSource touches)
    {
        GameObject eye = GameObject.Create("Touch camera");
        eye.Transform.Position = new Vector3(Canvas.Width / 2f, Canvas.Height / 2f, 0f);
        Camera camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = Canvas.Height / 2f, Near = 0f });

        GameObject overlay = Canvas.Create("Touch effects", order: 20);
        GameObject layer = overlay.Stretch("Effects");
        var template = new Template("Touch effect", effect =>
        {
            effect.Add(new UiRect { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomLeft, Pivot = Anchor.Center, Size = new(110f) });
            UiImage ring = effect.Decoration(Palette.Foam.WithAlpha(0.9f), Ring);
            effect.Add(new TouchEffect { _ring = ring });
        });
        return layer.Add(new AquariumEffectManager { _bgCamera = camera, _touchEffect = template, _touches = touches });
    }
}

/// <summary>A bubble of the tank list's background, rising and coming back in at the bottom.</summary>
internal sealed class Rising : Behaviour
{
    public float Speed { get; init; }

    protected override void OnFrame()
    {
        Vector3 at = Transform.LocalPosition;
        float y = at.Y + Speed * Clock.FrameTime;
        Transform.LocalPosition = at with { Y = y > Canvas.Height + 40f ? -40f : y };
    }
}
