using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Desktop;
using SeaFishing.Testing;

namespace SeaFishing.Bench;

/// <summary>
/// The lobby with the largest map's school beside it: 762 fish of five objects each, all swimming. A frame and a tag
/// search are to allocate nothing. A name search walks every object; it is measured to show why it is for a scene's
/// start only.
/// </summary>
public class FishingSceneBenchmark
{
    private const int SchoolSize = 762;

    private readonly List<GameObject> _found = new(SchoolSize);
    private TempFolder _folder = null!;
    private EngineLoop _loop = null!;
    private EmbeddedPlatform _platform = null!;
    private GameDriver _player = null!;

    [GlobalSetup]
    public void Populate()
    {
        _folder = new TempFolder();
        (_loop, _platform, _player) = BenchGame.InLobby(_folder.Root);

        var material = new SurfaceMaterial(Palette.Sunrise);
        for (int i = 0; i < SchoolSize; i++)
        {
            GameObject fish = GameObject.Create(i % 2 == 0 ? "mackerel" : "halfbeak");
            fish.Tag = Tags.Fish;
            fish.Add<Fish>();
            fish.Add<Swimmer>();
            fish.Add(new MeshShape(Primitive.Capsule, material));
            foreach (string part in (string[])["Tail", "Upper fin", "Lower fin", "Eye"])
                fish.AddChild(part).Add(new MeshShape(Primitive.Sphere, material));
            fish.Transform.Position = new Vector3(i % 40, -2f - i / 40, 10f);
        }

        // Past the first frames, in which everything new starts.
        _player.Frames(3);
    }

    [GlobalCleanup]
    public void Quit()
    {
        _platform.Dispose();
        _loop.Dispose();
        _folder.Dispose();
    }

    /// <summary>The game's frame alone: the driver's wait for the database is a test's, and costs a little of its own.</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => _loop.Step();

    [Benchmark]
    public int TagSearch() => _loop.World.FindAllByTag(Tags.Fish, _found).Count;

    [Benchmark]
    public GameObject? TagSearchMiss() => _loop.World.FindByTag(Tags.GameManager);

    /// <summary>For a scene's start only: it walks all 3,810 fish objects and the lobby.</summary>
    [Benchmark]
    public GameObject? NameSearchMiss() => _loop.World.FindByName("No such object");

    /// <summary>For a scene's start only, like <see cref="NameSearchMiss"/>.</summary>
    [Benchmark]
    public GameManager? TypeSearchMiss() => _loop.World.FindFirst<GameManager>();

    private sealed class Swimmer : Behaviour
    {
        private Vector3 _velocity = Vector3.UnitX;

        protected override void OnFrame()
        {
            Transform.LocalPosition += _velocity * Clock.FrameTime;
            if (MathF.Abs(Transform.LocalPosition.X) > 40f)
                _velocity = -_velocity;
        }
    }
}
