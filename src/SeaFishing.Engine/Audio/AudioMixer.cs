namespace SeaFishing.Engine.Audio;

/// <summary>
/// Mixes the playing sources into samples: the update thread calls <see cref="Follow"/>, the device's thread <see
/// cref="Mix"/>.
/// </summary>
public sealed class AudioMixer
{
    private readonly Lock _gate = new();
    private readonly Dictionary<AudioSource, Voice> _voices = [];

    /// <summary>Takes over what the game did to its sources since the last call.</summary>
    public void Follow(EngineLoop loop)
    {
        // A clip heard for the first time is rendered here, while the device's thread is free to go on.
        foreach (AudioSource source in loop.AudioSources)
        {
            if (source.IsPlaying)
                _ = source.Clip!.Samples;
        }

        lock (_gate)
        {
            foreach ((AudioSource source, Voice voice) in _voices)
            {
                if (voice.Cue != source.Cue)
                    _voices.Remove(source);
            }

            foreach (AudioSource source in loop.AudioSources)
            {
                if (!_voices.TryGetValue(source, out Voice? voice) && source.IsPlaying)
                    _voices[source] = voice = new Voice(source.Cue, source.Clip!.Samples, (int)(source.Position * AudioClip.SampleRate));
                voice?.Gain = source.Mute ? 0f : source.Volume;
                voice?.Loops = source.Loops;
            }
        }
    }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (Voice voice in _voices.Values)
                voice.AddTo(output);
        }

        foreach (ref float sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    private sealed class Voice(int cue, ReadOnlyMemory<float> clip, int cursor)
    {
        public int Cue => cue;

        public float Gain { get; set; }

        public bool Loops { get; set; }

        public void AddTo(Span<float> output)
        {
            ReadOnlySpan<float> samples = clip.Span;
            foreach (ref float sample in output)
            {
                if (cursor >= samples.Length)
                {
                    if (!Loops || samples.IsEmpty)
                        return;
                    cursor = 0;
                }

                sample += samples[cursor++] * Gain;
            }
        }
    }
}
