/*
 * Builds the privacy dialog alone on a bare runtime, without the menu scene, and checks what its
 * buttons store and what its labels say. Start swaps in a recording URL opener and a chosen
 * language, then runs one frame before the test clicks or reads.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Frontend;

public class PrivacyDialogTests
{
    /// <summary>
    /// Stands in for the browser by keeping the addresses, so a test can count the pages asked for.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }

    private static (Runtime Runtime, NoBrowser Browser) Start(string language = "en")
    {
        var runtime = new Runtime();
        var browser = new NoBrowser();
        // Opener and language are set before Build, so the dialog finds them whenever it reads
        // them.
        runtime.Device.UrlOpener = browser;
        runtime.Device.LanguageCode = language;
        PrivacyDialog.Build(runtime);
        runtime.Tick(0.02f);
        return (runtime, browser);
    }

    private static bool Click(Runtime runtime, string button) => runtime.Find(button)!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData(PrivacyDialog.AcceptName, 1, 0)]
    [InlineData(PrivacyDialog.DeclineName, 0, 0)]
    [InlineData(PrivacyDialog.ReadName, 0, 1)]
    public void Each_button_answers_and_closes_the_dialog(string button, int load, int pagesOpened)
    {
        var (runtime, browser) = Start();
        // Looked up before the click, because the click takes the dialog away.
        var shown = runtime.Find(PrivacyDialog.DialogName) is not null;

        Assert.True(Click(runtime, button));

        Assert.True(shown);
        Assert.Null(runtime.Find(PrivacyDialog.DialogName));
        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.PrivacyAnswered));
        // Reading the policy counts as an answer but not as consent: answered is 1, accepted stays
        // 0.
        Assert.Equal(load, runtime.Settings.GetInt(StoreKeys.PrivacyAccepted));
        Assert.Equal(pagesOpened, browser.Opened.Count);
    }

    [Fact]
    public void Its_texts_follow_the_device_language()
    {
        var (runtime, _) = Start("es");
        string Text(string path) => runtime.Find($"PrivacyCanvas/{PrivacyDialog.DialogName}/Panel/{path}")!.GetComponent<Label>()!.Text;

        Assert.Equal("Política de privacidad", Text("Title/Text"));
        Assert.Equal("ACEPTAR", Text($"{PrivacyDialog.AcceptName}/{UiKit.ButtonTextName}"));
        Assert.Equal("LEER LA POLÍTICA", Text($"{PrivacyDialog.ReadName}/{UiKit.ButtonTextName}"));
    }
}
