namespace SeaFishing.Game.Content;

/// <summary>A looping piece in four-four time: a melody over one chord per bar.</summary>
/// <param name="root">The key note, as a MIDI note number.</param>
/// <param name="chords">The scale degree of each bar's chord; 1 is the key note.</param>
/// <param name="melody">Eight quavers per bar: a scale degree, "-" to hold the note or "." to rest. "|" only marks the bars.</param>
internal sealed record Tune(int tempo, int root, bool minor, Voice voice, bool drums, int[] chords, string melody)
{
    private const int QuaversPerBar = 8;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    private static readonly Tone Kick = new(Voice.Sine, 130f, at: 0f, 0.12f, 0.22f, toHz: 45f);
    private static readonly Tone Brush = new(Voice.Noise, 7000f, at: 0f, 0.07f, 0.1f);

    public float Seconds => chords.Length * QuaversPerBar * Quaver;

    private float Quaver => 30f / tempo;

    public IEnumerable<Tone> Tones() => Melody().Concat(chords.SelectMany((chord, bar) => Backing(chord, bar * QuaversPerBar * Quaver)));

    private IEnumerable<Tone> Melody()
    {
        string[] steps = melody.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < steps.Length; i++)
        {
            if (!Numbers.TryParse(steps[i], out int degree))
                continue;

            int length = 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
            float ring = voice is Voice.Bell or Voice.Pluck ? 1.5f : 0f;
            yield return new Tone(voice, Pitch(degree, octave: 0), i * Quaver, (length + ring) * Quaver, 0.24f);
        }
    }

    private IEnumerable<Tone> Backing(int chord, float barStart)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float at = barStart + 2 * beat * Quaver;
            if (beat % 2 == 0)
                yield return new Tone(Voice.Sine, Pitch(chord, octave: -2), at, 4f * Quaver, 0.18f);

            // The chord's fifth and third, in turn, between the beats.
            yield return new Tone(Voice.Pluck, Pitch(chord + (beat % 2 == 0 ? 4 : 2), octave: -1), at + Quaver, 2.5f * Quaver, 0.1f);
            if (drums)
                yield return (beat % 2 == 0 ? Kick : Brush) with { at = at };
        }
    }

    private float Pitch(int degree, int octave)
    {
        const int ConcertA = 69;
        (int octavesUp, int step) = Math.DivRem(degree - 1, MajorScale.Length);
        int note = root + 12 * (octave + octavesUp) + (minor ? MinorScale : MajorScale)[step];
        return 440f * MathF.Pow(2f, (note - ConcertA) / 12f);
    }
}
