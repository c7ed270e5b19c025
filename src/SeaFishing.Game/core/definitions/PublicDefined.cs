namespace SeaFishing.Game.Core;

/// <summary>
/// The vocabulary that every subsystem shares. Records and the database store the members' numbers, so no order may
/// change.
/// </summary>
public static partial class PublicDefined
{
    public static readonly Wait _01secDelay = Wait.Seconds(0.1f);
    public static readonly Wait _02secDelay = Wait.Seconds(0.2f);
    public static readonly Wait _05secDelay = Wait.Seconds(0.5f);
    public static readonly Wait _1secDelay = Wait.Seconds(1f);
    public static readonly Wait _15secDelay = Wait.Seconds(1.5f);
    public static readonly Wait _2secDelay = Wait.Seconds(2f);
    public static readonly Wait _25secDelay = Wait.Seconds(2.5f);
    public static readonly Wait _3secDelay = Wait.Seconds(3f);
    public static readonly Wait _35secDelay = Wait.Seconds(3.5f);
    public static readonly Wait _4secDelay = Wait.Seconds(4f);
    public static readonly Wait _02secRealDelay = Wait.RealSeconds(0.2f);
    public static readonly Wait _03secRealDelay = Wait.RealSeconds(0.3f);
    public static readonly Wait _05secRealDelay = Wait.RealSeconds(0.5f);
    public static readonly Wait _09secRealDelay = Wait.RealSeconds(0.9f);
    public static readonly Wait _1secRealDelay = Wait.RealSeconds(1f);
    public static readonly Wait _2secRealDelay = Wait.RealSeconds(2f);
    public static readonly Wait _5secRealDelay = Wait.RealSeconds(5f);
    public static readonly Wait _10secRealDelay = Wait.RealSeconds(10f);

    /// <summary>The play state of a fishing scene.</summary>
    public enum IngameState
    {
        /// <summary>No cast is in flight; the power gauge runs.</summary>
        idle,

        /// <summary>The hook is flying or in the water; bites can come.</summary>
        casting,

        /// <summary>A fish is hooked.</summary>
        fighting,
    }

    /// <summary>The grade of a species.</summary>
    public enum eFishType
    {
        Sundry,
        Normal,
        Rare,
    }

    /// <summary>The map of the current scene. The tutorial is served by the Jeongdongjin classes.</summary>
    public enum eMapType
    {
        jeongdongjin,
        skyway,
        homerspit,
        lobby,
        tutorial,
    }

    /// <summary>The season passes, numbered like the maps.</summary>
    public enum ePassType
    {
        jeongdongjin,
        skyway,
        homerspit,
        Count,
    }
}
