/*
 * Builds the right half of the gear window: six equipment slots in two columns, a gold frame
 * behind each, covers for two of them, and the depth field beneath. GearWindow.Build calls
 * Equipped once the FishingGear component exists, since the frames, covers and depth field are
 * written into its fields. Frames, slots and covers share one set of grid measures. A slot number
 * indexes the captions, the cells and ClickEquipmentSlot alike, while the frames keep an order of
 * their own.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The equipped items at the window's right, with their highlight frames, the covers a lure lays on, and the depth field.
internal static partial class GearWindow
{
    /// <summary>
    /// In panel slot order, which differs from the frame order below: paste bait is slot 3 and the
    /// float slot 4.
    /// </summary>
    private static readonly string[] SlotCaptions = ["낚싯대", "릴", "미끼", "밑밥", "찌", "봉돌"];

    /// <summary>The panel slot that each highlight frame outlines, by frame: rod, reel, bait, float, paste bait, sinker.</summary>
    private static readonly int[] FramedSlots = [0, 1, 2, 4, 3, 5];

    /// <summary>
    /// The pitch leaves 16 between columns and 14 between rows; starting half a pitch, 198, left of
    /// the middle sets the two columns evenly about it.
    /// </summary>
    private static readonly Vector2 SlotSize = new(380f, 136f);
    private static readonly Vector2 SlotPitch = new(396f, 150f);
    private static readonly Vector2 FirstSlot = new(-198f, -16f);

    private static Equipment Equipped(GameObject body, FishingGear gear)
    {
        GameObject area = body.Rect("Equipped items", Vector2.Zero, new(820f, 490f), Anchor.TopRight);
        area.Image(Theme.FieldColor, Theme.Rounded);
        var frames = new GameObject[FramedSlots.Length];
        var cells = new GameObject[SlotCaptions.Length];
        for (int frame = 0; frame < frames.Length; frame++)
        {
            // Grown by 12 and raised by 6, the frame shows 6 beyond its slot on each side. Frame 3
            // lands on slot 4, the float.
            frames[frame] = area.Grid($"Frame {frame}", FramedSlots[frame], 2, SlotPitch, SlotSize + new Vector2(12f), FirstSlot + new Vector2(0f, 6f), Anchor.Top);
            frames[frame].Decoration(Palette.Gold, Theme.RoundedOutline);
        }

        for (int slot = 0; slot < cells.Length; slot++)
            cells[slot] = area.Grid($"Slot {slot}", slot, 2, SlotPitch, SlotSize, FirstSlot, Anchor.Top);

        Equipment panel = area.Add(new Equipment
        {
            _currentEquipmentText = [.. cells.Select(SlotName)],
            _rodImage = Picture(cells[0]),
            _reelImage = Picture(cells[1]),
            _baitImage = Picture(cells[2]),
            _pastebaitImage = Picture(cells[3]),
            _floatImage = Picture(cells[4]),
            _sinkerImage = Picture(cells[5]),
            _baitQuantity = Count(cells[2]),
            _pastebaitQuantity = Count(cells[3]),
            _fishingGear = gear,
        });
        for (int slot = 0; slot < cells.Length; slot++)
        {
            // A for loop has one variable for all its lambdas; without this copy every slot would
            // report 6.
            int taken = slot;
            cells[slot].Button("", () => panel.ClickEquipmentSlot(taken), Palette.Paper);
            cells[slot].Rect("Caption", new(16f, -8f), new(200f, 40f), Anchor.TopLeft).Label(SlotCaptions[slot], 28f, Palette.Slate, Anchor.Left);
        }

        (gear._eq, gear._frames) = (panel, frames);
        (gear._floatCover, gear._sinkerCover) = (Cover(area, 4), Cover(area, 5));
        gear._depthLengthInput = DepthField(body, gear);
        return panel;
    }

    private static UiText SlotName(GameObject cell) =>
        cell.Rect("Name", new(140f, 22f), new(230f, 56f), Anchor.BottomLeft).Label("", 32f, Theme.Ink, Anchor.Left);

    /// <summary>
    /// Starts inactive, so a slot with no item shows no blank white plate; as a decoration it lets
    /// presses through to the cell's button.
    /// </summary>
    private static UiImage Picture(GameObject cell)
    {
        UiImage picture = cell.Rect("Picture", new(16f, 14f), new(110f, 78f), Anchor.BottomLeft).Decoration(Rgba.White);
        picture.GameObject.SetActive(false);
        return picture;
    }

    private static UiText Count(GameObject cell) =>
        cell.Rect("Count", new(-16f, -8f), new(150f, 40f), Anchor.TopRight).Label("", 28f, Theme.Ink, Anchor.Right);

    /// <summary>Lies over a slot that a lure leaves empty, and takes its presses.</summary>
    private static GameObject Cover(GameObject area, int slot)
    {
        // The grid arguments match the slot's own, so the cover lands exactly on it.
        GameObject cover = area.Grid($"Slot {slot} cover", slot, 2, SlotPitch, SlotSize, FirstSlot, Anchor.Top);
        cover.Image(Palette.Shade, Theme.Rounded);
        cover.Stretch("Text").Label("루어 사용 중", 34f, Rgba.White);
        cover.SetActive(false);
        return cover;
    }

    private static InputField DepthField(GameObject body, FishingGear gear)
    {
        GameObject row = body.Rect("Depth", new(0f, -510f), new(820f, 96f), Anchor.TopRight);
        row.Rect("Caption", new(24f, 0f), new(300f, 60f), Anchor.Left).Label("찌 수심", 38f, Theme.Ink, Anchor.Left);
        InputField field = row.Rect("Depth field", new(-110f, 0f), new(260f, 88f), Anchor.Right).InputField("", 40f);
        field.DigitsOnly = true;
        row.Rect("Unit", new(-40f, 0f), new(60f, 60f), Anchor.Right).Label("m", 38f, Theme.Ink);
        // Runs when an edit ends and drops the text it is given; gear holds the field itself as
        // _depthLengthInput, which Equipped sets from this result.
        field.EditEnded += _ => gear.UpdateDepthLength();
        return field;
    }
}
