/*
 * Checks the building blocks of the menus: the panel stack, confirm, toast, list, tab strip,
 * keypad and setting rows. Each test builds its pieces on a bare screen inside a running lobby,
 * then acts on them through the driver or their own methods and reads back state, sounds, focus or
 * bounds. The stack tests turn on who gets the back key when a scene has a rule of its own;
 * BackRule plays that scene, and the order in which it and the stack are added to the screen
 * decides who hears the key first.
 */
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Scenes;

/// <summary>The menu kit's pieces and the panel stack, on a screen of their own in the lobby.</summary>
public sealed class PanelKitTests : IDisposable
{
    private readonly TestGame _game = TestGame.InOfflineLobby();
    /// <summary>
    /// Field initialisers run in the order they are written, so the game exists before this screen
    /// is created.
    /// </summary>
    private readonly GameObject _screen = Canvas.Create("Kit screen", order: 5);

    public void Dispose() => _game.Dispose();

    private GameDriver Player => _game.Driver;

    /// <summary>
    /// The focused control's full path, or null when nothing has the focus, as after the last panel
    /// closes.
    /// </summary>
    private string? Focused => _game.Loop.Ui.Focused?.GameObject.ToString();

    [Fact]
    public void The_stack_opens_over_closes_one_layer_a_back_key_and_hands_the_keyboard_back()
    {
        PanelStack stack = PanelStack.On(_screen);
        Confirm notice = Confirm.Build(_screen, "Notice", "알림", "확인");
        Confirm question = Confirm.Build(_screen, "Question", "질문", "예", "아니요");
        Confirm kept = Confirm.Build(_screen, "Kept", "남는 창", "확인");
        stack.Add(notice.Root);
        // Cancel is handed over with the question, and the steps expect the focus on it when the
        // question opens. The two panels added without a button get the focus on OK.
        stack.Add(question.Root, question.Cancel);
        stack.Add(kept.Root, back: PanelStack.KeepsOpen);

        (string Step, Action Act, string? Top, string Sounds, string? Focus)[] steps =
        [
            ("open", () => stack.Open(notice.Root), "Notice", "mainClick", "Kit screen/Notice/Card/Footer/OK button"),
            ("open over", () => stack.Open(question.Root), "Question", "mainClick", "Kit screen/Question/Card/Footer/Cancel button"),
            ("back key", () => Player.Tap(Key.Escape), "Notice", "exit", "Kit screen/Notice/Card/Footer/OK button"),
            ("open silently", () => stack.Open(kept.Root, silent: true), "Kept", "", "Kit screen/Kept/Card/Footer/OK button"),
            ("back key kept out", () => Player.Tap(Key.Escape), "Kept", "", "Kit screen/Kept/Card/Footer/OK button"),
            ("closed by its own code", () => kept.Root.SetActive(false), "Notice", "", "Kit screen/Kept/Card/Footer/OK button"),
            ("close", () => stack.Close(), null, "exit", null),
            ("shown by its own code", () => question.Root.SetActive(true), "Question", "", null),
            ("back key", () => Player.Tap(Key.Escape), null, "exit", null),
            ("back key on nothing", () => Player.Tap(Key.Escape), null, "", null),
        ];

        // The steps share one stack and each starts from what the last one left, so they can't be
        // reordered. The top follows the panels' active state as well as Open and Close: hiding
        // Kept with SetActive makes Notice the top with no sound and leaves the focus on Kept's
        // button, and showing Question that way makes it the top with no focus.
        foreach ((string step, Action act, string? top, string sounds, string? focus) in steps)
        {
            string heard = string.Join(' ', TestGame.SoundsOf(act));
            // The step's name is in the tuple so that a failure tells which step broke.
            Assert.Equal((step, top, sounds, focus), (step, stack.Top?.Name, heard, Focused));
            Assert.Equal(top is not null, stack.IsOpen);
        }

        // With no panel open, Close answers false.
        Assert.False(stack.Close());
    }

    [Fact]
    public void The_back_key_that_closes_the_last_panel_still_belongs_to_the_stack_in_that_frame()
    {
        PanelStack stack = PanelStack.On(_screen);
        Confirm notice = Confirm.Build(_screen, "Notice", "알림", "확인");
        // Added after the stack, so the rule hears a key second. At the first Escape the stack has
        // already closed the panel, and ClaimsBack must still hold for that frame, or the rule
        // would take the same key.
        var rule = _screen.Add(new BackRule { Stack = stack });
        stack.Add(notice.Root);
        stack.Open(notice.Root);

        Player.Tap(Key.Escape);
        Assert.False(stack.IsOpen);
        Player.Tap(Key.Escape);

        // The count is from the second Escape. Two would mean that the closing key also reached
        // the rule, and zero that the empty stack went on claiming keys.
        Assert.Equal(1, rule.Taken);
    }

    [Fact]
    public void A_panel_that_a_scenes_back_rule_opens_with_the_key_is_not_closed_by_the_same_key()
    {
        // The scene's rule hears the key before the stack does.
        BackRule rule = _screen.Add(new BackRule());
        PanelStack stack = PanelStack.On(_screen);
        Confirm quit = Confirm.Build(_screen, "Quit question", "끝낼까요?", "예", "아니요");
        stack.Add(quit.Root);
        (rule.Stack, rule.Opens) = (stack, quit.Root);

        // The rule opens the question, then the stack meets the same key with a panel now open and
        // must leave it alone. At the second Escape ClaimsBack turns the rule away and the stack
        // closes the panel.
        Player.Tap(Key.Escape);
        Assert.Equal("Quit question", stack.Top?.Name);
        Player.Tap(Key.Escape);

        Assert.False(stack.IsOpen);
    }

    [Fact]
    public void A_confirm_lays_its_text_and_buttons_inside_its_card_and_enter_presses_ok()
    {
        Confirm question = Confirm.Build(_screen, "Question", "이 물고기를 판매할까요?", "판매", "취소");
        int answered = 0;
        question.Ok.Clicked += () => answered++;
        question.Root.SetActive(true);
        Player.Step();

        Box card = Placement.Of(question.Frame.Card).Bounds;
        Box ok = Placement.Of(question.Ok.GameObject).Bounds;
        Box cancel = Placement.Of(question.Cancel!.GameObject).Bounds;
        Box text = Placement.Of(question.Text.GameObject).Bounds;
        // An intersection equal to the inner box means that this box lies wholly inside the card.
        Assert.True(card.Intersect(text) == text && card.Intersect(ok) == ok && card.Intersect(cancel) == cancel && ok.Intersect(cancel).IsEmpty);
        Assert.True(cancel.Max.X < ok.Min.X, "Cancel stands left of OK.");
        Assert.True(Placement.Of(question.Text.GameObject).Bounds.Min.Y > ok.Max.Y, "The text stands above the buttons.");

        // No stack is used here, so Enter must find OK without a stack having set the focus.
        Player.Tap(Key.Enter);
        Assert.Equal(1, answered);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_toast_hides_itself_after_its_time_which_a_pause_stops_unless_it_counts_real_time(bool realTime, float scale, bool gone)
    {
        // The toast lasts 1 second. The second Show comes at 0.5, so at 1.2 only 0.7 has counted
        // and it is still up; at 1.7 the count is 1.2 and it is gone. With a time scale of 0 the
        // count stands still unless realTime is set.
        Toast toast = Toast.Build(_screen, "Full notice", "수족관이 가득 찼습니다.", Vector2.Zero, new(900f, 150f), 1f, realTime);
        _game.Loop.Clock.TimeScale = scale;

        toast.Show();
        _game.Run(0.5f);
        toast.Show();
        _game.Run(0.7f);
        Assert.True(toast.GameObject.ActiveSelf, "A second showing counts the time again.");
        _game.Run(0.5f);

        Assert.Equal(!gone, toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_list_is_built_to_its_length_and_shows_as_many_rows_as_it_is_fitted_to()
    {
        ListView<UiText> list = ListView.Build(_screen, "List", Vector2.Zero, new(800f, 500f), 100f, 58,
            static (row, index) => row.Stretch("Name").Label($"{index}번", 30f, Rgba.Black));

        Assert.Equal(58, list.Slots.Length);
        // 58 rows of 100 give a content height of 5800. A row itself measures 760 by 88 in a list
        // 800 wide, so the pitch of 100 leaves a gap of 12 between rows.
        Assert.Equal(("Row 57", "57번", 5800f), (list.Rows[57].Name, list.Slots[57].Text, list.View.ContentHeight));
        Box first = Placement.Of(list.Rows[0]).Bounds;
        Assert.Equal((760f, 88f), (first.Size.X, first.Size.Y));
        Assert.Equal(100f, first.Min.Y - Placement.Of(list.Rows[1]).Bounds.Min.Y);

        // Three rows need 300, less than the view's 500, so there is nothing to scroll and the
        // offset stays 0 however far it is asked to go. The fourth row is kept but hidden.
        list.Fit(3);
        list.View.ScrollTo(float.MaxValue);
        Assert.Equal((300f, 0f), (list.View.ContentHeight, list.View.Offset));
        Assert.False(list.Rows[3].ActiveSelf);
    }

    [Fact]
    public void A_tab_click_marks_its_tab_shows_its_page_and_raises_one_event()
    {
        GameObject[] pages = [_screen.Stretch("First page"), _screen.Stretch("Second page"), _screen.Stretch("Third page")];
        TabStrip strip = TabStrip.Build(_screen, "Tabs", new(0f, 400f), new(200f, 80f), 220f, ["낚싯대", "릴", "미끼"], pages);
        var chosen = new List<int>();
        strip.Chosen += chosen.Add;
        Player.Step();

        // Tabs count from 0, so Tab 2 is the third. Clicking two in turn shows that the earlier
        // page is hidden again and that each click raises Chosen once.
        Player.Click("Tabs/Tab 2");
        Player.Click("Tabs/Tab 1");

        Assert.Equal([2, 1], chosen);
        Assert.Equal((1, false, true, false), (strip.Current, pages[0].ActiveSelf, pages[1].ActiveSelf, pages[2].ActiveSelf));
        Assert.NotEqual(strip.Tabs[0].GameObject.Get<UiImage>().Color, strip.Tabs[1].GameObject.Get<UiImage>().Color);
    }

    [Fact]
    public void The_keypad_tells_its_digits_its_clear_and_its_back_and_each_key_clicks()
    {
        Keypad keypad = Keypad.Build(_screen, "Keypad", Vector2.Zero, new(120f, 100f));
        var pressed = new List<string>();
        keypad.Digit += digit => pressed.Add($"{digit}");
        keypad.Cleared += () => pressed.Add("C");
        keypad.Back += () => pressed.Add("<");
        Player.Step();

        // Comparing with a list of one sound means that a key which clicks twice fails as well as
        // a silent one.
        foreach (string key in new[] { "Key 1", "Key 0", "Back key", "Key 9", "Clear key" })
            Assert.Equal([eEffectSoundType.mainClick], TestGame.SoundsOf(() => Player.Click($"Keypad/{key}")));

        Assert.Equal(["1", "0", "<", "9", "C"], pressed);
        // y grows upward, so a smaller Min.Y puts the 0 key below the 7 key.
        Assert.True(Placement.Of(Player.Control("Key 0")!).Bounds.Min.Y < Placement.Of(Player.Control("Key 7")!).Bounds.Min.Y);
    }

    [Fact]
    public void A_setting_row_puts_its_caption_beside_a_control_that_the_pointer_reaches()
    {
        GameObject card = _screen.Rect("Options", Vector2.Zero, new(900f, 500f));
        Slider volume = card.SettingSlider("Sound volume", "효과음", new(0f, -20f), new(800f, 90f), 0f, 1f);
        Toggle vibration = card.SettingToggle("Vibration", "진동", new(0f, -130f), new(800f, 90f));
        Dropdown quality = card.SettingDropdown("Quality", "화질", new(0f, -240f), new(800f, 90f), ["낮음", "높음"]);
        Player.Step();

        Player.Click("Vibration row/Vibration");
        Assert.True(vibration.Value);
        foreach (Control control in (Control[])[volume, vibration, quality])
        {
            // The control's parent is its row and the row's first child is the caption; a change
            // to that order would make this compare the wrong boxes.
            Box row = Placement.Of(control.GameObject.Parent!).Bounds;
            Box caption = Placement.Of(control.GameObject.Parent!.Children[0]).Bounds;
            Box own = Placement.Of(control.GameObject).Bounds;
            Assert.True(_game.Loop.Ui.CanReach(control) && row.Intersect(own) == own && caption.Intersect(own).IsEmpty, control.GameObject.Name);
        }
    }

    /// <summary>A scene's own back rule, which stands aside while the stack claims the key.</summary>
    private sealed class BackRule : Behaviour
    {
        /// <summary>
        /// Must be set before a frame in which Escape goes down. Until then it may stay null,
        /// because the key is tested first and the stack is not read without it.
        /// </summary>
        public PanelStack Stack { get; set; } = null!;

        public GameObject? Opens { get; set; }

        public int Taken { get; private set; }

        protected override void OnFrame()
        {
            if (!Input.WentDown(Key.Escape) || Stack.ClaimsBack)
                return;

            // Counted before the panel opens, and also when Opens is null, so Taken tells how many
            // keys the stack left to the scene.
            Taken++;
            if (Opens is not null)
                Stack.Open(Opens);
        }
    }
}
