using System.Numerics;

namespace Propwash.Platform;

/// <summary>Critically damped smoothing towards a moving goal: no overshoot, settles in about <c>smoothTime</c>.</summary>
public static class Smoothing
{
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A cheap, accurate stand-in for exp(-x) over the range the step takes.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            // Passed the goal: stop on it rather than swing back.
            velocity = Vector3.Zero;
            return target;
        }
        return result;
    }
}
