using SeaFishing.Engine.Physics;
using SeaFishing.Game.Device;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>A fishing scene, opened headless from the offline lobby with a seeded random source and scripted phone sensors.</summary>
public abstract class FishingTest : IDisposable
{
    /// <summary>One physics step per frame.</summary>
    protected const float Frame = 0.02f;

    /// <param name="editor">Run the editor's branches, on the development account.</param>
    /// <param name="signedIn">A new player signed in, whose writes reach the database, in place of the offline build.</param>
    protected FishingTest(bool editor = false, bool signedIn = false)
    {
        if (signedIn)
        {
            Game = TestGame.WithNewPlayer();
            Game.Click("Start button");
            Game.Until(() => Game.Loop.Scenes.ActiveName == SceneNames.Lobby);
            return;
        }

        if (!editor)
        {
            Game = TestGame.InOfflineLobby();
            return;
        }

        Game = new TestGame(new GameSettings { IsEditorTest = true }, RuntimePlatform.Editor);
        Game.Run(2.5f);
    }

    private protected TestGame Game { get; }

    protected EngineLoop Loop => Game.Loop;

    protected ScriptedSensors Sensors { get; } = new();

    protected GameManager Manager { get; private set; } = null!;

    protected NeedleControl Hook => Manager.needleControl!;

    protected RigidBody HookBody => Hook.myRd!;

    protected Vector3 HookAt => Hook.Transform.Position;

    protected static UserData User => TestGame.User;

    protected static Dictionary<string, int> Equipment => User.GetCurrentEquipmentDictionary();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected BLETotal Link => Loop.World.FindByTag<BLETotal>(Tags.Bluetooth)!;

    protected SimulatedMainUnit MainUnit => Game.Platform.MainUnit;

    /// <summary>Every write to the main unit, in hexadecimal.</summary>
    protected IEnumerable<string> Commands => MainUnit.Writes.Select(BLETotal.BytesToString);

    /// <summary>Connects the simulated units in the lobby, as a player does before going fishing; the reel sends nothing of its own.</summary>
    protected void ConnectUnits(bool reel = true)
    {
        Game.Click("Bluetooth button");
        Game.Click("Scan button");
        Game.Run(3f);
        Game.Click("Scan button");
        Game.Click("Main slot 0");
        if (reel)
            Game.Click("Reel slot 0");
        Game.Until(() => MainUnit.Subscriptions > 0 && (!reel || Game.Platform.ReelUnit.Subscriptions > 0));
        Game.Platform.ReelUnit.IsStreaming = false;
    }

    /// <summary>Opens a map's scene as the lobby's button does, and lets its rig be built.</summary>
    protected void Open(string scene = SceneNames.Jeongdongjin, eMapType map = eMapType.jeongdongjin)
    {
        Loop.Input.Sensors = Sensors;
        Loop.Random.Seed(7);
        DataManager.INSTANCE._mapType = map;
        Loop.Scenes.Load(scene);
        Step();
        Manager = Loop.World.FindByTag<GameManager>(Tags.GameManager)!;
        Step();
    }

    protected void Step(float frameTime = Frame)
    {
        Game.Platform.Database.WaitUntilIdle();
        Loop.Step(frameTime);
    }

    protected void Run(float seconds, float frameTime = Frame)
    {
        for (int frames = (int)MathF.Round(seconds / frameTime); frames > 0; frames--)
            Step(frameTime);
    }

    /// <returns>The frames it took.</returns>
    protected int Until(Func<bool> condition, int maxFrames = 3000, float frameTime = Frame)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < maxFrames, "Waited in vain.");
            Step(frameTime);
        }

        return 0;
    }

    /// <summary>A swing of the phone, or of the reel unit when the scene reads it, for one frame.</summary>
    protected void Swing(float rate)
    {
        if (Manager._isConnectedToBluettooth_Reel)
        {
            Manager._reelData = new ReelBlueToothData(Zg: rate < 0f ? -31000 : 21000);
            Step();
            Manager._reelData = new ReelBlueToothData();
            return;
        }

        Sensors.RotationRate = new Vector3(rate, 0f, 0f);
        Step();
        Sensors.RotationRate = Vector3.Zero;
    }

    /// <summary>Lets the gauge reach a value, then casts.</summary>
    protected void CastAt(float progress)
    {
        Until(() => Manager.progress >= progress);
        Swing(-10f);
    }

    protected void CastAndLand(float progress = 1f)
    {
        CastAt(progress);
        Until(() => Hook.isWater);
    }
}
