/*
 * Checks what a loop carries besides routines: the random source, the queue for work from other
 * threads, the log and the registry. Random draws come from a seeded generator unless a script
 * supplies them, and a strict script also checks their kind and bounds. Drawn reports the draws
 * made and Draws counts them. A loop belongs to the thread that made it, with a registry and log
 * events of its own, until it is disposed.
 */
namespace SeaFishing.Engine.Tests;

public sealed class RuntimeTests : EngineTest
{
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2200, -2203, new[] { -2202, -2201, -2200 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    [InlineData(5, 5, new[] { 5 })]
    public void An_integer_draw_leaves_out_its_second_bound_whichever_comes_first(int a, int b, int[] possible)
    {
        Loop.Random.Seed(1);

        // The first bound can be drawn and the second cannot, in either direction: 3 down to 0
        // gives 3, 2 and 1. Equal bounds give that one value. The seed is fixed, so what the 200
        // draws hit does not change from run to run.
        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => Loop.Random.Range(a, b)).Distinct().Order());
    }

    [Fact]
    public void A_draw_from_minus_2200_down_to_minus_3000_reaches_minus_2200_and_never_minus_3000()
    {
        Loop.Random.Seed(3);

        // The range holds 800 values, so 20,000 draws give about 25 of each, enough to meet both
        // ends, -2200 and -2999.
        int[] drawn = [.. Enumerable.Range(0, 20_000).Select(_ => Loop.Random.Range(-2200, -3000))];

        Assert.Equal((-2999, -2200), (drawn.Min(), drawn.Max()));
        Assert.DoesNotContain(-3000, drawn);
    }

    [Fact]
    public void Watching_the_draws_changes_neither_their_values_nor_their_count()
    {
        var watched = new List<double>();
        (double[] Values, long Draws) plain = Draw(watch: false);
        (double[] Values, long Draws) seen = Draw(watch: true);

        Assert.Equal(plain.Values, seen.Values);
        Assert.Equal((60L, 60L), (plain.Draws, seen.Draws));
        Assert.Equal(plain.Values, watched);

        (double[] Values, long Draws) Draw(bool watch)
        {
            Loop.Random.Seed(11);
            Loop.Random.Drawn = watch ? draw => watched.Add(draw.Value) : null;
            long before = Loop.Random.Draws;
            // The draws take turns between a falling whole range, a rising one and a real one, so
            // that all three shapes pass the watcher.
            double[] values = [.. Enumerable.Range(0, 60).Select(i => i % 3 == 0 ? Loop.Random.Range(5, -20) : i % 3 == 1 ? Loop.Random.Range(0, 7) : (double)Loop.Random.Range(-2f, 2f))];
            Loop.Random.Drawn = null;
            return (values, Loop.Random.Draws - before);
        }
    }

    [Fact]
    public void Scripted_draws_come_first_and_leave_the_seeded_ones_untouched()
    {
        Loop.Random.Seed(7);
        float seeded = Loop.Random.Range(0f, 1f);

        Loop.Random.Seed(7);
        Loop.Random.Script(42, 0.25);

        // The third draw equals the first one after the same seed, so the two scripted draws did
        // not move the generator on.
        Assert.Equal((42, 0.25f, seeded), (Loop.Random.Range(0, 100), Loop.Random.Range(0f, 1f), Loop.Random.Range(0f, 1f)));
    }

    [Fact]
    public void A_strict_script_answers_only_the_draws_it_names_and_then_refuses_every_draw()
    {
        var seen = new List<RandomDraw>();
        Loop.Random.Drawn = seen.Add;
        Loop.Random.ScriptStrictly(RandomDraw.Whole(0, 100, 99), RandomDraw.Real(-1f, 1f, 0.5f), RandomDraw.Whole(-2200, -3000, -2200));

        Assert.Equal((99, 0.5f, -2200), (Loop.Random.Range(0, 100), Loop.Random.Range(-1f, 1f), Loop.Random.Range(-2200, -3000)));
        Assert.Equal(0, Loop.Random.ScriptedLeft);
        // With the script used up, the source throws instead of falling back on the generator, and
        // the refused draw is neither reported nor counted.
        Assert.Throws<InvalidOperationException>(() => Loop.Random.Range(0, 100));
        Assert.Equal(3, seen.Count);
        Assert.Equal(RandomDraw.Whole(-2200, -3000, -2200), seen[2]);

        Loop.Random.Seed(1);
        Assert.InRange(Loop.Random.Range(0, 100), 0, 99);
        // Three scripted draws and one seeded one: seeding ends the strict mode but does not set
        // the count back.
        Assert.Equal(4, Loop.Random.Draws);
    }

    [Fact]
    public void Seeding_ends_a_strict_script_with_what_is_left_of_it()
    {
        Loop.Random.ScriptStrictly(RandomDraw.Whole(0, 10, 3), RandomDraw.Whole(0, 10, 4));
        Assert.Equal(3, Loop.Random.Range(0, 10));

        // One scripted draw is left here. Seeding discards it, so the draw from 5 to 8 is not held
        // against its bounds.
        Loop.Random.Seed(2);

        Assert.Equal(0, Loop.Random.ScriptedLeft);
        Assert.InRange(Loop.Random.Range(5, 8), 5, 7);
    }

    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 100)]
    [InlineData(100, 0)]
    public void A_strict_script_throws_at_a_draw_of_other_bounds(int a, int b)
    {
        // Bounds must match exactly and in order: 100 to 0 is another draw than 0 to 100.
        Loop.Random.ScriptStrictly(RandomDraw.Whole(0, 100, 5));

        Assert.Throws<InvalidOperationException>(() => Loop.Random.Range(a, b));
    }

    [Fact]
    public void A_strict_script_throws_at_a_draw_of_the_other_kind()
    {
        Loop.Random.ScriptStrictly(RandomDraw.Real(0f, 100f, 5f));

        Assert.Throws<InvalidOperationException>(() => Loop.Random.Range(0, 100));
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(0, 100, -1)]
    [InlineData(-2200, -3000, -3000)]
    [InlineData(5, 5, 6)]
    public void A_strict_script_refuses_a_value_its_draw_could_never_give(int a, int b, int value)
    {
        // The value is checked before any draw is made: 100 is the excluded bound of 0 to 100, and
        // 5 to 5 can give only 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => Loop.Random.ScriptStrictly(RandomDraw.Whole(a, b, value)));
    }

    [Fact]
    public void Work_from_other_threads_runs_on_the_update_thread_in_posting_order()
    {
        var ran = new List<(int Ticket, int Thread)>();
        var gate = new Lock();
        int tickets = 0;
        Thread[] posters = [new(Post), new(Post)];
        Array.ForEach(posters, thread => thread.Start());
        Array.ForEach(posters, thread => thread.Join());
        // Both threads have ended, yet nothing has run before the loop steps. The list needs no
        // lock, because the posted work touches it on the stepping thread alone.
        Assert.Empty(ran);

        Loop.Step();

        Assert.Equal(Enumerable.Range(0, 1000).Select(ticket => (ticket, Environment.CurrentManagedThreadId)), ran);

        void Post()
        {
            for (int i = 0; i < 500; i++)
            {
                // Taking the ticket and posting happen under one lock; otherwise two threads could
                // post in another order than their tickets, and the comparison below would fail.
                lock (gate)
                {
                    int ticket = tickets++;
                    Loop.HandOff.Post(() => ran.Add((ticket, Environment.CurrentManagedThreadId)));
                }
            }
        }
    }

    [Fact]
    public void The_log_names_its_writer_and_hides_addresses_and_tokens()
    {
        using var log = new LogCapture(Loop);

        Log.Info("signed in kim@example.com with eyJhbGciOi.c2lnbmF0dXJl");

        LogEntry entry = Assert.Single(log.Entries);
        Assert.Equal($"RuntimeTests/{nameof(The_log_names_its_writer_and_hides_addresses_and_tokens)}", entry.Source);
        Assert.Equal("signed in <hidden> with <hidden>", entry.Message);
    }

    [Fact]
    public void Each_thread_has_its_own_loop_and_a_disposed_loop_keeps_no_entries()
    {
        var mine = Loop.Registry.Register(new List<string> { "here" });
        (bool SawMine, bool SawOwn, EngineLoop? Current) there = default;
        var elsewhere = new Thread(() =>
        {
            using var other = new EngineLoop();
            other.Registry.Register(new List<string> { "there" });
            // Written on the other thread and read after Join. That thread finds the list it
            // registered in its own loop, not the one registered by the test.
            there = (EngineLoop.Current.Registry.Get<List<string>>() == mine, other.Registry.Find<List<string>>() is ["there"], EngineLoop.Current);
        });
        elsewhere.Start();
        elsewhere.Join();

        Assert.Equal((false, true), (there.SawMine, there.SawOwn));
        Assert.NotSame(Loop, there.Current);
        Assert.Same(Loop, EngineLoop.Current);
        Assert.Same(mine, EngineLoop.Current.Registry.Get<List<string>>());
        // A second loop is refused while this thread has one; after Dispose a new one is allowed
        // and does not hold the old entries.
        Assert.Throws<InvalidOperationException>(() => new EngineLoop());

        Loop.Dispose();

        Assert.Null(Loop.Registry.Find<List<string>>());
        Assert.Throws<InvalidOperationException>(() => EngineLoop.Current);
        using var next = new EngineLoop();
        Assert.Throws<InvalidOperationException>(() => next.Registry.Get<List<string>>());
    }

    [Fact]
    public void A_loop_hears_the_log_lines_of_its_own_thread_only()
    {
        var heard = new List<string>();
        Loop.LogWritten += entry => heard.Add(entry.Message);
        var elsewhere = new Thread(() =>
        {
            using var other = new EngineLoop();
            Log.Info("there");
        });

        Log.Info("here");
        elsewhere.Start();
        elsewhere.Join();

        Assert.Equal(["here"], heard);
    }
}
