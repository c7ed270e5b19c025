/*
 * Replays single hours of the Jeongdongjin schedule against scripted random draws and checks which
 * pools come out, in what order and with what counts. A DrawScript takes the residents' draws
 * first, then the two-way roll, the school picks, the one-of-three pick and the big fish's draws,
 * and Run plays the hour into a recording sink. That chain mirrors the order of the hour's own
 * steps, so reordering the schedule means reordering the script too. The last theory scripts
 * nothing and reads the residents' ranges from the recipes.
 */
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>Jeongdongjin's hours on scripted draws: every draw named, in the order the hour must ask for it.</summary>
public sealed class JeongdongjinScheduleTests
{
    private static readonly MapSchedule Jeongdongjin = JeongdongjinSchedule.Schedule;

    /// <summary>
    /// A two-way roll of 1 gives three schools, 0 gives two. A taken species is passed over for the
    /// next in the table, so "0 0 0" in hour 12 yields three different fish. An x marks a roll that
    /// adds nothing: in hour 10, 50 and 75 take konosiruspunctatus and halfbeak, 60 finds none
    /// left, and 10 brings babyseabass. In the big fish's draws, r10:2 is a roll of ten landing on
    /// 2, and c5-10:7 a count from 5 to 10 landing on 7.
    /// </summary>
    [Theory]
    // Three schools: three picks of the table, then the one-of-three pick, and no big fish.
    [InlineData(12, 1, "0 0 0", 2, "", "babyseabass mackerel konosiruspunctatus flatheadgreymullet")]
    [InlineData(10, 1, "50 75 60x 10", 0, "", "konosiruspunctatus halfbeak babyseabass okhotskatkamackerel")]
    [InlineData(8, 1, "24 25 74", 1, "", "babyseabass mackerel konosiruspunctatus bigscaledredfin")]
    [InlineData(3, 1, "14 15 69", 1, "", "babyseabass mackerel horsemackerel bigscaledredfin")]
    [InlineData(20, 1, "70 84 85x 99x 30", 0, "", "konosiruspunctatus halfbeak horsemackerel okhotskatkamackerel")]
    [InlineData(19, 1, "0 0 0", 2, "", "babyseabass mackerel horsemackerel flatheadgreymullet")]
    // Two schools and the big fish of the hour.
    [InlineData(0, 0, "45 50", 0, "r10:2 c5-10:7", "horsemackerel konosiruspunctatus okhotskatkamackerel japaneseamberjack")]
    [InlineData(22, 0, "85 96x 0", 1, "r10:3 c3-5:4 c3-5:5", "halfbeak babyseabass bigscaledredfin seabass spottedseabass")]
    [InlineData(4, 0, "0 0", 2, "r10:9 c3-5:3 c3-5:3", "babyseabass mackerel flatheadgreymullet seabass spottedseabass")]
    [InlineData(21, 0, "0 0", 2, "r10:0 c5-10:5", "babyseabass mackerel flatheadgreymullet japaneseamberjack")]
    [InlineData(5, 0, "0 0", 0, "r2:0 c5-10:10", "babyseabass mackerel okhotskatkamackerel japanesespanishmackerel")]
    [InlineData(5, 0, "0 0", 0, "r2:1 c3-5:5 c3-5:3", "babyseabass mackerel okhotskatkamackerel seabass spottedseabass")]
    // Hours 6 and 7 draw the count before the species is known.
    [InlineData(6, 0, "0 0", 0, "r10:2 c5-10:10", "babyseabass mackerel okhotskatkamackerel japaneseamberjack")]
    [InlineData(6, 0, "0 0", 0, "r10:3 c5-10:5", "babyseabass mackerel okhotskatkamackerel japanesespanishmackerel")]
    [InlineData(7, 0, "99 99x 0", 0, "r10:9 c5-10:7", "halfbeak babyseabass okhotskatkamackerel japanesespanishmackerel")]
    [InlineData(8, 0, "0 0", 0, "c5-10:7", "babyseabass mackerel okhotskatkamackerel japaneseamberjack")]
    [InlineData(18, 0, "0 0", 0, "c5-10:7", "babyseabass mackerel okhotskatkamackerel japaneseamberjack")]
    public void An_hour_draws_its_schools_and_big_fish_roll_by_roll(
        int hour, int choice, string schools, int oneOfThree, string big, string expected)
    {
        RecordingSink sink = new DrawScript().Residents(Jeongdongjin, hour).Roll(2, choice)
            .Attempts(schools).Roll(3, oneOfThree).School().Then(big).Run(Jeongdongjin, hour);

        // The comparison is ordered. The one-of-three pick follows the schools: 0 gives
        // okhotskatkamackerel, 1 bigscaledredfin, 2 flatheadgreymullet.
        Assert.Equal(expected.Split(' '), sink.DrawnPools);
    }

    [Fact]
    public void Hour_19_with_two_schools_draws_twice_and_a_species_drawn_by_both_keeps_the_larger_count()
    {
        var pools = new SwitchSink(Jeongdongjin);
        // The second round starts with no species taken, so a 0 gives babyseabass again. It draws
        // 30 and then 20, and its pool must end at 30, not 20 or 50.
        RecordingSink sink = new DrawScript().Residents(Jeongdongjin, 19).Roll(2, 0)
            .Roll(100, 0).School(30).Roll(100, 0).School(20)
            .Roll(100, 0).School(20).Roll(100, 30).School(27)
            .Roll(3, 1).School().Then("r10:2 c5-10:7").Run(Jeongdongjin, 19, alsoTo: pools);

        Assert.Equal(
            ["babyseabass", "mackerel", "babyseabass", "horsemackerel", "bigscaledredfin", "japaneseamberjack"], sink.DrawnPools);
        Assert.Equal((30, 20, 27), (pools.Live(Pool("babyseabass")), pools.Live(Pool("mackerel")), pools.Live(Pool("horsemackerel"))));
    }

    [Theory]
    [InlineData(6, true, 5)]
    [InlineData(6, false, 3)]
    [InlineData(7, true, 3)]
    public void At_hour_6_the_tutorial_puts_all_five_black_porgies_in_without_a_draw(int hour, bool tutorial, int porgies)
    {
        DrawScript script = new DrawScript();
        // The steps ahead of the branch are the residents. Each is scripted at its minimum count,
        // except blackporgy, whose count the case decides.
        foreach (ScheduleStep step in Jeongdongjin.Hours[hour].Steps.TakeWhile(step => step is not Branch))
        {
            (int pool, CountRange count) = step switch
            {
                Activate activate => (activate.Pool, activate.Count),
                TutorialFill fill => (fill.Pool, fill.Otherwise),
                _ => throw new InvalidOperationException(),
            };
            if (pool == Pool("blackporgy"))
            {
                Assert.Equal((1, 5), (count.Min, count.Max));
                // With the tutorial on at hour 6 no porgy count is scripted, yet five must appear.
                // At hour 7 the tutorial flag changes nothing and the count is drawn.
                if (!(tutorial && hour == 6))
                    script.Count(1, 5, porgies);
            }
            else
            {
                script.Count(count.Min, count.Max, count.Min);
            }
        }

        RecordingSink sink = script.Roll(2, 1).Attempts("0 0 0").Roll(3, 0).School().Run(Jeongdongjin, hour, tutorial);

        Assert.Equal(porgies, sink.CountOf("blackporgy"));
    }

    /// <summary>
    /// The rows of a fish split the day where its range changes. Those of bigfinsquid,
    /// darkbandedrockfish and whitespottedconger cover just part of the day; the other fish listed
    /// are checked in all 24 hours.
    /// </summary>
    [Theory]
    [InlineData("12", "bigfinsquid", 0, 6)]
    [InlineData("12", "darkbandedrockfish", 0, 6)]
    [InlineData("12", "whitespottedconger", 0, 6)]
    [InlineData("0-5 19-23", "bigfinsquid", 12, 18)]
    [InlineData("0-5 19-23", "koreanrockfish", 0, 6)]
    [InlineData("6-18", "koreanrockfish", 12, 18)]
    [InlineData("0-5 19-23", "fatgreenling", 2, 10)]
    [InlineData("6-18", "fatgreenling", 18, 26)]
    [InlineData("0-4 22 23", "sandfish", 12, 18)]
    [InlineData("5-21", "sandfish", 0, 6)]
    [InlineData("6-9", "blackporgy", 1, 5)]
    [InlineData("0-5 10-23", "blackporgy", 0, 1)]
    [InlineData("6-18", "largescaleblackfish", 1, 5)]
    [InlineData("0-5 19-23", "largescaleblackfish", 0, 1)]
    [InlineData("0-23", "commonoctopus", 6, 12)]
    [InlineData("0-23", "pacificherring", 10, 18)]
    public void A_resident_draws_its_hours_count(string hours, string fish, int min, int max)
    {
        Assert.All(Residents.Hours(hours), hour => Assert.Equal((min, max), Residents.RangeOf(Jeongdongjin, hour, fish)));
    }

    private static int Pool(string field) => MapSchedule.Position(JeongdongjinSchedule.Roster, field);
}
