/*
 * Spins the blade model each frame by the throttle read from the flight model on the same object,
 * and maps that throttle to a picture number. Renderers and texture are touched only when the
 * number changes. Without a flight model or blade model the frame step does nothing, but the
 * delayed hand-over still runs.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Turns the propeller with the throttle and swaps the solid blades for a blurred disc as it speeds
/// up; three seconds in it hands the controls to the pilot.
/// </summary>
public sealed class AeroplanePropellerAnimator : Script
{
    public const float k_RpmToDps = 60f;

    public Transform? m_PropellorModel;
    public Transform? m_PropellorBlur;
    public List<Texture> m_PropellorBlurTextures = new();
    public float m_ThrottleBlurStart = 0.25f;
    public float m_ThrottleBlurEnd = 0.5f;
    public float m_MaxRpm = 2000f;
    /// <summary>
    /// Starting at -1 makes the first frame's state 0 count as a change, so both renderers get set.
    /// </summary>
    public int m_PropellorBlurState = -1;

    private AeroplaneController? m_Plane;
    private MeshRenderer? m_PropellorModelRenderer;
    private MeshRenderer? m_PropellorBlurRenderer;

    /// <summary>Which picture a throttle shows: 0 the solid blades, 1 and up the blur images.</summary>
    public static int BlurState(float throttle, float blurStart, float blurEnd, int imageCount)
    {
        if (throttle <= blurStart)
        {
            return 0;
        }
        // Equal thresholds would divide by zero, so they jump straight to the last image.
        var along = blurEnd != blurStart ? Math.Clamp((throttle - blurStart) / (blurEnd - blurStart), 0f, 1f) : 1f;
        // With four images and the default thresholds, throttle 0.375 gives 0.5 × 3 = 1.5, floored
        // to 1. Just above blurStart the result is still 0, so the solid blades stay.
        return (int)MathF.Floor(along * (imageCount - 1));
    }

    protected override void OnCreate()
    {
        m_Plane = GetComponent<AeroplaneController>();
        m_PropellorModelRenderer = m_PropellorModel?.SceneObject.GetComponent<MeshRenderer>();
        m_PropellorBlurRenderer = m_PropellorBlur?.SceneObject.GetComponent<MeshRenderer>();
        if (m_PropellorBlur is not null && m_PropellorModel is not null)
        {
            // As a child of the blades the disc turns with them, so only the model needs rotating.
            m_PropellorBlur.SetParent(m_PropellorModel);
        }
    }

    protected override void OnStart() => CallLater(nameof(BlackRemove), 3f);

    protected override void OnFrame()
    {
        if (m_Plane is null || m_PropellorModel is null)
        {
            return;
        }
        var throttle = m_Plane.Throttle;
        m_PropellorModel.Rotate(System.Numerics.Vector3.UnitZ, m_MaxRpm * throttle * Runtime.Clock.DeltaTime * k_RpmToDps, Space.Self);
        var state = BlurState(throttle, m_ThrottleBlurStart, m_ThrottleBlurEnd, m_PropellorBlurTextures.Count);
        if (state == m_PropellorBlurState)
        {
            return;
        }
        m_PropellorBlurState = state;
        if (m_PropellorModelRenderer is not null)
        {
            m_PropellorModelRenderer.Enabled = state == 0;
        }
        if (m_PropellorBlurRenderer is not null)
        {
            m_PropellorBlurRenderer.Enabled = state != 0;
            // State 0 means solid blades, so the first texture in the list is never shown.
            if (state > 0 && state < m_PropellorBlurTextures.Count && m_PropellorBlurRenderer.Material is { } material)
            {
                material.MainTexture = m_PropellorBlurTextures[state];
            }
        }
    }

    private void BlackRemove() => AeroplaneUserControl4Axis.EnableOn(SceneObject);
}
