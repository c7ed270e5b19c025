/*
 * Draws keys from a PushKeyGenerator while a hand-set clock stands still, advances and jumps back,
 * and checks that they keep rising and that a second generator on a later clock goes on above
 * them.
 */
namespace SeaFishing.Platform.Tests;

public sealed class TreeTests : DatabaseTest
{



    [Fact]
    public void Generated_keys_keep_rising_within_a_millisecond_and_when_the_clock_steps_back()
    {
        var clock = new SettableClock();
        var generator = new PushKeyGenerator(clock);
        var keys = new List<string>();

        // The four batches of 300 keys are drawn at 0, +1, -59,999 and +60,001 ms from the start,
        // so the third lies in the generator's past.
        foreach (int step in new[] { 0, 1, -60_000, 120_000 })
        {
            clock.Now += TimeSpan.FromMilliseconds(step);
            keys.AddRange(Enumerable.Range(0, 300).Select(_ => generator.Next()));
        }

        // Distinct would shorten the expected list if a key came twice, so this one comparison
        // catches repeats as well as wrong order.
        Assert.Equal(keys.Distinct().Order(DbKey.Order), keys);
        Assert.All(keys, key => Assert.True(key.Length == 20 && DbKey.IsValid(key)));
        clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.True(string.CompareOrdinal(new PushKeyGenerator(clock).Next(), keys[^1]) > 0, "A later run sorts later.");
    }









    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
