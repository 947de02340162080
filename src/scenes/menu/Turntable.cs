using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Turns a hangar stand slowly, or brings it round to a resting heading while the player decorates the aircraft.</summary>
public sealed class Turntable : Script
{
    public float DegreesPerSecond = 14f;

    public bool Spinning = true;

    /// <summary>Nose away from the front of the hall, where the camera stands.</summary>
    public float RestHeading = 180f;

    private float heading = 205f;

    protected override void OnFrame()
    {
        var dt = Runtime.Clock.UnscaledDeltaTime;
        if (Spinning)
        {
            heading = (heading + DegreesPerSecond * dt) % 360f;
        }
        else
        {
            var gap = ((RestHeading - heading) % 360f + 540f) % 360f - 180f;
            heading += gap * (1f - MathF.Exp(-4f * dt));
        }
        Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
    }
}
