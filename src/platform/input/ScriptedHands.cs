namespace Propwash.Platform;

/// <summary>Runs a script's hand lines during the frame's scripts, where the hands that were recorded moved.</summary>
public sealed class ScriptedHands : Script
{
    internal InputScriptPlayer? Player { get; set; }

    protected internal override void OnFrame() => Player?.RunHands();
}
