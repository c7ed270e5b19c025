using SeaFishing.Engine.Audio;

namespace SeaFishing.Game.Core;

/// <summary>One effect object of the pool: shown while in use, hidden while idle.</summary>
public sealed class AudioPoolObject(AudioSource source) : Behaviour
{
    private const float ClipLengthsUntilReturn = 3f;

    public AudioSource Source { get; } = source;

    /// <summary>Counts the effects that the object has been issued for.</summary>
    internal int Generation { get; set; }

    /// <summary>A real-time wait that outlasts a clip of that length.</summary>
    public static Wait ReturnDelay(float clipLength)
    {
        Log.Info(Numbers.Text(clipLength));
        return clipLength < 1f ? _1secRealDelay : clipLength < 5f ? _5secRealDelay : _10secRealDelay;
    }

    // Every effect played starts the return, so its routine and delegate are made once.
    private DelayedCall? _return;
    private Action? _returnThis;

    /// <summary>Has the object return itself once its clip is well over, in game time.</summary>
    public void Init()
    {
        _return ??= new DelayedCall(this);
        _return.Start(Wait.Seconds(ClipLengthsUntilReturn * (Source.Clip?.Length ?? 0f)), _returnThis ??= ReturnThis);
    }

    public void ReturnThis() => AudioManager.INSTANCE.ReturnEffectObject(this);

    /// <summary>A return that also comes while the game is paused.</summary>
    public IEnumerator<Wait> AudioCoroutine(float clipLength)
    {
        yield return ReturnDelay(clipLength);
        ReturnThis();
        yield return Wait.NextFrame;
    }
}
