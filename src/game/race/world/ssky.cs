using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Gives the scene its second sky.</summary>
public sealed class ssky : Script
{
    public Sky skyTwo = null!;

    protected override void OnStart() => Runtime.Rendering.Settings.Sky = skyTwo;
}
