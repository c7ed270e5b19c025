/*
 * Builds the panel that compares the equipped item with the chosen one, and leaves it hidden. Two
 * sides of one layout give the FishingGearEquipUI its pictures and texts, and two button rows
 * share the footer, the bait one with a sale button besides. The component is added after the
 * controls it refers to; the sale panel and the notices are attached to it last. GearWindow.Build
 * then registers the panel and its sale on the PanelStack.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The item panel: what the slot holds now beside the item chosen, its buttons, and the two notices that refuse a choice.
internal static partial class GearWindow
{
    private static FishingGearEquipUI ItemPanel(GameObject screen, Equipment panel)
    {
        // Declared ahead of the component because the buttons' lambdas capture it; they read it on
        // a click, by which time it is set below.
        FishingGearEquipUI? item = null;
        PanelFrame frame = PanelFrame.Build(screen, "Item panel", new(1400f, 800f), "", () => item!.ClickCancelButton());
        GameObject now = Side(frame.Body, "Equipped now", "지금 장착", -330f);
        GameObject chosen = Side(frame.Body, "Chosen item", "선택한 장비", 330f);
        frame.Body.Rect("Arrow", Vector2.Zero, new(72f)).Decoration(Palette.Slate, Icons.ArrowRight);
        GameObject none = now.Rect("None", Vector2.Zero, new(560f, 80f)).Label("장착된 장비가 없습니다.", 36f, Palette.Slate).GameObject;

        // Both rows stretch over the same footer and would lie on each other if shown together, so
        // the component gets each as an object of its own to switch.
        GameObject normal = frame.Footer.Stretch("Buttons");
        GameObject bait = frame.Footer.Stretch("Bait buttons");
        Button equip = FooterRow(normal, "Equip button", 0, 2, "장착하기", () => item!.ClickEqipButton(), Palette.Sunrise);
        FooterRow(normal, "Cancel button", 1, 2, "취소", () => item!.ClickCancelButton(), Palette.Slate);
        Button sell = FooterRow(bait, "Sell button", 0, 3, "판매하기", () => item!.ClickSellButton(), Theme.Accent);
        FooterRow(bait, "Bait equip button", 1, 3, "장착하기", () => item!.ClickEqipButton(), Palette.Sunrise);
        FooterRow(bait, "Bait cancel button", 2, 3, "취소", () => item!.ClickCancelButton(), Palette.Slate);
        // Set on the ordinary row's equip button; the bait row has no default.
        equip.IsDefault = true;

        item = frame.Root.Add(new FishingGearEquipUI
        {
            _itemTypeText = frame.Heading,
            _prevItemImage = Picture(now, "Picture"),
            _prevItemNameText = ItemText(now, "Name", -190f, 42f),
            _prevItemInfoText = ItemText(now, "Info", -290f, 30f),
            _currentItemImage = Picture(chosen, "Picture"),
            _currentItemNameText = ItemText(chosen, "Name", -190f, 42f),
            _currentItemInfoText = ItemText(chosen, "Info", -290f, 30f),
            _noneObject = none,
            _normalButtonObject = normal,
            _baitButtonObject = bait,
            _sellButton = sell,
            _eq = panel,
        });
        item._sellUI = SalePanel(screen, item);

        // Notices stand over the window and let the pointer through; each goes after a second of real time.
        item._overlapObject = Notice(screen, "Equipped notice", "이미 장착 중인 장비입니다.");
        item._isLureObject = Notice(screen, "Lure notice", "루어를 달면 찌와 봉돌은 쓸 수 없습니다.");
        frame.Hide();
        return item;
    }

    /// <summary>
    /// At x -330 and 330 the two sides end 60 apart, so the 72 wide arrow between them overlaps
    /// each by 6.
    /// </summary>
    private static GameObject Side(GameObject body, string name, string caption, float x)
    {
        GameObject side = body.Rect(name, new(x, 0f), new(600f, 480f));
        side.Image(Theme.FieldColor, Theme.Rounded);
        side.Rect("Caption", new(0f, -20f), new(560f, 50f), Anchor.Top).Label(caption, 34f, Palette.Slate);
        return side;
    }

    private static UiImage Picture(GameObject side, string name) =>
        side.Rect(name, new(0f, -80f), new(160f, 114f), Anchor.Top).Decoration(Rgba.White);

    /// <summary>
    /// The height follows the font size, 109.2 for 42 and 78 for 30, to leave room for text that
    /// wraps.
    /// </summary>
    private static UiText ItemText(GameObject side, string name, float y, float size)
    {
        UiText text = side.Rect(name, new(0f, y), new(540f, size * 2.6f), Anchor.Top).Label("", size, Theme.Ink);
        text.Wraps = true;
        return text;
    }

    /// <summary>
    /// Lays one of count buttons in a single line, 340 wide at a pitch of 400, so 60 apart. The
    /// start depends on count, which must match the number of buttons in the bar for the row to
    /// stand centred.
    /// </summary>
    private static Button FooterRow(GameObject bar, string name, int index, int count, string caption, Action click, Rgba color)
    {
        GameObject cell = bar.Grid(name, index, count, new(400f, 0f), new(340f, PanelFrame.FooterHeight),
            new(Widgets.Centred(count, 400f), 0f), Anchor.Center);
        return cell.Button(caption, click, color, 42f);
    }

    private static OverlapObject Notice(GameObject screen, string name, string text)
    {
        // No seconds are passed, so the Toast starts no timer and stays until something hides it;
        // the OverlapObject added to the same object shares its label.
        Toast toast = Toast.Build(screen, name, text, new(0f, -380f), new(1000f, 120f));
        return toast.GameObject.Add(new OverlapObject { _noticeText = text, _text = toast.Text });
    }
}
