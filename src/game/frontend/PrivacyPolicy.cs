using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The privacy dialog: shown until the player has answered once. Accepting also writes "load", which
/// the menu reads for its main window; declining and reading the policy write only "policyshow".
/// </summary>
public sealed class PrivacyPolicy : Script
{
    public SceneObject? Dialog { get; init; }

    /// <summary>The privacy-policy page, a setting of the build.</summary>
    public string PolicyPage { get; init; } = "";

    public void Accept()
    {
        Answer();
        Runtime.Settings.SetInt(StoreKeys.PrivacyAccepted, 1);
    }

    public void Decline() => Answer();

    public void ReadPolicy()
    {
        Runtime.Device.OpenUrl(PolicyPage);
        Answer();
    }

    protected override void OnStart()
    {
        if (Runtime.Settings.GetInt(StoreKeys.PrivacyAnswered) != 1)
        {
            Dialog?.Show();
        }
    }

    private void Answer()
    {
        Dialog?.Hide();
        Runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, 1);
    }
}
