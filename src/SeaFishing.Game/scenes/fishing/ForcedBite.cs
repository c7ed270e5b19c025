using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A development aid: the first hook that comes to rest beyond the bite distance is taken at once by a fish of one species,
/// so a fight can be tried without waiting for the water's own fish.
/// </summary>
internal sealed class ForcedBite(int species) : Behaviour
{
    private const float RestingSpeed = 1f;

    private bool _done;
    private GameManager? _manager;

    protected override void OnFirstFrame() => _manager = World.FindByTag<GameManager>(Tags.GameManager);

    protected override void OnFrame()
    {
        if (_done || _manager is not { _needleInWater: true, needleTr: { } hook } manager
            || manager.fishControl is not { isFind: false, isBite: false } fight)
        {
            return;
        }

        if (hook.Position.Z <= FishControl.StrikeMinimumZ || manager.needleControl?.myRd is not { } body || body.Velocity.Length() > RestingSpeed)
            return;

        _done = true;
        GameObject holder = GameObject.AddChild($"Forced bite {species}");
        GameObject made = SpeciesTemplates.For(species).Clone(holder);
        made.SetActive(false);
        SpeciesComponent fish = made.Get<SpeciesComponent>();
        made.SetActive(true);
        fish.SetData(species);
        fish.moveCor.Stop();
        fish.lookCor.Stop();
        fish.Transform.Position = hook.Position + new Vector3(0f, 0f, 0.8f);
        fish.Transform.LookAt(hook.Position);
        (fish.isFind, fight.isFind) = (true, true);
        fight.SetFish(made, fish.mySkin, fish.Transform, fish.fishData);
        fight.OnBite(fish.second1, fish.second2, fish.chance1, fish.chance2);
    }
}
