using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Core;

/// <summary>Loads the next scene behind a progress bar, and lets it appear only when the bar is full.</summary>
public sealed class LoadingSceneManager : Behaviour
{
    /// <summary>Where the loading scene goes; this loop's, so a new game starts with the lobby.</summary>
    public static string nextScene
    {
        get => Destination.Scene;
        private set => Destination.Scene = value;
    }

    private static NextScene Destination => EngineLoop.Current.Registry.GetOrAdd(static () => new NextScene());

    public required UiImage backGround { get; init; }

    public required IReadOnlyList<Sprite> sprite { get; init; }

    /// <summary>The percentage.</summary>
    public required UiText text { get; init; }

    /// <summary>The wording.</summary>
    public required UiText textNormal { get; init; }

    /// <summary>Which of the pictures is shown.</summary>
    public int randNum { get; init; }

    public required UiImage progressBar { get; init; }

    /// <summary>Goes to a scene by way of the loading scene.</summary>
    public static void LoadScene(string sceneName)
    {
        nextScene = sceneName;
        EngineLoop.Current.Scenes.Load(SceneNames.Loading);
    }

    // The label is made anew only when the whole percentage it shows changes.
    private int _shownPercent = -1;

    /// <summary>Fills the bar and labels it. At 0 percent the wording keeps what it shows.</summary>
    public void ShowProgress(float fill)
    {
        progressBar.FillAmount = fill;
        int percent = (int)(fill * 100f);
        if (percent == _shownPercent)
            return;

        _shownPercent = percent;
        text.Text = $"{Numbers.Text(percent)}%";
        textNormal.Text = percent switch
        {
            <= 0 => textNormal.Text,
            <= 33 => "Loading...",
            <= 67 => "Downloading...",
            _ => "Please wait...",
        };
    }

    protected override void OnFirstFrame()
    {
        // The bar fills in game time, and the way here is often a pause menu.
        Clock.TimeScale = 1f;
        AudioManager.INSTANCE.StopAllEffect();
        backGround.Sprite = sprite[randNum];
        ShowProgress(0f);
        AudioManager.INSTANCE.PlayBGM(eBGMType.loadingscene, isBeginning: true);
        StartRoutine(Load());
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextFrame;
        BackgroundLoad load = Scenes.LoadInBackground(nextScene, holdActivation: true);
        float timer = 0f;
        yield return Wait.NextFrame;

        while (!load.IsDone)
        {
            timer += Clock.FrameTime;
            bool ready = load.Progress >= BackgroundLoad.ReadyProgress;
            float target = ready ? 1f : load.Progress;
            ShowProgress(Blend.Linear(progressBar.FillAmount, target, timer));
            if (progressBar.FillAmount >= target)
            {
                if (ready)
                    load.Release();
                else
                    timer = 0f;
            }

            yield return Wait.NextFrame;
        }
    }

    private sealed class NextScene
    {
        public string Scene { get; set; } = SceneNames.Lobby;
    }
}
