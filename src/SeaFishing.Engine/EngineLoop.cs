using SeaFishing.Engine.Audio;
using SeaFishing.Engine.Physics;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine;

/// <summary>
/// One running game: its objects, clock, input and scenes. Nothing happens until <see cref="Step"/> is called,
/// so the window and the headless tests drive exactly the same code.
/// </summary>
/// <remarks>
/// The game reaches its managers through static instances; they read the <see cref="Registry"/> of the
/// <see cref="Current"/> loop, which is that of the calling thread. So a process may run several loops at once, one per
/// thread.
/// </remarks>
public sealed class EngineLoop : IDisposable
{
    /// <summary>The frame time of a 60 Hz display.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    [ThreadStatic]
    private static EngineLoop? _currentOfThread;

    private bool _disposed;

    public EngineLoop(Application? application = null)
    {
        if (_currentOfThread is { _disposed: false })
            throw new InvalidOperationException("Another engine loop is still running on this thread; dispose it first.");

        _currentOfThread = this;
        App = application ?? new Application();
        Behaviours = new BehaviourSchedule(this);
        Routines = new RoutineScheduler(this);
        World = new World(this);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(Input);
    }

    /// <summary>Raised on the update thread before any behaviour runs; devices deliver their events here.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised for each line of the developer log written on this loop's thread; its listeners go with the loop.</summary>
    public event Action<LogEntry>? LogWritten;

    /// <summary>The loop of the calling thread.</summary>
    public static EngineLoop Current => CurrentOrNull ?? throw new InvalidOperationException("No engine loop is running on this thread.");

    internal static EngineLoop? CurrentOrNull => _currentOfThread is { _disposed: false } loop ? loop : null;

    public Application App { get; }

    /// <summary>The managers of this loop, reached through the game's static instances.</summary>
    public LoopRegistry Registry { get; } = new();

    public FrameClock Clock { get; } = new();

    public RandomSource Random { get; } = new();

    public HandOffQueue HandOff { get; } = new();

    public InputState Input { get; } = new();

    public World World { get; }

    public SceneDirector Scenes { get; }

    public UiSystem Ui { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>
    /// Whether an exception in game code is logged and the frame goes on, as a player needs,
    /// or leaves <see cref="Step"/>, as a test needs.
    /// </summary>
    public bool SurviveErrors { get; set; }

    internal BehaviourSchedule Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    internal List<AudioSource> AudioSources { get; } = [];

    /// <summary>Runs one frame that lasts <paramref name="frameTime"/> seconds of real time.</summary>
    public void Step(float frameTime = DefaultFrameTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _currentOfThread = this;
        Clock.Advance(frameTime);
        Input.BeginFrame(frameTime);

        for (int due = HandOff.Count; due > 0; due--)
            Guard(HandOff, static queue => queue.RunNext());
        Guard(this, static loop => loop.FrameStarting?.Invoke());

        Behaviours.RunFirstFrames();
        Guard(Ui, static ui => ui.DispatchInput());
        Physics.Simulate(Clock.FrameTime);
        Behaviours.RunFrames();
        Routines.ResumeDue();
        Physics.KeepWorldPaths();
        Behaviours.RunLateFrames();
        Physics.KeepWorldPaths();

        // Nothing is being iterated any more, so objects and whole scenes can go.
        World.DestroyDue();
        Scenes.EndFrame();
        Ui.EndFrame();
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float frameTime = DefaultFrameTime)
    {
        for (int frames = (int)MathF.Round(seconds / frameTime); frames > 0; frames--)
            Step(frameTime);
    }

    /// <summary>Steps until the condition holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200, float frameTime = DefaultFrameTime)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames)
                return false;
            Step(frameTime);
        }

        return true;
    }

    /// <summary>Ends the game: every object is destroyed, the surviving ones included.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        try
        {
            World.DestroyRoots(includeSurvivors: true);
        }
        finally
        {
            _disposed = true;
            Registry.Clear();
            LogWritten = null;
            if (_currentOfThread == this)
                _currentOfThread = null;
        }
    }

    internal void NoteLog(LogEntry entry) => LogWritten?.Invoke(entry);

    /// <summary>Calls into game code under the <see cref="SurviveErrors"/> policy.</summary>
    internal void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error) when (SurviveErrors)
        {
            Log.Exception(error);
        }
    }
}
