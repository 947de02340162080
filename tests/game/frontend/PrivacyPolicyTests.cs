/*
 * Checks when the privacy dialog opens, what each answer stores and which addresses reach the
 * browser. The nested Dialog class stores an earlier answer if it is given one, shows the object
 * holding PrivacyPolicy and runs one frame, after which the window is either up or not. Tests then
 * call an answer on Policy and read the outcome from Window, Keys and Opener.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Frontend;

public class PrivacyPolicyTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
    }

    private sealed class Dialog
    {
        public Dialog(int? policyshow = null, string page = "https://propwash.example/privacy")
        {
            // Null leaves the key unwritten, which is a different start from writing 0, though the
            // dialog must open for both.
            if (policyshow is { } answered)
            {
                Runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, answered);
            }
            Runtime.Device.UrlOpener = Opener;
            Window = Runtime.CreateObject("privacyPolicyDialogue", shown: false);
            // Created hidden so that the component starts only at Show, when the opener, the
            // window and the page address are all in place.
            var holder = Runtime.CreateObject("PrivacyPolicy", shown: false);
            Policy = holder.AddComponent(new PrivacyPolicy { Dialog = Window, PolicyPage = page });
            holder.Show();
            Runtime.Tick(0.02f);
        }

        /// <summary>
        /// Property initialisers run before the constructor body, which is why the body can already
        /// use Runtime and Opener.
        /// </summary>
        public Runtime Runtime { get; } = new();

        public RecordingOpener Opener { get; } = new();

        public SceneObject Window { get; }

        public PrivacyPolicy Policy { get; }

        /// <summary>
        /// An unwritten key reads as 0, so a Load of 0 covers both a stored 0 and nothing stored.
        /// </summary>
        public (int Policyshow, int Load) Keys => (Runtime.Settings.GetInt(StoreKeys.PrivacyAnswered), Runtime.Settings.GetInt(StoreKeys.PrivacyAccepted));
    }

    /// <summary>
    /// Only 1 counts as answered; 2 opens the dialog just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_dialog_opens_until_it_has_been_answered(int? policyshow, bool shown)
    {
        var dialog = new Dialog(policyshow);

        Assert.Equal(shown, dialog.Window.IsShown);
    }

    /// <summary>
    /// Reading the policy counts as an answer too: it closes the dialog for good but leaves Load at
    /// 0, as declining does.
    /// </summary>
    public static TheoryData<string, int, string[]> Answers => new()
    {
        { nameof(PrivacyPolicy.Accept), 1, [] },
        { nameof(PrivacyPolicy.Decline), 0, [] },
        { nameof(PrivacyPolicy.ReadPolicy), 0, ["https://propwash.example/privacy"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_answer_closes_the_dialog_for_good_and_only_accepting_writes_load(string answer, int load, string[] opened)
    {
        var dialog = new Dialog();

        typeof(PrivacyPolicy).GetMethod(answer)!.Invoke(dialog.Policy, null);
        // The second dialog has a runtime and store of its own, so the first one's answer is
        // carried over by hand.
        var reopened = new Dialog(dialog.Keys.Policyshow);

        Assert.False(dialog.Window.IsShown);
        Assert.Equal((1, load), dialog.Keys);
        Assert.Equal(opened, dialog.Opener.Opened);
        Assert.False(reopened.Window.IsShown);
    }

    [Fact]
    public void A_policy_page_that_is_not_a_web_address_is_not_opened()
    {
        var dialog = new Dialog(page: "file:///etc/passwd");

        dialog.Policy.ReadPolicy();

        Assert.Empty(dialog.Opener.Opened);
        // Refusing the address does not undo the answer: the dialog still counts as answered and
        // not accepted.
        Assert.Equal((1, 0), dialog.Keys);
    }
}
