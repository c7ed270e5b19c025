namespace SeaFishing.Game.Fishing;

/// <summary>
/// Where each map's anchors lie. They sit on a flat seabed, out where casts land (z 12 to 60); the scene's seabed is to lie
/// at the map's <see cref="SeabedY"/>, so that a hook at rest on it is among the bottom fish.
/// </summary>
public static class SpawnAnchors
{
    public static float SeabedY(eMapType map) => map == eMapType.skyway ? -20f : -16f;

    /// <summary>The anchors of one family on a map, as (x, z) on the seabed.</summary>
    public static IReadOnlyList<Vector2> Of(eMapType map, SpawnFamily family) => (map, family) switch
    {
        (eMapType.homerspit, SpawnFamily.end) => [new(0f, 14f)],
        (eMapType.homerspit, SpawnFamily.steepzone) =>
        [
            new(0f, 20f), new(0f, 28f), new(0f, 36f), new(0f, 44f),
            new(-24f, 38f), new(-8f, 38f), new(8f, 38f), new(24f, 38f),
        ],
        (eMapType.homerspit, SpawnFamily.rock) => [new(-20f, 24f), new(-10f, 32f), new(0f, 40f), new(10f, 48f), new(20f, 56f)],
        (eMapType.homerspit, SpawnFamily.sand) => [new(-24f, 34f), new(-12f, 34f), new(0f, 34f), new(12f, 34f), new(24f, 34f)],
        (eMapType.homerspit, SpawnFamily.seaweed) => [new(-18f, 20f), new(18f, 20f), new(0f, 30f), new(-14f, 46f), new(14f, 46f)],
        (eMapType.homerspit, _) => [new(0f, 54f)],
        (eMapType.skyway, SpawnFamily.end) => [new(0f, 15f)],
        (eMapType.skyway, SpawnFamily.steepzone) => [new(0f, 24f)],
        (eMapType.skyway, SpawnFamily.rock) => [new(14f, 36f)],
        (eMapType.skyway, SpawnFamily.sand) => [new(-12f, 40f)],
        (eMapType.skyway, SpawnFamily.seaweed) => [new(0f, 32f)],
        (eMapType.skyway, _) => [new(0f, 52f)],
        (_, SpawnFamily.end) => [new(0f, 16f)],
        (_, SpawnFamily.steepzone) => [new(0f, 26f)],
        (_, SpawnFamily.rock) => [new(-12f, 38f)],
        (_, SpawnFamily.sand) => [new(12f, 38f)],
        (_, SpawnFamily.seaweed) => [new(-2f, 30f)],
        _ => [new(0f, 52f)],
    };

    /// <summary>Makes the map's zone object, tagged "Spawn", with an object per anchor.</summary>
    public static SpawnControl Create(eMapType map)
    {
        GameObject zones = GameObject.Create(nameof(SpawnControl));
        zones.Tag = Tags.Spawn;
        var control = zones.Add<SpawnControl>();
        float seabed = SeabedY(map);
        foreach (SpawnFamily family in Enum.GetValues<SpawnFamily>())
        {
            Transform[] anchors = [.. Of(map, family).Select((at, index) => Anchor(zones, $"{family} {index}", new(at.X, seabed, at.Y)))];
            switch (family)
            {
                case SpawnFamily.end: control.end = anchors; break;
                case SpawnFamily.steepzone: control.steepzone = anchors; break;
                case SpawnFamily.rock: control.rock = anchors; break;
                case SpawnFamily.sand: control.sand = anchors; break;
                case SpawnFamily.seaweed: control.seaweed = anchors; break;
                default: control.though = anchors; break;
            }
        }

        return control;
    }

    private static Transform Anchor(GameObject zones, string name, Vector3 position)
    {
        Transform anchor = zones.AddChild(name).Transform;
        anchor.Position = position;
        return anchor;
    }
}
