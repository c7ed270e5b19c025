namespace SeaFishing.Engine;

/// <summary>Makes a behaviour's creation, first frame and frames come after those of another, whichever the scene makes first.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RunsAfterAttribute(Type earlier) : Attribute
{
    public Type Earlier { get; } = earlier;
}
