/*
 * Counts how many frames a redraw rule would draw, using the engine loop, a small canvas and, in
 * some tests, a rippling sea. Each simulated frame steps the loop, gathers the scene, and hands
 * the rule one key for the world and one for the widgets. The rule remembers what it was last
 * given, so the order and number of frames in a test are part of what it checks.
 */
using System.Text;
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Raylib;
using SeaFishing.Engine.Raylib.Scene;
using SeaFishing.Engine.Raylib.Ui;
using SeaFishing.Game.Desktop;

namespace SeaFishing.Smoke.Tests;

/// <summary>
/// Which frames the window draws, decided without a window from what each frame would show: a screen that changes is
/// drawn, one that stands still is not.
/// </summary>
public sealed class RedrawTests : IDisposable
{
    /// <summary>
    /// Comes first because initializers run in textual order: the canvas below is created without
    /// naming a loop, yet is seen through this one.
    /// </summary>
    private readonly EngineLoop _loop = new();
    private readonly SceneContents _world = new();
    private readonly RedrawRule _rule = new() { SparesBackdrops = true };
    private readonly GameObject _screen = Canvas.Create("Screen");
    private readonly UiText _clock;
    private readonly Button _button;

    /// <summary>
    /// Uses up the first draw, so each test starts just after a drawn frame with a still screen.
    /// </summary>
    public RedrawTests()
    {
        _clock = _screen.Rect("Clock", new(0f, -40f), new(300f, 80f), Anchor.Top).Label("12:00", 48f, Rgba.White);
        _button = _screen.Rect("Button", Vector2.Zero, new(300f, 100f)).Button("확인", () => { });
        _loop.Step();
        Assert.Equal(1, Frames(1));
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The data is static, so each action receives the running test instance and changes that
    /// instance's own screen.
    /// </summary>
    public static TheoryData<string, Action<RedrawTests>> Changes => new()
    {
        { "a label that counts", test => test._clock.SetText("12:01") },
        { "the pointer over a button", test => test._loop.Input.ReportPointer(Canvas.Size / 2f) },
        { "a slide", test => Tween.MoveLocal(test._button.Transform, new(0f, -300f, 0f), 0.5f) },
        { "a notice", test => Notice.Show("화면을 저장했습니다.", 1f) },
        { "a panel shown", test => test._screen.Rect("Panel", Vector2.Zero, new(600f, 400f)).Image(Rgba.Black) },
        { "the focus", test => test._loop.Ui.Focus(test._button) },
    };

    [Fact]
    public void A_screen_that_stands_still_is_drawn_again_only_once_a_second()
    {
        // The count starts at the constructor's draw, so the refresh falls on the very next frame
        // after these.
        Assert.Equal(0, Frames(RedrawRule.FramesPerRefresh - 1));
        Assert.Equal(1, Frames(1));
        Assert.Equal(2, Frames(2 * RedrawRule.FramesPerRefresh));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_screen_that_changes_is_drawn_in_the_frame_that_changes_it(string change, Action<RedrawTests> act)
    {
        act(this);
        Assert.True(Frames(1) == 1, change);
    }

    [Fact]
    public void A_slide_is_drawn_in_every_frame_while_it_moves_and_then_no_more()
    {
        Tween.MoveLocal(_button.Transform, new(0f, -300f, 0f), 0.5f);

        // At sixty steps a second, 0.5 s is 30 frames.
        Assert.Equal(30, Frames(30));
        Assert.Equal(0, Frames(20));
    }

    [Fact]
    public void A_notice_is_drawn_when_it_comes_and_when_it_goes_and_not_in_between()
    {
        Notice.Show("화면을 저장했습니다.", 0.5f);

        Assert.Equal(1, Frames(1));
        // The notice lasts about 30 frames: these end at frame 21, and the next 20 span its
        // disappearance.
        Assert.Equal(0, Frames(20));
        Assert.Equal(1, Frames(20));
    }

    [Fact]
    public void Running_water_is_drawn_in_every_frame_and_a_paused_one_not_at_all()
    {
        Sea(backdrop: false);
        Assert.Equal(20, Frames(20));

        _loop.Clock.TimeScale = 0f;
        // The count of the first paused frame is ignored; only the settled ones after it must stay
        // undrawn.
        Frames(1);
        Assert.Equal(0, Frames(20));
    }

    [Fact]
    public void A_backdrop_left_alone_is_drawn_every_sixth_frame_and_at_every_frame_after_the_player_stirs()
    {
        Sea(backdrop: true);
        // One in six of 30 frames gives 5.
        Assert.Equal(5, Frames(30));

        Assert.Equal(1, Frames(1, stirred: true));
        // The stirred frame itself counts towards FramesStirredAfterInput, hence one fewer here.
        Assert.Equal(RedrawRule.FramesStirredAfterInput - 1, Frames(RedrawRule.FramesStirredAfterInput - 1));
        Assert.Equal(5, Frames(30));

        // A change of the widgets does not wait for the backdrop's turn.
        Frames(1);
        _clock.SetText("12:01");
        Assert.Equal(1, Frames(1));
    }

    [Fact]
    public void Summing_up_a_frame_allocates_nothing_once_warm()
    {
        Sea(backdrop: false);
        _loop.Ui.Focus(_button);
        // Warms up code and buffers, so one-time allocations fall outside the measurement.
        Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly rather than through Frames, which would also count what stepping the
        // loop allocates.
        _world.Gather(_loop.World);
        ulong world = _world.Key(_loop.Clock.Time);
        ulong widgets = WidgetKey.Of(_loop.Ui, HalfSquares.Font);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world != 0 && widgets != 0);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_rule_told_that_something_else_was_shown_draws_the_next_frame()
    {
        // Without this call the still screen would give 0 here.
        _rule.Forget();

        Assert.Equal(1, Frames(1));
    }

    private static void Sea(bool backdrop)
    {
        var world = GameObject.Create("World");
        world.AddChild("Camera").Add(new Camera { IsBackdrop = backdrop });
        world.AddChild("Sun").Add<Light>();
        world.AddChild("Sea").Add(new MeshShape(Primitive.Plane, new SurfaceMaterial(Rgba.Hex(0x0F6FA8)) { Ripple = 1f }));
    }

    /// <returns>How many of the frames the window would draw.</returns>
    private int Frames(int count, bool stirred = false)
    {
        // Input is reported on the first frame only, and a scene without a camera counts as no
        // backdrop.
        int drawn = 0;
        for (int i = 0; i < count; i++)
        {
            _loop.Step();
            _world.Gather(_loop.World);
            bool backdrop = _world.Camera is { IsBackdrop: true };
            if (_rule.ShouldDraw(_world.Key(_loop.Clock.Time), WidgetKey.Of(_loop.Ui, HalfSquares.Font), backdrop, stirred && i == 0))
                drawn++;
        }

        return drawn;
    }

    /// <summary>
    /// Gives every character the same width, so text is measured without loading a font: "12:00"
    /// advances 5 × 0.5 = 2.5.
    /// </summary>
    private sealed class HalfSquares : IFontMetrics
    {
        public static readonly HalfSquares Font = new();

        public float Advance(Rune character) => 0.5f;
    }
}
