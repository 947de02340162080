using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Hides its object a set time after each showing.</summary>
public sealed class enablednew : Script
{
    public float time;

    protected override void OnEnabled() => CallLater(nameof(invokefun), time);

    // A showing cut short must not be ended early by the old call after the next showing.
    protected override void OnDisabled() => CancelCall(nameof(invokefun));

    public void invokefun() => SceneObject.Hide();
}
