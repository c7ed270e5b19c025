using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The gear window, one per scene: the tabs and the list of what is owned at the left, the equipped items and the float's
/// depth at the right, the money below; the item panel, the bait sale and their notices open over it.
/// </summary>
internal static partial class GearWindow
{
    /// <summary>As many rows as the longest tab can fill: every bait.</summary>
    public const int Rows = (int)eBaitType.Count;

    public const string Name = "Gear window";

    private static readonly string[] TabCaptions = ["낚싯대", "릴", "미끼", "루어", "밑밥", "찌/봉돌"];

    /// <param name="manager">The fishing spot's manager; none in the lobby.</param>
    public static FishingGear Build(GameObject screen, GameManager? manager = null)
    {
        FishingGear? gear = null;
        PanelFrame frame = PanelFrame.Build(screen, Name, new(1800f, 1000f), "장비", () => gear!.FishingGearOff());
        GameObject body = frame.Body;
        // Where the tabs and the list stand together, for a prompt that points at both; it draws nothing and stops nothing.
        body.Rect("Choice area", Vector2.Zero, new(860f, 694f), Anchor.TopLeft);
        TabStrip tabs = TabStrip.Build(body, "Tabs", Vector2.Zero, new(132f, 72f), 142f, TabCaptions, anchor: Anchor.TopLeft);
        ListView<Slot> list = ListView.Build(body, "List", new(0f, -86f), new(860f, 608f), 112f, Rows, Row, anchor: Anchor.TopLeft);

        gear = frame.Root.Add(new FishingGear
        {
            gameMgr = manager,
            _content = list.View.Content,
            _goldText = TackleScreens.MoneyPlate(frame.Footer, "Gold", ItemPictures.Gold, 0f),
            _pearlText = TackleScreens.MoneyPlate(frame.Footer, "Pearls", ItemPictures.Pearl, 440f),
            _markTab = tabs.SelectWithoutNotify,
            _fitRows = list.Fit,
        });
        tabs.Chosen += gear.ShowTab;
        Equipment panel = Equipped(body, gear);
        FishingGearEquipUI item = ItemPanel(screen, panel);
        foreach (Slot slot in list.Slots)
            (slot._eq, slot._eqUI) = (panel, item);

        Confirm message = Confirm.Build(screen, "Rod message", "낚싯대와 릴을 모두 장착해야 창을 닫을 수 있습니다.", "확인");
        message.Ok.Clicked += SceneKit.WithClick(() => gear.SetRodEssentialMessage(false));
        gear.rodEssentialMessage = message.Root;

        PanelStack stack = PanelStack.On(screen);
        stack.Add(frame.Root, back: gear.FishingGearOff);
        stack.Add(item.GameObject, back: item.ClickCancelButton);
        stack.Add(item._sellUI!.GameObject, back: item._sellUI.ClickXButton);
        stack.Add(item._sellUI._checkUI!.GameObject, back: item._sellUI._checkUI.ClickCancelButton);
        stack.Add(message.Root, back: () => gear.SetRodEssentialMessage(false));
        return gear;
    }

    /// <summary>Opens the window; it plays its own click as it shows its first tab.</summary>
    public static void Open(FishingGear gear) => PanelStack.On(gear.GameObject).Open(gear.GameObject, silent: true);

    private static Slot Row(GameObject row, int index)
    {
        Slot? slot = null;
        row.Button("", () => slot!.ClickSlot(), Palette.Slate.WithAlpha(0.35f));
        GameObject icon = row.Rect("Icon", new(20f, 0f), new(120f, 84f), Anchor.Left);
        UiImage picture = icon.Image(Rgba.White);
        Button grip = icon.Add<Button>();
        grip.Clicked += () => slot!.ClickSlot();
        DragAndDrop drag = icon.Add(new DragAndDrop { _image = picture, _canvas = row.FindInParents<Canvas>()?.GameObject });
        grip.DragBegan += drag.OnBeginDrag;
        grip.Dragged += drag.OnDrag;
        grip.DragEnded += drag.OnEndDrag;
        icon.SetSiblingIndex(0);
        slot = row.Add(new Slot
        {
            itemImage = picture,
            nameText = row.Rect("Name", new(170f, 0f), new(440f, 60f), Anchor.Left).Label("", 38f, Theme.Ink, Anchor.Left),
            quantityText = row.Rect("Count", new(-30f, 0f), new(160f, 60f), Anchor.Right).Label("", 38f, Theme.Ink, Anchor.Right),
        });
        row.SetActive(false);
        return slot;
    }
}
