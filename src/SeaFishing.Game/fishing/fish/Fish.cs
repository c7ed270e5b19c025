/*
 * Supplies the shared species behaviour with Jeongdongjin's sizes, zones and wander rules through
 * Map, and sets the inherited myTr on the first frame.
 */
namespace SeaFishing.Game.Fishing;

/// <summary>A fish of Jeongdongjin or the tutorial.</summary>
public sealed class Fish : SpeciesComponent
{
    public NeedleControl? _needle;
    public float _minSize;
    public float _averageSize;
    public float _maxSize;
    public int lookTargetTime;

    public override FishMap Map => FishMap.Jeongdongjin;

    protected override void OnFirstFrame() => myTr = Transform;
}
