/*
 * Drives the tank camera and the touch rings with scripted input and checks the angles, fields of
 * view and ring counts that result. Most tests put fingers down through a fake touch source, which
 * the constructor hands to both the camera's manager and the effect manager before tank 0 is
 * entered. Drag and Pinch feed it one set of fingers per frame and then lift them. The last test
 * gives the manager the mouse-driven source instead and reports raw pointer, key and wheel input.
 */
using SeaFishing.Game.Desktop;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>Looking around inside a tank with the fingers, and the touch rings, with fingers scripted frame by frame.</summary>
public sealed class CameraTests : AquariumTest
{
    private readonly Fingers _fingers = new();

    public CameraTests()
    {
        Manager._touches = _fingers;
        Ui._aquariumEffectManager!._touches = _fingers;
        Enter(0);
    }

    private float Yaw => Manager._finalRotateY;

    [Fact]
    public void A_drag_turns_by_the_side_of_where_it_came_down_thirty_degrees_a_second_and_stops_at_44()
    {
        Ui._currentFishSlotState = AquariumUI.eFishSlotType.Off;
        // A moved frame turns 30 / 60 = 0.5 degrees. The finger passes x = 940, 980 and 960, which
        // gives +0.5, -0.5 and -0.5, so the yaw ends at -0.5. The size of a move does not matter,
        // only the side of the start it is on.
        Drag(from: new(900f, 600f), frames: [new(40f, 0f), new(40f, 0f), new(-20f, 0f)]);

        // Deliberately: the first moved frame weighs the start against itself, which counts as left of it; the next two
        // are right of the start, the last though it moved back left.
        Assert.Equal((1f - 2f) * 30f * Frame, Yaw, 4);
        Assert.Equal(Rotations.FromEuler(0f, Yaw, 0f), Manager._cameraTransform!.LocalRotation);

        // 400 frames could turn 200 degrees, far more than the 88 from one limit to the other, so
        // each drag is sure to run into its stop.
        Drag(from: new(900f, 600f), frames: [.. Enumerable.Repeat(new Vector2(-5f, 0f), 400)]);
        Assert.Equal(AquariumManager.MaxYaw, Yaw);
        Drag(from: new(900f, 600f), frames: [.. Enumerable.Repeat(new Vector2(5f, 0f), 400)]);
        Assert.Equal(-AquariumManager.MaxYaw, Yaw);
    }

    /// <summary>
    /// With the slot panel raised, a drag starting at height 299 is ignored and one at 300 turns
    /// the camera, so 300 is the first height that counts. With the panel down, even 100 turns it.
    /// </summary>
    [Theory]
    [InlineData(AquariumUI.eFishSlotType.On, 299f, false)]
    [InlineData(AquariumUI.eFishSlotType.On, 300f, true)]
    [InlineData(AquariumUI.eFishSlotType.Off, 100f, true)]
    public void A_drag_low_on_the_screen_belongs_to_the_raised_slot_panel(AquariumUI.eFishSlotType panel, float height, bool turns)
    {
        Ui._currentFishSlotState = panel;
        // Both frames go left, so both turn the same way and add up to one degree. Two frames to
        // the right would cancel out, since the first counts as left, and the yaw would read 0
        // although the camera had turned.
        Drag(from: new(900f, height), frames: [new Vector2(-30f, 0f), new Vector2(-30f, 0f)]);

        Assert.Equal(turns, Yaw != 0f);
    }

    [Fact]
    public void Spreading_fingers_zoom_in_by_a_degree_a_frame_to_30_and_closing_them_zoom_out_to_110_and_a_new_pinch_starts_from_the_last_gap()
    {
        // Gaps grow from 110 to 900 over 80 frames. From 90 degrees, 60 of them reach the limit of
        // 30, and the rest show that it holds.
        Pinch(gaps: [.. Enumerable.Range(1, 80).Select(i => 100f + 10f * i)]);
        Assert.Equal((AquariumManager.MinFov, 30f), (Manager._finalFov, Manager._cam!.FieldOfView));

        // The first gap, 995, is still wider than the 900 left by the last pinch and so counts as
        // spreading. The other 99 frames close, more than the 80 needed to go from 30 to 110.
        Pinch(gaps: [.. Enumerable.Range(1, 100).Select(i => 1000f - 5f * i)]);
        Assert.Equal((AquariumManager.MaxFov, 110f), (Manager._finalFov, Manager._cam.FieldOfView));

        // The last pinch ended at a gap of 500; a new one at 600 spreads, at 400 closes.
        Pinch(gaps: [600f]);
        Assert.Equal(109, Manager._finalFov);
        Pinch(gaps: [400f]);
        Assert.Equal(110, Manager._finalFov);
    }

    [Fact]
    public void The_first_pinch_of_all_is_weighed_against_a_gap_of_nothing_and_the_fish_panel_stops_the_camera()
    {
        // With no earlier pinch the stored gap is 0, so even a narrow gap of 50 counts as
        // spreading and takes the view from 90 to 89.
        Pinch(gaps: [50f]);
        Assert.Equal(89, Manager._finalFov);

        Ui.ClickAquariumFishSlot(User.SelectAquariumDictionary(0)[2]);
        // Both gaps widen and would zoom in two more degrees if the open fish panel did not hold
        // the camera still.
        Pinch(gaps: [60f, 70f]);
        Drag(from: new(900f, 600f), frames: [new(40f, 0f)]);
        Assert.Equal((89, 0f), (Manager._finalFov, Yaw));
    }

    [Fact]
    public void The_reset_button_sets_the_view_back_and_scatters_the_school_inside_its_space()
    {
        Ui._currentFishSlotState = AquariumUI.eFishSlotType.Off;
        Drag(from: new(900f, 600f), frames: [new(40f, 0f), new(40f, 0f)]);
        Pinch(gaps: [300f, 400f]);
        // Positions and speeds are copied into arrays now, because a lazy query would be read
        // after the reset and compare the school with itself. The reset must move the fish but
        // leave their speeds alone.
        Vector3[] before = [.. School._allFishObject.Select(unit => unit.Transform.Position)];
        float[] speeds = [.. School._allFishObject.Select(unit => unit._speed)];

        Assert.Equal(["aquariumRenewal"], Sounds(Ui.ClickPositionResetButton));

        Assert.Equal((90, 90f, 0f, 0f), (Manager._finalFov, Manager._cam!.FieldOfView, Yaw, Manager._finalRotateX));
        Assert.Equal(Quaternion.Identity, Manager._cameraTransform!.LocalRotation);
        Assert.NotEqual(before, School._allFishObject.Select(unit => unit.Transform.Position));
        Assert.Equal(speeds, School._allFishObject.Select(unit => unit._speed));
        // Dividing by the spawn bounds turns the spawn space into a unit sphere, so a length of at
        // most 1 means inside. The extra 0.0001 allows for rounding.
        Assert.All(School._allFishObject, unit => Assert.True((unit.Transform.LocalPosition / School._spawnBounds).Length() <= 1.0001f));
    }

    [Fact]
    public void A_press_rings_where_it_came_down_at_most_once_in_half_a_second_and_the_ring_goes_back_after_a_second_and_a_half()
    {
        AquariumEffectManager effects = Ui._aquariumEffectManager!;

        // The lobby's button that opened the scene was pressed there.
        Run(1.6f);
        // The queue holds the idle rings, so a full queue means none is showing, and the pool size
        // less its count gives the number on screen.
        Assert.Equal(AquariumEffectManager.PoolSize, effects._touchEffectQueue.Count);

        var rings = new List<int>();
        for (int frame = 0; frame < 150; frame++)
        {
            // A new press is reported in each of 150 frames, 2.5 seconds in all, and its x is 300
            // plus the frame number. A ring's position therefore tells which press made it.
            _fingers.Set(new TouchPoint(new(300f + frame, 500f), Vector2.Zero, TouchPhase.Began));
            Step();
            rings.Add(AquariumEffectManager.PoolSize - effects._touchEffectQueue.Count);
        }

        _fingers.Set();
        // Each ring stands where its press came down: the press of its frame, on the canvas's plane.
        float[] pressedAt = [.. effects.GameObject.Children.Where(child => child.ActiveSelf).Select(ring => ring.Transform.Position.X - 300f).Order()];
        Assert.All(effects.GameObject.Children.Where(child => child.ActiveSelf), ring => Assert.Equal((500f, 0f), (ring.Transform.Position.Y, ring.Transform.Position.Z)));
        // Neighbouring rings stand 31 or 32 apart, which is the number of frames between their
        // presses: half a second is 30 frames, and the next ring comes just after that.
        Assert.All(pressedAt.Zip(pressedAt.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 31f, 32f));

        // A press every 0.5 s and a frame, each ring shown for 1.5 s: never more than three at once.
        Assert.Equal([1, 2, 3, 3, 3], rings.Where((_, frame) => frame % 30 == 15));
        // Rings start near frames 0, 31, 62, 93 and 124 and last about 90 frames, so the first has
        // gone by the time the fourth appears.
        Assert.InRange(rings.Max(), 1, 3);
        Run(1.6f);
        Assert.Equal(AquariumEffectManager.PoolSize, effects._touchEffectQueue.Count);
    }

    [Fact]
    public void On_the_desktop_the_left_button_is_one_finger_and_the_wheel_a_pinch_about_the_middle()
    {
        var mouse = new MouseTouches(Loop.Input, Loop.Clock);
        Manager._touches = mouse;
        Ui._currentFishSlotState = AquariumUI.eFishSlotType.Off;

        // The pointer is placed before the button goes down, so the press begins at (900, 600) and
        // the next move measures 60 from there.
        Loop.Input.ReportPointer(new(900f, 600f));
        Loop.Input.ReportKey(Key.MouseLeft, true);
        Step();
        Assert.Equal((1, TouchPhase.Began), (mouse.touchCount, mouse.GetTouch(0).phase));
        Loop.Input.ReportPointer(new(960f, 600f));
        Step();
        Assert.Equal((TouchPhase.Moved, new Vector2(60f, 0f)), (mouse.GetTouch(0).phase, mouse.GetTouch(0).deltaPosition));
        Assert.NotEqual(0f, Yaw);
        // The button is still held but the pointer has not moved, so the finger stays down as
        // stationary.
        Step();
        Assert.Equal(TouchPhase.Stationary, mouse.GetTouch(0).phase);
        Loop.Input.ReportKey(Key.MouseLeft, false);
        Step();
        Assert.Equal(TouchPhase.Ended, mouse.GetTouch(0).phase);
        // The ended phase lasts one frame; only in the next does the finger disappear from the
        // count.
        Step();
        Assert.Equal(0, mouse.touchCount);

        Loop.Input.ReportWheel(1f);
        Step();
        Assert.Equal(2, mouse.touchCount);
        float spread = Vector2.Distance(mouse.GetTouch(0).position, mouse.GetTouch(1).position);
        Loop.Input.ReportWheel(-1f);
        Step();
        Assert.True(Vector2.Distance(mouse.GetTouch(0).position, mouse.GetTouch(1).position) < spread);
        // The two notches cancel out: the first spreads and zooms in one degree, the second closes
        // and zooms back to the starting view.
        Assert.Equal(AquariumManager.StartFov, Manager._finalFov);
    }

    /// <summary>
    /// Puts a finger down at the start, moves it by one offset a frame, then lifts it. Each offset
    /// adds to the last position and is also reported as that frame's movement.
    /// </summary>
    private void Drag(Vector2 from, Vector2[] frames)
    {
        _fingers.Set(new TouchPoint(from, Vector2.Zero, TouchPhase.Began));
        Step();
        Vector2 at = from;
        foreach (Vector2 move in frames)
        {
            at += move;
            _fingers.Set(new TouchPoint(at, move, TouchPhase.Moved));
            Step();
        }

        // The frame without fingers ends the drag, so the next one begins with a fresh press. No
        // ended phase is sent.
        _fingers.Set();
        Step();
    }

    private void Pinch(float[] gaps)
    {
        Vector2 middle = new(960f, 540f);
        foreach (float gap in gaps)
        {
            // Each finger stands half the gap from the middle, so a gap of 600 puts them at x =
            // 660 and 1260. Both are reported as moving from the first frame on, without a began
            // phase.
            _fingers.Set(
                new TouchPoint(middle - new Vector2(gap / 2f, 0f), new(-1f, 0f), TouchPhase.Moved),
                new TouchPoint(middle + new Vector2(gap / 2f, 0f), new(1f, 0f), TouchPhase.Moved));
            Step();
        }

        _fingers.Set();
        Step();
    }

    /// <summary>Fingers that a test puts down, frame by frame.</summary>
    private sealed class Fingers : ITouchSource
    {
        /// <summary>
        /// The same touches are reported frame after frame until Set replaces them; calling Set
        /// without arguments lifts all fingers.
        /// </summary>
        private TouchPoint[] _touches = [];

        public int touchCount => _touches.Length;

        public TouchPoint GetTouch(int index) => _touches[index];

        public void Set(params TouchPoint[] touches) => _touches = touches;
    }
}
