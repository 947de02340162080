using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Start button: lets time run and asks the gear controller to raise the gear once.</summary>
public sealed class StartGameButton : Script
{
    public void StartGame()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Shared<GearRequest>().RaiseRequested = true;
    }
}
