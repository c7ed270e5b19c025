using SeaFishing.Engine.Audio;

namespace SeaFishing.Game.Content;

/// <summary>The game's music and effects, synthesised from the scores in music.json and effects.json.</summary>
public static class SoundBank
{
    private const float SilentSeconds = 0.1f;

    /// <summary>By <see cref="eBGMType"/>.</summary>
    public static IReadOnlyList<AudioClip> Music { get; } = LoadMusic();

    /// <summary>By <see cref="eEffectSoundType"/>. An effect without a score is a moment of silence.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } = LoadEffects();

    private static AudioClip[] LoadMusic()
    {
        Dictionary<eBGMType, Tune> tunes = ContentFile.Read<Dictionary<eBGMType, Tune>>("music.json");
        return Array.ConvertAll(Enum.GetValues<eBGMType>(), track => Clip(track, tunes[track].Seconds, tunes[track].Tones()));
    }

    private static AudioClip[] LoadEffects()
    {
        Dictionary<eEffectSoundType, Tone[]> scores = ContentFile.Read<Dictionary<eEffectSoundType, Tone[]>>("effects.json");
        return Array.ConvertAll(Enum.GetValues<eEffectSoundType>(), effect => scores.TryGetValue(effect, out Tone[]? tones)
            ? Clip(effect, tones.Max(tone => tone.End), tones)
            : Clip(effect, SilentSeconds, []));
    }

    private static AudioClip Clip(Enum name, float seconds, IEnumerable<Tone> tones) => new(name.ToString(), seconds, samples =>
    {
        foreach (Tone tone in tones)
            tone.AddTo(samples);
    });
}
