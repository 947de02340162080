using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What scene builders call to make a fixed label follow the device language.</summary>
public static class LanguageLabels
{
    /// <summary>Translates the label's current text, which must be an entry of translations.json.</summary>
    public static Label Attach(Label label)
    {
        label.Runtime.Shared<SceneContent>().Translations.Attach(label);
        return label;
    }

    /// <summary>Translates a button's caption.</summary>
    public static Button Attach(Button button)
    {
        Attach(button.SceneObject.Find(UiKit.ButtonTextName)?.GetComponent<Label>()
            ?? throw new ArgumentException($"'{button.Name}' has no caption label", nameof(button)));
        return button;
    }
}
