/*
 * Reads the namespaces of the top-level types in DataManager's assembly by reflection and fails on
 * one that is not in a fixed list.
 */
namespace SeaFishing.Game.Tests;

public sealed class ConventionTests
{
    /// <summary>
    /// Names are compared whole, so a namespace nested in a listed one needs its own entry.
    /// </summary>
    private static readonly string[] SubsystemNamespaces =
    [
        "SeaFishing.Game", "SeaFishing.Game.Art", "SeaFishing.Game.Content", "SeaFishing.Game.Core", "SeaFishing.Game.Desktop",
        "SeaFishing.Game.Device", "SeaFishing.Game.Fishing", "SeaFishing.Game.Meta", "SeaFishing.Game.Population",
        "SeaFishing.Game.Scenes", "SeaFishing.Game.Worlds", "CollectFuntion",
    ];

    [Fact]
    public void Every_class_of_the_game_is_in_the_namespace_of_a_subsystem()
    {
        IEnumerable<string?> strays = typeof(DataManager).Assembly.GetTypes()
            .Where(type => !type.IsNested && type.Namespace is not null && !type.Name.StartsWith('<'))
            .Select(type => type.Namespace)
            .Distinct()
            .Where(name => !SubsystemNamespaces.Contains(name));

        Assert.Empty(strays);
    }
}
