using SeaFishing.Engine.Audio;
using SeaFishing.Engine.Physics;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine;

/// <summary>
/// One running game: its objects, clock, input and scenes. Nothing happens until <see cref="Step"/> is called,
/// so the window and the headless tests drive exactly the same code.
/// </summary>
/// <remarks>The game reaches its managers through static instances, so a process runs one loop at a time.</remarks>
public sealed class EngineLoop : IDisposable
{
    /// <summary>The frame time of a 60 Hz display.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private static EngineLoop? _current;

    public EngineLoop(Application? application = null)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another engine loop is still running; dispose it first.");

        _current = this;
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

    public static EngineLoop Current => _current ?? throw new InvalidOperationException("No engine loop is running.");

    public Application App { get; }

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
        if (_current != this)
            return;

        try
        {
            World.DestroyRoots(includeSurvivors: true);
        }
        finally
        {
            _current = null;
        }
    }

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
