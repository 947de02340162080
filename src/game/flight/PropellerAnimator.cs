/*
 * Reads the flight model's throttle each frame, spins the propeller model by it and turns the
 * result of BlurState into renderer switches and a blur texture. OnCreate looks up the components
 * that OnFrame relies on. Without a flight model or a propeller model nothing spins, yet the timed
 * hand-over to PilotControl still runs.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Turns the propeller with the throttle and swaps the solid blades for a blurred disc as it speeds
/// up; three seconds in it hands the controls to the pilot.
/// </summary>
public sealed class PropellerAnimator : Script
{
    public const float RpmToDegreesPerSecond = 60f;

    public Transform? PropellerModel { get; init; }
    public Transform? PropellerBlur { get; init; }
    public List<Texture> PropellerBlurTextures { get; init; } = new();
    public float ThrottleBlurStart { get; init; } = 0.25f;
    public float ThrottleBlurEnd { get; init; } = 0.5f;
    public float MaxRpm { get; init; } = 2000f;
    /// <summary>
    /// The last state applied, so renderers and texture are touched only on a change; -1 differs
    /// from 0, so solid blades are still set up on the first frame.
    /// </summary>
    internal int ShownBlurState = -1;

    private AeroplaneController? plane;
    private MeshRenderer? modelRenderer;
    private MeshRenderer? blurRenderer;

    /// <summary>Which picture a throttle shows: 0 the solid blades, 1 and up the blur images.</summary>
    public static int BlurState(float throttle, float blurStart, float blurEnd, int imageCount)
    {
        if (throttle <= blurStart)
        {
            return 0;
        }
        // Equal start and end would divide by zero, so the blur then jumps straight to the last
        // image.
        var along = blurEnd != blurStart ? Math.Clamp((throttle - blurStart) / (blurEnd - blurStart), 0f, 1f) : 1f;
        // With four images and limits 0.25 and 0.5, throttle 0.4 gives 0.6 * 3 = 1.8, so image 1;
        // image 3 needs 0.5 or more, and 0.3 still gives 0.
        return (int)MathF.Floor(along * (imageCount - 1));
    }

    protected override void OnCreate()
    {
        plane = GetComponent<AeroplaneController>();
        modelRenderer = PropellerModel?.SceneObject.GetComponent<MeshRenderer>();
        blurRenderer = PropellerBlur?.SceneObject.GetComponent<MeshRenderer>();
        if (PropellerBlur is not null && PropellerModel is not null)
        {
            PropellerBlur.SetParent(PropellerModel);
        }
    }

    protected override void OnStart() => CallLater(nameof(HandToPilot), 3f);

    protected override void OnFrame()
    {
        if (plane is null || PropellerModel is null)
        {
            return;
        }
        var throttle = plane.Throttle;
        PropellerModel.Rotate(System.Numerics.Vector3.UnitZ, MaxRpm * throttle * Runtime.Clock.DeltaTime * RpmToDegreesPerSecond, Space.Self);
        var state = BlurState(throttle, ThrottleBlurStart, ThrottleBlurEnd, PropellerBlurTextures.Count);
        if (state == ShownBlurState)
        {
            return;
        }
        ShownBlurState = state;
        if (modelRenderer is not null)
        {
            modelRenderer.Enabled = state == 0;
        }
        if (blurRenderer is not null)
        {
            blurRenderer.Enabled = state != 0;
            // Entry 0 of the list is never shown, because state 0 means the solid blades.
            if (state > 0 && state < PropellerBlurTextures.Count && blurRenderer.Material is { } material)
            {
                material.MainTexture = PropellerBlurTextures[state];
            }
        }
    }

    private void HandToPilot() => PilotControl.EnableOn(SceneObject);
}
