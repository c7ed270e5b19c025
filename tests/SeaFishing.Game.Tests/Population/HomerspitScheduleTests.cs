using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>Homerspit's hours on scripted draws: every draw named, in the order the hour must ask for it.</summary>
public sealed class HomerspitScheduleTests
{
    private static readonly MapSchedule Homerspit = HomerspitSchedule.Schedule;

    [Theory]
    // Two small schools: a roll in a picked band falls down the chain; a roll past the last picked one is not counted.
    [InlineData(0, 1, "7 8x 1", "0 0", 0, "spotlinedsardine pacificsaury alaskapollack pacificcod yelloweyerockfish")]
    [InlineData(0, 1, "0 1", "0 0", 0, "pacificsaury gnomefish alaskapollack pacificcod yelloweyerockfish")]
    [InlineData(0, 1, "4 4", "0 0", 0, "gnomefish spotlinedsardine alaskapollack pacificcod yelloweyerockfish")]
    [InlineData(0, 1, "2 9", "0 0", 0, "pacificsaury spotlinedsardine alaskapollack pacificcod yelloweyerockfish")]
    // The night bounds, two picks: the closing roll after the last pick is the big fish's.
    [InlineData(3, 1, "0 0", "10 10", 50, "pacificsaury gnomefish alaskapollack pacificcod halibut")]
    [InlineData(21, 1, "0 0", "95 99x 5", 90, "pacificsaury gnomefish japanesepufferfish alaskapollack chinooksalmon")]
    // Night: once the gurnard is picked, 80-84 falls to the chum salmon; 0-29 with pollack and cod picked to the sablefish.
    [InlineData(23, 0, "9", "80 84 10", 0, "spotlinedsardine bluefingurnard chumsalmon alaskapollack yelloweyerockfish")]
    [InlineData(19, 0, "0", "0 30 29", 0, "pacificsaury alaskapollack pacificcod sablefish yelloweyerockfish")]
    // Hour 18 picks three on either coin; once the chum salmon and the puffer are picked, 60-89 is not counted.
    [InlineData(18, 1, "0 0", "60 89 75x 4", 0, "pacificsaury gnomefish chumsalmon japanesepufferfish alaskapollack yelloweyerockfish")]
    [InlineData(18, 0, "3", "5 4 30", 0, "gnomefish pacificcod alaskapollack bluefingurnard yelloweyerockfish")]
    // Hour 6 rolls at the start of each attempt and picks its big fish by a roll 0-9 of its own.
    [InlineData(6, 0, "0", "52 23 20", 2, "pacificsaury bluefingurnard pacificcod sablefish quillbackrockfish")]
    [InlineData(6, 1, "0 0", "97 99x 0", 0, "pacificsaury gnomefish japanesepufferfish alaskapollack yelloweyerockfish")]
    // The day: first roll 19, closing rolls 49, 85 and the leftover 20.
    [InlineData(7, 0, "6", "19 49 85", 20, "spotlinedsardine sablefish yellowfinsole japanesepufferfish yelloweyerockfish")]
    [InlineData(17, 0, "6", "19 49 85", 20, "spotlinedsardine sablefish yellowfinsole japanesepufferfish yelloweyerockfish")]
    [InlineData(12, 1, "5 5", "73 99x 0", 0, "gnomefish spotlinedsardine japanesepufferfish alaskapollack yelloweyerockfish")]
    public void An_hour_draws_its_schools_and_big_fish_roll_by_roll(
        int hour, int coin, string small, string weighted, int last, string expected)
    {
        Assert.Equal(expected.Split(' '), Drawn(hour, coin, small, weighted, last).DrawnPools);
    }

    [Theory]
    [InlineData(0, new[] { 0, 29 }, new[] { 30, 39 }, new[] { 40, 49 }, new[] { 50, 89 }, new[] { 90, 99 })]
    [InlineData(5, new[] { 29 }, new[] { 30 }, new[] { 49 }, new[] { 50, 89 }, new[] { 90 })]
    [InlineData(23, new[] { 29 }, new[] { 30 }, new[] { 49 }, new[] { 50, 89 }, new[] { 90 })]
    [InlineData(18, new[] { 0, 19 }, new[] { 20, 54 }, new[] { 55, 89 }, new[] { 90, 94 }, new[] { 95, 99 })]
    [InlineData(7, new[] { 29 }, new[] { 30, 35, 50, 79 }, new[] { 80, 85 }, new[] { 86, 92 }, new[] { 93, 99 })]
    [InlineData(9, new[] { 29 }, new[] { 30, 79 }, new[] { 80, 85 }, new[] { 86, 92 }, new[] { 93 })]
    [InlineData(10, new[] { 29 }, new[] { 30, 35, 39 }, new[] { 40, 50, 79 }, new[] { 80, 89 }, new[] { 90, 99 })]
    [InlineData(17, new[] { 29 }, new[] { 30, 39 }, new[] { 40, 79 }, new[] { 80, 89 }, new[] { 90 })]
    public void The_leftover_roll_picks_the_big_fish_by_the_hours_bands(
        int hour, int[] yelloweye, int[] quillback, int[] salmonshark, int[] halibut, int[] chinook)
    {
        foreach ((int[] rolls, string fish) in new[]
        {
            (yelloweye, "yelloweyerockfish"), (quillback, "quillbackrockfish"), (salmonshark, "salmonshark"), (halibut, "halibut"),
            (chinook, "chinooksalmon"),
        })
        {
            foreach (int leftover in rolls)
                Assert.Equal(fish, Drawn(hour, 0, "0", "0 0 0", leftover).DrawnPools[^1]);
        }
    }

    [Theory]
    [InlineData(0, "yelloweyerockfish")]
    [InlineData(1, "quillbackrockfish")]
    [InlineData(2, "quillbackrockfish")]
    [InlineData(3, "halibut")]
    [InlineData(4, "halibut")]
    [InlineData(5, "chinooksalmon")]
    [InlineData(9, "chinooksalmon")]
    public void Hour_6_picks_its_big_fish_by_its_own_roll_and_never_the_salmon_shark(int roll, string fish)
    {
        RecordingSink coin0 = Drawn(6, 0, "0", "0 0 0", roll, bigCount: 10);
        RecordingSink coin1 = Drawn(6, 1, "0 0", "0 0", roll);

        Assert.Equal((fish, 10), (coin0.DrawnPools[^1], coin0.CountOf(fish)));
        Assert.Equal(fish, coin1.DrawnPools[^1]);
    }

    [Theory]
    [InlineData(6, 13, 19, 13, 19, 1, 5)]
    [InlineData(7, 1, 7, 1, 7, 0, 1)]
    [InlineData(17, 1, 7, 1, 7, 0, 1)]
    [InlineData(18, 13, 19, 1, 7, 1, 5)]
    [InlineData(0, 13, 19, 13, 19, 1, 5)]
    public void The_hours_that_differ_in_residents_draw_their_own_ranges(
        int hour, int soleMin, int soleMax, int alfonsinoMin, int alfonsinoMax, int tunaMin, int tunaMax)
    {
        foreach (bool atTop in new[] { false, true })
        {
            RecordingSink sink = new DrawScript().Residents(Homerspit, hour, atTop)
                .Roll(2, 0).Roll(10, 0).School().Attempts("0 0 0").Roll(hour == 6 ? 10 : 100, 0).Big().Run(Homerspit, hour);

            Assert.Equal(
                atTop ? (soleMax, alfonsinoMax, tunaMax) : (soleMin, alfonsinoMin, tunaMin),
                (sink.CountOf("flatheadsole"), sink.CountOf("splendidalfonsino"), sink.CountOf("yellowfintuna")));
        }
    }

    // The resident counts, the school coin, the small schools, the weighted draw's attempts and the last roll: the leftover,
    // or at hour 6 the big fish's own roll 0-9; then the big fish's count.
    private static RecordingSink Drawn(int hour, int coin, string small, string weighted, int last, int bigCount = 7)
    {
        DrawScript script = new DrawScript().Residents(Homerspit, hour).Roll(2, coin);
        if (coin == 1)
            script.Attempts(small, of: 10);
        else
            script.Roll(10, int.Parse(small, System.Globalization.CultureInfo.InvariantCulture)).School();
        return script.Attempts(weighted).Roll(hour == 6 ? 10 : 100, last).Big(bigCount).Run(Homerspit, hour);
    }
}
