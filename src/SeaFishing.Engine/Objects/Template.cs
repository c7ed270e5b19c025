namespace SeaFishing.Engine;

/// <summary>
/// The pattern of an object with its components and children. It is a recipe, not a hidden object to copy field by field,
/// so every clone's references and button handlers point into that clone.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Makes a new object from the pattern. Its creation steps run once it is whole.</summary>
    public GameObject Clone(GameObject? parent = null)
    {
        GameObject clone = parent?.AddChild(Name) ?? GameObject.Create(Name);
        clone.Loop.Behaviours.Assemble(() => build(clone));
        return clone;
    }
}
