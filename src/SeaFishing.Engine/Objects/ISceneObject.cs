using System.Diagnostics.CodeAnalysis;

namespace SeaFishing.Engine;

/// <summary>Something that lives in a scene, so a reference to it can outlast it.</summary>
public interface ISceneObject
{
    /// <summary>
    /// False once it was destroyed or its scene has ended. Using it after that is harmless and has no effect on the game.
    /// </summary>
    bool IsAlive { get; }
}

public static class SceneObjectExtensions
{
    public static bool IsMissing([NotNullWhen(false)] this ISceneObject? reference) => reference is not { IsAlive: true };

    /// <summary>The reference, or null when what it names is gone.</summary>
    public static T? OrNull<T>(this T? reference)
        where T : class, ISceneObject => reference.IsMissing() ? null : reference;
}
