using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Lobby;

/// <summary>A signed-in player in the lobby, headless: a new one, or one who has done the tutorial.</summary>
public abstract class LobbyTest : IDisposable
{
    protected LobbyTest(bool tutorialIsDone = true)
    {
        Game.Click("Start button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby);
        if (tutorialIsDone)
            ReloadLobby(user => DataManager.INSTANCE._tutorialIsDone = true);
        Game.Step();
    }

    private protected TestGame Game { get; } = TestGame.WithNewPlayer();

    protected EngineLoop Loop => Game.Loop;

    protected static UserData User => TestGame.User;

    protected LobbyManager Lobby => Loop.World.FindFirst<LobbyManager>()!;

    protected Option Options => Panel("Options panel").Get<Option>();

    protected MyInfoUI Profile => Lobby._myinfoUI;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A panel of the lobby, shown or not.</summary>
    protected GameObject Panel(string name) => Loop.World.FindByName("Lobby screen")!.Children.First(child => child.Name == name);

    /// <summary>Changes the record, then enters the lobby again, as a return from map select does.</summary>
    protected void ReloadLobby(Action<UserData> change)
    {
        change(User);
        Loop.Scenes.Load(SceneNames.Lobby);
        Game.Step();
        Game.Step();
    }

    /// <summary>The effects that an action starts, in name order: the pool does not keep the order in which they began.</summary>
    protected static string SoundsOf(Action action) =>
        string.Join(' ', TestGame.SoundsOf(action).Select(sound => sound.ToString()).Order(StringComparer.Ordinal));
}
