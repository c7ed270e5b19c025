using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The school and its five tank groups, all at the world's origin, so that a display fish's place in its group is its place in the world.</summary>
public static class SchoolBuilder
{
    public static Flocking Build(AquariumManager manager)
    {
        GameObject school = GameObject.Create("School");
        Flocking flock = school.Add(new Flocking { _aquariumManamger = manager });
        flock.Tune(AquariumContent.Instance.school);
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            GameObject tank = school.AddChild($"Tank {i} fish");
            tank.SetActive(false);
            flock._parents.Add(tank);
        }

        GameObject parked = school.AddChild("Parked fish");
        parked.SetActive(false);
        (manager._flock, manager._garbageObject, manager._fishObjectParentList) = (flock, parked, flock._parents);
        return flock;
    }
}
