/*
 * Builds the panel on which devices are found and connected and the rod's motors are tried out.
 * Build makes a root that it leaves active and, beneath it, a table that holds the visible card
 * and starts hidden; the BLEControl on the root receives the slot lists, the test group and the
 * scan animator. The slots are made before that control, so their clicks are wired up once it
 * exists. Presses go to the control or to the link it returns, and a ReasonLine then explains a
 * scan or motor press that had no effect.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;
using SeaFishing.Game.Device;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The panel on which the player connects the rod and the reel.</summary>
internal static class BluetoothPanel
{
    /// <summary>
    /// Sizes both lists and bounds the loop in Build that indexes them, so the two stay in step.
    /// </summary>
    private const int SlotsPerList = 3;
    private const float SlotPitch = 108f;
    /// <summary>
    /// The first row holds the seven plain commands of MotorTests and the second their seven X
    /// twins; adding or removing a command shifts this pairing.
    /// </summary>
    private const int TestsPerRow = 7;
    private const float TestPitch = 150f;
    /// <summary>
    /// Kept free at both ends of a row, which makes the group 2 × 36 + 6 × 150 + 142 = 1114 wide.
    /// </summary>
    private const float TestMargin = 36f;
    private const float ReasonSeconds = 4f;
    private const string NoPermission = "위치 권한이 없어 기기를 찾을 수 없어요.";
    private const string NoRod = "낚싯대가 연결되지 않아 모터가 움직이지 않아요.";

    private static readonly Vector2 CardSize = new(1400f, 750f);
    private static readonly Vector2 SlotSize = new(620f, 96f);
    private static readonly Vector2 TestSize = new(142f, 56f);
    private static readonly Rgba ReasonColor = new(1f, 0.4f, 0.4f);

    /// <summary>Each caption is the drag and the pulse that the button sends.</summary>
    private static readonly (string Caption, Action<BLETotal> Send)[] MotorTests =
    [
        ("0 · 0", link => link.BLDC0DC0()),
        ("30 · 0", link => link.BLDC30DC0()),
        ("60 · 0", link => link.BLDC60DC0()),
        ("90 · 0", link => link.BLDC90DC0()),
        ("30 · 30", link => link.BLDC30DC30()),
        ("60 · 60", link => link.BLDC60DC60()),
        ("90 · 90", link => link.BLDC90DC90()),
        ("0 · 0 X", link => link.BLDC0DC0X()),
        ("30 · 0 X", link => link.BLDC30DC0X()),
        ("60 · 0 X", link => link.BLDC60DC0X()),
        ("90 · 0 X", link => link.BLDC90DC0X()),
        ("30 · 30 X", link => link.BLDC30DC30X()),
        ("60 · 60 X", link => link.BLDC60DC60X()),
        ("90 · 90 X", link => link.BLDC90DC90X()),
    ];

    /// <returns>The panel, with its table hidden.</returns>
    public static BLEControl Build(GameObject screen, PlatformServices services)
    {
        GameObject root = screen.Stretch("Bluetooth panel");
        GameObject table = root.Stretch("Table");
        GameObject card = table.Dialog(CardSize);
        card.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        card.Heading("기기 연결");
        // Without a notice the line is not created at all.
        if (services.DeviceNotice is { } notice)
            ShowNotice(card, notice);
        GameObject scan = card.Rect("Scan button", new(0f, 36f), new(420f, 96f), Anchor.Bottom);

        // Clear of the control legend at the bottom right and of the rod's card at the bottom left.
        float testsWidth = 2f * TestMargin + (TestsPerRow - 1) * TestPitch + TestSize.X;

        BLEControl panel = root.Add(new BLEControl(services.Ble, services.Permissions)
        {
            bluetoothTable = table,
            bluetoothMain = BuildList(card, "낚싯대", "Main", x: -330f),
            bluetoothReel = BuildList(card, "릴", "Reel", x: 330f),
            testButtons = card.Rect("Test buttons", new(0f, -242f), new(testsWidth, 230f), Anchor.BottomLeft),
            animator = root.Add(AnimateScan(scan)),
        });
        // The loop variable is new on each pass, so each handler keeps its own index; a plain for
        // loop would share one variable, and every slot would ask for index 3.
        foreach (int index in Enumerable.Range(0, SlotsPerList))
        {
            panel.bluetoothMain[index].Button.Clicked += () => panel.TryConnectMain(index);
            panel.bluetoothReel[index].Button.Clicked += () => panel.TryConnectReel(index);
        }

        // Needs the finished panel, since the timer that clears the line runs as a routine of that
        // component.
        var reason = new ReasonLine(card.Rect("Reason", new(0f, 160f), new(1300f, 48f), Anchor.Bottom).Label("", 30f, ReasonColor), panel);
        // The button's own caption stays empty because AnimateScan has already put an icon and a
        // changing caption on it.
        scan.Button("", () =>
        {
            panel.ClickBluetooth();
            // Read after the click has been handled, so that the line reflects the outcome of this
            // press.
            reason.Say(panel.isBleOn ? null : NoPermission);
        }, Palette.Sunrise).IsDefault = true;
        // Deliberately: the test buttons make no click, so that nothing covers the motors' own sound.
        card.Rect("Test button", new(-60f, 46f), new(240f, 76f), Anchor.BottomRight)
            .Button("모터 시험", panel.OnTest, Palette.Slate, 32f);
        card.CloseButton(panel.BluetoothExit, "Exit button");
        BuildTests(panel, reason);
        table.SetActive(false);
        return panel;
    }

    /// <summary>Why the panel offers other devices than the player asked for.</summary>
    private static void ShowNotice(GameObject card, string notice)
    {
        UiText text = card.Rect("Device notice", new(0f, -514f), new(1340f, 40f), Anchor.Top).Label(notice, 22f, Rgba.Hex(0xC62828));
        // The notice comes from the platform services, so it is shown literally, whatever
        // characters it holds.
        text.ReadsMarkup = false;
    }

    private static SlotList BuildList(GameObject card, string title, string name, float x)
    {
        GameObject list = card.Rect($"{name} list", new(x, -140f), new(SlotSize.X, 390f), Anchor.Top);
        list.Rect("Title", Vector2.Zero, new(SlotSize.X - 24f, 52f), Anchor.Top).Label(title, 36f, Palette.Slate, Anchor.Left);
        // Each slot lies over a well of the same place and size. The well is never hidden here, so
        // an empty list still shows three places.
        return new SlotList([.. Enumerable.Range(0, SlotsPerList).Select(index =>
        {
            var first = new Vector2(0f, -62f);
            list.Column("Well", index, SlotPitch, SlotSize, first).Image(Theme.FieldColor, Theme.Rounded);
            return BuildSlot(list.Column($"{name} slot {index}", index, SlotPitch, SlotSize, first));
        })]);
    }

    private static DeviceSlot BuildSlot(GameObject slot)
    {
        // The action is empty because the control does not exist yet; Build adds the real handler
        // through Clicked.
        Button button = slot.Button("", () => { }, Rgba.Hex(0x1D4468));

        // Centred on its pivot, since it spins.
        UiImage icon = slot.Rect("State", new(SlotSize.X / 2f - 58f, 3f), new(60f)).Decoration(Rgba.Clear);
        UiText name = slot.Rect("Name", new(28f, 20f), new(470f, 40f), Anchor.Left).Label("", 34f, Rgba.White, Anchor.Left);
        UiText address = slot.Rect("Address", new(28f, -18f), new(470f, 30f), Anchor.Left).Label("", 24f, Palette.Foam, Anchor.Left);

        // Any device in range chooses its own name.
        name.ReadsMarkup = false;
        // Hidden until a device is put in it.
        slot.SetActive(false);
        return new DeviceSlot(button, icon, name, address);
    }

    private static Animator AnimateScan(GameObject scan)
    {
        UiImage icon = scan.Rect("Icon", new(-136f, 3f), new(52f)).Decoration(Rgba.White);
        UiText caption = scan.Rect("Caption", new(30f, 3f), new(260f, 60f)).Label("", 40f, Rgba.White);
        // Zero turns also sets the icon upright again after a scan that stopped midway.
        var idle = new AnimatorState("Idle") { Pose = _ => Show(Icons.Bluetooth, "기기 찾기", turns: 0f) };
        // A progress of 0.25 turns the icon by -90 degrees, and 1 is a full turn, so the loop
        // restarts without a jump.
        var scanning = new AnimatorState("Scanning") { Loops = true, Pose = progress => Show(Icons.Connecting, "찾는 중...", progress) };
        return new Animator(idle, scanning).Switch("Scanning", scanning.Name, idle.Name);

        void Show(Engine.Drawing.Sprite sprite, string text, float turns) =>
            (icon.Sprite, caption.Text, icon.Transform.LocalEulerAngles) = (sprite, text, new Vector3(0f, 0f, -360f * turns));
    }

    private static void BuildTests(BLEControl panel, ReasonLine reason)
    {
        GameObject group = panel.testButtons;
        group.Image(Palette.Paper, Theme.Rounded);
        (string Caption, Action Click)[] tests =
        [
            .. MotorTests.Select(test => (test.Caption, new Action(() =>
            {
                // The link is fetched at each press, not when the button is built, and without one
                // nothing is sent.
                if (panel.GetBletotal() is { } link)
                    test.Send(link);
            }))),
            ("10 · 0", panel.MotorTest1),
            ("10 · 10", panel.MotorTest2),
            ("10 · 30", panel.MotorTest3),
        ];
        foreach ((int index, (string caption, Action click)) in tests.Index())
        {
            group.Grid($"Motor test {caption}", index, TestsPerRow, new(TestPitch, 66f), TestSize, new(TestMargin, -20f))
                .Button(caption, () =>
                {
                    // The command goes out first, whatever the connection; the line below only
                    // reports on it.
                    click();
                    // The pattern fails both when there is no link and when the rod is not
                    // connected, so either case shows the message.
                    reason.Say(panel.GetBletotal() is { ConnectedMain: true } ? null : NoRod);
                }, caption.EndsWith('X') ? Palette.Slate : null, 24f);
        }

        // Fits beside the three buttons of the last row: they end at 36 + 2 × 150 + 142 = 478, and
        // the hint begins at 1114 - 36 - 560 = 518.
        group.Rect("Hint", new(-TestMargin, 22f), new(560f, 56f), Anchor.BottomRight)
            .Label("당김 · 떨림 세기.  X는 검사값이 틀린 명령입니다.", 24f, Palette.Slate, Anchor.Right);
        group.SetActive(false);
    }

    /// <summary>A line under the lists that says for a few seconds why a press did nothing.</summary>
    private sealed class ReasonLine(UiText label, Behaviour owner)
    {
        private Routine? _clearing;

        /// <param name="why">Null for a press that did what it says.</param>
        public void Say(string? why)
        {
            // Otherwise the timer of an earlier message would cut a new one short: pressed again
            // after 3 seconds, it would vanish 1 second later. The field is not reset, so Stop may
            // also meet a routine that has finished.
            _clearing?.Stop();
            label.Text = why ?? "";
            if (why is not null)
                _clearing = owner.StartRoutine(Wait.RealSeconds(ReasonSeconds).Then(() => label.Text = ""));
        }
    }
}
