/*
 * Checks a routine that is built once around a step function and then started many times. Start
 * runs the first step at once and hands back a RoutineRun naming that one run; a new start takes
 * the place of the run before it. The step reads and advances Stage, and the wait it returns says
 * when it is called again, null ending the run. The tests drive Loop by hand, so Journal holds
 * exact frames: at 0.02 s a frame, a one-second wait lasts 50.
 */
namespace SeaFishing.Engine.Tests;

public sealed class ReusableRoutineTests : EngineTest
{
    /// <summary>Notes "stage N at frame F" at every step and then waits a second, three stages long.</summary>
    private ReusableRoutine Counting(Behaviour host, Wait? wait = null) => new(host, routine =>
    {
        Journal.Add($"stage {routine.Stage} at {Loop.Clock.FrameCount}");
        // The comparison sees the stage before it is advanced: stages 0 and 1 wait, and stage 2
        // gives null, which ends the run after three entries.
        return routine.Stage++ < 2 ? wait ?? Wait.Seconds(1f) : null;
    });

    [Fact]
    public void A_start_runs_the_first_step_at_once_and_a_restart_begins_again_from_the_first_stage()
    {
        ReusableRoutine routine = Counting(NewBehaviour());

        RoutineRun first = routine.Start();
        Assert.Equal(["stage 0 at 0"], Journal);
        // 75 frames pass, so the restart comes half way through the second wait, due at frame 100.
        // The new run counts from 75, and no entry at 100 may appear.
        Loop.Run(1.5f, 0.02f);
        RoutineRun second = routine.Start();
        Loop.Run(3f, 0.02f);

        Assert.Equal(["stage 0 at 0", "stage 1 at 50", "stage 0 at 75", "stage 1 at 125", "stage 2 at 175"], Journal);
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Hiding_the_owner_ends_the_run_and_a_hidden_owner_starts_none()
    {
        Behaviour host = NewBehaviour();
        ReusableRoutine routine = Counting(host);
        RoutineRun run = routine.Start();

        host.GameObject.SetActive(false);
        // A start under a hidden owner does not run even the first step, and showing the owner
        // again brings back neither run.
        RoutineRun whileHidden = routine.Start();
        host.GameObject.SetActive(true);
        Loop.Run(3f);
        Assert.Equal(["stage 0 at 0"], Journal);
        Assert.False(run.IsRunning || whileHidden.IsRunning);

        routine.Start();
        Loop.Run(3f);
        // One entry is left from the run that hiding ended and three come from the full run just
        // made, hence the one taken off.
        Assert.Equal(3, Journal.Count(entry => entry.StartsWith("stage", StringComparison.Ordinal)) - 1);
    }

    [Fact]
    public void A_stop_ends_only_the_run_it_names_and_a_stale_or_empty_one_does_nothing()
    {
        ReusableRoutine routine = Counting(NewBehaviour());
        RoutineRun stale = routine.Start();
        RoutineRun current = routine.Start();

        stale.Stop();
        default(RoutineRun).Stop();
        Assert.False(default(RoutineRun).IsRunning);
        Assert.True(current.IsRunning);
        // Frame 55 lies after stage 1 at frame 50 and before stage 2, due at 100, which the stop
        // keeps from coming.
        Loop.Run(1.1f, 0.02f);
        current.Stop();
        current.Stop();
        Loop.Run(3f, 0.02f);

        Assert.Equal(["stage 0 at 0", "stage 0 at 0", "stage 1 at 50"], Journal);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_step_that_stops_its_routine_finishes_and_one_that_restarts_it_hands_over_to_the_new_run()
    {
        ReusableRoutine? other = null;
        var routine = new ReusableRoutine(NewBehaviour(), self =>
        {
            Journal.Add($"stage {self.Stage}");
            switch (self.Stage++)
            {
                case 1:
                    // The first stop ends the run while its step is still going on; the second
                    // finds it ended. The step runs to its end, but the wait it returns is
                    // dropped.
                    other!.Current.Stop();
                    self.Current.Stop();
                    Journal.Add("rest of the stopping step");
                    return Wait.NextFrame;
                case 3:
                    self.Start();
                    return Wait.Seconds(100f);
                default:
                    return Wait.NextFrame;
            }
        });
        other = routine;

        routine.Start();
        Loop.Run(0.2f);
        Assert.Equal(["stage 0", "stage 1", "rest of the stopping step"], Journal);

        Journal.Clear();
        routine.Start();
        // Start has already run stage 0 and left Stage at 1. Setting 2 leaps over the stopping
        // step, so the next three frames run stage 2, stage 3 with its restart, and stage 1 of the
        // new run.
        routine.Stage = 2;
        Loop.Step();
        Loop.Step();
        Loop.Step();

        // The restart inside stage 3 ran stage 0 at once; the new run waits a frame, not the dropped 100 s.
        Assert.Equal(["stage 0", "stage 2", "stage 3", "stage 0", "stage 1", "rest of the stopping step"], Journal);
    }

    [Fact]
    public void Game_time_waits_stand_still_in_a_pause_and_each_start_counts_a_shared_wait_from_itself()
    {
        var shared = Wait.Seconds(1f);
        (ReusableRoutine early, ReusableRoutine late) = (Counting(NewBehaviour(), shared), Counting(NewBehaviour(), shared));
        early.Start();
        Loop.Run(0.5f, 0.02f);
        late.Start();
        Loop.Clock.TimeScale = 0f;
        // Early has waited 25 of its 50 frames and late none. The 250 paused frames, up to frame
        // 275, count for neither, so early resumes at 300, while late would need frame 325, beyond
        // the end at 305.
        Loop.Run(5f, 0.02f);
        Loop.Clock.TimeScale = 1f;
        Loop.Run(0.6f, 0.02f);

        Assert.Equal(["stage 0 at 0", "stage 0 at 25", "stage 1 at 300"], Journal);
    }

    [Fact]
    public void Waiting_until_a_condition_tests_it_once_a_frame()
    {
        bool ready = false;
        Func<bool> isReady = () => ready;
        ReusableRoutine routine = Counting(NewBehaviour(), Wait.Until(isReady));

        routine.Start();
        Loop.Run(1f);
        ready = true;
        // Sixty frames have tested the condition in vain; the 61st finds it true. Stage 1 returns
        // the same wait, still true, yet is not resumed again within that frame.
        Loop.Step();

        Assert.Equal(["stage 0 at 0", "stage 1 at 61"], Journal);
    }

    [Fact]
    public void Restarting_and_resuming_allocate_nothing_once_warm()
    {
        var tick = Wait.Seconds(0.05f);
        Func<bool> always = static () => true;
        var until = Wait.Until(always);
        var routines = new ReusableRoutine[200];
        for (int i = 0; i < routines.Length; i++)
        {
            routines[i] = new ReusableRoutine(NewBehaviour(), routine => (routine.Stage++ % 3) switch
            {
                0 => tick,
                1 => until,
                _ => Wait.NextFrame,
            });
        }

        // The five warm-up rounds include round 3, where the runs are also stopped, so both
        // starting and stopping have been gone through before the bytes are counted.
        RestartAll(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RestartAll(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

        void RestartAll(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                foreach (ReusableRoutine routine in routines)
                {
                    RoutineRun run = routine.Start();
                    if (round % 4 == 3)
                        run.Stop();
                }

                Loop.Step(0.02f);
                Loop.Step(0.02f);
            }
        }
    }

    [Fact]
    public void Both_kinds_of_routine_resume_in_the_order_they_were_first_started()
    {
        Behaviour host = NewBehaviour();
        var reusable = new ReusableRoutine(host, routine =>
        {
            Journal.Add($"reusable {routine.Stage}");
            return routine.Stage++ < 2 ? Wait.NextFrame : null;
        });
        host.StartRoutine(Steps("first"));
        reusable.Start();
        host.StartRoutine(Steps("last"));
        Journal.Clear();

        Loop.Step();
        // The restart writes reusable 0 between the two steps. In the next frame it still resumes
        // between first and last, the place of its first start, not behind last.
        reusable.Start();
        Loop.Step();

        Assert.Equal(["first", "reusable 1", "last", "reusable 0", "first", "reusable 1", "last"], Journal);

        IEnumerator<Wait> Steps(string name)
        {
            while (true)
            {
                Journal.Add(name);
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void In_a_players_run_a_failing_step_ends_its_run_and_a_new_start_runs_again()
    {
        using var log = new LogCapture(Loop);
        Loop.SurviveErrors = true;
        bool fail = true;
        var routine = new ReusableRoutine(NewBehaviour(), _ =>
        {
            Journal.Add("step");
            return fail ? throw new InvalidOperationException("tangled") : Wait.NextFrame;
        });

        // With SurviveErrors set, the error does not leave Start; the caller gets a handle whose
        // run has already ended.
        RoutineRun failed = routine.Start();
        fail = false;
        Loop.Run(0.1f);
        Assert.False(failed.IsRunning);
        Assert.Single(Journal);

        routine.Start();
        Loop.Step();
        Assert.Equal(3, Journal.Count);
        Assert.Contains("tangled", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(10f, 0.5f, 35)]
    [InlineData(0.5f, 2f, 110)]
    public void A_restart_to_a_sooner_or_a_later_wait_resumes_when_the_new_wait_runs_out(float first, float second, long resumedAt)
    {
        float wait = first;
        var routine = new ReusableRoutine(NewBehaviour(), self =>
        {
            Journal.Add($"stage {self.Stage} at {Loop.Clock.FrameCount}");
            return self.Stage++ == 0 ? Wait.Seconds(wait) : null;
        });
        routine.Start();
        Loop.Run(0.2f, 0.02f);

        wait = second;
        routine.Start();
        // From the restart at frame 10, 0.5 s ends at 35 and 2 s at 110. The dropped waits were
        // due at 500 and 25; the 600 frames run here go past both, so a stray resume would show.
        Loop.Run(12f, 0.02f);

        Assert.Equal(["stage 0 at 0", "stage 0 at 10", $"stage 1 at {resumedAt}"], Journal);
    }
}
