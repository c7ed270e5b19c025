using System.Runtime.CompilerServices;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The values that dawn (5), sunrise (6), sunset (17) and dusk (18) move a step every tick. Dawn and dusk fade the
/// stars; sunrise and sunset change the sun's size, halo and air. All four colour the clouds and the sunlight.
/// </summary>
internal struct SkyBlend
{
    public Phase Kind;
    public SkyValues Values;
    private SkyValues _step;

    public enum Phase
    {
        None,
        Stars,
        Sun,
    }

    // Columns as in SkyValues: starLight, sunSize, sunSizeConvergence, atmosphereThickness, sunColorG, sunColorB,
    // cloudColorR, cloudColorG, cloudColorB, cloudAlpha. A value that an hour does not move starts and stays at 0.
    public static SkyBlend StartOf(int hour) => hour switch
    {
        5 => new(Phase.Stars,
            [1f, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 1f, 0.1f],
            [-0.00167f, 0f, 0f, 0f, -0.0012f, -0.00139f, -0.0008f, -0.0013f, -0.0015f, 0.000416f]),
        6 => new(Phase.Sun,
            [0f, 0.12f, 3.7f, 2.5f, 0.2784f, 0.1647f, 0.549f, 0.215f, 0.125f, 0.35f],
            [0f, -0.000133f, 0.0105f, -0.0025f, 0.0012f, 0.00139f, 0.00075f, 0.0013f, 0.00145f, 0.000246f]),

        // Deliberately: sunset grows the sun by 0.00013 a tick, not the 0.000133 by which sunrise shrinks it.
        17 => new(Phase.Sun,
            [0f, 0.04f, 10f, 1f, 1f, 1f, 1f, 1f, 1f, 0.5f],
            [0f, 0.00013f, -0.0105f, 0.0025f, -0.0012f, -0.00139f, -0.00075f, -0.0013f, -0.00145f, -0.000246f]),
        18 => new(Phase.Stars,
            [0f, 0f, 0f, 0f, 0.2784f, 0.1647f, 0.549f, 0.215f, 0.125f, 0.35f],
            [0.00167f, 0f, 0f, 0f, 0.0012f, 0.00139f, 0.0008f, 0.0013f, 0.0015f, -0.000416f]),
        _ => default,
    };

    private SkyBlend(Phase kind, ReadOnlySpan<float> start, ReadOnlySpan<float> step)
    {
        Kind = kind;
        start.CopyTo(Values);
        step.CopyTo(_step);
    }

    public void Advance()
    {
        for (int i = 0; i < SkyValues.Count; i++)
            Values[i] += _step[i];
    }
}

/// <summary>The blend values of an hour, by the names the sky keeps them under.</summary>
[InlineArray(Count)]
internal struct SkyValues
{
    public const int Count = 10;

    private float _first;

    public readonly float starLight => this[0];

    public readonly float sunSize => this[1];

    public readonly float sunSizeConvergence => this[2];

    public readonly float atmosphereThickness => this[3];

    public readonly float sunColorG => this[4];

    public readonly float sunColorB => this[5];

    public readonly float cloudColorR => this[6];

    public readonly float cloudColorG => this[7];

    public readonly float cloudColorB => this[8];

    public readonly float cloudAlpha => this[9];
}
