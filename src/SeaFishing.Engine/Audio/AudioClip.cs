namespace SeaFishing.Engine.Audio;

/// <summary>A mono sound. Its samples are made when first heard, so a silent run never pays for them.</summary>
/// <param name="render">Fills a zeroed buffer of the clip's length with samples from -1 to 1.</param>
public sealed class AudioClip(string name, float length, Action<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(() =>
    {
        var samples = new float[(int)(length * SampleRate)];
        render(samples);
        return samples;
    });

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    public ReadOnlyMemory<float> Samples => _samples.Value;
}
