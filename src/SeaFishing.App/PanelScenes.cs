using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Worlds;
using static SeaFishing.Game.Core.PublicDefined;

namespace SeaFishing.App;

/// <summary>
/// For <c>--scene</c>: a group of panels open on its own screen, over a record seeded with a dozen of Jeongdongjin's
/// species, so that a panel can be looked at in the window without playing to it.
/// </summary>
internal static class PanelScenes
{
    private static readonly Entry[] Entries =
    [
        new("Panels.HourPicker", SceneNames.MapSelect, static loop => World(loop).ClickMap(0)),
        new("Panels.Records", SceneNames.MapSelect, static loop =>
        {
            World(loop).ClickMap(0);
            World(loop).ClickRecord();
        }),
        new("Panels.Notices", SceneNames.MapSelect, static loop => World(loop).ClickLockButton((int)eMapType.skyway)),
        new("Panels.Match", SceneNames.MapSelect, static loop => World(loop)._matchUI.Show()),
        new("Panels.Lesson", SceneNames.MapSelect, static _ => { }, lesson: true),
        new("Panels.LessonHour", SceneNames.MapSelect, static loop =>
        {
            World(loop).ClickJeongdongjinButton();
            World(loop).ClickMap(0);
        }, lesson: true),
        new("Panels.Pause", SceneNames.Jeongdongjin, static loop => Hud(loop).Pause()),
        new("Panels.CatchSale", SceneNames.Jeongdongjin, static loop =>
        {
            CatchStandIn.Land(loop, "1 45.5 1.23 3024");
            loop.World.FindFirst<FishPopUp>()!.SellClick(true);
        }),
        new("Panels.Aquarium", SceneNames.Jeongdongjin, static loop =>
        {
            CatchStandIn.Land(loop, "1 45.5 1.23 3024");
            loop.World.FindFirst<FishPopUp>()!.AquariumOn(true);
        }),
        new("Panels.Lobby", SceneNames.Lobby, static _ => { }),
        new("Panels.Options", SceneNames.Lobby, static loop => Press(loop, "Options button")),
        new("Panels.Coupon", SceneNames.Lobby, static loop =>
        {
            Press(loop, "Options button");
            loop.World.FindByName("Options panel")!.Get<Option>().ClickCouponButton();
        }),
        new("Panels.Profile", SceneNames.Lobby, static loop => Press(loop, "Profile button")),
    ];

    public static IEnumerable<string> Names => Entries.Select(static entry => entry.Name);

    /// <summary>Opens the scene under its panels, and the panels once it has started.</summary>
    /// <returns>Whether the name is one of these.</returns>
    public static bool TryOpen(string name, EngineLoop loop)
    {
        if (Entries.FirstOrDefault(entry => entry.Name == name) is not { } entry)
            return false;

        GameObject opener = GameObject.Create("Panel opener");
        opener.SurviveSceneLoads();
        opener.Add(new Opener(entry));
        return true;
    }

    private static void Press(EngineLoop loop, string button) => loop.World.FindByName(button)!.Get<SeaFishing.Engine.Ui.Button>().Press();

    private static WorldManager World(EngineLoop loop) => loop.World.FindFirst<WorldManager>()!;

    private static InGameUIManager Hud(EngineLoop loop) => loop.World.FindFirst<InGameUIManager>()!;

    private sealed record Entry(string Name, string Scene, Action<EngineLoop> Open, bool lesson = false);

    /// <summary>Waits for the first scene to make the managers, seeds the record, loads the scene and opens the panels in it.</summary>
    private sealed class Opener(Entry entry) : Behaviour
    {
        protected override void OnFirstFrame() => StartRoutine(Open());

        private IEnumerator<Wait> Open()
        {
            yield return Wait.NextFrame;
            Seed();
            Scenes.Load(entry.Scene);
            yield return Wait.Until(() => Scenes.ActiveName == entry.Scene);

            // The scene's own first frames come first: the records are read and the catch popup is ready.
            for (int frame = 0; frame < 30; frame++)
                yield return Wait.NextFrame;
            entry.Open(Loop);
            GameObject.Destroy();
        }

        private void Seed()
        {
            DataManager flags = DataManager.INSTANCE;
            (flags._tutorialIsInProgress, flags._tutorialIsDone, flags._mapType) = (entry.lesson, !entry.lesson, eMapType.jeongdongjin);
            Dictionary<int, stRankFishInfo> records = DBManager.INSTANCE.GetUserData().GetJeongdongjinRankDictionary();
            for (int species = 1; species <= 12; species++)
                records[species] = new stRankFishInfo(species, SpeciesBook.All[species]._korName, 20f + 3.5f * species, 0.4f * species, 0);
        }
    }
}
