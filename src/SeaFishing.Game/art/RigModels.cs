/*
 * Builds the angler and tackle by hanging solids as children on the object the caller passes, in
 * that object's own frame, so its transform places the whole model. Limb does much of the work: it
 * stretches a capsule between two points and has Upright turn it. Nothing here removes earlier
 * children, so a second call on the same object adds a second set of parts.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The angler and the tackle in hand, put together from the engine's solids.</summary>
public static class RigModels
{
    private static readonly SurfaceMaterial Steel = new(Rgba.Hex(0xC9D2DB)) { Gloss = 0.9f };
    private static readonly SurfaceMaterial Lead = new(Rgba.Hex(0x5E6873)) { Gloss = 0.5f };
    private static readonly SurfaceMaterial Cork = new(Rgba.Hex(0xB98D5A));

    /// <summary>A capsule from one point to another of the parent's frame.</summary>
    public static GameObject Limb(this GameObject parent, SurfaceMaterial material, Vector3 from, Vector3 to, float thickness)
    {
        Vector3 along = to - from;
        // The capsule mesh is 2 high, so half the length spans the two points and the extra
        // quarter thickness makes each end stick out by that much, which lets joined limbs
        // overlap. A trouser leg from 0.12 to 0.86, 0.16 thick, gets a scale of 0.41 and reaches
        // from 0.08 to 0.90.
        GameObject limb = parent.Solid(Primitive.Capsule, material, (from + to) / 2f, new(thickness, along.Length() / 2f + thickness / 4f, thickness));
        // The solid turns about its own centre, which is the midpoint, so the rotation leaves both
        // ends on their points.
        limb.Transform.LocalRotation = Upright(along);
        return limb;
    }

    /// <summary>A standing angler about 1.7 tall in a fishing vest and cap, facing +z, feet on the origin.</summary>
    public static void Angler(GameObject angler, Vector3 rightHand, Vector3 leftHand)
    {
        var skin = new SurfaceMaterial(Rgba.Hex(0xE8B48C));
        var trousers = new SurfaceMaterial(Rgba.Hex(0x34404F));
        var jacket = new SurfaceMaterial(Rgba.Hex(0x2F6E9E)) { Gloss = 0.2f };
        var vest = new SurfaceMaterial(Rgba.Hex(0x6F7D3A));
        var boots = new SurfaceMaterial(Rgba.Hex(0x2A2622)) { Gloss = 0.3f };
        var cap = new SurfaceMaterial(Rgba.Hex(0xE35A3A));

        // The boots' tops lie at 0.12, just where the trousers begin, and their centre is moved
        // along +z so that the toes point forward.
        foreach (float side in (float[])[-0.11f, 0.11f])
        {
            angler.Solid(Primitive.Box, boots, new(side, 0.06f, 0.04f), new(0.13f, 0.12f, 0.28f));
            angler.Limb(trousers, new(side, 0.12f, 0f), new(side, 0.86f, 0f), 0.16f);
        }

        angler.Solid(Primitive.Capsule, jacket, new(0f, 1.17f, 0f), new(0.4f, 0.3f, 0.26f));
        // Slightly wider than the jacket's 0.4 and set forward, the vest covers the chest while
        // the jacket still shows at the back.
        angler.Solid(Primitive.Box, vest, new(0f, 1.18f, 0.02f), new(0.42f, 0.4f, 0.27f));
        // A pocket whose face, at z 0.165, stands 0.01 proud of the vest's front at 0.155; flush
        // with it, the two surfaces would fight for the same pixels.
        angler.Solid(Primitive.Box, new SurfaceMaterial(vest.Color.Shaded(0.8f)), new(0.1f, 1.1f, 0.15f), new(0.12f, 0.1f, 0.03f));
        angler.Solid(Primitive.Cylinder, skin, new(0f, 1.47f, 0f), new(0.1f, 0.08f, 0.1f));
        angler.Solid(Primitive.Sphere, skin, new(0f, 1.6f, 0f), new(0.21f, 0.24f, 0.22f));
        angler.Solid(Primitive.Cylinder, cap, new(0f, 1.69f, 0f), new(0.23f, 0.08f, 0.23f));
        angler.Solid(Primitive.Box, cap, new(0f, 1.665f, 0.14f), new(0.2f, 0.02f, 0.14f));

        Vector3 rightShoulder = new(0.2f, 1.38f, 0f), leftShoulder = new(-0.2f, 1.38f, 0f);
        // Shoulders and elbows are fixed, and only the forearms follow the hands, which are given
        // in the angler's own frame. Nothing limits the reach: a distant hand gives a long
        // forearm.
        Vector3 rightElbow = new(0.24f, 1.12f, 0.12f), leftElbow = new(-0.16f, 1.08f, 0.16f);
        angler.Limb(jacket, rightShoulder, rightElbow, 0.11f);
        angler.Limb(jacket, rightElbow, rightHand, 0.1f);
        angler.Limb(jacket, leftShoulder, leftElbow, 0.11f);
        angler.Limb(jacket, leftElbow, leftHand, 0.1f);
        // The sleeve runs 0.025 past the hand's point and this sphere's radius is 0.04, so 0.015
        // of skin shows beyond the cuff.
        angler.Solid(Primitive.Sphere, skin, rightHand, new(0.08f));
        angler.Solid(Primitive.Sphere, skin, leftHand, new(0.08f));
    }

    /// <summary>The rod's cork grip and butt cap, along the rod from the holder.</summary>
    public static void RodGrip(GameObject rod, SurfaceMaterial blank)
    {
        // The grip follows the diagonal between +y and +z, so the rod is taken to lean 45 degrees
        // in this frame; the butt cap continues on the same line from the grip's lower end.
        rod.Limb(Cork, new(0f, -0.22f, -0.22f), new(0f, 0.02f, 0.02f), 0.045f);
        rod.Limb(blank, new(0f, -0.26f, -0.26f), new(0f, -0.22f, -0.22f), 0.05f);
    }

    /// <summary>A reel of one of the three families; it stands out from the rod along +x of its mount.</summary>
    /// <returns>The part that takes the reel's material.</returns>
    public static MeshShape Reel(GameObject reel, int family)
    {
        var dark = new SurfaceMaterial(Rgba.Hex(0x2B2F36)) { Gloss = 0.6f };
        var body = new SurfaceMaterial(Rgba.White) { Gloss = 0.7f };
        // Each case returns the mesh of its white body alone, so a material the caller puts on it
        // leaves the dark and steel parts as they are.
        switch (family)
        {
            case 0:
                reel.Limb(dark, Vector3.Zero, new(0.09f, 0f, 0f), 0.02f);
                GameObject spool = reel.Solid(Primitive.Cylinder, body, new(0.11f, 0f, 0.02f), new(0.08f, 0.07f, 0.08f));
                // A quarter turn about x lays the spool's axis along z. It then ends at z 0.055,
                // where the steel cap begins.
                spool.Transform.LocalEulerAngles = new(90f, 0f, 0f);
                reel.Solid(Primitive.Cylinder, Steel, new(0.11f, 0f, 0.065f), new(0.06f, 0.02f, 0.06f)).Transform.LocalEulerAngles = new(90f, 0f, 0f);
                reel.Limb(dark, new(0.11f, 0f, -0.02f), new(0.11f, 0.07f, -0.03f), 0.015f);
                reel.Solid(Primitive.Sphere, dark, new(0.11f, 0.08f, -0.03f), new(0.03f));
                return spool.Get<MeshShape>();
            case 1:
                GameObject caster = reel.Solid(Primitive.Sphere, body, new(0.04f, 0f, 0f), new(0.07f, 0.08f, 0.1f));
                reel.Solid(Primitive.Cylinder, dark, new(0.04f, 0f, 0f), new(0.05f, 0.1f, 0.05f)).Transform.LocalEulerAngles = new(0f, 0f, 90f);
                reel.Limb(dark, new(0.04f, 0.05f, 0f), new(0.04f, 0.1f, 0.02f), 0.014f);
                return caster.Get<MeshShape>();
            // Any number other than 0 and 1 ends up here. The drum lies along x, and its steel
            // band is 0.11 across against the drum's 0.1, so it stands out as a rim.
            default:
                GameObject drum = reel.Solid(Primitive.Cylinder, body, new(0.06f, 0f, 0f), new(0.1f, 0.13f, 0.1f));
                drum.Transform.LocalEulerAngles = new(0f, 0f, 90f);
                reel.Solid(Primitive.Cylinder, Steel, new(0.06f, 0f, 0f), new(0.11f, 0.02f, 0.11f)).Transform.LocalEulerAngles = new(0f, 0f, 90f);
                reel.Limb(dark, new(0.06f, 0.07f, 0f), new(0.06f, 0.13f, 0.04f), 0.02f);
                reel.Solid(Primitive.Sphere, dark, new(0.06f, 0.14f, 0.04f), new(0.035f));
                return drum.Get<MeshShape>();
        }
    }

    /// <summary>A bare hook: a steel shank and its bend.</summary>
    public static void Hook(GameObject hook)
    {
        // The three pieces run end to end: down from the origin, out along +z, then back up to the
        // tip. Moving one joint means changing both limbs that share it.
        hook.Limb(Steel, new(0f, 0f, 0f), new(0f, -0.05f, 0f), 0.006f);
        hook.Limb(Steel, new(0f, -0.05f, 0f), new(0f, -0.065f, 0.015f), 0.006f);
        hook.Limb(Steel, new(0f, -0.065f, 0.015f), new(0f, -0.045f, 0.025f), 0.005f);
    }

    /// <summary>A lead sinker, a drop shape.</summary>
    public static void Sinker(GameObject sinker)
    {
        // The drop's top at y 0.01 overlaps the neck, which starts at 0, so the two read as one
        // piece.
        sinker.Solid(Primitive.Sphere, Lead, new(0f, -0.02f, 0f), new(0.05f, 0.06f, 0.05f));
        sinker.Solid(Primitive.Cylinder, Lead, new(0f, 0.015f, 0f), new(0.015f, 0.03f, 0.015f));
    }

    /// <summary>A small swivel where the line meets the hook.</summary>
    public static void Swivel(GameObject swivel) => swivel.Solid(Primitive.Capsule, Steel, new(0f, 0.01f, 0f), new(0.01f, 0.012f, 0.01f));

    /// <summary>A bait on the hook, drawn in its shape and colour.</summary>
    public static void Bait(GameObject bait, BaitLook look, Rgba color)
    {
        var flesh = new SurfaceMaterial(color) { Gloss = 0.4f };
        var dark = new SurfaceMaterial(color.Shaded(0.6f));
        switch (look)
        {
            case BaitLook.Fish:
                bait.Solid(Primitive.Sphere, flesh, new(0f, -0.04f, 0f), new(0.02f, 0.03f, 0.07f));
                bait.Solid(Primitive.Sphere, dark, new(0f, -0.04f, -0.04f), new(0.005f, 0.025f, 0.02f));
                break;
            case BaitLook.Shrimp:
                // The factor i * (3 - i) gives 0, 2, 2, 0, which bows the middle two segments out
                // by 0.02 while each one is smaller than the last.
                for (int i = 0; i < 4; i++)
                    bait.Solid(Primitive.Sphere, i % 2 == 0 ? flesh : dark, new(0f, -0.02f - 0.012f * i, 0.01f * i * (3 - i)), new(0.022f - 0.003f * i));
                break;
            case BaitLook.Crab:
                bait.Solid(Primitive.Sphere, flesh, new(0f, -0.05f, 0.01f), new(0.05f, 0.02f, 0.04f));
                foreach (float side in (float[])[-1f, 1f])
                    bait.Limb(dark, new(0.02f * side, -0.05f, 0.01f), new(0.04f * side, -0.06f, 0.03f), 0.008f);
                break;
            case BaitLook.Shell:
                bait.Solid(Primitive.Sphere, flesh, new(0f, -0.05f, 0.01f), new(0.04f, 0.03f, 0.035f));
                // Only 0.002 wider than the flesh, this flat disc shows as a thin dark seam around
                // the shell.
                bait.Solid(Primitive.Sphere, dark, new(0f, -0.045f, 0.01f), new(0.042f, 0.008f, 0.037f));
                break;
            case BaitLook.Worm:
                // The beads are 0.012 across and step down by as much, while sine and cosine of
                // the index push them sideways; the wriggle is therefore the same each time.
                for (int i = 0; i < 6; i++)
                    bait.Solid(Primitive.Sphere, flesh, new(0.008f * MathF.Sin(i * 1.3f), -0.01f - 0.012f * i, 0.01f * MathF.Cos(i)), new(0.012f));
                break;
            case BaitLook.Squid:
                bait.Solid(Primitive.Capsule, flesh, new(0f, -0.03f, 0f), new(0.02f, 0.02f, 0.02f));
                // Subtracting 1.5 spreads the four tentacles evenly about the middle, at x -0.015,
                // -0.005, 0.005 and 0.015, and every other one is set forward.
                for (int i = 0; i < 4; i++)
                    bait.Limb(dark, new(0f, -0.05f, 0f), new(0.01f * (i - 1.5f), -0.08f, 0.005f * (i % 2)), 0.005f);
                break;
            // Draws the lure, and any look without a case above.
            default:
                bait.Solid(Primitive.Capsule, flesh, new(0f, -0.03f, 0.01f), new(0.018f, 0.035f, 0.012f)).Transform.LocalEulerAngles = new(20f, 0f, 0f);
                bait.Solid(Primitive.Sphere, Steel, new(0f, -0.005f, 0.012f), new(0.012f));
                bait.Solid(Primitive.Sphere, dark, new(0.008f, -0.02f, 0.02f), new(0.006f));
                break;
        }

        // Added after the switch so that every look gets the hook, on the same origin the bait is
        // laid around.
        Hook(bait);
    }

    /// <summary>The rotation that turns +y along a direction.</summary>
    public static Quaternion Upright(Vector3 direction)
    {
        float length = direction.Length();
        // Two equal points have no direction, and dividing by the zero length would fill the
        // rotation with NaN.
        if (length < 1e-6f)
            return Quaternion.Identity;
        Vector3 unit = direction / length;
        // The cross product is the axis to turn about, and its length is the sine of the angle.
        Vector3 axis = Vector3.Cross(Vector3.UnitY, unit);
        float sin = axis.Length();
        float cos = Vector3.Dot(Vector3.UnitY, unit);
        // Along the y axis the cross product vanishes and gives no axis. Upward needs no turn;
        // downward, as for the hook's shank, takes a half turn about x.
        if (sin < 1e-6f)
            return cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // For +z the axis is +x, with sine 1 and cosine 0, which makes a quarter turn. Using both
        // values keeps angles beyond 90 degrees right, which the sine alone could not tell apart.
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }
}
