using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Shows every settings row's value as stored each time its window opens, whoever changed it since.</summary>
public sealed class SettingsValues : Script
{
    public List<Action> Refreshers = new();

    protected override void OnEnabled() => SettingsRows.Refresh(Refreshers);
}
