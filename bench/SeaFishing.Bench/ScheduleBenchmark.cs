using SeaFishing.Game.Population;

namespace SeaFishing.Bench;

/// <summary>A whole day of Skyway's schedule, the largest map, through a sink that switches nothing on: the draws alone.</summary>
public class ScheduleBenchmark
{
    private readonly RandomSource _random = new();

    [GlobalSetup]
    public void Seed() => _random.Seed(1);

    [Benchmark]
    public void SkywayDay()
    {
        for (int hour = 0; hour < 24; hour++)
            ScheduleEngine.Run(SkywaySchedule.Schedule, hour, _random, NoPools.Instance);
    }
}
