namespace Propwash.Scenes;

/// <summary>The content files the scene builders read, loaded once per runtime on first use.</summary>
public sealed class SceneContent
{
    private BuildSettings? settings;
    private Translations? translations;

    public BuildSettings Settings => settings ??= BuildSettings.Load();

    public Translations Translations => translations ??= Translations.Load();
}
