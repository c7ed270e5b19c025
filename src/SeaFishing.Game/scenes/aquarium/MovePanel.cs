/*
 * Builds the tank picker for moving a fish, and the confirmation for selling one. Both act through
 * the FishInfoUI passed in: its arrays receive each tank's button, image and texts by tank number,
 * and its methods handle the clicks. It must therefore exist before Build is called. The two
 * button faces are drawn once and shared, and the panel receives both so that it can recolour a
 * tank's button.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The move panel over the fish panel: the five tanks to move the chosen fish to, and the sale's confirmation.</summary>
internal static class MovePanel
{
    /// <summary>
    /// Buttons are 260 wide, so neighbours stand 30 apart.
    /// </summary>
    private const float Pitch = 290f;

    public static readonly Sprite BlueButton = Face(Rgba.Hex(0x2B8FD6));
    public static readonly Sprite RedButton = Face(Rgba.Hex(0xD6453D));

    public static void Build(GameObject screen, PanelStack stack, FishInfoUI panel)
    {
        // Closing hides only this panel, so the fish panel beneath stays open.
        PanelFrame frame = PanelFrame.Build(screen, "Move panel", new(1600f, 720f), "어느 수족관으로 옮길까요?", close: () =>
        {
            panel.PlayExitEffectAudio();
            panel._selectAquariumUI!.SetActive(false);
        });
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            // A for loop has one variable for all its passes, so a handler capturing i would see
            // its final value. The copy keeps each button on its own tank.
            int number = i;
            GameObject tank = frame.Body.Grid($"Tank {i}", i, UserData.AquariumCount, new Vector2(Pitch, 0f), new(260f, 440f),
                new(Widgets.Centred(UserData.AquariumCount, Pitch), 0f), Anchor.Center);
            // Blue is only the starting face; the image is kept so that the panel can swap the
            // sprite.
            panel._aquariumButtonImages[i] = tank.Image(Rgba.White, BlueButton);
            Button button = panel._aquariumButtons[i] = tank.Add<Button>();
            button.Clicked += () => panel.ClickFishSave(number);
            tank.Rect("Picture", new(0f, -20f), new(220f, 124f), Anchor.Top).Decoration(Rgba.White, TankPictures.Tanks[i]);
            tank.Rect("Name", new(0f, -160f), new(240f, 56f), Anchor.Top).Label(TankPurchase.Names[i], 32f, Rgba.White);
            panel._aquariumButtonCountTexts[i] = tank.Rect("Count", new(0f, 100f), new(240f, 60f), Anchor.Bottom).Label("", 40f, Rgba.White);
            panel._aquariumButtonPossessTexts[i] = tank.Rect("Owned", new(0f, 40f), new(240f, 50f), Anchor.Bottom).Label("", 32f, Rgba.White.WithAlpha(0.85f));
        }

        frame.Hide();
        (panel._selectAquariumUI, panel._blueButtonSprite, panel._redButtonSprite) = (frame.Root, BlueButton, RedButton);
        stack.Add(frame.Root, frame.Close);

        Confirm sell = Confirm.Build(screen, "Sell check", "이 물고기를 판매할까요?", "판매", "취소");
        sell.Ok.Clicked += panel.ClickSellOKButton;
        // Cancelling only plays the sound and hides the check; the sale runs solely from the OK
        // handler.
        sell.Cancel!.Clicked += () =>
        {
            panel.PlayExitEffectAudio();
            sell.Root.SetActive(false);
        };
        panel._sellConfirmUI = sell.Root;
        stack.Add(sell.Root, sell.Cancel);
    }

    /// <summary>
    /// The lighter box is 58 high over a darker one of 64, leaving a 6-pixel shaded edge. The
    /// border of 28 exceeds the corner radius of 22, so stretching affects only the middle 64 - 2 *
    /// 28 = 8 pixels and the corners keep their shape.
    /// </summary>
    private static Sprite Face(Rgba color) => new(64, 64, paint => paint
        .RoundedBox(Vector2.Zero, new(64f), 22f, color.Shaded(0.72f))
        .RoundedBox(Vector2.Zero, new(64f, 58f), 22f, color))
    { Border = 28 };
}
