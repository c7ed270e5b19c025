namespace SeaFishing.Engine.Audio;

/// <summary>
/// Plays one clip at a time and stops when hidden. It keeps its own time, which is real time, so it behaves the same
/// with and without a sound device and plays on while the game is paused.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _position;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loops { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0f, Clip?.Length ?? 0f);
            Cue++;
        }
    }

    /// <summary>Changes whenever playback is started, stopped or moved, which tells the mixer to follow.</summary>
    internal int Cue { get; private set; }

    /// <summary>Starts at <see cref="Position"/>, or over from the beginning when already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        IsPlaying = Clip is not null && GameObject.ActiveInHierarchy;
        Cue++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Position = 0f;
    }

    protected override void OnEnable() => Loop.AudioSources.Add(this);

    protected override void OnDisable()
    {
        Stop();
        Loop.AudioSources.Remove(this);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is not { Length: var length })
            return;

        _position += Clock.RealFrameTime;
        if (_position < length)
            return;

        // No new cue: the device runs a little behind, and is left to play the clip's tail.
        IsPlaying = Loops && length > 0f;
        _position = IsPlaying ? _position % length : 0f;
    }
}
