using System.Reflection;
using SeaFishing.Engine.Physics;

namespace SeaFishing.Engine;

/// <summary>
/// A component that acts. Its life runs creation, enable, first frame, frame, late frame, disable, destroy;
/// enable and disable come again each time it is shown and hidden.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _created;

    /// <summary>Whether it is created, enabled and shown, and so gets frames.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>The place in the order of callbacks: by declared rank, then by order of creation.</summary>
    internal (int Rank, long Sequence) Order { get; set; }

    /// <summary>Raised to stop all routines at once: a routine lives only while this keeps the value it was started under.</summary>
    internal int RoutineEpoch { get; private set; }

    protected EngineLoop Loop => GameObject.Loop;

    protected FrameClock Clock => Loop.Clock;

    protected InputState Input => Loop.Input;

    protected World World => Loop.World;

    protected SceneDirector Scenes => Loop.Scenes;

    protected RandomSource Random => Loop.Random;

    protected Application App => Loop.App;

    /// <summary>
    /// Runs a timed routine up to its first wait, and the rest as its waits run out. It ends, without its remaining steps,
    /// when this object is hidden or destroyed; on a hidden object it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Loop.Routines.Start(this, steps);

    public void StopAllRoutines()
    {
        RoutineEpoch++;
        Loop.Routines.NoteEnded();
    }

    /// <summary>Calls an action once after a delay in game time.</summary>
    public Routine CallAfter(float seconds, Action action) => StartRoutine(Wait.Seconds(seconds).Then(action));

    /// <summary>Calls an action after a first delay and then at every interval, both in game time.</summary>
    public Routine CallEvery(float firstDelay, float interval, Action action)
    {
        return StartRoutine(Repeat());

        IEnumerator<Wait> Repeat()
        {
            yield return Wait.Seconds(firstDelay);
            while (true)
            {
                action();
                yield return Wait.Seconds(interval);
            }
        }
    }

    /// <summary>Whether behaviours of that type act every frame, so that the schedule calls only those that do.</summary>
    internal static bool HasFrame(Type type) => Overrides(type, nameof(OnFrame));

    /// <summary>Whether behaviours of that type act late in every frame.</summary>
    internal static bool HasLateFrame(Type type) => Overrides(type, nameof(OnLateFrame));

    /// <summary>Whether behaviours of that type act on each physics step.</summary>
    internal static bool HasFixedStep(Type type) => Overrides(type, nameof(OnFixedStep));

    internal void RunCreation()
    {
        _created = true;
        Loop.Guard(this, static self => self.OnCreate());
        RefreshRunning();
    }

    internal void RunFirstFrame()
    {
        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunFixedStep() => OnFixedStep();

    internal void RunCollision(Collider other, Report report)
    {
        switch (report)
        {
            case Report.TriggerEnter:
                OnTriggerEnter(other);
                break;
            case Report.TriggerStay:
                OnTriggerStay(other);
                break;
            case Report.TriggerExit:
                OnTriggerExit(other);
                break;
            default:
                OnContactEnter(other);
                break;
        }
    }

    internal void RunDestruction()
    {
        Loop.Behaviours.NoteDestruction();
        if (_created)
            Loop.Guard(this, static self => self.OnDestroy());
    }

    internal sealed override void RefreshRunning()
    {
        if (!GameObject.ActiveInHierarchy)
            StopAllRoutines();

        bool running = _created && Enabled && GameObject.ActiveInHierarchy;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (!running)
        {
            Loop.Guard(this, static self => self.OnDisable());
            return;
        }

        if (!HadFirstFrame)
            Loop.Behaviours.AwaitFirstFrame(this);
        Loop.Guard(this, static self => self.OnEnable());
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    /// <summary>
    /// Wraps a handler so that a service may call it on any thread: it runs on the update thread at the start of the next frame,
    /// and not at all if this behaviour is gone by then.
    /// </summary>
    protected Action<T> OnUpdateThread<T>(Action<T> handler)
    {
        HandOffQueue queue = Loop.HandOff;
        return result => queue.Post(() =>
        {
            if (IsAlive)
                handler(result);
        });
    }

    /// <summary>Runs once, hidden or not, before the first frame of anything in the scene.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, at the start of the first frame in which the behaviour is running.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs after every behaviour's frame and after the timed routines.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Runs after each fixed step of the physics, which comes every 0.02 s of game time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Another shape began to overlap a trigger, one of them this object's.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A moving body came to rest on a solid shape, once per touch.</summary>
    protected virtual void OnContactEnter(Collider other)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
