/*
 * Shows a vibration as two arc marks that shake sideways on a canvas kept across scene loads.
 * Vibrate stores nothing but an end time on the real-time clock; OnLateFrame compares the clock
 * with it to show or hide the marks and to move them.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;

using SeaFishing.Platform.Haptics;

namespace SeaFishing.Platform.Desktop;

/// <summary>A desktop cannot shake, so a vibration shows as trembling marks at both edges of the window.</summary>
public sealed class RumbleCue : Behaviour, IVibrator
{
    private const int Order = 800;
    private const float Swing = 7f;
    private const double RadiansPerSecond = 70.0;

    /// <summary>
    /// The arcs' centre lies outside the 96-wide picture, so just their left-hand bulges fall
    /// inside: at 180 degrees the radii reach x = 20, 50 and 80.
    /// </summary>
    private static readonly Sprite Waves = new(96, 256, paint => paint
        .Arc(new(200f, 128f), 180f, 145f, 215f, 11f, Rgba.White)
        .Arc(new(200f, 128f), 150f, 150f, 210f, 11f, Rgba.White)
        .Arc(new(200f, 128f), 120f, 156f, 204f, 11f, Rgba.White));

    private readonly GameObject _marks;
    private double _until;

    private RumbleCue(GameObject marks) => _marks = marks;

    public bool IsVibrating => Clock.RealTime < _until;

    public static RumbleCue Create()
    {
        GameObject screen = Canvas.Create("Rumble cue", Order);
        screen.SurviveSceneLoads();
        GameObject marks = screen.Stretch("Marks");
        foreach (float side in (float[])[-1f, 1f])
        {
            GameObject mark = marks.Rect("Mark", new(side * (Canvas.Width / 2f - 70f), 0f), new(Waves.Width, Waves.Height));
            mark.Decoration(Rgba.Hex(0xFFD34D), Waves).Transform.LocalEulerAngles = new Vector3(0f, 0f, side > 0f ? 180f : 0f);
        }

        marks.SetActive(false);
        return screen.Add(new RumbleCue(marks));
    }

    /// <summary>
    /// A new call replaces the end time instead of adding to it, so a shorter one can cut a longer
    /// one off. Cancel relies on this: zero milliseconds ends it now, as IsVibrating needs a
    /// strictly later end.
    /// </summary>
    public void Vibrate(long milliseconds) => _until = Clock.RealTime + milliseconds / 1000.0;

    public void Cancel() => Vibrate(0);

    protected override void OnLateFrame()
    {
        _marks.SetActive(IsVibrating);
        _marks.Transform.LocalPosition = Vector3.UnitX * Swing * (float)Math.Sin(Clock.RealTime * RadiansPerSecond);
    }
}
