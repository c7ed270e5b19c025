/*
 * Builds the 3D surroundings of the tanks: atmosphere, light, camera and one decoration object per
 * tank. Every decoration holds its own room, made by Room, and its own scenery, made by Dress; all
 * occupy the same space, so only one should be active at a time. Build returns them inactive, in
 * tank order, for the aquarium manager to switch. Solids passed through Obstacle get a collider
 * and the layer that the fish's rays test, while the rest are only seen.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The tanks' water: one room of glass for all five, the camera in front of it, and each tank's own decoration, which the
/// fish steer around. The school swims about the origin.
/// </summary>
internal static class TankWorld
{
    /// <summary>
    /// Height of the sand's surface. Scenery is placed relative to it, so changing it moves the
    /// sand and nearly all the decorations together.
    /// </summary>
    public const float Floor = -3.2f;
    private const float Back = 8f;

    /// <summary>Each tank's water and sand, by tank number.</summary>
    private static readonly (Rgba Water, Rgba Sand)[] Looks =
    [
        (Rgba.Hex(0x1C7FB8), Rgba.Hex(0xE8D5A4)),
        (Rgba.Hex(0x1E6A52), Rgba.Hex(0x8C7A55)),
        (Rgba.Hex(0x17365C), Rgba.Hex(0x6E6A60)),
        (Rgba.Hex(0x227F7A), Rgba.Hex(0xB9A878)),
        (Rgba.Hex(0x233C86), Rgba.Hex(0x5A6A8A)),
    ];

    /// <returns>The camera's object and the five decorations.</returns>
    public static (Camera Camera, GameObject[] Decorations) Build()
    {
        GameObject root = GameObject.Create("Tank world");
        // Sky and fog share one colour so that distance fades into plain water. The first tank's
        // colour is only the starting state.
        root.Add(new Atmosphere { Zenith = Looks[0].Water, Horizon = Looks[0].Water, FogColor = Looks[0].Water, FogDensity = 0.02f, Ambient = new(0.62f, 0.68f, 0.74f) });
        root.AddChild("Light").Add(new Light { Color = Rgba.Hex(0xF4FBFF), Intensity = 0.85f }).Transform.EulerAngles = new(60f, 20f, 0f);

        GameObject eye = root.AddChild("Camera");
        // In front of the room, on the negative z side; the scenery stands at positive z, behind
        // the school's centre at the origin.
        eye.Transform.LocalPosition = new Vector3(0f, 0.2f, -8.5f);
        eye.Tag = Camera.MainTag;
        Camera camera = eye.Add(new Camera { FieldOfView = AquariumManager.StartFov, Near = 0.2f, Far = 200f });

        // Looks is indexed by tank number, so it must have at least as many entries as there are
        // tanks.
        var decorations = new GameObject[UserData.AquariumCount];
        for (int i = 0; i < decorations.Length; i++)
        {
            GameObject tank = decorations[i] = root.AddChild($"Tank {i} decoration");
            Room(tank, Looks[i].Water, Looks[i].Sand);
            Dress(tank, i);
            tank.SetActive(false);
        }

        return (camera, decorations);
    }

    private static void Room(GameObject tank, Rgba water, Rgba sand)
    {
        var back = new SurfaceMaterial(water.Shaded(0.8f)) { Glow = 0.55f };
        // The glow lets the water surfaces keep their colour where the light does not reach them.
        tank.Solid(Primitive.Box, back, new(0f, 2f, Back), new(60f, 20f, 0.5f));
        tank.Solid(Primitive.Box, new SurfaceMaterial(water.Shaded(0.9f)) { Glow = 0.5f }, new(0f, 8f, 0f), new(60f, 0.5f, 40f));
        // The box is 1 thick and centred half a unit below Floor, so its top lies exactly at
        // Floor. Of the room's surfaces only the sand is an obstacle; walls and ceiling have no
        // collider.
        Obstacle(tank.Solid(Primitive.Box, new SurfaceMaterial(sand), new(0f, Floor - 0.5f, 0f), new(60f, 1f, 40f)));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            tank.Solid(Primitive.Box, back, new(side * 16f, 2f, 0f), new(0.5f, 20f, 40f));
    }

    /// <summary>Rocks, plants and wrecks, by tank: a coral reef, mangrove roots, a sunken ship, a kelp forest, a blue cave.</summary>
    private static void Dress(GameObject tank, int number)
    {
        var rock = new SurfaceMaterial(Rgba.Hex(0x7E848A));
        switch (number)
        {
            case 0:
                foreach ((float x, float z, uint color) in (ReadOnlySpan<(float, float, uint)>)[(-5.5f, 3f, 0xF27C6B), (-3f, 5f, 0xF2B84B), (4f, 4f, 0xE55C9A), (6.5f, 2f, 0xF27C6B), (1f, 6f, 0x9B6BD6)])
                    Coral(tank, new(x, Floor, z), Rgba.Hex(color));
                // Centred on the sand, so the lower half is buried and 0.7 of its height of 1.4
                // shows.
                Obstacle(tank.Solid(Primitive.Sphere, rock, new(-1.5f, Floor, 3.5f), new(2.6f, 1.4f, 2f)));
                break;
            case 1:
                var root = new SurfaceMaterial(Rgba.Hex(0x5B4632));
                for (int i = 0; i < 6; i++)
                {
                    float x = -7f + i * 2.8f;
                    // Roots lean 12 degrees left and right by turns and alternate between two
                    // depths. At half-length 3 and centre 2.5 above the sand, their lower ends are
                    // buried even when tilted.
                    Obstacle(tank.Solid(Primitive.Capsule, root, new(x, Floor + 2.5f, 5f + (i % 2)), new(0.3f, 3f, 0.3f)))
                        .Transform.LocalEulerAngles = new Vector3(0f, 0f, (i % 2 == 0 ? 1f : -1f) * 12f);
                }

                // The canopy hangs above the roots and is only for show, without a collider.
                tank.Solid(Primitive.Box, new SurfaceMaterial(Rgba.Hex(0x3F8F4E)), new(0f, 6.4f, 5f), new(24f, 1.2f, 6f));
                break;
            case 2:
                var wood = new SurfaceMaterial(Rgba.Hex(0x6A4A30));
                // Obstacle returns the solid itself, so the tilt can be set afterwards; it leaves
                // the hull partly sunk in the sand.
                GameObject hull = Obstacle(tank.Solid(Primitive.Box, wood, new(2.5f, Floor + 0.9f, 4.5f), new(7f, 2.2f, 2.6f)));
                hull.Transform.LocalEulerAngles = new Vector3(0f, -20f, 12f);
                Obstacle(tank.Solid(Primitive.Cylinder, wood, new(1.5f, Floor + 3.2f, 4.8f), new(0.3f, 4.5f, 0.3f)))
                    .Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);
                Obstacle(tank.Solid(Primitive.Sphere, rock, new(-5f, Floor, 3f), new(3f, 1.6f, 2.4f)));
                break;
            case 3:
                var kelp = new SurfaceMaterial(Rgba.Hex(0x5E8F3A));
                for (int i = 0; i < 9; i++)
                {
                    // Remainders vary depth and height in a fixed pattern. Stalk 3 gets x = -2, z
                    // = 3.5 + 1 * 0.6 = 4.1 and height 3.5 + 3 = 6.5.
                    float x = -8f + i * 2f, z = 3.5f + (i * 7 % 5) * 0.6f, height = 3.5f + (i * 5 % 4);
                    // A capsule is 2 units tall before scaling, so half the height is the right
                    // scale, and the same half lifts its foot onto the sand.
                    Obstacle(tank.Solid(Primitive.Capsule, kelp, new(x, Floor + height / 2f, z), new(0.25f, height / 2f, 0.25f)));
                }

                break;
            // Takes the last tank, and would take any higher number too.
            default:
                var stone = new SurfaceMaterial(Rgba.Hex(0x3C4A6E));
                // The two stones span x from -9.5 to -4.5 and from 5 to 10, leaving an opening
                // between them for the school.
                Obstacle(tank.Solid(Primitive.Sphere, stone, new(-7f, 0f, 4f), new(5f, 9f, 4f)));
                Obstacle(tank.Solid(Primitive.Sphere, stone, new(7.5f, 0.5f, 4.5f), new(5f, 10f, 4f)));
                // The glowing stones get no collider, so fish do not steer around them.
                foreach (float x in (ReadOnlySpan<float>)[-2f, 0.5f, 3f])
                    tank.Solid(Primitive.Sphere, new SurfaceMaterial(Rgba.Hex(0x8FE0FF)) { Glow = 1f }, new(x, Floor + 0.3f, 5f), new(0.4f));
                break;
        }
    }

    private static void Coral(GameObject tank, Vector3 at, Rgba color)
    {
        // A low mound that the fish steer around, and branches fanning out of it.
        var skin = new SurfaceMaterial(color) { Gloss = 0.2f };
        // Only the mound is an obstacle; the thin branches stay out of the rays' way.
        Obstacle(tank.Solid(Primitive.Sphere, skin, at + new Vector3(0f, 0.15f, 0f), new(1.5f, 0.6f, 1.2f)));
        for (int branch = 0; branch < 6; branch++)
        {
            // Lean runs evenly from -40 to 40 degrees, while twist and height follow remainders.
            // Branch 2 has lean -8, twist 114 % 90 - 45 = -21 and height 0.45 + 2 * 0.15 = 0.75.
            float lean = -40f + branch * 16f, twist = branch * 57f % 90f - 45f, height = 0.45f + branch % 3 * 0.15f;
            // Height is the capsule's half-length, so adding it to 0.3 keeps each upright branch's
            // foot at 0.3, inside the mound, whatever its length. The sine shifts a branch towards
            // the side it leans to.
            GameObject arm = tank.Solid(Primitive.Capsule, skin, at + new Vector3(0.45f * MathF.Sin(float.DegreesToRadians(lean)), 0.3f + height, 0.15f * (branch % 2)), new(0.14f, height, 0.14f));
            // The lean is negated because a positive turn about z tips the top towards negative x;
            // without that the branches would cross instead of fanning out.
            arm.Transform.LocalEulerAngles = new Vector3(twist * 0.4f, 0f, -lean);
        }
    }

    /// <summary>Makes a solid one that the fish's obstacle rays see.</summary>
    private static GameObject Obstacle(GameObject solid)
    {
        solid.Layer = AquariumContent.Instance.unit._obstacleLayer;
        MeshShape mesh = solid.Get<MeshShape>();
        // The collider follows the mesh's primitive, in the sizes of the unscaled shape. A
        // primitive not named here gets a sphere, so a new kind of solid may need its own case.
        Collider collider = mesh.Primitive switch
        {
            Primitive.Box => new BoxCollider(),
            Primitive.Capsule => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            Primitive.Cylinder => new CapsuleCollider { Radius = 0.5f, Height = 1f },
            _ => new SphereCollider(),
        };
        solid.Add(collider);
        return solid;
    }
}
