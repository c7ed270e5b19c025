using System.Diagnostics;
using System.Globalization;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Platform.Desktop;
using SeaFishing.Testing;
using static SeaFishing.Game.Core.PublicDefined;

namespace SeaFishing.Bench;

/// <summary>
/// The headless fishing frame of each map's real population, every slot on, in each phase of fishing, beside its floor
/// (<see cref="FrameFloor"/>); the same paced at 60 Hz of real time; the frame against the fish count; and the hourly pass
/// against the steady frame and against its own floor. Prints one table, with each goal met or missed:
/// <c>dotnet run -c Release --project bench/SeaFishing.Bench -- --frames [rounds]</c>.
/// </summary>
/// <remarks>
/// Each figure is the median of rounds of 120 frames of 1/60 s; between rounds the phase is set up again, unmeasured. A
/// bite during the sinking would end that phase, so there the fish roll as ever but cannot commit, as while a bait is thrown.
/// </remarks>
internal sealed class FrameTable : IDisposable
{
    private const float Frame = 1f / 60f;
    private const int FramesPerRound = 120;
    private const double FloorGoal = 3.0, PassGoal = 5.0;

    private static readonly string[] Phases = ["idle", "flight", "sinking", "bite", "fight"];

    private readonly TempFolder _folder = new();
    private readonly EngineLoop _loop;
    private readonly EmbeddedPlatform _platform;
    private readonly GameDriver _player;
    private readonly int _rounds;
    private readonly ScriptedSensors _sensors = new();
    private GameManager _manager = null!;
    private FishControl _fight = null!;
    private IPopulation _population = null!;

    private FrameTable(int rounds)
    {
        _rounds = rounds;
        (_loop, _platform, _player) = BenchGame.InLobby(_folder.Root);
    }

    public static void Run(int rounds)
    {
        using var table = new FrameTable(rounds);

        // A first map, unmeasured, takes the code past its first, unoptimised runs.
        table.Open(eMapType.jeongdongjin, SceneNames.Jeongdongjin);
        foreach (string phase in Phases)
            table.Phase(eMapType.jeongdongjin, phase, quiet: true);
        Console.WriteLine($"Load before: {Load()}");
        Console.WriteLine("| What | Figure | Floor | Ratio to floor | Goal |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach ((eMapType map, string scene) in (ReadOnlySpan<(eMapType, string)>)
            [(eMapType.jeongdongjin, SceneNames.Jeongdongjin), (eMapType.skyway, SceneNames.Skyway), (eMapType.homerspit, SceneNames.Homerspit)])
        {
            table.Open(map, scene);
            foreach (string phase in Phases)
                table.Phase(map, phase);
            table.Pass(map);
        }

        table.FishCounts();
        Console.WriteLine($"Load after: {Load()}");
    }

    public void Dispose()
    {
        _platform.Dispose();
        _loop.Dispose();
        _folder.Dispose();
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "?";

    private void Open(eMapType map, string scene)
    {
        DataManager.INSTANCE._mapType = map;
        _loop.Scenes.Load(scene);
        _player.Frames(3);
        _loop.Random.Seed(3);
        _loop.Input.Sensors = _sensors;
        _manager = _loop.World.FindByTag<GameManager>(Tags.GameManager)!;
        _fight = _loop.World.FindByTag<FishControl>(Tags.FishControl)!;
        DataManager flags = DataManager.INSTANCE;
        _population = map switch
        {
            eMapType.jeongdongjin => new Population<Fish>(_loop, flags._fishObjectManager!, PoolTable.Jeongdongjin),
            eMapType.skyway => new Population<FishSkyway>(_loop, flags._fishObjectManagerSkyway!, PoolTable.Skyway),
            _ => new Population<FishHomerspit>(_loop, flags._fishObjectManagerHomerspit!, PoolTable.Homerspit),
        };
        _population.FillEverySlot();

        // Past the first, unoptimised runs of the code.
        Steps(900);
    }

    // --- The phases ---

    private void Phase(eMapType map, string phase, bool quiet = false)
    {
        for (int warm = 0; warm < 3; warm++)
        {
            Prepare(phase);
            Round(phase);
        }

        var frames = new double[_rounds];
        for (int round = 0; round < _rounds; round++)
        {
            Prepare(phase);
            frames[round] = Round(phase);
        }

        Prepare(phase);
        double floor = FloorOf();
        Prepare(phase);
        double paced = Round(phase, paced: true);
        Prepare(phase);
        double pacedFloor = FloorOf(paced: true);
        _manager._baitThrowMode = false;
        if (quiet)
            return;
        string what = $"{map}, {_population.Active} fish, {phase}";
        Row(what, Median(frames), floor, FloorGoal);
        Row($"{what}, paced at 60 Hz", paced, pacedFloor, FloorGoal);
    }

    /// <summary>Mean microseconds of a frame over one round, keeping the phase's input up; paced, each frame waits for its 1/60 s.</summary>
    private double Round(string phase, bool paced = false)
    {
        var times = new double[FramesPerRound];
        long next = Stopwatch.GetTimestamp();
        long period = (long)(Stopwatch.Frequency / 60.0);
        for (int i = 0; i < FramesPerRound; i++)
        {
            if (paced)
            {
                next += period;
                while (Stopwatch.GetTimestamp() < next)
                    Thread.Sleep(0);
            }

            // Reeled by the gauge, as the window tests' script reels, but never so near that the fish is landed.
            if (phase == "fight")
                _loop.Input.ReportKey(Key.R, _fight.tensionUI!.Width < Middle && _manager.needleTr!.Position.Z > 15f);
            long started = Stopwatch.GetTimestamp();
            _loop.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        }

        return times.Average();
    }

    /// <summary>Microseconds of a floor frame: the median of the rounds, or paced as <see cref="Round"/> is, one round's mean.</summary>
    private double FloorOf(bool paced = false)
    {
        var floor = new FrameFloor(_loop.World, _population.Fish());
        floor.Frames(3 * FramesPerRound);
        if (paced)
        {
            long next = Stopwatch.GetTimestamp(), period = (long)(Stopwatch.Frequency / 60.0), ticks = 0;
            for (int i = 0; i < FramesPerRound; i++)
            {
                next += period;
                while (Stopwatch.GetTimestamp() < next)
                    Thread.Sleep(0);
                long started = Stopwatch.GetTimestamp();
                floor.Frames(1);
                ticks += Stopwatch.GetTimestamp() - started;
            }

            return ticks * 1e6 / Stopwatch.Frequency / FramesPerRound;
        }

        var rounds = new double[_rounds];
        for (int round = 0; round < _rounds; round++)
        {
            long started = Stopwatch.GetTimestamp();
            floor.Frames(FramesPerRound);
            rounds[round] = Stopwatch.GetElapsedTime(started).TotalMicroseconds / FramesPerRound;
        }

        return Median(rounds);
    }

    private float Middle => (_fight.tensionUI!.minX + _fight.tensionUI.maxX) / 2f;

    private void Prepare(string phase)
    {
        switch (phase)
        {
            case "idle":
                EndFishing();
                Reset();
                break;
            case "flight":
                EndFishing();
                if (!_manager.isFly || _manager._needleInWater)
                    CastAndLand();
                Relaunch();
                break;
            case "sinking":
                EndFishing();
                if (!_manager._needleInWater || _manager.needleTr!.Position.Z < 15f)
                    CastAndLand();
                _manager._baitThrowMode = true;
                NeedleControl hook = _manager.needleControl!;
                (hook.myRd!.Velocity, hook.Transform.Position) = (Vector3.Zero, hook.Transform.Position with { Y = -2f });
                break;
            case "bite":
                if (_fight.isStart)
                    return;
                EndFishing();
                if (!_manager._needleInWater || _manager.needleTr!.Position.Z < 15f)
                    CastAndLand();
                Commit();
                break;
            default:
                if (_fight.isBite && _manager.needleTr!.Position.Z > 20f)
                {
                    _fight.tensionUI!.pointRectTr!.Size = new Vector2(Middle, TensionUI._pointRectTr_Y);
                    return;
                }

                for (int attempt = 0; !_fight.isBite; attempt++)
                {
                    if (attempt == 10)
                        throw new InvalidOperationException("Ten strikes missed.");
                    EndFishing();
                    if (!_manager._needleInWater || _manager.needleTr!.Position.Z < 30f)
                        CastAndLand();
                    Commit();
                    Steps(1);
                    _fight.bittingGageCor?.Stop();
                    _fight.tensionUI!.pointRectTr!.Size = new Vector2(Middle, TensionUI._pointRectTr_Y);
                    _sensors.RotationRate = new Vector3(10f, 0f, 0f);
                    Steps(1);
                    _sensors.RotationRate = Vector3.Zero;
                }

                break;
        }
    }

    /// <summary>
    /// A fish of the pool, the one nearest the hook, takes the bait as a roll would have it do; a strike inside the zone
    /// hooks it for sure, since a scripted draw would go to whichever fish draws first in that frame.
    /// </summary>
    private void Commit()
    {
        // A fish of the water's own may have taken it meanwhile.
        if (_fight.isFind)
            return;
        Vector3 hook = _manager.needleTr!.Position;
        SpeciesComponent fish = _population.Nearest(hook);
        fish.Transform.Position = hook + new Vector3(0f, 0f, 1f);
        fish.Transform.LookAt(hook);
        fish.moveCor.Stop();
        fish.lookCor.Stop();
        (fish.moveCor, fish.lookCor) = (default, default);
        (fish.isFind, _fight.isFind) = (true, true);
        _fight.SetFish(fish.GameObject, fish.mySkin, fish.Transform, fish.fishData);
        _fight.OnBite(fish.second1, fish.second2, 10, fish.chance2);
    }

    /// <summary>Lets a fish on the line go, and waits out a bite window, so that the water is free again.</summary>
    private void EndFishing()
    {
        _manager._baitThrowMode = false;
        if (_fight.isBite)
            _fight._isFighting = false;
        for (int i = 0; i < 1200 && (_fight.isBite || _fight.isFind || _fight.isStart); i++)
            Steps(1);
        _loop.Input.ReportKey(Key.R, false);
    }

    /// <summary>Puts the rig back, unless the cast gauge already swings: a second gauge would move it as well.</summary>
    private void Reset()
    {
        if (_manager.reelCor is { IsRunning: true })
            return;
        _manager.isReset = true;
        _manager.ResetAction();
        Steps(30);
    }

    private void CastAndLand()
    {
        Reset();
        _player.Until(() => _manager.progress >= 0.9f, "a full gauge");
        _sensors.RotationRate = new Vector3(-12f, 0f, 0f);
        Steps(1);
        _sensors.RotationRate = Vector3.Zero;
        for (int i = 0; i < 600 && !_manager.needleControl!.isWater; i++)
            Steps(1);
        Steps(90);
    }

    // Back to the moment the hook leaves the rod tip, with the launch speed of a full cast.
    private void Relaunch()
    {
        NeedleControl hook = _manager.needleControl!;
        hook.needleCor.Stop();
        (hook.isWater, _manager._needleInWater, _manager.isFly) = (false, false, true);
        hook.Transform.Position = new Vector3(0.18f, 1f, 2f);
        (hook.myRd!.Velocity, hook.myRd.UseGravity, hook.myRd.Drag) = (new Vector3(0f, 11.2f, 23f), true, 0f);
    }

    private void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _platform.Database.WaitUntilIdle();
            _loop.Step(Frame);
        }
    }

    // --- The hourly pass ---

    private void Pass(eMapType map)
    {
        EndFishing();
        Reset();
        for (int warm = 0; warm < 3; warm++)
        {
            _population.Pass();
            Steps(10);
        }

        var passes = new double[20];
        var steady = new double[20];
        for (int i = 0; i < passes.Length; i++)
        {
            long started = Stopwatch.GetTimestamp();
            _population.Pass();
            _loop.Step(Frame);
            passes[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            Steps(10);
            started = Stopwatch.GetTimestamp();
            for (int f = 0; f < 20; f++)
                _loop.Step(Frame);
            steady[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds / 20;
        }

        var floors = new double[20];
        for (int i = 0; i < floors.Length; i++)
            floors[i] = _population.SetUpAll();
        double pass = Median(passes), frame = Median(steady), floor = Median(floors);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {map}, hourly pass and its frame, {_population.Active} fish, warm | {pass:F0} µs ({pass / frame:F1} steady frames of {frame:F1} µs) | {floor:F0} µs | {pass / floor:F2} | at most {PassGoal} frames: {(pass / frame <= PassGoal ? "met" : "**missed**")} |"));
    }

    // --- Frame against fish count ---

    private void FishCounts()
    {
        Open(eMapType.skyway, SceneNames.Skyway);
        var extra = new Extra(_loop, _population);
        foreach (int count in (ReadOnlySpan<int>)[400, 800, 1600, 3200])
        {
            EndFishing();
            Reset();
            _population.FillEverySlot();
            extra.MakeUpTo(count);
            Steps(240);
            var rounds = new double[_rounds];
            for (int round = 0; round < _rounds; round++)
                rounds[round] = Round("idle");
            double floor = FloorOf();
            double frame = Median(rounds);
            Row(string.Create(CultureInfo.InvariantCulture, $"Skyway, idle, {count} fish ({frame / count * 1000:F0} ns a fish)"), frame, floor, FloorGoal);
        }
    }

    private static void Row(string what, double frame, double floor, double goal) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {what} | {frame:F1} µs | {floor:F1} µs | {frame / floor:F1} | at most {goal}: {(frame / floor <= goal ? "met" : "**missed**")} |"));

    private static double Median(double[] values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>What the table asks of a map's population, whatever its fish's class.</summary>
    private interface IPopulation
    {
        int Active { get; }

        void FillEverySlot();

        /// <summary>The clock's pass, every slot on.</summary>
        void Pass();

        /// <summary>The floor of a pass: the same set-up calls over the same fish in a plain loop; microseconds.</summary>
        double SetUpAll();

        SpeciesComponent Nearest(Vector3 point);

        List<SpeciesComponent> Fish();

        void Add(GameObject fish);
    }

    private sealed class Population<TFish>(EngineLoop loop, FishPopulation<TFish> pool, IReadOnlyList<PoolRow> rows) : IPopulation
        where TFish : SpeciesComponent
    {
        private readonly List<GameObject> _extra = [];
        private readonly MapSchedule _everySlot = PopulationBenchmark.EverySlot(rows);

        public int Active => pool.AllSlots.Count(slot => slot.ActiveSelf) + _extra.Count(fish => fish.ActiveSelf);

        public void FillEverySlot()
        {
            pool.Schedule = _everySlot;
            Pass();
        }

        public void Pass()
        {
            loop.World.FindByTag<FishControl>(Tags.FishControl)!.rareFishData.Clear();
            pool.ReActiveFish(0);
        }

        public double SetUpAll()
        {
            var partners = SpeciesComponent.Partners.In(loop.World);
            long started = Stopwatch.GetTimestamp();
            for (int p = 0; p < rows.Count; p++)
            {
                int number = rows[p].number;
                foreach (TFish fish in pool.FishOf(p))
                    fish.SetData(number, partners);
            }

            double micros = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            loop.World.FindByTag<FishControl>(Tags.FishControl)!.rareFishData.Clear();
            return micros;
        }

        public SpeciesComponent Nearest(Vector3 point)
        {
            SpeciesComponent? nearest = null;
            foreach (GameObject slot in pool.AllSlots)
            {
                if (slot.ActiveSelf && slot.Get<SpeciesComponent>() is { isFind: false } fish
                    && (nearest is null || Vector3.Distance(fish.Transform.Position, point) < Vector3.Distance(nearest.Transform.Position, point)))
                {
                    nearest = fish;
                }
            }

            return nearest!;
        }

        public List<SpeciesComponent> Fish() =>
            [.. pool.AllSlots.Concat(_extra).Where(slot => slot.ActiveSelf).Select(slot => slot.Get<SpeciesComponent>())];

        public void Add(GameObject fish) => _extra.Add(fish);
    }

    /// <summary>
    /// More of the map's own fish than its pools hold, each made from its species' template and put into the water as the
    /// pass puts a pool fish, or fewer, by switching pool fish off from the end.
    /// </summary>
    private sealed class Extra(EngineLoop loop, IPopulation population)
    {
        private readonly GameObject _holder = GameObject.Create("More fish");
        private readonly List<(GameObject Fish, int Number)> _made = [];

        public void MakeUpTo(int count)
        {
            List<SpeciesComponent> pooled = population.Fish();
            for (int i = count; i < pooled.Count; i++)
                pooled[i].GameObject.SetActive(false);
            for (int i = pooled.Count; i < count; i++)
            {
                SpeciesComponent model = pooled[i % pooled.Count];
                GameObject made = SpeciesTemplates.For(model.fishDBNum).Clone(_holder);
                _made.Add((made, model.fishDBNum));
                population.Add(made);
            }

            foreach ((GameObject fish, int number) in _made)
            {
                fish.SetActive(true);
                fish.Get<SpeciesComponent>().SetData(number);
            }

            loop.Step(Frame);
        }
    }
}
