using SeaFishing.Game.Art;

namespace SeaFishing.Game.Desktop;

/// <summary>A passing message at the top of the window, for what happens outside the game: a saved file, a missing browser.</summary>
public sealed class Notice : Behaviour
{
    private const string Name = "Notice";
    private const int Order = 1000;

    /// <summary>Replaces the notice that is up. It lasts through scene changes and pauses.</summary>
    public static void Show(string message, float seconds = 5f)
    {
        EngineLoop.Current.Registry.Find<Notice>()?.GameObject.Destroy();
        GameObject screen = Canvas.Create(Name, Order);
        screen.SurviveSceneLoads();
        GameObject plate = screen.Rect("Plate", new(0f, -140f), new(1500f, 120f), Anchor.Top);
        plate.Decoration(Palette.DeepSea.WithAlpha(0.92f), Theme.Rounded);
        plate.Stretch("Text", 24f).Label(message, 32f, Rgba.White).ReadsMarkup = false;
        EngineLoop.Current.Registry.Register(screen.Add<Notice>()).StartRoutine(Wait.RealSeconds(seconds).Then(() => screen.Destroy()));
    }
}
