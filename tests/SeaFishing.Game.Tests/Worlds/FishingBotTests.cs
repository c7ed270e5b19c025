/*
 * Tests the computer opponent of a match: how many fish it catches, which pool each comes from,
 * and when and how much each adds to the opponent's score. The fish come from _sea, which a test
 * fills through Live and the bot reads through PoolOf. Random values are scripted where the
 * outcome must be exact, so the order in which the bot draws them is part of what is tested.
 * User._grade has to be set before CheckFish, which prepares the bot for that grade.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class FishingBotTests : IDisposable
{
    private readonly TestGame _game = InOfflineLobby();
    private readonly Dictionary<int, List<SpeciesComponent>> _sea = [];
    private readonly MatchManager _match;
    private readonly FishingBot _bot;

    public FishingBotTests()
    {
        DataManager.INSTANCE._mapType = eMapType.jeongdongjin;
        DataManager.INSTANCE._matchConditionNumber = 0;
        _match = MatchHud.Build(Canvas.Create("Match"));
        _bot = GameObject.Create("Opponent").Add(new FishingBot { _matchManager = _match });
        // A species that the test has not added yields an empty list, so its pool has no live
        // fish.
        _bot.PoolOf = number => _sea.GetValueOrDefault(number) ?? [];
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private RandomSource Random => _game.Loop.Random;

    /// <summary>
    /// A grade g from 1 to 9 gives g + 1 to g + 5 fish, so grade 5 gives 6 to 10. Grades 0 and 10
    /// lie outside that range and get the counts of grade 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6)]
    [InlineData(2, 3, 7)]
    [InlineData(5, 6, 10)]
    [InlineData(9, 10, 14)]
    [InlineData(0, 2, 6)]
    [InlineData(10, 2, 6)]
    public void The_grade_decides_how_many_fish_the_opponent_catches(int grade, int fewest, int most)
    {
        User._grade = grade;
        _bot.CheckFish();
        // With only five possible counts, 400 draws make it practically certain that both ends
        // turn up.
        int[] counts = [.. Enumerable.Range(0, 400).Select(_ => _bot.ReturnRandomCount())];

        Assert.Equal((fewest, most), (counts.Min(), counts.Max()));
    }

    /// <summary>
    /// The rolls sit on both sides of the bounds. At grade 9, rolls up to 9 are rare, 10 to 70
    /// normal and 71 upwards sundry; at grade 1, 29 is still normal and 30 is sundry.
    /// </summary>
    [Theory]
    [InlineData(1, 30, "sundry")]
    [InlineData(1, 29, "normal")]
    [InlineData(1, 1, "rare")]
    [InlineData(2, 35, "normal")]
    [InlineData(2, 36, "sundry")]
    [InlineData(9, 71, "sundry")]
    [InlineData(9, 70, "normal")]
    [InlineData(9, 9, "rare")]
    [InlineData(9, 10, "normal")]
    public void A_roll_picks_its_pool_by_the_grades_bounds(int grade, int roll, string pool)
    {
        Live(6, "도다리", 0.3f, 0.2f, 100);
        Live(9, "무늬오징어", 0.4f, 0.5f, 300);
        Live(5, "농어", 0.8f, 4f, 2000);
        User._grade = grade;
        _bot.CheckFish();
        // CheckFish has already picked fish of its own, so the list is emptied to make index 0 the
        // scripted pick.
        _bot._randomFishList.Clear();

        // Each pick takes two values: the roll that chooses the pool, then the index of the fish
        // within it.
        Random.Script(roll, 0);
        _bot.FishListSetting(1);

        string picked = _bot._randomFishList[0].fishData.name!;
        Assert.Equal(pool, picked switch { "도다리" => "sundry", "무늬오징어" => "normal", _ => "rare" });
    }

    [Fact]
    public void A_rare_roll_without_rare_fish_takes_a_normal_one()
    {
        Live(9, "무늬오징어", 0.4f, 0.5f, 300);
        User._grade = 3;
        _bot.CheckFish();
        _bot._randomFishList.Clear();

        Random.Script(2, 0);
        _bot.FishListSetting(1);

        Assert.Equal("무늬오징어", _bot._randomFishList[0].fishData.name);
    }

    /// <summary>
    /// The condition decides what a catch adds. Condition 0 adds the length in centimetres, 0.52 m
    /// × 1.1 = 57.2; condition 1 the weight, 1.3 × 1.1 = 1.43; condition 2 one per catch; and
    /// condition 3 the price of 700, which is not raised by a tenth.
    /// </summary>
    [Theory]
    [InlineData(0, 57.2f)]
    [InlineData(1, 1.43f)]
    [InlineData(2, 1f)]
    [InlineData(3, 700f)]
    public void Three_catches_are_reported_every_93_seconds_a_tenth_longer_and_heavier(int condition, float eachReport)
    {
        Live(6, "도다리", 0.52f, 1.3f, 700);
        User._grade = 1;
        _match._conditionNumber = condition;

        // Three catches; each a sundry roll and the only fish of its pool, picked again and again.
        Random.Script(3, 50, 0, 50, 0, 50, 0);
        double start = _game.Loop.Clock.Time;
        _bot.CheckFish();
        List<(double At, float Added)> reports = [];
        float before = 0f;
        // A report is noticed as a change in the score. The limit of 2000 frames of 0.25 seconds
        // is 500 seconds, well past the third report at 279, so a missing report fails the test
        // instead of hanging it.
        for (int frame = 0; frame < 2000 && reports.Count < 3; frame++)
        {
            _game.Loop.Step(0.25f);
            if (_match._opponentScore != before)
                reports.Add((_game.Loop.Clock.Time - start, _match._opponentScore - before));
            before = _match._opponentScore;
        }

        Assert.Equal([93.0, 186.0, 279.0], reports.Select(report => Math.Round(report.At)));
        Assert.All(reports, report => Assert.Equal(eachReport, report.Added, 1e-4f));
        // The picked fish keeps its length of 0.52, so the extra tenth does not build up when the
        // same fish is picked again.
        Assert.Equal(0.52f, _bot._randomFishList[0].fishData.lenth);
    }

    [Fact]
    public void A_grade_outside_the_nine_makes_no_catch()
    {
        Live(6, "도다리", 0.3f, 0.2f, 100);
        User._grade = 0;

        _bot.CheckFish();
        // The 300 seconds reach past 279, when a third catch would have been reported.
        _game.Loop.Run(300f, 0.5f);

        Assert.Empty(_bot._randomFishList);
        Assert.Equal(0f, _match._opponentScore);
    }

    [Fact]
    public void A_pick_from_a_pool_without_live_fish_makes_no_draw()
    {
        Live(9, "무늬오징어", 0.4f, 0.5f, 300);
        User._grade = 1;
        _bot.CheckFish();
        _bot._randomFishList.Clear();

        // A sundry roll finds nothing, so the next value is already the second pick's roll.
        Random.Script(50, 10, 0);
        _bot.FishListSetting(2);

        // Two picks were asked for and one fish came out, so the list can be shorter than the
        // count given to FishListSetting.
        Assert.Equal(["무늬오징어"], _bot._randomFishList.Select(fish => fish.fishData.name));
    }

    /// <summary>A live fish in slot 0 of its species, and a switched-off one after it that the count stops at.</summary>
    private void Live(int species, string name, float metres, float kilograms, int price)
    {
        var fish = GameObject.Create($"Fish {species}").Add<Fish>();
        fish.fishData = fish.fishData with { lenth = metres, weight = kilograms, price = price, name = name };
        var off = GameObject.Create($"Fish {species} off").Add<Fish>();
        off.GameObject.SetActive(false);
        _sea[species] = [fish, off];
    }
}
