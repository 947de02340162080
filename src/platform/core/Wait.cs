namespace Propwash.Platform;

/// <summary>What a routine yields to pause itself. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled game time; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits this many seconds of real time, paused or not.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    internal abstract void Begin(Clock clock);

    internal abstract bool IsOver(Clock clock);
}
