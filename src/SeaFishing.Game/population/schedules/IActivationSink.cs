namespace SeaFishing.Game.Population;

/// <summary>Where a schedule switches fish on: a map's pools, in the order of its roster.</summary>
public interface IActivationSink
{
    /// <summary>
    /// Switches on slots 0 to <paramref name="count"/> - 1 of the pool, in slot order, each set active and then given
    /// <c>SetData</c> with the pool's species number, so that each fish's own draws fall right here, between the schedule's.
    /// A count of 0 switches nothing on; a pool switched on again starts from slot 0 again.
    /// </summary>
    void Activate(int pool, int count);
}

/// <summary>A sink that switches nothing on, for a manager whose pools are not there.</summary>
public sealed class NoPools : IActivationSink
{
    public static NoPools Instance { get; } = new();

    private NoPools()
    {
    }

    public void Activate(int pool, int count)
    {
    }
}
