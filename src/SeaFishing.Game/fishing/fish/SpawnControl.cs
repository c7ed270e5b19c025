namespace SeaFishing.Game.Fishing;

/// <summary>The kinds of ground on which fish gather, each a family of anchors on the seabed.</summary>
public enum SpawnFamily
{
    end,
    steepzone,
    rock,
    sand,
    seaweed,
    though,
}

/// <summary>
/// The scene's anchors on the seabed, one family per kind of ground, and the surface limit. It places a fish in a box around
/// an anchor and keeps its wandering steps inside a box around the same anchor, between the seabed and the limit.
/// </summary>
public sealed class SpawnControl : Behaviour
{
    public Transform[] end = [];
    public Transform[] steepzone = [];
    public Transform[] rock = [];
    public Transform[] sand = [];
    public Transform[] seaweed = [];
    public Transform[] though = [];

    /// <summary>Where the last fish was placed.</summary>
    public float posX;
    public float posY;
    public float posZ;

    /// <summary>The height above which no fish is placed.</summary>
    public float _limitY = -1.5f;

    public Transform[] Family(SpawnFamily family) => family switch
    {
        SpawnFamily.end => end,
        SpawnFamily.steepzone => steepzone,
        SpawnFamily.rock => rock,
        SpawnFamily.sand => sand,
        SpawnFamily.seaweed => seaweed,
        _ => though,
    };

    public void End(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.end, fishTr, choice, x, minY, maxY, z, isSurface);

    public void Steepzone(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.steepzone, fishTr, choice, x, minY, maxY, z, isSurface);

    public void Rock(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.rock, fishTr, choice, x, minY, maxY, z, isSurface);

    public void Sand(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.sand, fishTr, choice, x, minY, maxY, z, isSurface);

    public void Seaweed(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.seaweed, fishTr, choice, x, minY, maxY, z, isSurface);

    public void Though(Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface) =>
        Place(SpawnFamily.though, fishTr, choice, x, minY, maxY, z, isSurface);

    public void EndMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.end, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    public void SteepzoneMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.steepzone, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    public void RockMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.rock, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    public void SandMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.sand, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    public void SeaweedMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.seaweed, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    public void ThoughMove(Transform fishTr, int choice, float dirX, float dirY, float dirZ, float x, float minY, float z) =>
        Move(SpawnFamily.though, fishTr, choice, new(dirX, dirY, dirZ), x, minY, z);

    /// <summary>
    /// Puts the fish at random in the box around the anchor. A bottom fish lies between <paramref name="minY"/> and
    /// <paramref name="maxY"/> above the anchor, never above the limit; a surface fish as far below the limit, never below the anchor.
    /// </summary>
    /// <returns>Whether the fish was placed: a choice that names no anchor of the family places it nowhere.</returns>
    public bool Place(SpawnFamily family, Transform fishTr, int choice, float x, float minY, float maxY, float z, bool isSurface)
    {
        if (Anchor(family, choice) is not { } anchor)
            return false;

        posX = Random.Range(anchor.X - x, anchor.X + x);
        (float low, float high) = Heights(anchor.Y, minY, maxY, isSurface);
        posY = Random.Range(low, high);
        posZ = Random.Range(anchor.Z - z, anchor.Z + z);
        fishTr.Position = new Vector3(posX, posY, posZ);
        return true;
    }

    /// <summary>The two ends of the heights at which a fish is placed over an anchor; either may be the higher.</summary>
    public (float Low, float High) Heights(float anchorY, float minY, float maxY, bool isSurface) => isSurface
        ? (_limitY - minY, anchorY > _limitY - maxY ? anchorY : _limitY - maxY)
        : (anchorY + minY, _limitY < anchorY + maxY ? _limitY : anchorY + maxY);

    /// <summary>
    /// Moves the fish by one step. Along x and z a step that reaches the box's edge is taken back; a fish at the seabed goes
    /// up to its floor, and one at the limit goes back below it by the step's own height.
    /// </summary>
    /// <remarks>Deliberately: a downward step that reaches the limit leaves the fish that step's height above it.</remarks>
    public void Move(SpawnFamily family, Transform fishTr, int choice, Vector3 step, float x, float minY, float z)
    {
        if (Anchor(family, choice) is not { } anchor)
            return;

        Vector3 position = fishTr.Position + step;
        if (position.X <= anchor.X - x || position.X >= anchor.X + x)
            position.X -= step.X;
        if (position.Y <= anchor.Y)
            position.Y = anchor.Y + minY;
        else if (position.Y >= _limitY)
            position.Y = _limitY - step.Y;
        if (position.Z <= anchor.Z - z || position.Z >= anchor.Z + z)
            position.Z -= step.Z;
        fishTr.Position = position;
    }

    // A fish may still hold an anchor number drawn for another family; that family then moves it nowhere.
    private Vector3? Anchor(SpawnFamily family, int choice)
    {
        Transform[] anchors = Family(family);
        return (uint)choice < (uint)anchors.Length && anchors[choice].OrNull() is { } anchor ? anchor.Position : null;
    }
}
