using System.Reflection;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Bench;

/// <summary>
/// The floor of a fishing frame: the same behaviour calls over the same objects, made by plain loops over arrays instead of
/// by the engine. Every behaviour shown at the time it is made gets its frame, fixed-step and late-frame callbacks, the
/// fixed step as often as the physics would run it; every fish in the water gets its wandering and rolling steps at its
/// own tick, counted down in an array. What the engine adds besides (ordering, the routines' queues, physics, the
/// interface's layout) is what a frame costs above this.
/// </summary>
internal sealed class FrameFloor
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
    private const float Frame = 1f / 60f;

    private readonly Action[] _frames, _fixedSteps, _lateFrames;
    private readonly Func<ReusableRoutine, Wait?>[] _wander, _roll;
    private readonly ReusableRoutine[] _wandering, _rolling;
    private readonly float[] _tick, _due;
    private float _fixedTime;

    public FrameFloor(World world, List<SpeciesComponent> fish)
    {
        List<Behaviour> shown = [];
        foreach (GameObject root in world.Roots)
            Collect(root, shown);
        _frames = Callbacks(shown, "OnFrame");
        _fixedSteps = Callbacks(shown, "OnFixedStep");
        _lateFrames = Callbacks(shown, "OnLateFrame");

        MethodInfo wander = typeof(SpeciesComponent).GetMethod("MovingStep", Own)!;
        MethodInfo roll = typeof(SpeciesComponent).GetMethod("LookTargetStep", Own)!;
        FieldInfo wandering = typeof(SpeciesComponent).GetField("_moving", Own)!;
        FieldInfo rolling = typeof(SpeciesComponent).GetField("_looking", Own)!;
        _wander = [.. fish.Select(each => wander.CreateDelegate<Func<ReusableRoutine, Wait?>>(each))];
        _roll = [.. fish.Select(each => roll.CreateDelegate<Func<ReusableRoutine, Wait?>>(each))];
        _wandering = [.. fish.Select(each => (ReusableRoutine)wandering.GetValue(each)!)];
        _rolling = [.. fish.Select(each => (ReusableRoutine)rolling.GetValue(each)!)];
        _tick = [.. fish.Select(each => each._lookDelay.Duration)];
        _due = [.. _tick];
    }

    public void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            foreach (Action callback in _frames)
                callback();
            for (_fixedTime += Frame; _fixedTime >= PhysicsWorld.Step; _fixedTime -= PhysicsWorld.Step)
            {
                foreach (Action callback in _fixedSteps)
                    callback();
            }

            for (int i = 0; i < _due.Length; i++)
            {
                _due[i] -= Frame;
                if (_due[i] > 0f)
                    continue;
                _due[i] += _tick[i];
                _wander[i](_wandering[i]);
                _roll[i](_rolling[i]);
            }

            foreach (Action callback in _lateFrames)
                callback();
        }
    }

    private static void Collect(GameObject gameObject, List<Behaviour> shown)
    {
        if (!gameObject.ActiveInHierarchy)
            return;
        foreach (Component component in gameObject.Components)
        {
            if (component is Behaviour { IsRunning: true } behaviour)
                shown.Add(behaviour);
        }

        foreach (GameObject child in gameObject.Children)
            Collect(child, shown);
    }

    private static Action[] Callbacks(List<Behaviour> behaviours, string name) =>
    [
        .. behaviours
            .Select(behaviour => (behaviour, method: behaviour.GetType().GetMethod(name, Own, Type.EmptyTypes)))
            .Where(pair => pair.method is { } method && method.DeclaringType != typeof(Behaviour))
            .Select(pair => pair.method!.CreateDelegate<Action>(pair.behaviour)),
    ];
}
