/*
 * Brings a headless game to the aquarium scene for the test classes that derive from it. The
 * constructor signs in through the start button, fills tank 0 while still in the lobby, then
 * enters the aquarium and looks up its UI, manager and fish panel. Derived tests act through those
 * objects and move time on with Step or Run, at 60 frames a second. The player's data is reached
 * through a static property of the test game.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>A signed-in player with fish kept in tank 0 who has come from the lobby into the aquarium, headless.</summary>
public abstract class AquariumTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected AquariumTest()
    {
        Game.Click("Start button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby);
        Keep(0, (2, 30f, 120), (2, 35.5f, 150), (18, 41.25f, 900), (77, 250f, 40_000));
        // Species 5 has an entry with an empty list, a species listed without any fish.
        User.SelectAquariumDictionary(0)[5] = [];
        Game.Click("Aquarium button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Aquarium);
        Step();
        Ui = Loop.World.FindFirst<AquariumUI>()!;
        Manager = Ui._aquariumManamger!;
        Panel = Ui._fishInfoUI!;
    }

    private protected TestGame Game { get; } = TestGame.WithNewPlayer();

    protected EngineLoop Loop => Game.Loop;

    protected AquariumUI Ui { get; }

    protected AquariumManager Manager { get; }

    protected FishInfoUI Panel { get; }

    protected Flocking School => Manager._flock!;

    protected static UserData User => TestGame.User;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps fish in a tank as the catch popup does: stored under a new key, then listed in the record.</summary>
    protected static void Keep(int tank, params (int Species, float Length, int Price)[] fish)
    {
        foreach ((int species, float length, int price) in fish)
        {
            var info = new stFishInfo(species, AquariumFishDB.All[species]._korName, length, length / 30f, price, (int)AquariumFishDB.All[species]._fishType);
            // The key comes from storing the fish and is set before the fish joins the list, so
            // the listed fish carries it.
            info.SetKey(DBManager.INSTANCE.AddAquariumFish(tank, info));
            Dictionary<int, List<stFishInfo>> aquarium = User.SelectAquariumDictionary(tank);
            if (!aquarium.TryGetValue(species, out List<stFishInfo>? kept))
                aquarium[species] = kept = [];
            kept.Add(info);
            User.UpdateCountStateList(isPlus: true, tank);
        }
    }

    protected void Step() => Game.Step(Frame);

    protected void Run(float seconds) => Game.Run(seconds, Frame);

    protected void Enter(int tank)
    {
        // The tank button is clicked only when another tank is selected.
        if (Ui._currentAquariumNumber != tank)
            Ui.ClickAquariumButton(tank);
        Ui.ClickEnterButton();
        Step();
    }

    /// <summary>
    /// The frame is stepped inside the recorded action, so requests sent during that frame are
    /// counted as well.
    /// </summary>
    protected string[] RequestsOf(Action action) => Game.RequestsOf(() =>
    {
        action();
        Step();
    });

    protected static string[] Sounds(Action action) => [.. TestGame.SoundsOf(action).Select(sound => sound.ToString())];
}
