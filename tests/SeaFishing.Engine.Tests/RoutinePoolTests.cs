/*
 * Checks RoutinePool and DelayedCalls, whose starts, unlike those of a ReusableRoutine, leave the
 * runs already under way alone. Both are made once for a host. The pool's runs share one step
 * function and are told apart by Stage; the delayed calls get their wait and action at each start.
 */
namespace SeaFishing.Engine.Tests;

/// <summary>Routines and delayed calls made once that may be under way several times at once, as new routines would be.</summary>
public sealed class RoutinePoolTests : EngineTest
{
    [Fact]
    public void Runs_started_while_others_are_under_way_go_on_beside_them_each_at_its_own_stage()
    {
        Behaviour host = NewBehaviour();
        int started = 0;
        var pool = new RoutinePool(host, routine =>
        {
            // A new run begins at stage 0 and numbers itself here: the tens hold the run and the
            // units the stage, so 21 is run 2, stage 1.
            if (routine.Stage == 0)
                routine.Stage = 10 * ++started;
            Journal.Add($"run {routine.Stage / 10} stage {routine.Stage % 10} at {Loop.Clock.FrameCount}");
            return routine.Stage++ % 10 < 1 ? Wait.Seconds(1f) : null;
        });

        RoutineRun first = pool.Start();
        Loop.Run(0.5f, 0.02f);
        RoutineRun second = pool.Start();
        Assert.True(first.IsRunning && second.IsRunning);
        // At frame 25 the first run still waits for frame 50, so its next step never comes, while
        // the second's does at 75.
        first.Stop();
        Loop.Run(2f, 0.02f);

        // The first run was stopped alone; the second ended, and a third start takes one of the finished routines.
        RoutineRun third = pool.Start();
        Loop.Run(2f, 0.02f);
        Assert.Equal(["run 1 stage 0 at 0", "run 2 stage 0 at 25", "run 2 stage 1 at 75", "run 3 stage 0 at 125", "run 3 stage 1 at 175"], Journal);
        Assert.False(third.IsRunning);
    }

    [Fact]
    public void Delayed_calls_pending_together_are_each_made_once_on_time_and_a_warm_pool_allocates_nothing()
    {
        var calls = new DelayedCalls(NewBehaviour());
        int made = 0;
        Action call = () => Journal.Add($"call at {Loop.Clock.FrameCount}");
        Action count = () => made++;

        calls.Start(Wait.Seconds(1f), call);
        Loop.Run(0.5f, 0.02f);
        calls.Start(Wait.Seconds(1f), call);
        Loop.Run(2f, 0.02f);
        Assert.Equal(["call at 50", "call at 75"], Journal);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Three frames of 0.02 s outlast both waits, so no call is pending when the next round
        // begins; 20 rounds of two calls make 40.
        for (int round = 0; round < 20; round++)
        {
            calls.Start(Wait.Seconds(0.04f), count);
            calls.Start(Wait.Seconds(0.02f), count);
            Loop.Step(0.02f);
            Loop.Step(0.02f);
            Loop.Step(0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, made);
    }
}
