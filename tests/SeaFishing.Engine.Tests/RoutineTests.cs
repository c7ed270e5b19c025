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
        host.StartRoutine(Note(Wait.Until(() => Journal.Contains("real")), "condition"));
        host.StartRoutine(Note(Wait.NextFrame, "frame"));
        Loop.Run(5f);
        Loop.Clock.TimeScale = 1f;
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
}
