namespace SeaFishing.Engine;

/// <summary>Critically damped smoothing: a value follows its target as a spring that neither rings nor overshoots.</summary>
public static class Smoothing
{
    /// <summary>
    /// One step of a vector towards <paramref name="target"/>. It closes most of the gap in about
    /// <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries the motion from step to step, and the
    /// change is at most <paramref name="maxSpeed"/> per second. A step that would pass the target stops on it.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;

        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector3 change = current - target;
        Vector3 goal = target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange)
            change *= maxChange / length;
        target = current - change;

        Vector3 spring = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * spring) * decay;
        Vector3 output = target + (change + spring) * decay;

        // Past the goal: stand on it, still.
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            velocity = Vector3.Zero;
        }

        return output;
    }
}
