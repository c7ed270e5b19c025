/*
 * Checks what Skyway's schedule draws for an hour, by feeding it scripted rolls and comparing the
 * pools it activates. A test builds a DrawScript with the hour's residents first, then the gate if
 * there is one, the big fish and the attempts of school draws A and B, and runs it against the
 * shared schedule. The RecordingSink that comes back holds the drawn pools and their counts. Drawn
 * writes that script for the school tests, while the big fish and top count tests write their own.
 * Rolls must be scripted in the order the schedule asks for them.
 */
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>Skyway's hours on scripted draws: every draw named, in the order the hour must ask for it.</summary>
public sealed class SkywayScheduleTests
{
    /// <summary>
    /// Passed as the gate for hours 0 to 5 and 12 to 17, which ask for no gate roll. It lies
    /// outside the gate's rolls of 0 to 9, so it can't be taken for one.
    /// </summary>
    private const int Ungated = -1;
    /// <summary>
    /// Passed as the big fish when the gate is closed (5 to 9). Drawn does not read it then,
    /// because no big fish roll is scripted.
    /// </summary>
    private const int None = -1;
    private static readonly MapSchedule Skyway = SkywaySchedule.Schedule;

    /// <summary>
    /// A roll whose entry is already picked moves on to the next free entry, so "0 0 0" gives
    /// cobia, kingmackerel, commonsnook. When no free entry follows, the roll is marked x, adds no
    /// fish, and another is asked for: in "85 85x 85x 0 0" the 85 takes mackerel, the last entry,
    /// two rolls are lost, and the zeros give cobia and kingmackerel. Expected names stand in draw
    /// order, so the big fish is last on an ungated hour and first behind an open gate.
    /// </summary>
    [Theory]
    [InlineData(0, Ungated, "5 5 85", "0 0", 0, "cobia kingmackerel mackerel atlanticspanishmackerel blackdrum indopacificsailfish")]
    [InlineData(3, Ungated, "85 85x 85x 0 0", "0 0", 1, "mackerel cobia kingmackerel atlanticspanishmackerel blackdrum swordfish")]
    [InlineData(0, Ungated, "0 0 0", "99 99x 99x 40", 1, "cobia kingmackerel commonsnook yellowtailamberjack atlanticcod swordfish")]
    [InlineData(5, Ungated, "0 0 0", "99 99x 99x 40", 1, "cobia kingmackerel commonsnook yellowtailamberjack stripedbass swordfish")]
    // The gate: 0-4 puts the big fish first and A picks two (three at hour 18); 5-9 has no big fish and A picks three.
    [InlineData(6, 4, "0 0", "0 0", 1, "swordfish cobia kingmackerel atlanticspanishmackerel blackdrum")]
    [InlineData(6, 5, "0 0 0", "0 0", None, "cobia kingmackerel commonsnook atlanticspanishmackerel blackdrum")]
    [InlineData(11, 0, "0 0", "0 0", 0, "indopacificsailfish cobia kingmackerel atlanticspanishmackerel blackdrum")]
    [InlineData(18, 4, "0 0 0", "0 0", 0, "indopacificsailfish cobia kingmackerel commonsnook atlanticspanishmackerel blackdrum")]
    [InlineData(18, 5, "0 0 0", "0 0", None, "cobia kingmackerel commonsnook atlanticspanishmackerel blackdrum")]
    [InlineData(19, 4, "0 0", "0 0", 1, "swordfish cobia kingmackerel atlanticspanishmackerel blackdrum")]
    [InlineData(23, 9, "0 0 0", "0 0", None, "cobia kingmackerel commonsnook atlanticspanishmackerel blackdrum")]
    // Hour 7 lacks the king mackerel and the mackerel; hours 6 to 8 lack the cod.
    [InlineData(7, 5, "0 0 0", "0 0", None, "cobia commonsnook seatrout atlanticspanishmackerel blackdrum")]
    [InlineData(7, 5, "4 4 4", "25 25", None, "cobia commonsnook seatrout redstingray stripedbass")]
    [InlineData(7, 4, "85 99x 0", "30 30", 0, "indopacificsailfish soinymullet cobia stripedbass seabass")]
    [InlineData(8, 5, "95 95x 0 0", "70 99x 0", None, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel")]
    [InlineData(6, 5, "90 99x 0 0", "0 0", None, "mackerel cobia kingmackerel atlanticspanishmackerel blackdrum")]
    // Once the last entries are picked, every roll from their bands on is not counted.
    [InlineData(12, Ungated, "80 90 80x 99x 0", "90 99x 0", 1, "soinymullet mackerel cobia yellowtailamberjack atlanticspanishmackerel swordfish")]
    [InlineData(15, Ungated, "95 99x 0 0", "90 95x 0", 1, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel swordfish")]
    [InlineData(9, 5, "95 99x 0 0", "65 99x 0", None, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel")]
    [InlineData(10, 5, "90 95x 0 0", "90 90x 0", None, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel")]
    [InlineData(18, 5, "85 85x 0 0", "95 99x 0", None, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel")]
    [InlineData(20, 5, "95 99x 0 0", "90 95x 0", None, "mackerel cobia kingmackerel yellowtailamberjack atlanticspanishmackerel")]
    [InlineData(22, 5, "90 99x 0 0", "0 0", None, "mackerel cobia kingmackerel atlanticspanishmackerel blackdrum")]
    public void An_hour_draws_its_schools_and_big_fish_roll_by_roll(int hour, int gate, string a, string b, int big, string expected)
    {
        // The whole sequence is compared, so a wrong order fails as well as a wrong fish.
        // Residents are scripted too but are not among DrawnPools, which is why no row names them.
        Assert.Equal(expected.Split(' '), Drawn(hour, gate, a, b, big).DrawnPools);
    }

    /// <summary>
    /// Many rolls sit on the edge of a band, so that a shifted boundary shows. At hour 6, 5 and 14
    /// both give kingmackerel, 79 is still weakfish, 80 to 89 is soinymullet and 90 is mackerel.
    /// Hours share a row only where they share the band: 5 gives kingmackerel at hour 6 but
    /// commonsnook at 7, and at 8 even 9 is still cobia.
    /// </summary>
    [Theory]
    [InlineData("0-5", 0, "cobia")]
    [InlineData("0-5", 30, "commonsnook")]
    [InlineData("0-5", 34, "commonsnook")]
    [InlineData("0-5", 75, "soinymullet")]
    [InlineData("0-5", 79, "soinymullet")]
    [InlineData("6", 5, "kingmackerel")]
    [InlineData("6", 14, "kingmackerel")]
    [InlineData("6", 40, "weakfish")]
    [InlineData("6", 79, "weakfish")]
    [InlineData("6", 80, "soinymullet")]
    [InlineData("6", 89, "soinymullet")]
    [InlineData("6", 90, "mackerel")]
    [InlineData("7", 4, "cobia")]
    [InlineData("7", 5, "commonsnook")]
    [InlineData("7", 19, "commonsnook")]
    [InlineData("7", 84, "weakfish")]
    [InlineData("7", 85, "soinymullet")]
    [InlineData("7", 99, "soinymullet")]
    [InlineData("8", 9, "cobia")]
    [InlineData("8", 10, "kingmackerel")]
    [InlineData("8", 14, "kingmackerel")]
    [InlineData("8", 40, "seatrout")]
    [InlineData("8", 60, "gnomefish")]
    [InlineData("8", 70, "weakfish")]
    [InlineData("8", 75, "soinymullet")]
    [InlineData("8", 94, "soinymullet")]
    [InlineData("8", 95, "mackerel")]
    [InlineData("9", 10, "kingmackerel")]
    [InlineData("9", 44, "commonsnook")]
    [InlineData("9", 94, "soinymullet")]
    [InlineData("10 11", 14, "cobia")]
    [InlineData("10 11", 40, "seatrout")]
    [InlineData("10 11", 90, "mackerel")]
    [InlineData("12-14", 19, "cobia")]
    [InlineData("12-14", 20, "kingmackerel")]
    [InlineData("12-14", 29, "kingmackerel")]
    [InlineData("12-14", 94, "mackerel")]
    [InlineData("15-17", 25, "commonsnook")]
    [InlineData("15-17", 29, "commonsnook")]
    [InlineData("15-17", 90, "soinymullet")]
    [InlineData("15-17", 94, "soinymullet")]
    [InlineData("18", 15, "kingmackerel")]
    [InlineData("19", 15, "commonsnook")]
    [InlineData("20 21", 10, "kingmackerel")]
    [InlineData("20 21", 44, "commonsnook")]
    [InlineData("20 21", 65, "soinymullet")]
    [InlineData("20 21", 94, "soinymullet")]
    [InlineData("22 23", 14, "cobia")]
    [InlineData("22 23", 40, "seatrout")]
    [InlineData("22 23", 69, "gnomefish")]
    [InlineData("22 23", 90, "mackerel")]
    public void The_first_roll_of_school_draw_A_picks_the_entry_of_its_band(string hours, int roll, string fish)
    {
        // Only the first roll is under test. The two zeros complete the three picks that draw A
        // makes here: after 90 at hour 6 has taken mackerel, they take cobia and kingmackerel.
        foreach (int hour in HoursOf(hours))
            Assert.Equal(fish, Drawn(hour, Closed(hour), $"{roll} 0 0", "0 0", ClosedBig(hour)).Drawn.First(School).Pool);
    }

    /// <summary>
    /// Draw B has bands of its own, and hour 0 differs from the hours after it: 40 gives
    /// atlanticcod at 0 but stripedbass from 1 to 5. Groups overlap between rows, as 12-15 and
    /// 12-17 do, where hours agree on some bands and not on others.
    /// </summary>
    [Theory]
    [InlineData("0", 35, "atlanticcod")]
    [InlineData("0", 40, "atlanticcod")]
    [InlineData("0", 54, "atlanticcod")]
    [InlineData("0", 65, "stripedbass")]
    [InlineData("0", 74, "stripedbass")]
    [InlineData("0", 90, "seabass")]
    [InlineData("0", 94, "seabass")]
    [InlineData("1-5", 39, "atlanticcod")]
    [InlineData("1-5", 40, "stripedbass")]
    [InlineData("1-5", 54, "stripedbass")]
    [InlineData("1-5", 65, "seabass")]
    [InlineData("1-5", 90, "yellowtailamberjack")]
    [InlineData("6-8", 25, "redstingray")]
    [InlineData("6-8", 30, "stripedbass")]
    [InlineData("6-8", 49, "stripedbass")]
    [InlineData("6-8", 50, "seabass")]
    [InlineData("6-8", 69, "seabass")]
    [InlineData("6-8", 70, "yellowtailamberjack")]
    [InlineData("9", 29, "atlanticspanishmackerel")]
    [InlineData("9", 65, "yellowtailamberjack")]
    [InlineData("9", 89, "yellowtailamberjack")]
    [InlineData("10 11", 10, "blackdrum")]
    [InlineData("10 11", 65, "atlanticcod")]
    [InlineData("10 11", 70, "stripedbass")]
    [InlineData("10 11", 80, "seabass")]
    [InlineData("12-15", 9, "atlanticspanishmackerel")]
    [InlineData("12-15", 40, "redstingray")]
    [InlineData("16 17", 4, "atlanticspanishmackerel")]
    [InlineData("16 17", 5, "blackdrum")]
    [InlineData("16 17", 59, "stripedbass")]
    [InlineData("12-17", 80, "seabass")]
    [InlineData("12-17", 89, "seabass")]
    [InlineData("12-17", 90, "yellowtailamberjack")]
    [InlineData("18", 50, "atlanticcod")]
    [InlineData("18", 55, "stripedbass")]
    [InlineData("18", 75, "seabass")]
    [InlineData("19", 54, "redstingray")]
    [InlineData("19", 55, "atlanticcod")]
    [InlineData("19", 79, "atlanticcod")]
    [InlineData("20 21", 24, "atlanticspanishmackerel")]
    [InlineData("20 21", 40, "redstingray")]
    [InlineData("20 21", 70, "atlanticcod")]
    [InlineData("22 23", 10, "blackdrum")]
    [InlineData("22 23", 54, "atlanticcod")]
    [InlineData("22 23", 79, "stripedbass")]
    [InlineData("20-23", 85, "seabass")]
    [InlineData("20-23", 99, "yellowtailamberjack")]
    public void The_first_roll_of_school_draw_B_picks_the_entry_of_its_band(string hours, int roll, string fish)
    {
        // Draw A is held at three zeros so that only B varies. B makes two picks, so one zero
        // follows the roll under test, and the filter by role skips A's fish.
        foreach (int hour in HoursOf(hours))
            Assert.Equal(fish, Drawn(hour, Closed(hour), "0 0 0", $"{roll} 0", ClosedBig(hour)).Drawn.First(SecondSchool).Pool);
    }

    /// <summary>
    /// Both ways to a big fish are covered: hours 0 and 14 have no gate, while hour 9 with gate 3
    /// and hour 20 with gate 0 pass an open one.
    /// </summary>
    [Theory]
    [InlineData(0, Ungated)]
    [InlineData(14, Ungated)]
    [InlineData(9, 3)]
    [InlineData(20, 0)]
    public void The_big_fish_is_one_of_two_by_a_roll_then_its_count(int hour, int gate)
    {
        foreach ((int roll, string fish, string other) in BigFish)
        {
            DrawScript script = new DrawScript().Residents(Skyway, hour);
            // Behind an open gate the big fish is scripted before the schools and A has two
            // attempts; without a gate A has three and the big fish comes last. Swapping these
            // would answer the schedule's questions with rolls meant for others.
            if (gate != Ungated)
                script.Roll(10, gate).Roll(2, roll).Big(10).Attempts("0 0").Attempts("0 0");
            else
                script.Attempts("0 0 0").Attempts("0 0").Roll(2, roll).Big(10);

            RecordingSink sink = script.Run(Skyway, hour);

            // The scripted count of 10 must arrive unchanged in the pool of the rolled fish.
            Assert.Equal(10, sink.CountOf(fish));
            Assert.DoesNotContain(other, sink.DrawnPools);
        }
    }

    /// <summary>
    /// The expected numbers are the upper ends of the hour's ranges: at hour 6 sheepshead has 12 to
    /// 18 and blackgrouper 1 to 5, so 18 and 5 must come out.
    /// </summary>
    [Theory]
    [InlineData(6, 18, 5)]
    [InlineData(9, 6, 1)]
    [InlineData(18, 6, 5)]
    [InlineData(19, 18, 1)]
    public void Counts_at_their_tops_fill_whole_pools(int hour, int sheepshead, int blackgrouper)
    {
        // Gate roll 5 closes the gate, so no big fish is scripted and A gets three attempts, at
        // hours 6, 9 and 19 as well as at 18.
        RecordingSink sink = new DrawScript().Residents(Skyway, hour, atTop: true).Roll(10, 5)
            .Attempts("0 0 0").Attempts("0 0").Run(Skyway, hour);

        Assert.Equal((sheepshead, blackgrouper, 26), (sink.CountOf("sheepshead"), sink.CountOf("blackgrouper"), sink.CountOf("hogfish")));
    }

    /// <summary>
    /// Neighbouring hours can trade ranges: halibut goes from 12-18 at hour 18 to 0-6 at 19, while
    /// sheepshead goes the other way. An hour put in the wrong group therefore fails.
    /// </summary>
    [Theory]
    [InlineData("6", "sheepshead", 12, 18)]
    [InlineData("6", "blackgrouper", 1, 5)]
    [InlineData("7 8", "sheepshead", 0, 6)]
    [InlineData("7 8", "blackgrouper", 0, 1)]
    [InlineData("18", "halibut", 12, 18)]
    [InlineData("18", "mahimahi", 12, 18)]
    [InlineData("18", "sheepshead", 0, 6)]
    [InlineData("19", "halibut", 0, 6)]
    [InlineData("19", "mahimahi", 0, 6)]
    [InlineData("19", "sheepshead", 12, 18)]
    [InlineData("20 21", "redlionfish", 18, 26)]
    [InlineData("20 21", "gulfflounder", 18, 26)]
    [InlineData("20 21", "redsnapper", 12, 18)]
    [InlineData("22 23", "redlionfish", 2, 10)]
    [InlineData("22 23", "gulfflounder", 2, 10)]
    [InlineData("22 23", "redsnapper", 0, 6)]
    [InlineData("0-5 12-17", "blackgrouper", 0, 1)]
    [InlineData("0-23", "atlantictripletail", 1, 3)]
    public void A_resident_draws_its_hours_count(string hours, string fish, int min, int max)
    {
        // Assert.All goes on after a failure, so the report covers each hour of the group that has
        // the wrong range.
        Assert.All(HoursOf(hours), hour => Assert.Equal((min, max), Residents.RangeOf(Skyway, hour, fish)));
    }

    /// <summary>
    /// The roll of two, the fish it must give and the fish that must stay away. The rows of the
    /// first test use the same numbers for their big fish.
    /// </summary>
    private static readonly (int Roll, string Fish, string Other)[] BigFish =
        [(0, "indopacificsailfish", "swordfish"), (1, "swordfish", "indopacificsailfish")];

    /// <summary>
    /// The role tells draw A's picks from draw B's. Taking the first match relies on Drawn keeping
    /// the order of the draws.
    /// </summary>
    private static bool School(Activation activation) => activation.Role == ScheduleRole.School;

    private static bool SecondSchool(Activation activation) => activation.Role == ScheduleRole.SecondSchool;

    // Gated hours take the closed path, so that school draw A picks three as in the ungated hours.
    private static int Closed(int hour) => hour is >= 6 and <= 11 or >= 18 ? 5 : Ungated;

    /// <summary>
    /// An ungated hour asks for a big fish even when a test looks only at the schools, so a valid
    /// roll has to be scripted there; which of the two it gives does not matter.
    /// </summary>
    private static int ClosedBig(int hour) => Closed(hour) == Ungated ? 0 : None;

    // The residents, the gate, and then in order: on the open path the big fish; A's attempts; B's; on an ungated hour the big fish.
    private static RecordingSink Drawn(int hour, int gate, string a, string b, int big)
    {
        DrawScript script = new DrawScript().Residents(Skyway, hour);
        if (gate != Ungated)
            script.Roll(10, gate);
        // The pattern leaves out Ungated (-1) as well as 5 to 9. For hour 6, gate 4 and big 1 the
        // script reads: residents, 4 of 10, 1 of 2, the big fish's count, A, B.
        if (gate is >= 0 and <= 4)
            script.Roll(2, big).Big();
        script.Attempts(a).Attempts(b);
        // For hour 0 and big 0 the script reads: residents, A, B, 0 of 2, the big fish's count.
        if (gate == Ungated)
            script.Roll(2, big).Big();
        return script.Run(Skyway, hour);
    }

    /// <summary>
    /// Takes single hours and ranges, mixed and parted by spaces, such as "0-5 12-17".
    /// </summary>
    private static IEnumerable<int> HoursOf(string hours) => Residents.Hours(hours);
}
