using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>A signed-in player in a fishing scene, headless, with a fish landed into the catch popup as the fight's landing does.</summary>
public abstract class CatchPopupTest : IDisposable
{
    protected const float Frame = 0.02f;

    protected CatchPopupTest()
    {
        Game.Click("Start button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby);
    }

    private protected TestGame Game { get; } = TestGame.WithNewPlayer();

    protected EngineLoop Loop => Game.Loop;

    protected GameManager Manager { get; private set; } = null!;

    protected FishControl Fight => Manager.fishControl!;

    protected FishPopUp Popup { get; private set; } = null!;

    /// <summary>The landed fish's object.</summary>
    protected GameObject Landed { get; private set; } = null!;

    protected static UserData User => TestGame.User;

    protected static DataManager Flags => DataManager.INSTANCE;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Open(string scene = SceneNames.Jeongdongjin, eMapType map = eMapType.jeongdongjin)
    {
        Loop.Random.Seed(7);
        Flags._mapType = map;
        Loop.Scenes.Load(scene);
        Step();
        Manager = Loop.World.FindByTag<GameManager>(Tags.GameManager)!;
        Step();
        Popup = Manager.fishPopUp!.Get<FishPopUp>();
    }

    protected void Step() => Game.Step(Frame);

    protected void Run(float seconds) => Game.Run(seconds, Frame);

    /// <summary>Lands a fish of a species as the fight does: it becomes the fight's fish, and the popup opens on it.</summary>
    /// <param name="length">In centimetres, as the landing has converted it.</param>
    protected FishData Land(int species, float length = 45.5f, float weight = 1.23f, int price = 3024, eFishType? grade = null, bool match = false)
    {
        GameObject holder = GameObject.Create($"Holder {species}");
        Landed = SpeciesTemplates.For(species).Clone(holder);
        var component = Landed.Get<SpeciesComponent>();
        GameObject skin = Landed.Child(1);
        skin.SetActive(true);
        eFishType type = grade ?? component.fishType;
        var data = new FishData(
            Landed, Landed.Transform, 0f, component.activityType, component.motorType, length, weight, price, component.fishKoreanName,
            component.info, false, type, species);
        Fight.SetFish(Landed, skin, Landed.Transform, data);
        Fight.isFind = true;
        var animator = skin.Get<Animator>();
        if (match)
            Popup.SetUpInfo_Match(data, species, component.fishKoreanName, length, weight, price, component.info, type, animator);
        else
            Popup.SetUpInfo(data, species, component.fishKoreanName, length, weight, price, component.info, type, animator);
        return data;
    }

    /// <summary>Lets the reveal run out, as a player must before choosing.</summary>
    protected void Reveal() => Run(1.5f);

    protected string[] RequestsOf(Action action) => Game.RequestsOf(() =>
    {
        action();
        Step();
    });
}
