/*
 * Builds the loading screen, a sea bed with three fish above a progress bar, and hands the bar's
 * fill and its two texts to LoadingSceneManager, which has them to update.
 */
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

internal static class LoadingScene
{
    public static void Build()
    {
        GameObject screen = Canvas.Create("Loading screen");
        UiImage background = screen.Image(Rgba.White, Pictures.SeaBed);
        // The size scales the picture and also sets its opacity: 0.5 gives a fish of 160 by 100 at
        // half strength, so smaller ones look farther away.
        foreach ((float x, float y, float size) in ((float, float, float)[])[(-80f, 150f, 1.1f), (-400f, 290f, 0.5f), (-450f, 30f, 0.6f)])
            screen.Rect("Fish", new(x + 160f, y), new Vector2(320f, 200f) * size).Image(Rgba.White.WithAlpha(size), Pictures.Fish);

        GameObject bar = screen.Rect("Bar", new(0f, 130f), new(1400f, 40f), Anchor.Bottom);
        bar.Image(Rgba.White.WithAlpha(0.2f), Theme.Rounded);
        UiImage fill = bar.Stretch("Fill", 5f).Image(Palette.Gold, Theme.Rounded);
        fill.FillAmount = 0f;
        screen.Add(new LoadingSceneManager
        {
            backGround = background,
            sprite = [Pictures.SeaBed],
            progressBar = fill,
            textNormal = bar.Rect("Wording", new(6f, 64f), new(700f, 56f), Anchor.Left).Caption("준비 중...", 40f, Anchor.Left),
            text = bar.Rect("Percentage", new(-6f, 64f), new(300f, 56f), Anchor.Right).Caption("0%", 40f, Anchor.Right),
        });
    }
}
