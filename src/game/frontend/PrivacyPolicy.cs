using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The privacy dialog: shown until the player has answered once. Accepting also writes "load", which
/// the menu reads for its main window; declining and reading the policy write only "policyshow".
/// </summary>
public sealed class PrivacyPolicy : Script
{
    public SceneObject? privacyPolicyDialogue;

    /// <summary>The privacy-policy page, a setting of the build.</summary>
    public string privacyPolicyUrl = "";

    public void yesClicked()
    {
        Answer();
        Runtime.Settings.SetInt(StoreKeys.load, 1);
    }

    public void noClicked() => Answer();

    public void showPrivacyClicked()
    {
        Runtime.Device.OpenUrl(privacyPolicyUrl);
        Answer();
    }

    protected override void OnStart()
    {
        if (Runtime.Settings.GetInt(StoreKeys.policyshow) != 1)
        {
            privacyPolicyDialogue?.Show();
        }
    }

    private void Answer()
    {
        privacyPolicyDialogue?.Hide();
        Runtime.Settings.SetInt(StoreKeys.policyshow, 1);
    }
}
