/*
 * Assembles a fish from stretched spheres, capsules and boxes under the object it is given. Build
 * turns the colours of the look into materials and picks a body plan: flat fish, rays, squid and
 * octopuses have their own methods, and other shapes share Spindle. Bands runs last and lays
 * stripes over the finished body, so it has to work from the same measurements as the body did.
 * Spindle and Bands both take these from Measures, but the flat fish's numbers are written out in
 * both places.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Art;

/// <summary>The fish of a tank, about one unit long and heading along +z, drawn by body plan and colours.</summary>
public static class TankFish
{
    public static void Build(GameObject fish, DisplayLook look)
    {
        var skin = new SurfaceMaterial(look.body) { Gloss = 0.45f };
        var belly = new SurfaceMaterial(look.belly) { Gloss = 0.3f };
        var fin = new SurfaceMaterial(look.fin);
        var eye = new SurfaceMaterial(Palette.DeepSea) { Gloss = 0.8f };
        switch (look.shape)
        {
            case FishShape.flat:
                // This width is repeated in Bands, together with the height and length of the skin
                // in Flat; change them together or the stripes will no longer fit.
                Flat(fish, skin, belly, fin, eye, width: 0.62f);
                break;
            case FishShape.ray:
                Ray(fish, skin, belly, fin, eye);
                break;
            case FishShape.squid:
                Squid(fish, skin, belly, fin, eye);
                break;
            case FishShape.octopus:
                Octopus(fish, skin, belly, eye);
                break;
            default:
                Spindle(fish, look.shape, skin, belly, fin, eye);
                break;
        }

        Bands(fish, look, fin);
    }

    private static void Spindle(GameObject fish, FishShape shape, SurfaceMaterial skin, SurfaceMaterial belly, SurfaceMaterial fin, SurfaceMaterial eye)
    {
        (float height, float width, float length) = Measures(shape);
        fish.Solid(Primitive.Sphere, skin, new(0f, 0.01f, 0f), new(width, height, length));
        // Lowered and smaller than the skin, so it shows only underneath. At height 0.3 the belly
        // reaches down to -0.159 and the skin to -0.14, while the belly's top, at 0.051, stays
        // hidden inside.
        fish.Solid(Primitive.Sphere, belly, new(0f, -height * 0.18f, 0.02f), new(width * 0.92f, height * 0.7f, length * 0.85f));
        float back = -length * 0.5f;

        // The tail: a forked pair, or one paddle for an eel.
        if (shape == FishShape.eel)
        {
            fish.Solid(Primitive.Sphere, fin, new(0f, 0f, back), new(0.03f, height * 1.3f, 0.3f));
        }
        else
        {
            // The tilt in degrees of each tail lobe, one leaning each way; the three shapes named
            // here get a wider fork.
            float spread = shape is FishShape.shark or FishShape.billfish or FishShape.torpedo ? 34f : 24f;
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            {
                fish.Solid(Primitive.Sphere, fin, new(0f, side * height * 0.3f, back - 0.05f), new(0.03f, height * 0.75f, 0.16f))
                    .Transform.LocalEulerAngles = new Vector3(side * spread, 0f, 0f);
            }
        }

        // The back's fin; a sail or a blade for some.
        (float finHeight, float finLength, float finAt) = shape switch
        {
            FishShape.billfish => (0.42f, 0.55f, 0.02f),
            FishShape.shark => (0.3f, 0.16f, 0.05f),
            FishShape.deep => (0.2f, 0.5f, -0.04f),
            FishShape.eel => (0.06f, 1.1f, -0.05f),
            _ => (0.14f, 0.3f, -0.02f),
        };
        // Centred just below the top of the back, so its lower part is buried and no gap shows.
        // With the default height of 0.3, the plain fin rises to 0.205 above a back that ends at
        // 0.16.
        fish.Solid(Primitive.Sphere, fin, new(0f, height * 0.45f, finAt), new(0.025f, finHeight, finLength));
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            fish.Solid(Primitive.Sphere, fin, new(side * width * 0.5f, -height * 0.15f, length * 0.16f), new(0.12f, 0.025f, 0.14f))
                .Transform.LocalEulerAngles = new Vector3(0f, side * 30f, side * -20f);
            fish.Solid(Primitive.Sphere, eye, new(side * width * 0.42f, height * 0.12f, length * 0.36f), new(0.055f));
        }

        // A capsule stands upright along y, so the quarter turn about x lays it along the heading.
        // Its centre is set from the nose, at half the length, so it follows the body if Measures
        // changes.
        if (shape == FishShape.billfish)
            fish.Solid(Primitive.Capsule, fin, new(0f, 0.02f, length * 0.5f + 0.2f), new(0.025f, 0.2f, 0.025f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        if (shape == FishShape.needle)
            fish.Solid(Primitive.Capsule, skin, new(0f, -0.02f, length * 0.5f + 0.08f), new(0.03f, 0.1f, 0.03f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }

    private static void Flat(GameObject fish, SurfaceMaterial skin, SurfaceMaterial belly, SurfaceMaterial fin, SurfaceMaterial eye, float width)
    {
        fish.Solid(Primitive.Sphere, skin, new(0f, 0.01f, 0f), new(width, 0.09f, 0.8f));
        fish.Solid(Primitive.Sphere, belly, new(0f, -0.015f, 0f), new(width * 0.95f, 0.07f, 0.78f));
        // Wider than the skin but shorter and much thinner, so it shows as a fringe along both
        // sides only: 0.73 across against 0.62.
        fish.Solid(Primitive.Sphere, fin, new(0f, 0f, -0.02f), new(width * 1.18f, 0.025f, 0.72f));
        fish.Solid(Primitive.Sphere, fin, new(0f, 0f, -0.44f), new(0.26f, 0.03f, 0.16f));
        // Both eyes sit on the upper face and slightly uneven, as on a real flatfish, so there is
        // no mirrored pair here.
        fish.Solid(Primitive.Sphere, eye, new(0.07f, 0.05f, 0.28f), new(0.05f));
        fish.Solid(Primitive.Sphere, eye, new(-0.04f, 0.05f, 0.31f), new(0.05f));
    }

    private static void Ray(GameObject fish, SurfaceMaterial skin, SurfaceMaterial belly, SurfaceMaterial fin, SurfaceMaterial eye)
    {
        // A square turned by 45 degrees becomes a diamond with a corner at the front and one at
        // each side. Sides of 0.6 make it about 0.85 from tip to tip.
        fish.Solid(Primitive.Box, skin, new(0f, 0f, 0.05f), new(0.6f, 0.06f, 0.6f)).Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        // Despite its material, this is a hump on the back: it reaches up to 0.07, above the box's
        // 0.03, and its lowest point only matches the box's underside at -0.03.
        fish.Solid(Primitive.Sphere, belly, new(0f, 0.02f, 0.05f), new(0.3f, 0.1f, 0.5f));
        fish.Solid(Primitive.Capsule, fin, new(0f, 0f, -0.58f), new(0.025f, 0.3f, 0.025f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            fish.Solid(Primitive.Sphere, eye, new(side * 0.07f, 0.06f, 0.3f), new(0.045f));
    }

    private static void Squid(GameObject fish, SurfaceMaterial skin, SurfaceMaterial belly, SurfaceMaterial fin, SurfaceMaterial eye)
    {
        // Deliberately backwards: a squid jets with its mantle first, so its arms trail behind.
        fish.Solid(Primitive.Capsule, skin, new(0f, 0f, 0.12f), new(0.2f, 0.3f, 0.2f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        fish.Solid(Primitive.Sphere, fin, new(0f, 0f, 0.16f), new(0.56f, 0.03f, 0.5f));
        fish.Solid(Primitive.Sphere, belly, new(0f, 0f, -0.22f), new(0.18f, 0.16f, 0.16f));
        for (int arm = 0; arm < 6; arm++)
        {
            // Six arms form a ring of radius 0.05 around the heading: arm 0 is at x = 0.05, arm 1
            // at x = 0.025 and y = 0.043.
            float turn = arm * 60f;
            Vector3 at = new(0.05f * MathF.Cos(float.DegreesToRadians(turn)), 0.05f * MathF.Sin(float.DegreesToRadians(turn)), -0.38f);
            fish.Solid(Primitive.Capsule, belly, at, new(0.03f, 0.12f, 0.03f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }

        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            fish.Solid(Primitive.Sphere, eye, new(side * 0.08f, 0.02f, -0.2f), new(0.05f));
    }

    private static void Octopus(GameObject fish, SurfaceMaterial skin, SurfaceMaterial belly, SurfaceMaterial eye)
    {
        fish.Solid(Primitive.Sphere, skin, new(0f, 0.12f, -0.14f), new(0.34f, 0.32f, 0.42f));
        for (int arm = 0; arm < 8; arm++)
        {
            // The offset of half a step leaves a gap straight ahead, between the first and last
            // arms, in front of the eyes.
            float turn = float.DegreesToRadians(arm * 45f + 22.5f);
            GameObject limb = fish.Solid(Primitive.Capsule, arm % 2 == 0 ? skin : belly,
                new(0.16f * MathF.Sin(turn), -0.08f, 0.1f + 0.16f * MathF.Cos(turn)), new(0.045f, 0.2f, 0.045f));
            // The lean is divided between x and z by the arm's own bearing, so the arms spread
            // like spokes. Arm 0, at 22.5 degrees, gets about 65 about x and -27 about z.
            limb.Transform.LocalEulerAngles = new Vector3(70f * MathF.Cos(turn), 0f, -70f * MathF.Sin(turn));
        }

        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            fish.Solid(Primitive.Sphere, eye, new(side * 0.1f, 0.12f, 0.06f), new(0.06f));
    }

    /// <summary>
    /// Full extents of the body, not radii, as the primitives are scaled by them. Shapes without a
    /// row, such as the shark, billfish and torpedo, take the last one and differ only in their
    /// fins.
    /// </summary>
    private static (float Height, float Width, float Length) Measures(FishShape shape) => shape switch
    {
        FishShape.deep => (0.48f, 0.15f, 0.74f),
        FishShape.slim => (0.24f, 0.15f, 0.86f),
        FishShape.eel => (0.15f, 0.13f, 1.3f),
        FishShape.needle => (0.13f, 0.1f, 1.05f),
        FishShape.puffer => (0.42f, 0.36f, 0.52f),
        _ => (0.3f, 0.2f, 0.88f),
    };

    /// <summary>Dark bands across the body, evenly spaced between head and tail.</summary>
    private static void Bands(GameObject fish, DisplayLook look, SurfaceMaterial fin)
    {
        // The excluded shapes have bodies that neither Measures nor the flat fish's numbers
        // describe, so bands would float off them or sink in.
        if (look.stripes <= 0 || look.shape is FishShape.squid or FishShape.octopus or FishShape.ray)
            return;
        bool flat = look.shape == FishShape.flat;
        (float height, float width, float length) = flat ? (0.09f, 0.62f, 0.8f) : Measures(look.shape);
        for (int band = 0; band < look.stripes; band++)
        {
            // Centres each band in its own equal share of the middle half of the body. Three bands
            // on a length of 0.88 lie at z = 0.147, 0 and -0.147.
            float z = length * (0.25f - 0.5f * (band + 0.5f) / look.stripes);

            // A band is a thin slice of the body, a hair wider so that it shows, and narrower towards head and tail.
            float taper = MathF.Sqrt(MathF.Max(0.2f, 1f - 4f * z * z / (length * length)));
            // The taper follows the outline of an ellipse: about 0.94 for the outer two of three
            // bands and 1 at the centre. The band is wider than the body but slightly lower, so it
            // shows on the flanks.
            fish.Solid(Primitive.Sphere, fin, new(0f, 0.01f, z), new(width * 1.04f * taper, height * 0.98f * taper, 0.05f));
        }
    }
}
