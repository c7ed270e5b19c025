using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Scenes;

/// <summary>The angler's moves: standing, the throw with its release, the jig and the crank of the reel.</summary>
internal static class AnglerAnimation
{
    public const float ThrowSeconds = 0.9f;

    /// <summary>The moment of the throw at which the hook is let go.</summary>
    public const float ReleaseSecond = 0.45f;

    /// <param name="wire">Hands the animation's events their angler, once it exists.</param>
    public static Animator Build(Transform rod, out Action<CharacterManager> wire)
    {
        CharacterManager? angler = null;
        wire = made => angler = made;
        var states = new AnimatorState[]
        {
            new("Idle", 3f) { Loops = true, Pose = progress => Pitch(rod, 1.5f * MathF.Sin(progress * MathF.Tau)) },
            new("Throw", ThrowSeconds)
            {
                Pose = progress => Pitch(rod, ThrowPitch(progress * ThrowSeconds)),
                Events =
                [
                    new(0.05f, () => angler?.ReverseSpeed()),
                    new(0.32f, () => angler?.ForwardSpeed()),
                    new(ReleaseSecond, () => angler?.Shot()),
                ],
            },
            new("Eging", 0.5f) { Next = "Idle", Pose = progress => Pitch(rod, -28f * MathF.Sin(progress * MathF.PI)) },
            new("Reeling", 0.4f)
            {
                Next = "Idle",
                SpeedParameter = "ReelingSpeed",
                Pose = progress => Pitch(rod, 4f * MathF.Sin(progress * MathF.PI)),
            },
        };

        return new Animator(states)
            .Switch("Throw", on: "Throw", off: "Idle")
            .OnTrigger("Eging", "Eging")
            .OnTrigger("Reeling", "Reeling", from: "Idle");
    }

    /// <summary>Back over the shoulder, forward past upright, then held a little forward.</summary>
    private static float ThrowPitch(float second) => second switch
    {
        < 0.32f => -62f * Ease(second / 0.32f),
        < 0.52f => -62f + 92f * Ease((second - 0.32f) / 0.2f),
        _ => 30f - 18f * Ease(MathF.Min(1f, (second - 0.52f) / 0.3f)),
    };

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static void Pitch(Transform rod, float degrees) => rod.LocalRotation = Rotations.FromEuler(degrees, 0f, 0f);
}
