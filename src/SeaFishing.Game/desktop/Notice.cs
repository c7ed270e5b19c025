using SeaFishing.Game.Art;

namespace SeaFishing.Game.Desktop;

/// <summary>A passing message at the top of the window, for what happens outside the game: a saved file, a missing browser.</summary>
public sealed class Notice : Behaviour
{
    private const string Name = "Notice";
    private const int Order = 1000;
    private const float FontSize = 32f;
    private const float LineHeight = 40f;
    private const float Padding = 14f;

    // Under the lobby's top bar, and a one-line notice above the cards in the middle of the screen.
    private const float FromTop = 128f;

    /// <summary>Replaces the notice that is up. It lasts through scene changes and pauses.</summary>
    public static void Show(string message, float seconds = 5f)
    {
        EngineLoop.Current.Registry.Find<Notice>()?.GameObject.Destroy();
        GameObject screen = Canvas.Create(Name, Order);
        screen.SurviveSceneLoads();
        float height = 2f * Padding + LineHeight * message.Split('\n').Length;
        GameObject plate = screen.Rect("Plate", new(0f, -FromTop), new(1500f, height), Anchor.Top);
        plate.Decoration(Palette.DeepSea.WithAlpha(0.92f), Theme.Rounded);
        plate.Stretch("Text", Padding).Label(message, FontSize, Rgba.White).ReadsMarkup = false;
        EngineLoop.Current.Registry.Register(screen.Add<Notice>()).StartRoutine(Wait.RealSeconds(seconds).Then(() => screen.Destroy()));
    }
}
