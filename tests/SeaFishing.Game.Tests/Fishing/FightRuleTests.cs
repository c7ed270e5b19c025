/*
 * Calls the fight's static rules directly with fixed numbers, so no scene, clock or random source
 * is involved. The expected forces are worked out from the same inputs, and the table rows sit on
 * both sides of each threshold so that a shifted limit fails.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The fight's tables as pure rules: pulls, special-attack directions, drag levels and the play area's edges.</summary>
public sealed class FightRuleTests
{
    private static readonly Vector3 At10 = new(0f, -3f, 10f);

    /// <summary>
    /// For type 3 a turn ends between a = 7 and 8, and a pull away between b = 4 and 5; for type 1
    /// the pull away ends between b = 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 5, true, false)]
    [InlineData(3, 8, 5, false, false)]
    [InlineData(3, 0, 4, true, true)]
    [InlineData(1, 0, 1, true, true)]
    [InlineData(1, 0, 2, true, false)]
    [InlineData(4, 2, 4, false, true)]
    public void The_activity_type_decides_a_turn_or_a_dive_and_a_pull_away(int type, int a, int b, bool turn, bool away)
    {
        Pull pull = FishControl.PullOf(type, 4f, side: 0, a, b, c: -30, d: 5, h: 30, At10, powerCount: 0);

        Assert.Equal((turn, away), (pull.Turn, pull.Away));
        // Side 0 subtracts the hook's z: -30 * 4 - 10 = -130, or -97.5 when a pull away takes
        // three quarters of it.
        float x = (-30f * 4f - 10f) * (away ? 0.75f : 1f);
        Assert.Equal(new Vector3(x, (turn ? 3f : -5f) * 4f, away ? 120f : 0f), pull.Force);
    }

    [Fact]
    public void The_right_side_adds_the_hook_distance_and_from_the_fourth_pull_the_z_force_is_four_fifths()
    {
        Pull third = FishControl.PullOf(3, 3f, side: 1, a: 9, b: 0, c: 30, d: 6, h: 40, At10, powerCount: 2);
        // powerCount holds the pulls already made, so 3 means the fourth, and z drops from 120 to
        // 96.
        Pull fourth = FishControl.PullOf(3, 3f, side: 1, a: 9, b: 0, c: 30, d: 6, h: 40, At10, powerCount: 3);

        Assert.Equal(new Vector3((90f + 10f) * 0.75f, -18f, 120f), third.Force);
        Assert.Equal(120f * 0.8f, fourth.Force.Z, 4);
    }

    [Fact]
    public void An_unknown_activity_type_pulls_sideways_only()
    {
        Pull pull = FishControl.PullOf(7, 4f, side: 0, a: 0, b: 0, c: -30, d: 5, h: 30, At10, powerCount: 0);

        Assert.Null(pull.Turn);
        Assert.False(pull.Away);
        Assert.Equal(new Vector3(-130f, 0f, 0f), pull.Force);
    }

    /// <summary>
    /// Directions 1 and 2 follow the sign of x once it reaches 1.5 at z = 10 or 0.5 at z = 20;
    /// nearer the middle the sign of c decides, negative giving 1. A dive, or x as small as 0.24,
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, -30, 0f, 10f, null)]
    [InlineData(false, false, -30, 0f, 9.49f, null)]
    [InlineData(false, true, -30, 2f, 10f, 0)]
    [InlineData(false, false, 30, 0.24f, 10f, 0)]
    [InlineData(false, false, 30, 1f, 10f, 2)]
    [InlineData(false, false, -30, 1.49f, 10f, 1)]
    [InlineData(false, false, -30, 1.5f, 10f, 2)]
    [InlineData(false, false, -30, 0.49f, 20f, 1)]
    [InlineData(false, false, -30, 0.5f, 20f, 2)]
    [InlineData(false, false, 30, -1.49f, 10f, 2)]
    [InlineData(false, false, 30, -1.5f, 10f, 1)]
    [InlineData(false, false, 30, -0.5f, 20f, 1)]
    [InlineData(false, false, -30, -1f, 10f, 1)]
    public void A_pull_that_stays_at_9_5_or_more_starts_an_attack_by_the_line_and_the_side(bool away, bool dive, int c, float x, float z, int? direction) =>
        Assert.Equal(direction, FishControl.AttackDirection(away, dive, c, new Vector3(x, -3f, z)));

    /// <summary>
    /// From 85 the level starts at 78; isY adds 14 and isZ adds 7, which together reach 99.
    /// </summary>
    [Theory]
    [InlineData(true, true, 99)]
    [InlineData(true, false, 92)]
    [InlineData(false, true, 85)]
    [InlineData(false, false, 78)]
    public void The_drag_of_a_pull_follows_a_dive_and_a_pull_away_up_to_99(bool isY, bool isZ, int level) =>
        Assert.Equal(level, FishControl.DragOfPull(85, isY, isZ));

    [Theory]
    [InlineData(0f, -5f, 6f, 2, false, 0f, 0f, 200f)]
    [InlineData(0f, -5f, 6f, 4, false, 0f, 0f, 0f)]
    [InlineData(0f, -5f, 6f, 2, true, 0f, 0f, 0f)]
    [InlineData(-20f, -5f, 10f, 2, false, 120f, 0f, 0f)]
    [InlineData(20f, -5f, 10f, 2, false, -120f, 0f, 0f)]
    [InlineData(0f, -5f, 61f, 2, false, 0f, 0f, -200f)]
    [InlineData(0f, -1f, 30f, 2, false, 0f, -180f, 0f)]
    [InlineData(0f, -3f, 30f, 2, false, 0f, 0f, 0f)]
    public void The_edges_push_a_hooked_fish_back_by_the_first_rule_that_matches(
        float x, float y, float z, int powerCount, bool tutorial, float fx, float fy, float fz)
    {
        Vector3? push = FishControl.EdgeForce(new Vector3(x, y, z), powerCount, tutorial);

        // A null push counts as zero here, so the rows with no force do not tell the two apart.
        Assert.Equal(new Vector3(fx, fy, fz), push ?? Vector3.Zero);
    }

    [Fact]
    public void Motor_type_0_has_no_pulse_and_type_3_whole_on_phases()
    {
        Assert.Null(FightTables.Pulse(0));
        // The upper bound is exclusive, so 98 is the highest level drawn.
        Assert.Equal((80, 99, true), (FightTables.Pulse(3)!.Value.LevelFrom, FightTables.Pulse(3)!.Value.LevelBelow, FightTables.Pulse(3)!.Value.WholeOnSeconds));
    }
}
