/*
 * Waits for a moment on the scaled or unscaled clock. Begin fixes that moment and must run before
 * IsOver; zero seconds is over at once.
 */
namespace Propwash.Platform;

internal sealed class WaitSeconds : Wait
{
    private readonly float seconds;
    private readonly bool scaled;
    private float until;

    public WaitSeconds(float seconds, bool scaled)
    {
        this.seconds = seconds;
        this.scaled = scaled;
    }

    internal override void Begin(Clock clock) => until = Now(clock) + seconds;

    internal override bool IsOver(Clock clock) => Now(clock) >= until;

    private float Now(Clock clock) => scaled ? clock.Time : clock.UnscaledTime;
}
