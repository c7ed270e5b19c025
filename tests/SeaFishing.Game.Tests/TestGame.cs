using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.Desktop;

namespace SeaFishing.Game.Tests;

/// <summary>The whole game without a window: the real scenes on the real embedded services, in a temporary data folder.</summary>
internal sealed class TestGame : IDisposable
{
    private readonly GameSettings _settings;
    private readonly RuntimePlatform _runtime;
    private readonly PlatformSettings _platform;

    /// <summary>Opens the first scene. No frame has run yet.</summary>
    public TestGame(GameSettings? settings = null, RuntimePlatform runtime = RuntimePlatform.Desktop, PlatformSettings? platform = null)
    {
        (_settings, _runtime, _platform) = (settings ?? new GameSettings(), runtime, platform ?? new PlatformSettings());
        Start();
    }

    public TempFolder Folder { get; } = new();

    public LogCapture Log { get; private set; } = null!;

    public EngineLoop Loop { get; private set; } = null!;

    public EmbeddedPlatform Platform { get; private set; } = null!;

    /// <summary>Plays this run of the game; a restart makes a new one.</summary>
    public GameDriver Driver { get; private set; } = null!;

    public FaultInjector Faults => Platform.Database.Faults;

    public string AccountId => Loop.App.IsEditor ? _settings.EditorAccountId : new PlatformSettings().Account.Id;

    /// <summary>The player's stored record, as an operator sees it.</summary>
    public DbReference Record => Node($"UserInformation/{AccountId}/data");

    public string Status => Loop.World.FindFirst<GoogleManager>()!._stateText.Text;

    public bool IsReadyToStart => IsReachable("Start button");

    public static UserData User => DBManager.INSTANCE.GetUserData();

    /// <summary>A new player who has just come through the nickname panel.</summary>
    public static TestGame WithNewPlayer()
    {
        var game = new TestGame();
        game.OpenNicknamePanel();
        game.ChooseNickname("mina");
        game.Until(() => game.IsReadyToStart);
        return game;
    }

    public static TestGame InOfflineLobby(PlatformSettings? platform = null)
    {
        var game = new TestGame(new GameSettings { IsOffline = true }, platform: platform);
        game.SkipLogo();
        game.Step();
        return game;
    }

    public static Snapshot Read(DbReference node) => Outcome.WaitFor<Outcome<Snapshot>>(node.Read).Value;

    public DbReference Node(string path) => Platform.Database.Operator.Child(path);

    /// <summary>Quits, and starts again on the same data folder.</summary>
    public void Restart()
    {
        Quit();
        Start();
    }

    /// <summary>Restarts and lets the stored record load.</summary>
    public void Reload()
    {
        Restart();
        SkipLogo();
        Until(() => IsReadyToStart);
    }

    /// <summary>One frame. The database has answered everything asked before it, so no test depends on a thread's timing.</summary>
    public void Step() => Driver.Step();

    public void Run(float seconds) => Driver.Run(seconds);

    /// <summary>One frame of a set length, for a test that counts the game's time in frames rather than in real time.</summary>
    public void Step(float frameTime)
    {
        Platform.Database.WaitUntilIdle();
        Loop.Step(frameTime);
    }

    /// <summary>As many frames of a set length as make up the seconds.</summary>
    public void Run(float seconds, float frameTime)
    {
        for (int frames = (int)MathF.Round(seconds / frameTime); frames > 0; frames--)
            Step(frameTime);
    }

    /// <returns>The seconds it took.</returns>
    public double Until(Func<bool> condition)
    {
        double start = Loop.Clock.RealTime;
        Driver.Until(condition);
        return Loop.Clock.RealTime - start;
    }

    public void SkipLogo()
    {
        LogoVideoControl.INSTANCE._logoVideo.Frame = LogoVideoControl.LastFrame;
        Step();
    }

    public bool IsReachable(string control) => Driver.IsReachable(control);

    /// <summary>Waits until a player could click the control, and does.</summary>
    public void Click(string control) => Driver.Click(control);

    public void OpenNicknamePanel()
    {
        SkipLogo();
        Until(() => IsReachable("Nickname field"));
    }

    public void CheckNickname(string name)
    {
        CreateNicknameUI.INSTANCE!._nicknameInput.Value = "";
        Click("Nickname field");
        Driver.Type(name);
        Click("Check button");
        Step();
    }

    public void ChooseNickname(string name)
    {
        CheckNickname(name);
        Click("Next button");
        Click("Next button");
    }

    /// <summary>The requests that an action sends, each as "path=json …" with the record's own path left out.</summary>
    public string[] RequestsOf(Action action)
    {
        Faults.StartRecording();
        action();
        return [.. Faults.Recorded.Select(request => request.Operation == DbOperation.Read
            ? $"read {request.Path}"
            : string.Join(' ', request.Changes.Select(change => $"{change.Path}={change.Json}")))
            .Select(text => text.Replace($"UserInformation/{AccountId}/data/", "", StringComparison.Ordinal).Replace('"', '\''))];
    }

    /// <summary>The effects that an action starts.</summary>
    public static eEffectSoundType[] SoundsOf(Action action)
    {
        AudioManager audio = AudioManager.INSTANCE;
        audio.StopAllEffect();
        action();
        return [.. audio._effectPlayer.Children
            .Where(effect => effect.ActiveSelf && effect.Get<AudioPoolObject>().Source.IsPlaying)
            .Select(effect => (eEffectSoundType)audio._effectClips.ToList().IndexOf(effect.Get<AudioPoolObject>().Source.Clip!))];
    }

    public void Dispose()
    {
        Quit();
        Log.Dispose();
        Folder.Dispose();
    }

    private void Start()
    {
        Loop = new EngineLoop(new Application { DataFolder = Folder.Root, Platform = _runtime });
        Loop.Random.Seed(1);
        if (Log is null)
            Log = new LogCapture(Loop);
        else
            Log.Follow(Loop);
        Platform = new EmbeddedPlatform(Loop, _platform);
        Driver = new GameDriver(Loop, Platform);
        GameScenes.Start(Loop, Platform.Services, _settings);
    }

    private void Quit()
    {
        Platform.Dispose();
        Loop.Dispose();
    }
}
