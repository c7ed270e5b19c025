using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>
/// Steady frames of fishing allocate nothing on the game thread: while the hook flies, while it sinks, and through a fight
/// with pulls, special attacks and the end-stop. A first round warms every pool and cache; the second is counted.
/// </summary>
public sealed class FrameAllocationTests : FightTest
{
    private int _attackFrames, _endStopFrames;

    [Fact]
    public void Flight_sinking_and_the_fight_allocate_nothing_once_warm()
    {
        CastAndRest();
        CastAgain();
        (long Flight, long Landing, long Sinking)[] casts = [CastAgain(), CastAgain(), CastAgain(), CastAgain(), CastAgain()];

        // The scene's own vibration, not the fixture's recorder, whose list grows.
        Fight.Vibrator = null;
        HookAFish(weight: 30f);
        Fighting(seconds: 20f);
        (_attackFrames, _endStopFrames) = (0, 0);
        long[] fight = [Fighting(seconds: 4f), Fighting(seconds: 4f), Fighting(seconds: 4f), Fighting(seconds: 4f), Fighting(seconds: 4f)];

        Assert.True(Fight.isBite, "The fish got away before the frames were counted.");
        Assert.True(_attackFrames > 0 && _endStopFrames > 0, $"attack frames {_attackFrames}, end-stop frames {_endStopFrames}");

        // What a frame allocates shows in every round. The runtime's own rare work (a method optimised anew, a collection
        // set off by the tests running beside this one) shows in a round or two.
        Assert.True(casts.Count(static cast => cast.Flight > 0) <= 2, $"flight: {string.Join(", ", casts.Select(cast => cast.Flight))} B");
        Assert.True(casts.Count(cast => cast.Landing > 0) <= 2, $"landing: {string.Join(", ", casts.Select(cast => cast.Landing))} B");
        Assert.True(casts.Count(cast => cast.Sinking > 0) <= 2, $"sinking: {string.Join(", ", casts.Select(cast => cast.Sinking))} B");
        Assert.True(fight.Count(bytes => bytes > 0) <= 2, $"fight: {string.Join(", ", fight)} B");
    }

    [Fact]
    public void The_frame_that_hooks_a_fish_allocates_nothing_once_warm()
    {
        CastAndRest();
        Fight.Vibrator = null;
        HookAndLose();
        long[] strikes = [HookAndLose(), HookAndLose(), HookAndLose(), HookAndLose(), HookAndLose()];

        Assert.True(strikes.Count(bytes => bytes > 0) <= 2, $"strike: {string.Join(", ", strikes)} B");
    }

    /// <summary>
    /// A bite struck inside the zone, whose frame starts the fight's routines (the pulls, the watcher, the edge push, the
    /// gauge's fall and rise, the fish held at the hook); its bytes are counted. Then the fish gets away and the hook sinks again.
    /// </summary>
    private long HookAndLose()
    {
        Bite(weight: 30f);
        Step();
        HoldPointAt(Middle);
        Loop.Random.Script(0);
        Sensors.RotationRate = new Vector3(10f, 0f, 0f);
        long bytes = CountedStep();
        Sensors.RotationRate = Vector3.Zero;
        Assert.True(Fight.isBite, "The strike missed.");

        Fight._isFighting = false;
        Run(3f);
        Assert.False(Fight.isBite);
        return bytes;
    }

    /// <summary>
    /// Puts the rig back, casts, and counts the bytes of the frames in flight, of the frame the hook lands in (the splash,
    /// the sinking's start and the delayed end of the splash) and of three seconds of sinking.
    /// </summary>
    private (long Flight, long Landing, long Sinking) CastAgain()
    {
        Manager.ResetAction();
        Run(3f);
        CastAt(1f);
        Until(() => Manager.isFly);

        // From the frame after the hook has left the rod to the one before it lands, which starts the sinking.
        long flight = 0, landing;
        while (true)
        {
            long bytes = CountedStep();
            if (Hook.isWater)
            {
                landing = bytes;
                break;
            }

            flight += bytes;
        }

        // The landing's own business (the splash, the label shown after a second) is over within a second.
        Run(1.2f);
        long sinking = 0;
        for (int frame = 0; frame < 150; frame++)
            sinking += CountedStep();
        return (flight, landing, sinking);
    }

    /// <summary>
    /// Reels by the gauge, as the window tests' script does, and counts every frame's bytes. Early in each round the point is put
    /// at the end for a moment, which starts the end-stop's count and ends it again.
    /// </summary>
    private long Fighting(float seconds)
    {
        long bytes = 0;
        for (int frame = 0; frame < (int)(seconds / Frame) && Fight.isBite; frame++)
        {
            if (frame is 10 or 30)
                Gauge.pointRectTr!.Size = new Vector2(frame == 10 ? 0f : Middle, TensionUI._pointRectTr_Y);
            Loop.Input.ReportKey(Key.R, Gauge.Width < Middle);
            bytes += CountedStep();
            _attackFrames += Fight._isSpecialAttack ? 1 : 0;
            _endStopFrames += Gauge.failCor.IsRunning ? 1 : 0;
        }

        return bytes;
    }

    private float Middle => (Gauge.minX + Gauge.maxX) / 2f;

    private long CountedStep()
    {
        Game.Platform.Database.WaitUntilIdle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step(Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
