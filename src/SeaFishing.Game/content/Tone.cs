using SeaFishing.Engine.Audio;

namespace SeaFishing.Game.Content;

internal enum Voice
{
    /// <summary>Soft and even.</summary>
    Sine,

    /// <summary>Bright and even.</summary>
    Reed,

    /// <summary>Bright, dying quickly.</summary>
    Pluck,

    /// <summary>Glassy, ringing out.</summary>
    Bell,

    /// <summary>Water, wind and drums. The pitch is where the hiss is cut off.</summary>
    Noise,
}

/// <summary>One note or noise, from which every sound of the game is put together.</summary>
/// <param name="toHz">The pitch it glides to, if it glides.</param>
internal sealed record Tone(Voice voice, float hz, float at, float seconds, float gain, float? toHz = null)
{
    // Sounds that start or stop within one sample click.
    private const float AttackSeconds = 0.004f;

    public float End => at + seconds;

    /// <summary>Mixes the tone in. What rings past the end comes out at the start, so a loop has no seam.</summary>
    public void AddTo(float[] samples)
    {
        var hiss = new Random((int)hz);
        int start = (int)(at * AudioClip.SampleRate);
        int count = (int)(seconds * AudioClip.SampleRate);
        float phase = 0f;
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float left = 1f - (float)i / count;
            float step = MathF.Tau * float.Lerp(toHz ?? hz, hz, left) / AudioClip.SampleRate;
            phase = (phase + step) % MathF.Tau;
            float value = voice switch
            {
                Voice.Sine => MathF.Sin(phase) * MathF.Min(1f, 2f * left),
                Voice.Reed => MathF.Sin(phase + 1.3f * MathF.Sin(phase)) * MathF.Min(0.8f, 3f * left),
                Voice.Pluck => MathF.Sin(phase + 2f * left * MathF.Sin(phase)) * left * left,
                Voice.Bell => MathF.Sin(phase + left * left * MathF.Sin(4f * phase)) * left * left,
                _ => (filtered += (hiss.NextSingle() * 2f - 1f - filtered) * step / (1f + step)) * left * 1.5f,
            };
            samples[(start + i) % samples.Length] += value * gain * MathF.Min(1f, i / (AttackSeconds * AudioClip.SampleRate));
        }
    }
}
