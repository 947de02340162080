/*
 * Waits on a condition that each IsOver call evaluates afresh, so Begin stores nothing.
 */
namespace Propwash.Platform;

internal sealed class WaitUntil : Wait
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    internal override void Begin(Clock clock)
    {
    }

    internal override bool IsOver(Clock clock) => condition();
}
