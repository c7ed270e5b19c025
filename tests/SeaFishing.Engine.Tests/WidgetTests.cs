/*
 * Checks the widgets as a player meets them: pointer, wheel and key reports go into Loop.Input, a
 * step of the loop hands them on, and the widgets' events write to Journal. Each test starts with
 * a canvas of its own. Place puts widgets on the same spot in the middle of their parent, so what
 * is built later covers what was built before until a test moves or hides it. The layout is kept
 * for a whole frame, so changes show after the next step.
 */
namespace SeaFishing.Engine.Tests;

public sealed class WidgetTests : EngineTest
{
    private static readonly Vector2 WidgetSize = new(400f, 100f);
    private static readonly Vector2 Outside = new(5f, 5f);

    private readonly GameObject _screen;

    /// <summary>
    /// xUnit makes a new instance for each test, so no widgets are left over from another one.
    /// </summary>
    public WidgetTests() => _screen = Canvas.Create("Screen");

    [Fact]
    public void A_click_goes_to_the_top_most_visible_element_and_a_disabled_one_shields_what_lies_below()
    {
        // Order 1 puts the popup above the screen although it is built first.
        Button popup = NewButton("popup", Canvas.Create("Popup", order: 1));
        Button bottom = NewButton("bottom");
        Button top = NewButton("top");

        // All four clicks land on the one spot the three buttons share. They reach popup, then
        // top, then nothing, as the disabled top takes the click in, and bottom once top is
        // hidden.
        Player.Click(bottom.GameObject);
        popup.GameObject.SetActive(false);
        Player.Click(bottom.GameObject);
        top.Interactable = false;
        Player.Click(bottom.GameObject);
        top.GameObject.SetActive(false);
        Player.Click(bottom.GameObject);

        Assert.Equal(["popup", "top", "bottom"], Journal);
    }

    [Fact]
    public void Within_a_frame_drawing_and_hit_testing_share_one_layout_and_the_next_frame_lays_out_again()
    {
        Button button = NewButton("moved");
        Vector2 before = button.GameObject.Center();
        int drawn = Loop.Ui.LayOut().Length;

        button.GameObject.Transform.LocalPosition += new Vector3(0f, 300f, 0f);
        _screen.Stretch("Cover").Image(Rgba.White);

        // The button has moved 300 up and a cover lies over it, but the frame still uses the
        // layout that was made for the count.
        Assert.Same(button.GameObject, Loop.Ui.HitTest(before));
        Loop.Step();
        // After the step the cover adds one element, takes the hit at the button's new place, and
        // no button is left at the old one.
        Assert.Equal(drawn + 1, Loop.Ui.LayOut().Length);
        Assert.NotSame(button.GameObject, Loop.Ui.HitTest(button.GameObject.Center()));
        Assert.Null(Loop.Ui.HitTest(before)?.FindInParents<Button>());
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_button_clicks_when_pressed_and_released_inside(bool pressInside, bool releaseInside, int clicks)
    {
        Vector2 inside = NewButton("click").GameObject.Center();

        Player.MovePointer(pressInside ? inside : Outside, held: true);
        // A press alone is no click; the release decides, and both must fall on the button.
        Assert.Empty(Journal);
        Player.MovePointer(releaseInside ? inside : Outside, held: false);

        Assert.Equal(clicks, Journal.Count);
    }

    [Fact]
    public void Clicks_that_begin_and_end_between_two_frames_each_count_where_they_were_made_even_in_one_slow_frame()
    {
        Vector2 left = NewButton("left").GameObject.Center();
        Button right = NewButton("right");
        // Twenty units clear of the left one, so a click can hit only one of them.
        right.GameObject.Transform.LocalPosition = new Vector3(WidgetSize.X + 20f, 0f, 0f);
        Vector2 rightPlace = right.GameObject.Center();

        foreach (Vector2 place in (Vector2[])[left, left, rightPlace])
        {
            Loop.Input.ReportButton(Key.MouseLeft, down: true, place);
            Loop.Input.ReportButton(Key.MouseLeft, down: false, place);
        }

        // The pointer's last reported place is off both buttons, yet the queued clicks count where
        // they were made. One step deals with one click, however long the frame, so three clicks
        // need three steps.
        Loop.Input.ReportPointer(Outside);
        Loop.Step(0.5f);
        Assert.Equal(["left"], Journal);
        Loop.Step();
        Loop.Step();
        Assert.Equal(["left", "left", "right"], Journal);

        // As the window does every frame.
        Loop.Input.ReportPointer(Outside);
        // With the queue empty, the pointer goes to the place last reported, and no click is made
        // again.
        Loop.Step();
        Assert.Equal(Outside, Loop.Input.PointerPosition);
        Assert.Equal(3, Journal.Count);
    }

    [Fact]
    public void A_press_queued_in_one_frame_and_released_in_a_later_one_is_held_in_between()
    {
        Vector2 inside = NewButton("held").GameObject.Center();

        Loop.Input.ReportButton(Key.MouseLeft, down: true, inside);
        Loop.Step();
        Assert.True(Loop.Input.IsHeld(Key.MouseLeft));
        Assert.True(Loop.Input.WentDown(Key.MouseLeft));
        Loop.Step();
        Assert.Empty(Journal);
        Loop.Input.ReportButton(Key.MouseLeft, down: false, inside);
        // A second release without a press between them adds no click.
        Loop.Input.ReportButton(Key.MouseLeft, down: false, inside);
        Loop.Step();

        Assert.Equal(["held"], Journal);
        Assert.True(Loop.Input.WentUp(Key.MouseLeft));
    }

    [Fact]
    public void A_held_image_hears_the_release_even_when_it_is_hidden_under_the_finger()
    {
        PointerArea handle = Place("Handle").Image(Rgba.White).GameObject.Add<PointerArea>();
        handle.PointerDown += () => Journal.Add("down");
        handle.PointerUp += () => Journal.Add("up");

        Player.MovePointer(handle.GameObject.Center(), held: true);
        // Hiding alone ends the hold: the pointer is still reported as down, yet the up event has
        // come by the end of the next step.
        handle.GameObject.SetActive(false);
        Loop.Step();

        Assert.Equal(["down", "up"], Journal);
    }

    [Fact]
    public void An_input_field_edits_at_the_caret_and_reports_changes_and_the_end_of_editing()
    {
        InputField field = Place("Name").InputField("");
        field.Changed += text => Journal.Add(text);
        field.EditEnded += text => Journal.Add($"end {text}");

        Player.Type("unfocused");
        Player.Click(field.GameObject);
        // The typing before the click went nowhere, as the field had no focus. Now each character
        // is reported by itself, the fish as one although it takes two chars.
        Player.Type("강🐟공");
        // Left puts the caret before 공, so Backspace takes the whole fish and 태 goes in between.
        Player.Tap(Key.Left);
        Player.Tap(Key.Backspace);
        Player.Type("태");
        Player.Tap(Key.Enter);
        Player.Click(field.GameObject);
        // Pressing elsewhere ends the editing just as Enter did, hence the second end entry.
        Player.MovePointer(Outside, held: true);

        Assert.Equal(["강", "강🐟", "강🐟공", "강공", "강태공", "end 강태공", "end 강태공"], Journal);
    }

    [Theory]
    [InlineData(3, false, "abcdef", "abc")]
    [InlineData(0, true, "1a-2.٣3", "123")]
    public void An_input_field_keeps_to_its_limit_and_its_digits(int limit, bool digitsOnly, string typed, string expected)
    {
        InputField field = Place("Depth").InputField("");
        (field.CharacterLimit, field.DigitsOnly) = (limit, digitsOnly);

        // A limit of 0 sets none. Digits are 0 to 9 alone: the Arabic-Indic three is dropped
        // although Unicode calls it a digit.
        field.Focus();
        Player.Type(typed);

        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void A_slider_follows_a_drag_within_its_range_and_reports_changes_from_code_unless_told_not_to()
    {
        Slider slider = Place("Volume").Slider(0f, 10f);
        var values = new List<float>();
        slider.Changed += values.Add;

        Player.MovePointer(slider.GameObject.Center(), held: true);
        // The press in the middle of 0 to 10 gave 5. The right edge of the canvas lies past the
        // slider, so the value is held to 10.
        Player.MovePointer(new Vector2(Canvas.Width, 0f), held: true);
        slider.Value = 3f;
        slider.SetWithoutNotify(4f);

        Assert.Equal([5f, 10f, 3f], values);
    }

    [Fact]
    public void A_pressed_slider_takes_the_keyboard_and_steps_with_the_arrows_until_a_button_is_pressed()
    {
        Slider slider = Place("Volume").Slider(0f, 10f);
        slider.WholeNumbers = true;
        GameObject other = Place("Other");
        other.Transform.LocalPosition = new Vector3(0f, -300f, 0f);
        Button button = other.Button("", () => { });

        Player.Click(slider.GameObject);
        // The click in the middle set 5, and two steps of 1 make 7. Once the button has been
        // pressed, Left no longer reaches the slider.
        Player.Tap(Key.Right);
        Player.Tap(Key.Right);
        Assert.Equal((7f, true), (slider.Value, slider.IsFocused));

        Player.Click(button.GameObject);
        Player.Tap(Key.Left);
        Assert.Equal((7f, false), (slider.Value, slider.IsFocused));
    }

    [Fact]
    public void A_list_scrolls_within_its_content_and_dragging_a_row_is_no_click()
    {
        ScrollView view = Place("List").ScrollView(Rgba.White);
        view.ContentHeight = 500f;
        view.Content.Rect("Row", Vector2.Zero, WidgetSize, Anchor.Top).Button("", () => Journal.Add("row"));
        GameObject clipped = view.Content.Rect("Clipped", new Vector2(0f, -300f), WidgetSize, Anchor.Top);
        clipped.Button("", () => Journal.Add("clipped"));
        Vector2 center = view.GameObject.Center();

        // This button lies 300 down in a view 100 high, outside the part shown, so a click at its
        // place does not reach it.
        Player.Click(clipped);
        Player.MovePointer(center, held: true);
        // The row moves along with the pointer, so press and release both fall on it; because the
        // list scrolled in between, they make no click.
        Player.MovePointer(center + new Vector2(0f, 30f), held: true);
        Player.MovePointer(center + new Vector2(0f, 30f), held: false);
        Assert.Equal(30f, view.Offset);
        Assert.Empty(Journal);

        // 500 of content in a view of 100 can scroll by 400 at most, and far too many notches stop
        // there and at 0.
        foreach ((float notches, float offset) in new[] { (-99f, 400f), (99f, 0f) })
        {
            Loop.Input.ReportWheel(notches);
            Loop.Step();
            Assert.Equal(offset, view.Offset);
        }
    }

    [Fact]
    public void The_layout_passes_over_rows_scrolled_out_of_view_and_takes_them_up_when_they_come_back()
    {
        const int Rows = 58;
        const float RowHeight = 50f;
        ScrollView view = _screen.Rect("List", Vector2.Zero, new Vector2(400f, 200f)).ScrollView(Rgba.White);
        // 58 rows of 50 make 2900, which leaves 2700 to scroll in a view of 200.
        view.ContentHeight = Rows * RowHeight;
        for (int i = 0; i < Rows; i++)
            view.Content.Column($"Row {i}", i, RowHeight, new Vector2(400f, RowHeight)).Image(Rgba.White).GameObject.Stretch("Label").Label($"{i}", 20f, Rgba.Black);

        // The view's own image, and an image and a label for each of the four rows it shows.
        Assert.Equal(1 + 2 * 4, Loop.Ui.LayOut().Length);
        Assert.True(Player.Shows("3"));
        Assert.False(Player.Shows("4"));

        // The largest float is held to the end, where rows 54 to 57 show. The step is needed
        // because the layout stays the same within a frame.
        view.ScrollTo(float.MaxValue);
        Loop.Step();
        Assert.Equal(1 + 2 * 4, Loop.Ui.LayOut().Length);
        Assert.True(Player.Shows("57"));
        Assert.False(Player.Shows("53"));

        // A row cut in half by the edge is still drawn.
        view.ScrollTo(25f);
        Loop.Step();
        Assert.Equal(1 + 2 * 5, Loop.Ui.LayOut().Length);
    }

    /// <summary>A view of four 50-pixel rows of ten: a row is brought wholly into view by the least scroll, or not moved at all.</summary>
    [Theory]
    [InlineData(0f, 2, 0f)]
    [InlineData(0f, 4, 50f)]
    [InlineData(0f, 9, 300f)]
    [InlineData(300f, 6, 300f)]
    [InlineData(300f, 1, 50f)]
    [InlineData(25f, 0, 0f)]
    public void Scrolling_a_row_into_view_moves_the_content_as_little_as_shows_it_whole(float from, int row, float offset)
    {
        ScrollView view = _screen.Rect("List", Vector2.Zero, new Vector2(400f, 200f)).ScrollView(Rgba.White);
        view.ContentHeight = 500f;
        GameObject[] rows = [.. Enumerable.Range(0, 10).Select(i => view.Content.Column($"Row {i}", i, 50f, new Vector2(400f, 50f)))];
        view.ScrollTo(from);

        // From 0 the view ends at 200, and row 4 covers 200 to 250, so its lower edge decides:
        // offset 50. From 300, row 1 at 50 to 100 lies above the view, and its upper edge decides:
        // offset 50 again.
        view.ScrollIntoView(rows[row]);

        Assert.Equal(offset, view.Offset);
    }

    [Theory]
    [InlineData(3, 0, 0f, 0f)]
    [InlineData(3, 2, 300f, 0f)]
    [InlineData(3, 4, 150f, -80f)]
    [InlineData(1, 2, 0f, -160f)]
    public void A_grid_fills_row_by_row_from_its_first_cell(int columns, int index, float x, float y)
    {
        var first = new Vector2(10f, -20f);
        GameObject cell = _screen.Grid("Cell", index, columns, new Vector2(150f, 80f), new Vector2(140f, 70f), first);

        Box bounds = Placement.Of(cell).Bounds;
        // Cells count from the canvas's top left corner with y upwards, so later rows have a
        // smaller y. Index 4 in three columns is column 1, row 1: 150 to the right and 80 down.
        Assert.Equal(new Vector2(first.X + x, Canvas.Height + first.Y + y), new Vector2(bounds.Min.X, bounds.Max.Y));
        // A column must put its rows at the same height as a grid of one column does.
        Assert.Equal(Placement.Of(_screen.Column("Row", index, 80f, new Vector2(140f, 70f), first, Anchor.TopLeft)).Bounds.Max.Y,
            Placement.Of(_screen.Grid("Same row", index, 1, new Vector2(0f, 80f), new Vector2(140f, 70f), first)).Bounds.Max.Y);
        // Three cells 150 apart around 0 have their middles at -150, 0 and 150; the first is
        // given.
        Assert.Equal(-150f, Widgets.Centred(3, 150f));
    }

    [Theory]
    [InlineData(false, "down")]
    [InlineData(true, "down began(0,5) moved(0,5) moved(0,20) ended")]
    public void A_control_hears_the_begin_each_move_and_the_end_of_a_drag_that_leaves_a_click_behind(bool heard, string expected)
    {
        PointerArea area = Place("Handle").Add<PointerArea>();
        area.GameObject.Image(Rgba.White);
        area.PointerDown += () => Journal.Add("down");
        if (heard)
        {
            area.DragBegan += drag => Journal.Add($"began({drag.Delta.X:0},{drag.Delta.Y:0})");
            area.Dragged += drag => Journal.Add($"moved({drag.Delta.X:0},{drag.Delta.Y:0})");
            area.DragEnded += _ => Journal.Add("ended");
        }

        Vector2 center = area.GameObject.Center();
        Player.MovePointer(center, held: true);
        // Ten units are not yet a drag. At 15 it begins, and Delta holds the move since the last
        // frame, 5, not the 15 from the press; then comes 20.
        Player.MovePointer(center + new Vector2(0f, 10f), held: true);
        Player.MovePointer(center + new Vector2(0f, 15f), held: true);
        Player.MovePointer(center + new Vector2(0f, 35f), held: true);
        Player.MovePointer(center + new Vector2(0f, 35f), held: false);

        Assert.Equal(expected, string.Join(' ', Journal));
    }

    [Fact]
    public void A_row_that_hears_drags_keeps_them_and_the_list_stays_where_it_was()
    {
        ScrollView view = Place("List").ScrollView(Rgba.White);
        view.ContentHeight = 500f;
        Button row = view.Content.Rect("Row", Vector2.Zero, WidgetSize, Anchor.Top).Button("", () => { });
        // Listening to Dragged makes the row keep the drag. A row button without a listener lets
        // the same movement scroll its list by 30.
        row.Dragged += drag => Journal.Add($"{drag.Delta.Y:0}");
        Vector2 center = view.GameObject.Center();

        Player.MovePointer(center, held: true);
        Player.MovePointer(center + new Vector2(0f, 30f), held: true);
        Player.MovePointer(center + new Vector2(0f, 30f), held: false);

        Assert.Equal(0f, view.Offset);
        Assert.Equal(["30"], Journal);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_takes_the_clicked_option()
    {
        Dropdown dropdown = Place("Count").Dropdown(["1", "5", "10"]);

        Player.Click(dropdown.GameObject);
        // Options count from 0, so Option 2 is the third one, and Value holds its index, not its
        // text "10".
        Player.Click(Loop.World.FindByName("Option 2")!);

        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void The_keyboard_reaches_only_what_the_pointer_could()
    {
        NewButton("covered").IsDefault = true;
        // An image in a clear colour still stops the pointer, and with it the Enter meant for the
        // default button below.
        _screen.Stretch("Shield").Image(Rgba.Clear);
        Player.Tap(Key.Enter);

        NewButton("uncovered");
        Player.Tap(Key.Tab);
        Player.Tap(Key.Enter);

        Assert.Equal(["uncovered"], Journal);
    }

    [Fact]
    public void A_shown_scope_keeps_the_keyboard_among_its_own_controls_and_what_it_points_at_while_the_pointer_passes()
    {
        Button behind = NewButton("behind");
        // The heights fix the Tab order, from the top down: "other" at 300, "answer" and "behind"
        // at 0, "pointed at" at -300.
        NewButton("pointed at", Place("Bar")).GameObject.Transform.LocalPosition = new Vector3(0f, -300f, 0f);
        GameObject prompt = _screen.Stretch("Prompt");
        // Also lets Tab into the bar, which lies outside the prompt; it is found by name because
        // NewButton returns only the button.
        prompt.Add(new KeyboardScope { Also = Loop.World.FindByName("Bar") });
        NewButton("answer", prompt).IsDefault = true;
        NewButton("other", prompt).GameObject.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        GameObject question = Canvas.Create("Question", order: 1);
        question.Add(new KeyboardScope());
        NewButton("yes", question);
        question.SetActive(false);
        prompt.SetActive(false);
        // Moved aside so that the prompt's buttons do not cover it and a click can reach it.
        behind.GameObject.Transform.LocalPosition = new Vector3(600f, 0f, 0f);

        Player.Tap(Key.Tab);
        string FocusedName() => Loop.Ui.Focused?.GameObject.Name ?? "none";
        (string Step, Action Act, string Focus)[] steps =
        [
            ("a control behind has the keyboard", () => { }, "behind"),
            ("the prompt comes up and takes it", () => { prompt.SetActive(true); Player.Step(); }, "none"),
            ("Tab", () => Player.Tap(Key.Tab), "other"),
            ("Tab", () => Player.Tap(Key.Tab), "answer"),
            ("Tab", () => Player.Tap(Key.Tab), "pointed at"),
            ("Tab comes round", () => Player.Tap(Key.Tab), "other"),
            ("Shift-Tab goes back round", () => { Loop.Input.ReportKey(Key.Shift, true); Player.Tap(Key.Tab); Loop.Input.ReportKey(Key.Shift, false); }, "pointed at"),
            ("a question drawn over it holds instead", () => { question.SetActive(true); Player.Tap(Key.Tab); }, "yes"),
            ("the question goes", () => { question.SetActive(false); Player.Tap(Key.Tab); }, "other"),
            ("the prompt goes", () => { prompt.SetActive(false); Player.Tap(Key.Tab); }, "behind"),
            ("and Tab walks everything again", () => Player.Tap(Key.Tab), "pointed at"),
        ];
        foreach ((string step, Action act, string focus) in steps)
        {
            act();
            // The step's name stands in both tuples, so a failure tells which step it was.
            Assert.Equal((step, focus), (step, FocusedName()));
        }

        // The pointer still reaches what lies behind the prompt, and Enter answers the prompt, not the control behind.
        prompt.SetActive(true);
        Player.Step();
        Player.Click(behind.GameObject);
        // Even focus set from code does not give a control behind the prompt the Enter; the
        // prompt's default button gets it.
        Loop.Ui.Focus(behind);
        Player.Tap(Key.Enter);
        Assert.Equal(["behind", "answer"], Journal);

        // What a later canvas draws over the prompt is not behind it.
        NewButton("over", Canvas.Create("Over", order: 2)).GameObject.Transform.LocalPosition = new Vector3(0f, 450f, 0f);
        Player.Tap(Key.Tab);
        Assert.Equal("over", FocusedName());
    }

    [Fact]
    public void An_Enter_pressed_on_the_frame_that_shows_its_button_presses_it_once()
    {
        Button late = NewButton("late");
        late.IsDefault = true;
        late.GameObject.SetActive(false);
        _screen.Add(new ShowsOnNextFrame { Shown = late.GameObject });

        // The frame that hears the Enter shows the button only after the keys went out, as a notice shows its button.
        Player.Tap(Key.Enter);
        // Enter was tapped once. The further frames let that press reach the button now shown, and
        // would bring a second entry if it were used twice.
        Player.Step();
        Player.Step();

        Assert.Equal(["late"], Journal);
    }

    [Fact]
    public void Tab_goes_through_the_controls_as_a_page_is_read_and_Shift_Tab_goes_back()
    {
        // Built in another order than they are read; the second row's are a little out of line, as hand-placed ones are.
        (string Name, float X, float Y)[] controls =
        [
            ("below left", -300f, -150f), ("top right", 300f, 150f), ("middle", 0f, 0f), ("below right", 300f, -140f),
            ("top left", -300f, 150f), ("top middle", 0f, 160f),
        ];
        // Controls 10 apart in height, such as "top middle" at 160 beside two at 150, still count
        // as one row and are read from left to right.
        foreach ((string name, float x, float y) in controls)
            _screen.Rect(name, new(x, y), new(200f, 80f)).Button(name, () => Journal.Add(name));

        // One Tab more than there are controls, to see the focus come round to "top left";
        // Shift-Tab then goes from there to the last one.
        for (int i = 0; i < controls.Length + 1; i++)
        {
            Player.Tap(Key.Tab);
            Journal.Add(Loop.Ui.Focused!.GameObject.Name);
        }

        Loop.Input.ReportKey(Key.Shift, true);
        Player.Tap(Key.Tab);
        Journal.Add(Loop.Ui.Focused!.GameObject.Name);

        Assert.Equal(["top left", "top middle", "top right", "middle", "below left", "below right", "top left", "below right"], Journal);
    }

    /// <summary>
    /// Without a parent the screen is used. Two widgets placed in one parent overlap until one is
    /// moved, which the tests on covering rely on.
    /// </summary>
    private GameObject Place(string name, GameObject? parent = null) => (parent ?? _screen).Rect(name, Vector2.Zero, WidgetSize);

    private Button NewButton(string name, GameObject? parent = null) => Place(name, parent).Button(name, () => Journal.Add(name));

    private sealed class ShowsOnNextFrame : Behaviour
    {
        public GameObject? Shown { get; set; }

        protected override void OnFrame()
        {
            if (Input.WentDown(Key.Enter))
                Shown?.SetActive(true);
        }
    }
}
