/*
 * Builds the privacy dialog in one call and wires it to a PrivacyPolicy script, which Build hands
 * back to its caller. The dialog starts hidden and nothing here opens it; the script receives it
 * through its Dialog property. The accept, decline and read buttons call straight into that
 * script, so it has to exist before the listeners are added.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The privacy dialog of the main menu, on a canvas of its own above the menu's: the menu's builder
/// calls <see cref="Build"/>. It opens on a first start and never again once answered.
/// </summary>
public static class PrivacyDialog
{
    public const int SortOrder = 50;
    public const string DialogName = "privacyPolicyDialogue";
    public const string AcceptName = "PrivacyAccept";
    public const string DeclineName = "PrivacyDecline";
    public const string ReadName = "PrivacyRead";
    public const string TitleText = "Privacy Policy";
    public const string BodyText = "We keep your progress on this device, send anonymous game events to improve Propwash and show ads to keep it free. Do you accept our terms?";
    public const string AcceptText = "ACCEPT";
    public const string DeclineText = "DECLINE";
    public const string ReadText = "READ THE POLICY";

    public static PrivacyPolicy Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "PrivacyCanvas", SortOrder);
        var dialog = canvas.AddChild(DialogName);
        dialog.AddComponent<UiRect>().Stretch();
        dialog.Hide();
        // The image sits on the stretched dialog object itself, so it darkens the whole canvas
        // behind the panel and hides together with it.
        dialog.AddComponent<Image>().Colour = Colour.FromHex(0x050A14).WithAlpha(0.72f);
        var centre = new Vector2(0.5f);
        var panel = UiKit.Panel(dialog, "Panel", centre, Vector2.Zero, new Vector2(780f, 470f), UiStyle.Panel.WithAlpha(1f)).SceneObject;

        // Hung from the panel's top edge and lifted by 38, half of its height of 76, so half the
        // badge stands above the edge. The corner radius of 38 turns the square into a circle.
        var badge = UiKit.Place(panel, "Shield", new Vector2(0.5f, 0f), new Vector2(0f, -38f), new Vector2(76f, 76f), new Vector2(0.5f, 0f)).AddComponent<Image>();
        badge.Colour = UiStyle.Secondary;
        badge.CornerRadius = 38f;
        badge.BorderColour = Colour.White;
        badge.BorderWidth = 4f;
        UiKit.Label(badge.SceneObject, "Mark", "✓", 40f);

        var top = new Vector2(0.5f, 0f);
        var title = UiKit.Place(panel, "Title", top, new Vector2(0f, 54f), new Vector2(700f, 56f), top);
        LanguageLabels.Attach(UiKit.Label(title, "Text", TitleText, UiStyle.TitleSize));
        var body = UiKit.Place(panel, "Body", top, new Vector2(0f, 122f), new Vector2(680f, 150f), top);
        var bodyLabel = UiKit.Label(body, "Text", BodyText, UiStyle.BodySize, colour: UiStyle.TextDim);
        bodyLabel.LineSpacing = 1.3f;
        LanguageLabels.Attach(bodyLabel);

        // The script gets an object of its own outside the dialog, so hiding the dialog does not
        // hide the script. That object stays hidden until the script is attached with its
        // properties set.
        var policy = runtime.CreateObject("PrivacyPolicy", shown: false).AddComponent(new PrivacyPolicy
        {
            Dialog = dialog,
            PolicyPage = runtime.Shared<SceneContent>().Settings.PrivacyPage,
        });
        policy.SceneObject.Show();

        var bottom = new Vector2(0.5f, 1f);
        var buttonSize = new Vector2(300f, 74f);
        // The two centres lie 165 either side of the middle, 330 apart; with buttons 300 wide that
        // leaves a gap of 30.
        var decline = UiKit.SecondaryButton(panel, DeclineName, DeclineText, bottom, new Vector2(-165f, -112f), buttonSize);
        var accept = UiKit.PrimaryButton(panel, AcceptName, AcceptText, bottom, new Vector2(165f, -112f), buttonSize);
        accept.Role = FocusRole.Main;
        var read = UiKit.Button(panel, ReadName, ReadText, bottom, new Vector2(0f, -34f), new Vector2(360f, 48f), Colour.Clear, Colour.Clear);
        // The caption is looked up by its object name; if no child had that name, building the
        // dialog would throw here.
        var readCaption = read.SceneObject.Find(UiKit.ButtonTextName)!.GetComponent<Label>()!;
        readCaption.FontSize = UiStyle.CaptionSize + 2f;
        readCaption.Colour = Colour.FromHex(0x8EC5FF);
        accept.OnClick.AddListener(policy.Accept);
        decline.OnClick.AddListener(policy.Decline);
        read.OnClick.AddListener(policy.ReadPolicy);
        foreach (var button in new[] { accept, decline, read })
        {
            LanguageLabels.Attach(button);
        }
        return policy;
    }
}
