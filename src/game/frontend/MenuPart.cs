using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A part of <see cref="MainMenu"/>: one window's commands, with the menu they belong to.</summary>
public abstract class MenuPart
{
    private protected MenuPart(MainMenu menu) => Menu = menu;

    private protected MainMenu Menu { get; }

    private protected SettingsStore Store => Menu.Store;

    private protected Runtime Runtime => Menu.Runtime;
}
