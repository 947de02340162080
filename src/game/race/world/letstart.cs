using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Start button: lets time run and asks the gear controller to raise the gear once.</summary>
public sealed class letstart : Script
{
    public void startgame()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Shared<GearRequest>().Gearbool = true;
    }
}
