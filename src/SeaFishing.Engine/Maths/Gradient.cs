/*
 * Blends linearly between the two stops on either side of a position.
 */
namespace SeaFishing.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(Rgba first, params Rgba[] rest)
{
    private readonly Rgba[] _stops = [first, .. rest];

    public Rgba Evaluate(float position)
    {
        // With three stops, 0.75 scales to 1.5, halfway from stop 1 to stop 2.
        float scaled = Math.Clamp(position, 0f, 1f) * (_stops.Length - 1);
        int index = (int)scaled;
        return Rgba.Lerp(_stops[index], _stops[Math.Min(index + 1, _stops.Length - 1)], scaled - index);
    }
}
