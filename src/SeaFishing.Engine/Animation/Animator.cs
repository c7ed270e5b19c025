namespace SeaFishing.Engine.Animation;

/// <summary>
/// A state machine steered by named parameters. It begins in its first state, and again each time its object is shown.
/// A parameter that was never set reads as false or 0.
/// </summary>
public sealed class Animator(params AnimatorState[] states) : Behaviour
{
    private readonly Dictionary<string, double> _parameters = [];
    private readonly List<Transition> _transitions = [];
    private AnimatorState? _state = states.FirstOrDefault();
    private float _time;
    private int _nextEvent;

    public string StateName => _state?.Name ?? "";

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => _parameters.GetValueOrDefault(name) != 0;

    public void SetInt(string name, int value) => _parameters[name] = value;

    public int GetInt(string name) => (int)_parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => (float)_parameters.GetValueOrDefault(name);

    /// <summary>Sets a flag that stays up until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    /// <summary>Goes to a state when the condition holds; from any other state unless <paramref name="from"/> names one.</summary>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        _transitions.Add(new Transition(from, Named(to), condition, Trigger: null));
        return this;
    }

    /// <summary>Goes to a state, or starts it over, when the trigger is set.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        _transitions.Add(new Transition(from, Named(to), animator => animator.GetBool(trigger), trigger));
        return this;
    }

    /// <summary>Follows a flag: one state while it is set, another while it is clear.</summary>
    public Animator Switch(string flag, string on, string off) =>
        When(animator => animator.GetBool(flag), on, from: off).When(animator => !animator.GetBool(flag), off, from: on);

    public void Play(string state) => Enter(Named(state));

    protected override void OnDisable() => Enter(states.FirstOrDefault());

    protected override void OnLateFrame()
    {
        TakeTransition();
        if (_state is not { } state)
            return;

        _time += Clock.FrameTime * (state.SpeedParameter is null ? 1f : MathF.Max(0f, GetFloat(state.SpeedParameter)));
        while (FireEvents(state) && state is { Loops: true, Duration: > 0f } && _time >= state.Duration)
            (_time, _nextEvent) = (_time - state.Duration, 0);
        if (!ReferenceEquals(state, _state))
            return;

        state.Pose?.Invoke(_time >= state.Duration ? 1f : _time / state.Duration);
        if (_time >= state.Duration && state.Next is not null)
            Play(state.Next);
    }

    /// <returns>False when an event has left the state.</returns>
    private bool FireEvents(AnimatorState state)
    {
        while (ReferenceEquals(state, _state) && _nextEvent < state.Events.Count && state.Events[_nextEvent].Time <= _time)
            state.Events[_nextEvent++].Call();
        return ReferenceEquals(state, _state);
    }

    private void TakeTransition()
    {
        foreach (Transition transition in _transitions)
        {
            bool applies = transition.From is null
                ? transition.Trigger is not null || transition.To.Name != StateName
                : transition.From == StateName;
            if (!applies || !transition.Condition(this))
                continue;

            if (transition.Trigger is not null)
                SetBool(transition.Trigger, false);
            Enter(transition.To);
            return;
        }
    }

    private void Enter(AnimatorState? state) => (_state, _time, _nextEvent) = (state, 0f, 0);

    // A loop, not a search with a predicate: a state's end plays its next one in a late frame, and a capturing lambda allocates.
    private AnimatorState Named(string name)
    {
        foreach (AnimatorState state in states)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"No state is named '{name}'.", nameof(name));
    }

    private sealed record Transition(string? From, AnimatorState To, Func<Animator, bool> Condition, string? Trigger);
}
