using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>Things of the 3D world, put together from the engine's solids.</summary>
public static class Models
{
    /// <summary>Adds one solid as a child. A capsule's own height is 2, every other measure 1.</summary>
    public static GameObject Solid(this GameObject parent, Primitive shape, SurfaceMaterial material, Vector3 position, Vector3 size)
    {
        GameObject solid = parent.AddChild(shape.ToString()).Add(new MeshShape(shape, material)).GameObject;
        (solid.Transform.LocalPosition, solid.Transform.LocalScale) = (position, size);
        return solid;
    }

    /// <summary>A fish one unit long that heads along +z.</summary>
    public static void Fish(GameObject fish, Rgba color)
    {
        var skin = new SurfaceMaterial(color) { Gloss = 0.4f };
        var fin = new SurfaceMaterial(color.Shaded(0.75f));
        fish.Solid(Primitive.Sphere, skin, new(0f, 0f, 0.1f), new(0.16f, 0.32f, 0.8f));
        fish.Solid(Primitive.Sphere, fin, new(0f, 0.15f, 0.05f), new(0.02f, 0.16f, 0.3f));
        fish.Solid(Primitive.Sphere, fin, new(0f, 0f, -0.38f), new(0.03f, 0.34f, 0.22f));
        fish.Solid(Primitive.Capsule, new(Palette.DeepSea), new(0f, 0.04f, 0.36f), new(0.04f, 0.066f, 0.04f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    /// <summary>A red and white float, with its waterline at the object's origin.</summary>
    public static void Float(GameObject bobber)
    {
        var red = new SurfaceMaterial(Rgba.Hex(0xF0503C)) { Gloss = 0.4f, Glow = 0.3f };
        bobber.Solid(Primitive.Sphere, red with { Color = Rgba.White }, Vector3.Zero, new(0.36f, 0.4f, 0.36f));
        bobber.Solid(Primitive.Sphere, red, new(0f, 0.12f, 0f), new(0.33f, 0.3f, 0.33f));
        bobber.Solid(Primitive.Cylinder, red, new(0f, 0.4f, 0f), new(0.05f, 0.4f, 0.05f));
    }

    /// <summary>A striped lighthouse, about 14 units tall, that stands on the object's origin.</summary>
    public static void Lighthouse(GameObject tower)
    {
        (SurfaceMaterial white, SurfaceMaterial red) = (new(Palette.Paper), new(Rgba.Hex(0xD9453B)));
        for (int band = 0; band < 5; band++)
        {
            float width = 3.6f - 0.25f * band;
            tower.Solid(Primitive.Cylinder, band % 2 == 0 ? white : red, new(0f, 1f + 2f * band, 0f), new(width, 2f, width));
        }

        tower.Solid(Primitive.Cylinder, red, new(0f, 10.2f, 0f), new(3.8f, 0.4f, 3.8f));
        tower.Solid(Primitive.Cylinder, new(Palette.Gold) { Glow = 1f }, new(0f, 11.2f, 0f), new(1.8f, 1.6f, 1.8f));
        tower.Solid(Primitive.Sphere, red, new(0f, 12.2f, 0f), new(2.5f, 1.6f, 2.5f));
    }

    /// <summary>A wooden pier that runs along +z from the object's origin, with its deck at that height.</summary>
    public static void Pier(GameObject pier, int planks)
    {
        Rgba wood = Rgba.Hex(0xB98552);
        for (int plank = 0; plank < planks; plank++)
        {
            var weathered = new SurfaceMaterial(wood.Shaded(0.9f + 0.05f * (plank * 7 % 4)));
            pier.Solid(Primitive.Box, weathered, new(0f, -0.06f, 0.5f * plank), new(3f, 0.12f, 0.46f));
        }

        for (int plank = planks - 1; plank >= 0; plank -= 5)
        {
            foreach (float side in (float[])[-1.45f, 1.45f])
                pier.Solid(Primitive.Cylinder, new(wood.Shaded(0.7f)), new(side, -0.7f, 0.5f * plank), new(0.26f, 2.4f, 0.26f));
        }
    }
}
