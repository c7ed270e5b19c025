using SeaFishing.Engine.Audio;

namespace SeaFishing.Game.Core;

/// <summary>Plays the music on one source, and any number of effects on a pool of objects that only ever grows.</summary>
public sealed class AudioManager : Behaviour
{
    private readonly Queue<AudioPoolObject> _effectQueue = new();

    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static AudioManager INSTANCE => EngineLoop.Current.Registry.Get<AudioManager>();

    /// <summary>By <see cref="eBGMType"/>.</summary>
    public required IReadOnlyList<AudioClip> _bgmClips { get; init; }

    /// <summary>By <see cref="eEffectSoundType"/>.</summary>
    public required IReadOnlyList<AudioClip> _effectClips { get; init; }

    public required AudioSource _bgmPlayer { get; init; }

    /// <summary>The parent of every effect object.</summary>
    public required GameObject _effectPlayer { get; init; }

    public required Template _audioPoolObject { get; init; }

    /// <summary>The reel's sound during a cast, which pausing cuts off.</summary>
    public required AudioClip _castingReelEffectClip { get; init; }

    public float _bgmVolume { get; private set; } = 1f;

    public bool _bgmMute { get; private set; }

    public float _currentBGMProgressTime { get; private set; }

    public float _effectVolume { get; private set; } = 1f;

    public bool _effectMute { get; private set; }

    private IEnumerable<AudioPoolObject> EffectObjects => _effectPlayer.Children.Select(child => child.Get<AudioPoolObject>());

    /// <summary>Plays an effect once and lets its object return to the pool by itself, as nearly every button does.</summary>
    public static void PlayOneShot(eEffectSoundType type) => INSTANCE.PlayEffect(type, loop: false).Init();

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    public void BGMSetting(float volume, bool mute) => (_bgmPlayer.Volume, _bgmPlayer.Mute) = (_bgmVolume, _bgmMute) = (volume, mute);

    public void EffectSetting(float volume, bool mute)
    {
        (_effectVolume, _effectMute) = (volume, mute);
        foreach (AudioPoolObject effect in EffectObjects)
            (effect.Source.Volume, effect.Source.Mute) = (volume, mute);
    }

    /// <param name="isBeginning">From the start, instead of from the position saved last.</param>
    public void PlayBGM(eBGMType type, bool isBeginning)
    {
        _bgmPlayer.Stop();
        _bgmPlayer.Clip = _bgmClips[(int)type];
        _bgmPlayer.Position = isBeginning ? 0f : _currentBGMProgressTime;
        _bgmPlayer.Play();
    }

    public void StopBGM() => _bgmPlayer.Stop();

    public void SaveBGMPlayerCurrentTime() => _currentBGMProgressTime = _bgmPlayer.Position;

    public bool CheckIsSameBGM(eBGMType type) => _bgmPlayer.Clip == _bgmClips[(int)type];

    public bool CheckBGMPlaying() => _bgmPlayer.IsPlaying;

    /// <summary>Starts an effect. It is the caller's to give back, through the handle.</summary>
    public EffectHandle PlayEffect(eEffectSoundType type, bool loop)
    {
        if (!_effectQueue.TryDequeue(out AudioPoolObject? effect))
        {
            effect = _audioPoolObject.Clone(_effectPlayer).Get<AudioPoolObject>();
            (effect.Source.Volume, effect.Source.Mute) = (_effectVolume, _effectMute);
        }

        effect.Generation++;
        effect.GameObject.SetActive(true);
        (effect.Source.Clip, effect.Source.Loops) = (_effectClips[(int)type], loop);
        effect.Source.Play();
        return new EffectHandle(effect);
    }

    /// <summary>Hiding the object also cancels its timed return. One that is idle already is not queued twice.</summary>
    public void ReturnEffectObject(AudioPoolObject effect)
    {
        if (!effect.GameObject.ActiveSelf)
            return;

        effect.GameObject.SetActive(false);
        _effectQueue.Enqueue(effect);
    }

    public void StopAllEffect()
    {
        foreach (AudioPoolObject effect in EffectObjects)
            effect.ReturnThis();
    }

    public void StopReelEffect()
    {
        foreach (AudioPoolObject effect in EffectObjects.Where(effect => effect.Source.Clip == _castingReelEffectClip))
            effect.ReturnThis();
    }

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        StopAllEffect();
    }
}
