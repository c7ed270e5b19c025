/*
 * Calls behaviours back in order of rank, then of admission. Admit enters a behaviour in the list
 * of each callback its type overrides and creates it at once, or after the outermost Assemble has
 * built. Once running, it waits in a queue that RunFirstFrames empties, and until then the other
 * passes skip it. Only RunFrames sorts the lists and drops the dead, so late frames and fixed
 * steps use the order it left.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SeaFishing.Engine;

/// <summary>Decides when, and in which order, behaviours get their callbacks.</summary>
internal sealed class BehaviourSchedule(EngineLoop loop)
{
    // Shared by the loops of every thread.
    private static readonly ConcurrentDictionary<Type, Traits> TraitsByType = [];
    private static readonly Comparison<Behaviour> InOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly List<Behaviour> _frames = [];
    private readonly List<Behaviour> _lateFrames = [];
    private readonly List<Behaviour> _fixedSteps = [];
    private readonly List<Behaviour> _awaitingFirstFrame = [];
    /// <summary>
    /// Null unless a build is in progress.
    /// </summary>
    private List<Behaviour>? _awaitingCreation;
    private long _nextSequence;
    private bool _untidy;

    public void Admit(Behaviour behaviour)
    {
        Traits traits = TraitsOf(behaviour.GetType());
        // The sequence is unique, so no two orders tie and the unstable sort still has one result.
        behaviour.Order = (traits.Rank, _nextSequence++);
        if (traits.HasFrame)
            _frames.Add(behaviour);
        if (traits.HasLateFrame)
            _lateFrames.Add(behaviour);
        if (traits.HasFixedStep)
            _fixedSteps.Add(behaviour);
        _untidy = true;

        if (_awaitingCreation is null)
            behaviour.RunCreation();
        else
            _awaitingCreation.Add(behaviour);
    }

    /// <summary>Holds creation steps back until <paramref name="build"/> has wired everything they may look at.</summary>
    public void Assemble(Action build)
    {
        // A nested build joins the outer one, so its behaviours too wait until the outermost is
        // whole.
        if (_awaitingCreation is not null)
        {
            build();
            return;
        }

        List<Behaviour> assembled = _awaitingCreation = [];
        try
        {
            build();
        }
        finally
        {
            // Cleared before the creation steps, so that what they add is created at once and not
            // put into the list being walked. A build that throws clears it too, but its
            // behaviours are not created.
            _awaitingCreation = null;
        }

        assembled.Sort(InOrder);
        foreach (Behaviour behaviour in assembled)
            behaviour.RunCreation();
    }

    public void AwaitFirstFrame(Behaviour behaviour) => _awaitingFirstFrame.Add(behaviour);

    public void NoteDestruction() => _untidy = true;

    public void RunFirstFrames()
    {
        // A first frame can show or make further objects; they start in this frame too.
        while (_awaitingFirstFrame.Count > 0)
        {
            Behaviour[] batch = [.. _awaitingFirstFrame];
            _awaitingFirstFrame.Clear();
            Array.Sort(batch, InOrder);
            foreach (Behaviour behaviour in batch)
            {
                // One hidden since it was queued is skipped and queues again when shown. One
                // hidden and shown again is queued twice, but starts once.
                if (behaviour is { IsRunning: true, HadFirstFrame: false })
                    loop.Guard(behaviour, static each => each.RunFirstFrame());
            }
        }
    }

    public void RunFrames()
    {
        if (_untidy)
        {
            _untidy = false;
            Tidy(_frames);
            Tidy(_lateFrames);
            Tidy(_fixedSteps);
        }

        Run(_frames, static each => each.RunFrame());
    }

    public void RunLateFrames() => Run(_lateFrames, static each => each.RunLateFrame());

    public void RunFixedSteps() => Run(_fixedSteps, static each => each.RunFixedStep());

    private static void Tidy(List<Behaviour> behaviours)
    {
        behaviours.RemoveAll(static behaviour => !behaviour.IsAlive);
        behaviours.Sort(InOrder);
    }

    private static Traits TraitsOf(Type type, int depth = 0)
    {
        if (TraitsByType.TryGetValue(type, out Traits known))
            return known;
        // Types in a circle never reach the cache, so the depth has to end the recursion.
        if (depth > 64)
            throw new InvalidOperationException($"The declared order of {type.Name} runs in a circle.");

        // One more than the highest rank it follows: after ranks 0 and 2 it gets 3, and with
        // nothing declared 0.
        int rank = type.GetCustomAttributes<RunsAfterAttribute>()
            .Select(after => TraitsOf(after.Earlier, depth + 1).Rank + 1)
            .DefaultIfEmpty()
            .Max();
        return TraitsByType[type] = new Traits(rank, Behaviour.HasFrame(type), Behaviour.HasLateFrame(type), Behaviour.HasFixedStep(type));
    }

    private void Run(List<Behaviour> behaviours, Action<Behaviour> callback)
    {
        // By index: behaviours made meanwhile are appended, and passed over until they have had their first frame.
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is { IsRunning: true, HadFirstFrame: true } behaviour)
                loop.Guard(behaviour, callback);
        }
    }

    private readonly record struct Traits(int Rank, bool HasFrame, bool HasLateFrame, bool HasFixedStep);
}
