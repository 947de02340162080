using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A hint that hides itself a while after each showing: 20 s for the tilt hint, 5 s for any other.</summary>
public sealed class SceneObjectOff : Script
{
    public const string TiltImageName = "Tilt Image";

    private const float TiltSeconds = 20f;
    private const float OtherSeconds = 5f;

    // The first showing comes before the first frame, so this covers both.
    protected override void OnEnabled() => CallLater(nameof(OffThisGob), Name == TiltImageName ? TiltSeconds : OtherSeconds);

    // A hint hidden early must not be cut short by the old call after it is shown again.
    protected override void OnDisabled() => CancelCall(nameof(OffThisGob));

    public void OffThisGob() => SceneObject.Hide();
}
