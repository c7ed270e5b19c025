using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;
using SeaFishing.Game.Device;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The panel on which the player connects the rod and the reel.</summary>
internal static class BluetoothPanel
{
    private const int SlotsPerList = 3;
    private const float SlotPitch = 108f;
    private const int TestsPerRow = 7;

    private static readonly Vector2 SlotSize = new(620f, 96f);
    private static readonly Vector2 TestSize = new(172f, 56f);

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
        GameObject card = table.Dialog(new(1400f, 690f));
        card.Transform.LocalPosition = new Vector3(0f, 130f, 0f);
        card.Heading("기기 연결");
        GameObject scan = card.Rect("Scan button", new(0f, 36f), new(420f, 96f), Anchor.Bottom);

        BLEControl panel = root.Add(new BLEControl(services.Ble, services.Permissions)
        {
            bluetoothTable = table,
            bluetoothMain = BuildList(card, "낚싯대", "Main", x: -330f),
            bluetoothReel = BuildList(card, "릴", "Reel", x: 330f),
            testButtons = card.Rect("Test buttons", new(0f, -246f), new(1400f, 230f), Anchor.Bottom),
            animator = root.Add(AnimateScan(scan)),
        });
        foreach (int index in Enumerable.Range(0, SlotsPerList))
        {
            panel.bluetoothMain[index].Button.Clicked += () => panel.TryConnectMain(index);
            panel.bluetoothReel[index].Button.Clicked += () => panel.TryConnectReel(index);
        }

        scan.Button("", panel.ClickBluetooth, Palette.Sunrise).IsDefault = true;
        card.Rect("Test button", new(-60f, 46f), new(240f, 76f), Anchor.BottomRight)
            .Button("모터 시험", SceneKit.WithClick(panel.OnTest), Palette.Slate, 32f);
        GameObject exit = card.Rect("Exit button", new(-28f), new(84f), Anchor.TopRight);
        exit.Button("", panel.BluetoothExit, Palette.Slate);
        exit.Icon(Icons.Close, Rgba.White, size: 52f, fromLeft: 16f);
        BuildTests(panel);
        table.SetActive(false);
        return panel;
    }

    private static SlotList BuildList(GameObject card, string title, string name, float x)
    {
        GameObject list = card.Rect($"{name} list", new(x, -140f), new(SlotSize.X, 390f), Anchor.Top);
        list.Rect("Title", Vector2.Zero, new(SlotSize.X - 24f, 52f), Anchor.Top).Label(title, 36f, Palette.Slate, Anchor.Left);
        return new SlotList([.. Enumerable.Range(0, SlotsPerList).Select(index =>
        {
            var place = new Vector2(0f, -62f - SlotPitch * index);
            list.Rect("Well", place, SlotSize, Anchor.Top).Image(Theme.FieldColor, Theme.Rounded);
            return BuildSlot(list.Rect($"{name} slot {index}", place, SlotSize, Anchor.Top));
        })]);
    }

    private static DeviceSlot BuildSlot(GameObject slot)
    {
        Button button = slot.Button("", () => { }, Rgba.Hex(0x1D4468));

        // Centred on its pivot, since it spins.
        UiImage icon = slot.Rect("State", new(SlotSize.X / 2f - 58f, 3f), new(60f)).Decoration(Rgba.Clear);
        UiText name = slot.Rect("Name", new(28f, 20f), new(470f, 40f), Anchor.Left).Label("", 34f, Rgba.White, Anchor.Left);
        UiText address = slot.Rect("Address", new(28f, -18f), new(470f, 30f), Anchor.Left).Label("", 24f, Palette.Foam, Anchor.Left);

        // Any device in range chooses its own name.
        name.ReadsMarkup = false;
        slot.SetActive(false);
        return new DeviceSlot(button, icon, name, address);
    }

    private static Animator AnimateScan(GameObject scan)
    {
        UiImage icon = scan.Rect("Icon", new(-136f, 3f), new(52f)).Decoration(Rgba.White);
        UiText caption = scan.Rect("Caption", new(30f, 3f), new(260f, 60f)).Label("", 40f, Rgba.White);
        var idle = new AnimatorState("Idle") { Pose = _ => Show(Icons.Bluetooth, "기기 찾기", turns: 0f) };
        var scanning = new AnimatorState("Scanning") { Loops = true, Pose = progress => Show(Icons.Connecting, "찾는 중...", progress) };
        return new Animator(idle, scanning).Switch("Scanning", scanning.Name, idle.Name);

        void Show(Engine.Drawing.Sprite sprite, string text, float turns) =>
            (icon.Sprite, caption.Text, icon.Transform.LocalEulerAngles) = (sprite, text, new Vector3(0f, 0f, -360f * turns));
    }

    private static void BuildTests(BLEControl panel)
    {
        GameObject group = panel.testButtons;
        group.Image(Palette.Paper, Theme.Rounded);
        (string Caption, Action Click)[] tests =
        [
            .. MotorTests.Select(test => (test.Caption, new Action(() =>
            {
                if (panel.GetBletotal() is { } link)
                    test.Send(link);
            }))),
            ("10 · 0", panel.MotorTest1),
            ("10 · 10", panel.MotorTest2),
            ("10 · 30", panel.MotorTest3),
        ];
        foreach ((int index, (string caption, Action click)) in tests.Index())
        {
            (int row, int column) = Math.DivRem(index, TestsPerRow);
            group.Rect($"Motor test {caption}", new(60f + 184f * column, -20f - 66f * row), TestSize, Anchor.TopLeft)
                .Button(caption, SceneKit.WithClick(click), caption.EndsWith('X') ? Palette.Slate : null, 26f);
        }

        group.Rect("Hint", new(-64f, 22f), new(700f, 56f), Anchor.BottomRight)
            .Label("당김 · 떨림 세기.  X는 검사값이 틀린 명령입니다.", 26f, Palette.Slate, Anchor.Right);
        group.SetActive(false);
    }
}
