using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The content files the scene builders read, loaded once per runtime on first use.</summary>
public sealed class SceneContent
{
    private BuildSettings? settings;
    private Translations? translations;

    public BuildSettings Settings => settings ??= BuildSettings.Load();

    /// <summary>The label translations; a damaged file leaves every label in English, said once in the log.</summary>
    public Translations TranslationsFor(Logger log) => translations ??= Translations.OrEnglish(Translations.Load, log);
}
