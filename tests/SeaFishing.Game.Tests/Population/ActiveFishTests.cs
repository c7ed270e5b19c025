/*
 * Checks that each map's fish manager gives its schedule, the hour and the scene's random source
 * to the schedule engine unchanged. A RecordingSink set as ScheduleSink collects what a manager
 * activates, and the loop's random source counts the draws. The constructor adds the DataManager
 * first, because the managers read the tutorial flag from it. The tests compare a manager with a
 * direct engine run, feed it a strict script, or give it an hour outside the day.
 */
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>Each map's manager fills its sea from its own schedule, drawing from the scene's one source of chance.</summary>
public sealed class ActiveFishTests : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly DataManager _flags;

    public ActiveFishTests() => _flags = GameObject.Create("Flags").Add<DataManager>();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("Jeongdongjin", 0)]
    [InlineData("Jeongdongjin", 19)]
    [InlineData("Homerspit", 6)]
    [InlineData("Homerspit", 18)]
    [InlineData("Skyway", 7)]
    [InlineData("Skyway", 23)]
    public void A_manager_runs_its_maps_hour_on_the_scenes_random_source(string map, int hour)
    {
        MapSchedule schedule = ScheduleContentTests.Map(map);
        var expected = new RecordingSink(schedule);
        var random = new RandomSource();
        random.Seed(5);
        ScheduleEngine.Run(schedule, hour, random, expected);

        var sink = new RecordingSink(schedule);
        // Both sources start from seed 5. This one is seeded just before the helper, which creates
        // the manager and runs the hour in one go.
        _loop.Random.Seed(5);
        ActiveFish(map, sink, hour);

        Assert.Equal(expected.Activations, sink.Activations);
        // Equal draw counts also catch an extra draw after the last activation, which the
        // activations alone would not show.
        Assert.Equal(random.Draws, _loop.Random.Draws);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void Jeongdongjin_follows_the_tutorial_flag_at_hour_6(bool tutorial, int porgies)
    {
        _flags._tutorialIsInProgress = tutorial;
        var sink = new RecordingSink(JeongdongjinSchedule.Schedule);
        _loop.Random.ScriptStrictly(new DrawScript().Residents(JeongdongjinSchedule.Schedule, 6, tutorial: tutorial)
            .Roll(2, 1).Attempts("0 0 0").Roll(3, 0).School().Draws);

        ActiveFish("Jeongdongjin", sink, 6);

        Assert.Equal(porgies, sink.CountOf("blackporgy"));
        // Nothing left in the script means the hour asked for each scripted draw, so a skipped
        // roll fails here even when the porgy count is right.
        Assert.Equal(0, _loop.Random.ScriptedLeft);
    }

    [Theory]
    [InlineData("Jeongdongjin", 24)]
    [InlineData("Jeongdongjin", -1)]
    [InlineData("Homerspit", 24)]
    [InlineData("Homerspit", -1)]
    [InlineData("Skyway", 24)]
    [InlineData("Skyway", -1)]
    public void An_hour_outside_the_day_makes_no_draw(string map, int hour)
    {
        _flags._tutorialIsInProgress = true;
        _loop.Random.ScriptStrictly();
        var sink = new RecordingSink(ScheduleContentTests.Map(map));

        ActiveFish(map, sink, hour);

        Assert.Equal((0L, 0), (_loop.Random.Draws, sink.Activations.Count));
    }

    private static void ActiveFish(string map, IActivationSink sink, int hour)
    {
        switch (map)
        {
            case "Jeongdongjin":
                GameObject.Create("Fish").Add(new FishObjectManager { ScheduleSink = sink }).ActiveFish(hour);
                break;
            case "Homerspit":
                GameObject.Create("Fish").Add(new FishObjectManagerHomerspit { ScheduleSink = sink }).ActiveFish(hour);
                break;
            // Any other name runs the Skyway manager, so a new map needs its own case before it
            // gets a data row.
            default:
                GameObject.Create("Fish").Add(new FishObjectManagerSkyway { ScheduleSink = sink }).ActiveFish(hour);
                break;
        }
    }
}
