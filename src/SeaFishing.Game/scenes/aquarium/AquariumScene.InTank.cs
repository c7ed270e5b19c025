/*
 * Builds the controls seen inside a tank: exit, view reset, and a bottom panel of species slots
 * with a toggle that moves it. InTank runs from Build once the AquariumUI exists, and hands that
 * object each piece and the panel's two resting positions, so showing, hiding and sliding are left
 * to it. SpeciesSlot makes one slot and its click handler. Exit, reset, panel and slots start
 * inactive, since the scene opens on the tank list.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// Inside a tank: the way out, the view's reset, and the species slots on a panel that slides down out of the way.
internal static partial class AquariumScene
{
    /// <summary>
    /// Also sets the lowered position: 6 - 290 = -284, which leaves a strip of 6 units of the panel
    /// on the screen.
    /// </summary>
    private const float SlotPanelHeight = 290f;
    private const float SlotColumns = 10;
    /// <summary>
    /// The pitch leaves gaps of 8 around slots of 178 by 80. Three rows end at 18 + 2 * 88 + 80 =
    /// 274, within the panel's 290; a fourth would not fit.
    /// </summary>
    private static readonly Vector2 SlotPitch = new(186f, 88f);

    private static void InTank(GameObject screen, AquariumUI ui)
    {
        GameObject exit = screen.Rect("Exit button", new(Margin, -Margin), new(260f, 100f), Anchor.TopLeft);
        exit.Button("나가기", ui.ClickExitButton, Palette.Slate, 40f);
        exit.SetActive(false);
        ui._exitButton = exit;

        GameObject reset = screen.Rect("Reset button", new(-Margin, -Margin), new(300f, 100f), Anchor.TopRight);
        reset.Button("시점 초기화", ui.ClickPositionResetButton, Theme.Accent, 38f);
        reset.SetActive(false);
        ui._positionResetButtonObject = reset;

        GameObject panel = screen.Rect("Slot panel", new(0f, 10f), new(Canvas.Width - 40f, SlotPanelHeight), Anchor.Bottom);
        panel.Image(Palette.DeepSea.WithAlpha(0.82f), Theme.Rounded);
        GameObject slots = panel.Stretch("Slots");
        // One slot per unit of capacity, so a tank where no two fish share a species still has
        // enough.
        for (int i = 0; i < UserData.AquariumCapacity; i++)
            SpeciesSlot(slots, i);
        (ui._fishSlotUIObject, ui._slotParent) = (panel, slots);
        (ui._upPos, ui._downPos) = (new Vector3(0f, 10f, 0f), new Vector3(0f, 6f - SlotPanelHeight, 0f));

        // The toggle stands on the panel's top edge, so it stays in reach while the panel is down.
        GameObject toggle = panel.Rect("Slot toggle", new(-30f, 64f), new(180f, 64f), Anchor.TopRight);
        // The panel starts in its raised position, so the caption for raising it starts hidden and
        // the one for lowering it shows.
        toggle.Stretch("Raise").Label("펼치기", 32f, Rgba.White).GameObject.SetActive(false);
        toggle.Stretch("Lower").Label("접기", 32f, Rgba.White);
        toggle.Image(Palette.DeepSea.WithAlpha(0.82f), Theme.Rounded);
        ui._updownButton = toggle.Add<Button>();
        ui._updownButton.Clicked += ui.ClickUpDownButton;
        ui._updownButtonTransform = toggle.Transform;
        panel.SetActive(false);
    }

    private static void SpeciesSlot(GameObject slots, int index)
    {
        GameObject slot = slots.Grid($"Slot {index}", index, (int)SlotColumns, SlotPitch, new(178f, 80f), new(20f, -18f));
        slot.Image(Rgba.White.WithAlpha(0.14f), Theme.Rounded);
        UiText name = slot.Rect("Name", new(0f, -6f), new(170f, 38f), Anchor.Top).Label("", 24f, Rgba.White);
        UiText count = slot.Rect("Count", new(0f, 4f), new(170f, 36f), Anchor.Bottom).Label("", 26f, Palette.Gold);
        name.ReadsMarkup = count.ReadsMarkup = false;
        AquariumFishSlot fish = slot.Add(new AquariumFishSlot { _fishName = name, _fishCount = count });
        slot.Add<Button>().Clicked += fish.ClickSlotButton;
        slot.SetActive(false);
    }
}
