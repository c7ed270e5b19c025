namespace SeaFishing.Engine.Tests;

public sealed class RuntimeTests : EngineTest
{
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2200, -2203, new[] { -2203, -2202, -2201 })]
    [InlineData(5, 5, new[] { 5 })]
    public void An_integer_draw_leaves_out_the_upper_bound_whichever_comes_first(int a, int b, int[] possible)
    {
        Loop.Random.Seed(1);

        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => Loop.Random.Range(a, b)).Distinct().Order());
    }

    [Fact]
    public void Scripted_draws_come_first_and_leave_the_seeded_ones_untouched()
    {
        Loop.Random.Seed(7);
        float seeded = Loop.Random.Range(0f, 1f);

        Loop.Random.Seed(7);
        Loop.Random.Script(42, 0.25);

        Assert.Equal((42, 0.25f, seeded), (Loop.Random.Range(0, 100), Loop.Random.Range(0f, 1f), Loop.Random.Range(0f, 1f)));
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
        Assert.Empty(ran);

        Loop.Step();

        Assert.Equal(Enumerable.Range(0, 1000).Select(ticket => (ticket, Environment.CurrentManagedThreadId)), ran);

        void Post()
        {
            for (int i = 0; i < 500; i++)
            {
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
            there = (EngineLoop.Current.Registry.Get<List<string>>() == mine, other.Registry.Find<List<string>>() is ["there"], EngineLoop.Current);
        });
        elsewhere.Start();
        elsewhere.Join();

        Assert.Equal((false, true), (there.SawMine, there.SawOwn));
        Assert.NotSame(Loop, there.Current);
        Assert.Same(Loop, EngineLoop.Current);
        Assert.Same(mine, EngineLoop.Current.Registry.Get<List<string>>());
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
