/*
 * Checks routines written as iterators and started on a Behaviour with StartRoutine, or made by
 * CallAfter and CallEvery. A start runs the iterator to its first yield at once; from then on the
 * yielded Wait decides in which step of Loop it resumes, until it ends, is stopped, or its owner
 * is hidden. The tests step the loop by hand and compare Journal entries or frame numbers with
 * what the waits imply.
 */
namespace SeaFishing.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    [Fact]
    public void Hiding_ends_a_routine_for_good_but_disabling_does_not()
    {
        (Behaviour hidden, Behaviour disabled) = (NewBehaviour(), NewBehaviour());
        hidden.StartRoutine(Note(Wait.Seconds(1f), "started before hiding"));
        disabled.StartRoutine(Note(Wait.Seconds(1f), "disabled"));

        disabled.Enabled = false;
        // Hiding drops the routine for good, and the start made while hidden is not caught up when
        // the object is shown again.
        hidden.GameObject.SetActive(false);
        hidden.StartRoutine(Note(Wait.Seconds(1f), "started while hidden"));
        hidden.GameObject.SetActive(true);
        Loop.Run(3f);

        Assert.Equal(["disabled"], Journal);
    }

    [Fact]
    public void Each_routine_counts_a_shared_wait_from_its_own_start()
    {
        Behaviour host = NewBehaviour();
        var shared = Wait.Seconds(1f);
        var resumedAt = new List<long>();

        host.StartRoutine(shared.Then(() => resumedAt.Add(Loop.Clock.FrameCount)));
        Loop.Run(0.5f, 0.02f);
        // Started at frame 25, so the same wait ends for this routine at 75 and for the first one
        // at 50.
        host.StartRoutine(shared.Then(() => resumedAt.Add(Loop.Clock.FrameCount)));
        Loop.Run(2f, 0.02f);

        Assert.Equal([50, 75], resumedAt);
    }

    [Fact]
    public void A_pause_freezes_game_time_waits_and_no_others()
    {
        Behaviour host = NewBehaviour();
        host.StartRoutine(Note(Wait.Seconds(1f), "game"));
        Loop.Run(0.5f);

        Loop.Clock.TimeScale = 0f;
        host.StartRoutine(Note(Wait.RealSeconds(1f), "real"));
        // Started after the real-time routine, this one is tested after it in a frame, so it can
        // follow in the very frame that writes "real".
        host.StartRoutine(Note(Wait.Until(() => Journal.Contains("real")), "condition"));
        host.StartRoutine(Note(Wait.NextFrame, "frame"));
        Loop.Run(5f);
        Loop.Clock.TimeScale = 1f;
        // The game wait stands at 0.5 s through the pause; this brings it to 0.9 s, still short,
        // and the last 0.1 s ends it.
        Loop.Run(0.4f);
        Assert.Equal(["frame", "real", "condition"], Journal);

        Loop.Run(0.1f);
        Assert.Equal("game", Journal[^1]);
    }

    [Fact]
    public void A_routine_starts_at_once_and_finishes_the_step_in_which_it_stops_itself()
    {
        Routine? handle = null;
        handle = NewBehaviour().StartRoutine(Steps());
        Assert.Equal(["started"], Journal);

        Loop.Run(1f);
        Assert.Equal(["started", "rest of the step"], Journal);

        IEnumerator<Wait> Steps()
        {
            Journal.Add("started");
            yield return Wait.NextFrame;
            // The handle is set only once StartRoutine returns, and the first part runs inside
            // that call, so the stop has to come after a yield.
            handle!.Stop();
            Journal.Add("rest of the step");
            yield return Wait.NextFrame;
            Journal.Add("next step");
        }
    }

    [Fact]
    public void Stopping_touches_only_the_routines_it_names()
    {
        (Behaviour host, Behaviour other) = (NewBehaviour(), NewBehaviour());
        Routine finished = host.CallAfter(0f, () => { });
        Loop.Step();
        // The first call comes after 1 s and the next ones every 2 s: at 1, 3 and 5 s within the
        // 5.5 s run.
        host.CallEvery(1f, 2f, () => Journal.Add("roll"));
        other.CallAfter(1f, () => Journal.Add("other"));

        finished.Stop();
        other.StopAllRoutines();
        Loop.Run(5.5f);

        Assert.Equal(["roll", "roll", "roll"], Journal);
    }

    [Fact]
    public void In_a_players_run_a_failing_routine_is_logged_and_the_others_go_on()
    {
        using var log = new LogCapture(Loop);
        Loop.SurviveErrors = true;
        Behaviour host = NewBehaviour();
        host.CallAfter(0f, () => throw new InvalidOperationException("line snapped"));
        host.StartRoutine(Note(Wait.NextFrame, "went on"));

        Loop.Run(0.1f);

        Assert.Equal(["went on"], Journal);
        Assert.Contains("line snapped", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Routines_due_in_one_frame_resume_in_start_order_and_test_their_conditions_in_turn()
    {
        Behaviour host = NewBehaviour();
        host.StartRoutine(Note(Wait.Seconds(1f), "game, 1 s"));
        host.StartRoutine(Note(Wait.Until(() => Journal.Count > 0), "condition"));
        host.StartRoutine(Note(Wait.RealSeconds(0.9f), "real, 0.9 s"));
        host.StartRoutine(Note(Wait.Seconds(0.8f), "game, 0.8 s"));
        host.StartRoutine(Note(Wait.NextFrame, "next frame"));

        // One long frame makes all five due together. The 1 s wait writes first although it is the
        // longest, and its entry makes the condition true by the time that is tested.
        Loop.Step(1f);

        Assert.Equal(["game, 1 s", "condition", "real, 0.9 s", "game, 0.8 s", "next frame"], Journal);
    }

    [Fact]
    public void Many_routines_on_waits_of_every_length_each_resume_in_their_own_frame_until_stopped()
    {
        // Quarter seconds are exact in floats, so each wait ends in a frame known beforehand.
        const float frame = 0.25f;
        var random = new Random(7);
        Behaviour[] hosts = [NewBehaviour(), NewBehaviour(), NewBehaviour()];
        var expected = new List<string>();
        var actual = new List<string>();
        var routines = new List<(Routine Handle, int Index)>();
        for (int i = 0; i < 300; i++)
            routines.Add((hosts[i % 3].StartRoutine(Waits(i, random.Next(1, 9))), i));

        for (int step = 1; step <= 40; step++)
        {
            Loop.Step(frame);
            // Stopping after step 10 and hiding after step 20 let the resumes of those very frames
            // count, hence the "greater than" in the tests on due.
            if (step == 10)
                routines[5].Handle.Stop();
            if (step == 20)
                hosts[1].GameObject.SetActive(false);
        }

        // Sorted, because expected is filled routine by routine and actual frame by frame.
        Assert.Equal(expected.Order(StringComparer.Ordinal), actual.Order(StringComparer.Ordinal));

        IEnumerator<Wait> Waits(int index, int quarters)
        {
            // What it should do: resume every so many frames, until its own stop or its host's hiding.
            for (long due = quarters; due <= 40; due += quarters)
            {
                if ((index == 5 && due > 10) || (index % 3 == 1 && due > 20))
                    break;
                expected.Add($"{index} at {due}");
            }

            while (true)
            {
                yield return Wait.Seconds(quarters * frame);
                actual.Add($"{index} at {Loop.Clock.FrameCount}");
            }
        }
    }
}
