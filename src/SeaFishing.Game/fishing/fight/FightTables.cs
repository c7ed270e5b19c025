namespace SeaFishing.Game.Fishing;

/// <summary>How each kind of fish pulls and how the rod's pulse motor beats for it.</summary>
public static class FightTables
{
    /// <summary>By activity type: a pull turns when its first draw is at most the bound, and pulls away when its second is.</summary>
    private static readonly PullRow[] Pulls = [new(3, 5), new(4, 1), new(3, 7), new(7, 4), new(1, 4)];

    /// <summary>By motor type; type 0 does not pulse. Off and on lengths are real draws with both ends; levels exclude the top.</summary>
    private static readonly PulseRow?[] Pulses =
    [
        null,
        new(1f, 10f, 50, 70, 1f, 4f, WholeOnSeconds: false),
        new(1f, 8f, 65, 85, 1f, 4f, WholeOnSeconds: false),
        new(1f, 5f, 80, 99, 1f, 3f, WholeOnSeconds: true),
    ];

    public static PullRow? Pull(int activityType) => activityType >= 0 && activityType < Pulls.Length ? Pulls[activityType] : null;

    public static PulseRow? Pulse(int motorType) => motorType >= 0 && motorType < Pulses.Length ? Pulses[motorType] : null;

    public readonly record struct PullRow(int TurnAtMost, int AwayAtMost);

    /// <param name="WholeOnSeconds">The on phase lasts a whole number of seconds, the top excluded.</param>
    public readonly record struct PulseRow(float OffFrom, float OffTo, int LevelFrom, int LevelBelow, float OnFrom, float OnTo, bool WholeOnSeconds);
}
