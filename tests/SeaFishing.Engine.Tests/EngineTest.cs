namespace SeaFishing.Engine.Tests;

/// <summary>A fresh loop, and a journal in which behaviours and routines note what happened.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Player = new GameDriver(Loop);

    protected EngineLoop Loop { get; } = new();

    /// <summary>Clicks, taps and types as a player does.</summary>
    protected GameDriver Player { get; }

    protected List<string> Journal { get; } = [];

    public void Dispose()
    {
        Loop.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Behaviour NewBehaviour() => GameObject.Create("Host").Add<Idle>();

    protected IEnumerator<Wait> Note(Wait wait, string entry) => wait.Then(() => Journal.Add(entry));

    private sealed class Idle : Behaviour;
}
