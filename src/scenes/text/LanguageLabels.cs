using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What scene builders call to make a fixed label follow the device language.</summary>
public static class LanguageLabels
{
    /// <summary>Translates the label's current text, which must be an entry of translations.json.</summary>
    public static Label Attach(Label label)
    {
        label.Runtime.Shared<SceneContent>().TranslationsFor(label.Runtime.Log).Attach(label);
        return label;
    }

    /// <summary>
    /// Translates every label of the scene, shown or hidden, whose text is an entry of translations.json
    /// and that has no translation yet; the scene builders call it once they have made every label.
    /// </summary>
    public static void AttachAll(Runtime runtime)
    {
        var translations = runtime.Shared<SceneContent>().TranslationsFor(runtime.Log);
        foreach (var label in runtime.FindAllOfType<Label>(includeHidden: true))
        {
            if (label.GetComponent<LanguageLabel>() is null && translations.Has(label.Text))
            {
                translations.Attach(label);
            }
        }
    }

    /// <summary>Translates a button's caption.</summary>
    public static Button Attach(Button button)
    {
        Attach(button.SceneObject.Find(UiKit.ButtonTextName)?.GetComponent<Label>()
            ?? throw new ArgumentException($"'{button.Name}' has no caption label", nameof(button)));
        return button;
    }
}
