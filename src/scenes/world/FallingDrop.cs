using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A load let go from the aircraft: when it comes on it starts under the aircraft with the aircraft's way
/// on it, falls under its parachute, slowing to a gentle sink, and comes to rest on the ground, where
/// the canopy folds and a puff of dust goes up.
/// </summary>
public sealed class FallingDrop : Script
{
    public const float Gravity = 9.81f;
    public const float SinkSpeed = 7f;

    public AirfieldLayout Ground = null!;
    public SceneObject? Canopy;
    public ParticleEmitter? Dust;

    /// <summary>Half the load's height: how far its middle rests above the ground.</summary>
    public float HalfHeight = 1f;

    private Vector3 velocity;
    private bool landed;

    public bool Landed => landed;

    protected override void OnEnabled()
    {
        landed = false;
        Canopy?.Show();
        var carrier = Runtime.FindWithTag(AircraftPrefab.PlayerTag);
        if (carrier is null)
        {
            return;
        }
        Transform.Position = carrier.Transform.Position - new Vector3(0f, 2.5f, 0f);
        velocity = carrier.GetComponent<Body>()?.Velocity * 0.6f ?? Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (landed)
        {
            return;
        }
        var dt = Runtime.Clock.DeltaTime;
        // Pulled down, held back by the canopy: the way on dies away and the fall settles at the sink speed.
        velocity.Y -= Gravity * dt;
        var drag = MathF.Exp(-0.9f * dt);
        velocity = new Vector3(velocity.X * drag, MathF.Max(velocity.Y, -SinkSpeed), velocity.Z * drag);
        var next = Transform.Position + velocity * dt;
        var ground = MathF.Max(Ground.Height(next.X, next.Z), Countryside.SeaLevel) + HalfHeight;
        if (next.Y <= ground)
        {
            next.Y = ground;
            landed = true;
            Canopy?.Hide();
            Dust?.Burst(30);
        }
        Transform.Position = next;
    }
}
