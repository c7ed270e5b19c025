/*
 * Puts an advertisement on a canvas of its own, counts it down in real seconds and tells the
 * caller when it has gone. Open builds the widgets and adds the behaviour to them, and OnCreate
 * starts the countdown. The countdown's end and the close button both lead to Close, which runs
 * the caller's action.
 */
using System.Globalization;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Platform.Desktop;

/// <summary>The advertisement on screen. It covers everything, and goes after its time or by its close button.</summary>
internal sealed class AdOverlay : Behaviour
{
    private const int Seconds = 3;
    private const int Order = 900;

    private static readonly Sprite Backdrop =
        new(2, 128, paint => paint.Wash(at => Rgba.Lerp(Rgba.Hex(0x1579B8), Rgba.Hex(0x06223F), at.Y / 128f)));

    private readonly UiText _countdown;
    private readonly Action _closed;

    private AdOverlay(UiText countdown, Action closed) => (_countdown, _closed) = (countdown, closed);

    public static void Open(Action closed)
    {
        GameObject screen = Canvas.Create("Advertisement", Order);
        // A scene load during the advertisement would otherwise take the overlay away before Close
        // could run the caller's action.
        screen.SurviveSceneLoads();
        screen.Image(Rgba.White, Backdrop);
        screen.Rect("Badge", new(48f, -48f), new(200f, 72f), Anchor.TopLeft).Label("광고", 36f, Rgba.White.WithAlpha(0.7f), Anchor.Left);
        screen.Rect("Headline", new(0f, 70f), new(1600f, 160f)).Label("손맛까지 그대로", 120f, Rgba.White);
        screen.Rect("Pitch", new(0f, -80f), new(1600f, 80f)).Label("블루투스 낚싯대와 릴로 바다를 느껴 보세요.", 48f, Rgba.Hex(0xBFE6FF));
        UiText countdown = screen.Rect("Countdown", new(0f, 80f), new(800f, 60f), Anchor.Bottom).Label("", 34f, Rgba.White.WithAlpha(0.7f));
        var overlay = new AdOverlay(countdown, closed);
        screen.Rect("Close", new(-48f, -48f), new(180f, 84f), Anchor.TopRight).Button("닫기", overlay.Close).IsDefault = true;
        screen.Add(overlay);
    }

    protected override void OnCreate() => StartRoutine(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        // Shows 3, 2 and 1 for a real second each, so a pause in game time does not hold the
        // advertisement open.
        for (int left = Seconds; left > 0; left--)
        {
            _countdown.Text = string.Create(CultureInfo.InvariantCulture, $"{left}초 후에 닫힙니다.");
            yield return Wait.RealSeconds(1f);
        }

        Close();
    }

    private void Close()
    {
        // Hiding ends the countdown at once, so a click in its last frame does not close twice.
        GameObject.SetActive(false);
        GameObject.Destroy();
        // Comes last, so the caller's action finds the overlay already hidden.
        _closed();
    }
}
