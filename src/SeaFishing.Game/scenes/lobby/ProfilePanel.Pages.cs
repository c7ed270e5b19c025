/*
 * Builds the contents of the profile window: the showcase box with its two buttons, the lines of
 * match and fish records, the grid of equipment places and the tank with its list of fish. Each
 * Build method creates the objects under the parent it is given and returns a small record of the
 * pieces that change later. Build passes those pieces to the MyInfoUI component, and Wire attaches
 * the actions of the showcase and arrow buttons, which start with empty ones. The texts hold
 * placeholders until that component fills them.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The showcase fish and the three pages: information, equipment and the tanks.
internal static partial class ProfilePanel
{
    private const float SlotHeight = 96f;

    /// <summary>A tank holds at most this many fish.</summary>
    private const int TankSize = 30;
    /// <summary>
    /// The order is fixed by Build, which assigns record 0, 1 and 2 to the fields for Jeongdongjin,
    /// Skyway and Homerspit.
    /// </summary>
    private static readonly string[] MapNames = ["정동진", "스카이웨이", "호머스핏"];
    /// <summary>
    /// The order is a contract with Build, which reads the places by number: 0 rod, 1 reel, 2 bait,
    /// 3 paste bait, 4 float, 5 sinker. Moving a caption alone would put it over another item's
    /// picture.
    /// </summary>
    private static readonly string[] PlaceNames = ["낚싯대", "릴", "미끼", "떡밥", "찌", "봉돌"];

    private static Showcase BuildShowcase(GameObject left)
    {
        GameObject box = left.Rect("Showcase", new(0f, -70f), new(530f, 400f));
        box.Image(Palette.Paper, Theme.Rounded);
        box.Rect("Caption", new(0f, -20f), new(480f, 56f), Anchor.Top).Label("대표 물고기", 38f, Palette.Slate);
        UiImage picture = box.Rect("Showcase picture", new(0f, 70f), new(250f, 156f)).Decoration(Rgba.White, Icons.Fish);
        UiText name = box.Rect("Showcase name", new(0f, -30f), new(480f, 56f)).Caption("?", 42f);
        // Shows the name as it is written, even if it holds characters that would read as markup.
        name.ReadsMarkup = false;
        // The three measures step down by 44, from -84 to -128 to -172, which is the height of
        // one, so they stand directly under each other.
        UiText length = Measure(box, "Showcase length", "cm", -84f);
        UiText weight = Measure(box, "Showcase weight", "kg", -128f);
        UiText price = Measure(box, "Showcase price", "골드", -172f);
        // This button and the next do nothing until Wire adds the profile's handlers, because the
        // profile is created after the showcase.
        Button remove = left.Rect("Remove button", new(36f, 40f), new(250f, 100f), Anchor.BottomLeft).Button("내리기", () => { }, Palette.Slate, 40f);
        Button save = left.Rect("Save button", new(-36f, 40f), new(250f, 100f), Anchor.BottomRight).Button("저장", () => { }, fontSize: 40f);
        return new Showcase(picture, name, length, weight, price, remove, save);
    }

    /// <summary>
    /// Returns the value's text alone; the unit is a separate label that stays as it is, so whoever
    /// sets the value must not add the unit to it.
    /// </summary>
    private static UiText Measure(GameObject box, string name, string unit, float y)
    {
        // The value is right-aligned and ends at -50 + 120 = 70, while the unit starts at 140 - 60
        // = 80, so the number keeps a gap of 10 from its unit whatever its length.
        UiText value = box.Rect(name, new(-50f, y), new(240f, 44f)).Caption("?", 36f, Anchor.Right);
        box.Rect($"{name} unit", new(140f, y), new(120f, 44f)).Label(unit, 30f, Palette.Slate, Anchor.Left);
        return value;
    }

    private static Information BuildInformation(GameObject page)
    {
        UiText win = Line(page, "Wins", "승리", 0), lose = Line(page, "Losses", "패배", 1), draw = Line(page, "Draws", "무승부", 2);
        // The records follow the three match lines, hence the 3: the second map has index 1 and
        // takes row 4.
        UiText[] records = [.. MapNames.Select((map, index) => Line(page, $"Records {index}", $"{map} 기록 어종", 3 + index))];
        return new Information(win, lose, draw, records);
    }

    private static UiText Line(GameObject page, string name, string caption, int row)
    {
        // Lines of 92 at a pitch of 104 leave 12 between them. The six rows end 20 + 5 * 104 + 92
        // = 632 below the top, inside the page's 720.
        GameObject line = page.Column(name, row, 104f, new(840f, 92f), new(0f, -20f));
        line.Image(Theme.FieldColor, Theme.Rounded);
        line.Rect("Caption", new(30f, 0f), new(560f, 64f), Anchor.Left).Label(caption, 40f, Theme.Ink, Anchor.Left);
        return line.Rect("Value", new(-30f, 0f), new(260f, 64f), Anchor.Right).Label("0", 42f, Theme.Accent, Anchor.Right);
    }

    private static Equipment BuildEquipment(GameObject page)
    {
        // Filled side by side with the texts, so one index gives the picture and the name of the
        // same place.
        var images = new UiImage[PlaceNames.Length];
        var texts = new UiText[PlaceNames.Length];
        for (int i = 0; i < PlaceNames.Length; i++)
        {
            // Six places in three columns make two rows: index 4, the float, is the middle of the
            // second. The rows reach 10 + 356 + 336 = 702 down a page of 720, so a third row would
            // not fit.
            GameObject place = page.Grid($"Place {i}", i, 3, new(284f, 356f), new(264f, 336f), new(Widgets.Centred(3, 284f), -10f), Anchor.Top);
            place.Image(Theme.FieldColor, Theme.Rounded);
            place.Rect("Caption", new(0f, -16f), new(260f, 50f), Anchor.Top).Label(PlaceNames[i], 34f, Palette.Slate);
            // Starts with the outline that Build also gives the profile as its _uimaskSprite.
            images[i] = place.Rect("Picture", new(0f, 10f), new(170f)).Decoration(Rgba.White, Theme.RoundedOutline);
            texts[i] = place.Rect("Name", new(0f, 24f), new(250f, 56f), Anchor.Bottom).Label("", 30f, Theme.Ink);
        }

        return new Equipment(images, texts);
    }

    private static Tank BuildTank(GameObject page)
    {
        GameObject header = page.Rect("Tank header", new(0f, -10f), new(840f, 96f), Anchor.Top);
        Button left = Arrow(header, "Tank left button", Icons.ArrowLeft, Anchor.Left);
        Button right = Arrow(header, "Tank right button", Icons.ArrowRight, Anchor.Right);
        UiText name = header.Stretch("Tank name").Label("", 44f, Theme.Ink);

        // The header takes the top 106 of the page's 720 and the water with its margin the bottom
        // 610, which leaves 4 between them.
        GameObject water = page.Rect("Tank water", new(0f, 20f), new(840f, 590f), Anchor.Bottom);
        // Starts with the first tank's water; the image is returned so that the profile can change
        // it with the tank.
        UiImage back = water.Image(Rgba.White, Pictures.TankWaters[0]);
        // The rows are created once, up to the tank's limit, and handed over as slots to be
        // filled, so changing tanks needs no new rows.
        ListView<MyInfoFishSlot> list = ListView.Build(water, "Tank list", Vector2.Zero, new(820f, 570f), SlotHeight, TankSize, Slot);
        // The list's own background would hide the water behind it.
        list.View.GameObject.Get<UiImage>().Color = Rgba.Clear;
        // Covers the whole water and is left active here; the profile receives it as
        // _aquariumNullObject.
        GameObject empty = water.Stretch("Tank empty");
        empty.Rect("Caption", Vector2.Zero, new(760f, 70f)).Label("이 수족관에는 물고기가 없어요", 40f, Rgba.White);
        return new Tank(name, empty, back, list.Slots, left, right);
    }

    private static Button Arrow(GameObject header, string name, Sprite icon, Vector2 anchor)
    {
        GameObject arrow = header.Rect(name, Vector2.Zero, new(96f), anchor);
        // Empty for now, like the showcase buttons: Wire adds the step to the left or right tank.
        Button button = arrow.Button("", () => { }, Theme.Accent);
        arrow.Stretch("Icon", 20f).Decoration(Rgba.White, icon);
        return button;
    }

    /// <summary>One kept fish: its name, length and weight, and the button that chooses it.</summary>
    private static MyInfoFishSlot Slot(GameObject row, int index)
    {
        row.Image(Palette.Paper.WithAlpha(0.9f), Theme.Rounded);
        UiText name = row.Rect("Name", new(24f, 0f), new(300f, 60f), Anchor.Left).Label("", 36f, Theme.Ink, Anchor.Left);
        // A fish's name is shown letter for letter here too.
        name.ReadsMarkup = false;
        UiText length = row.Rect("Length", new(330f, 0f), new(150f, 60f), Anchor.Left).Label("", 34f, Theme.Ink, Anchor.Right);
        row.Rect("Length unit", new(486f, 0f), new(50f, 60f), Anchor.Left).Label("cm", 28f, Palette.Slate, Anchor.Left);
        UiText weight = row.Rect("Weight", new(520f, 0f), new(110f, 60f), Anchor.Left).Label("", 34f, Theme.Ink, Anchor.Right);
        row.Rect("Weight unit", new(636f, 0f), new(50f, 60f), Anchor.Left).Label("kg", 28f, Palette.Slate, Anchor.Left);
        // Added before the button below, whose action is a method of this very slot.
        MyInfoFishSlot slot = row.Add(new MyInfoFishSlot { _nameText = name, _lengthText = length, _weightText = weight });
        row.Rect("Select button", new(-10f, 0f), new(100f, 64f), Anchor.Right).Button("선택", slot.ClickSelectButton, fontSize: 30f);
        // Hidden from the start, so that a slot without a fish shows no blank row.
        row.SetActive(false);
        return slot;
    }

    private sealed record Showcase(UiImage Picture, UiText Name, UiText Length, UiText Weight, UiText Price, Button Remove, Button Save);

    /// <summary>
    /// Records keeps the order of MapNames.
    /// </summary>
    private sealed record Information(UiText Win, UiText Lose, UiText Draw, UiText[] Records);

    /// <summary>
    /// Both arrays are indexed by the positions in PlaceNames.
    /// </summary>
    private sealed record Equipment(UiImage[] Images, UiText[] Texts);

    private sealed record Tank(UiText Name, GameObject Empty, UiImage Water, MyInfoFishSlot[] Slots, Button Left, Button Right);
}
