using SeaFishing.Engine.Audio;

namespace SeaFishing.Game.Core;

/// <summary>The sound manager from before the effect pool, with a source per sound. A scene can still carry one.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The first one that was created, for as long as it lives.</summary>
    public static SoundManager? instance => EngineLoop.Current.Registry.Find<SoundManager>();

    public Component? option { get; init; }

    public List<Sound> bgmSound { get; init; } = [];

    public List<Sound> effectSounds { get; init; } = [];

    public List<AudioSource> bgmPlayer { get; init; } = [];

    public List<AudioSource> effectPlayer { get; init; } = [];

    public void Initialize()
    {
    }

    public void BGMPlay(int number)
    {
        bgmPlayer[number].Clip = bgmSound[number].clip;
        bgmPlayer[number].Play();
    }

    public void BGMStop(int number) => bgmPlayer[number].Stop();

    /// <summary>Plays the source that stands where the sound does, with whatever clip that source has.</summary>
    public void EffectPlay(string soundName) =>
        effectPlayer.ElementAtOrDefault(effectSounds.FindIndex(sound => sound.soundName == soundName))?.Play();

    protected override void OnCreate()
    {
        if (instance is null)
            Loop.Registry.Register(this);
    }

    protected override void OnFirstFrame() => BGMPlay(0);

    public sealed record Sound(string soundName, AudioClip clip);
}
