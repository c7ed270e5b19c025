namespace SeaFishing.Game.Population;

/// <summary>
/// Runs an hour of a map's schedule. Every draw is made at the point its step makes it and every activation follows its count at
/// once, because each fish's own set-up draws from the same source in between: a plan drawn first and applied later would shift
/// every draw after it.
/// </summary>
public static class ScheduleEngine
{
    /// <summary>Runs the recipe of the hour; an hour outside 0 to 23 draws nothing and switches nothing on.</summary>
    /// <param name="tutorialInProgress">Lets a <see cref="TutorialFill"/> fill its whole pool.</param>
    public static void Run(MapSchedule schedule, int worldTime, RandomSource random, IActivationSink sink, bool tutorialInProgress = false)
    {
        if (worldTime is < 0 or > 23)
            return;

        var run = new RunState(schedule, random, sink, tutorialInProgress);
        Steps(schedule.Hours[worldTime].Steps, ref run);
    }

    private static void Steps(ScheduleStep[] steps, ref RunState run)
    {
        foreach (ScheduleStep step in steps)
        {
            switch (step)
            {
                case Activate activate:
                    run.Sink.Activate(activate.Pool, activate.Count.Draw(run.Random));
                    break;
                case TutorialFill fill:
                    int count = run.Tutorial ? run.Schedule.Roster[fill.Pool].Size : fill.Otherwise.Draw(run.Random);
                    run.Sink.Activate(fill.Pool, count);
                    break;
                case Branch branch:
                    Steps(BandOf(branch, run.Random.Range(0, branch.Rolls)).Steps, ref run);
                    break;
                case PickOne pick:
                    ActivateEntry(pick.Chain, pick.Chain.Find(run.Random.Range(0, pick.Chain.Rolls), 0), pick.Count, ref run);
                    break;
                case WeightedDraw draw:
                    WeightedPicks(draw, ref run);
                    break;
                case WeightedDrawLeavingRoll draw:
                    run.Leftover = WeightedPicksLeavingRoll(draw, ref run);
                    break;
                case PickByLeftover pick:
                    if (run.Leftover < 0)
                        throw new InvalidOperationException("No weighted draw has left a roll over.");
                    ActivateEntry(pick.Chain, pick.Chain.Find(run.Leftover, 0), pick.Count, ref run);
                    run.Leftover = -1;
                    break;
                default:
                    throw new InvalidOperationException($"No such step: {step}.");
            }
        }
    }

    private static Band BandOf(Branch branch, int roll)
    {
        foreach (Band band in branch.Bands)
        {
            if (band.Bound > roll)
                return band;
        }

        throw new InvalidOperationException($"The roll {roll} falls beyond every band.");
    }

    private static void WeightedPicks(WeightedDraw draw, ref RunState run)
    {
        // Deliberately: no cap on the attempts. A draw always has more entries than picks, so some roll always picks.
        int picked = 0;
        for (int picks = 0; picks < draw.Picks;)
        {
            int entry = draw.Chain.Find(run.Random.Range(0, draw.Chain.Rolls), picked);
            if (entry < 0)
                continue;
            picked |= 1 << entry;
            picks++;
            ActivateEntry(draw.Chain, entry, draw.Count, ref run);
        }
    }

    private static int WeightedPicksLeavingRoll(WeightedDrawLeavingRoll draw, ref RunState run)
    {
        int picked = 0;
        int roll = run.Random.Range(0, draw.Chain.Rolls);
        for (int picks = 0; picks < draw.Picks;)
        {
            int entry = draw.Chain.Find(roll, picked);
            if (entry >= 0)
            {
                picked |= 1 << entry;
                picks++;
                ActivateEntry(draw.Chain, entry, draw.Count, ref run);
            }

            roll = run.Random.Range(0, draw.Chain.Rolls);
        }

        return roll;
    }

    private static void ActivateEntry(Chain chain, int entry, CountRange count, ref RunState run)
    {
        if (entry < 0)
            throw new InvalidOperationException("A single pick found no entry.");
        run.Sink.Activate(chain.Entries[entry].Pool, count.Draw(run.Random));
    }

    private struct RunState(MapSchedule schedule, RandomSource random, IActivationSink sink, bool tutorial)
    {
        public readonly MapSchedule Schedule = schedule;
        public readonly RandomSource Random = random;
        public readonly IActivationSink Sink = sink;
        public readonly bool Tutorial = tutorial;

        /// <summary>The roll a weighted draw left over, or -1.</summary>
        public int Leftover = -1;
    }
}
