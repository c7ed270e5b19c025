/*
 * Measures the engine's bare frame, with no game scene or platform: Populate fills a loop with
 * moving objects, most of which also run a routine that turns them round, and Frame steps it.
 */
using SeaFishing.Game.Core;

namespace SeaFishing.Bench;

/// <summary>A frame of the largest map: two routines for each of its 762 fish and some more, and 2,000 moving objects.</summary>
public class FrameBenchmark
{
    private const int Objects = 2000;
    private const int Routines = 1600;

    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Populate()
    {
        _loop = new EngineLoop();
        Wait[] waits = [PublicDefined._01secDelay, PublicDefined._05secDelay, PublicDefined._1secDelay, PublicDefined._02secRealDelay];
        for (int i = 0; i < Objects; i++)
        {
            Swimmer fish = GameObject.Create("Fish").Add<Swimmer>();
            // The first 1,600 objects get a routine, 400 on each of the four waits; the other 400
            // only move.
            if (i < Routines)
                fish.StartRoutine(fish.TurnEvery(waits[i % waits.Length]));
        }
    }

    [GlobalCleanup]
    public void Quit() => _loop.Dispose();

    [Benchmark]
    public void Frame() => _loop.Step();

    private sealed class Swimmer : Behaviour
    {
        private Vector3 _velocity = Vector3.UnitZ;

        public IEnumerator<Wait> TurnEvery(Wait wait)
        {
            while (true)
            {
                yield return wait;
                // Turning back at each wait keeps the object near its start instead of drifting
                // ever further away.
                _velocity = -_velocity;
            }
        }

        protected override void OnFrame() => Transform.LocalPosition += _velocity * Clock.FrameTime;
    }
}
