namespace Propwash.Tests.Support;

/// <summary>Seconds that a test moves by hand, for code that takes a clock.</summary>
public sealed class FakeClock
{
    public double Seconds { get; set; } = 1000;

    public double Now() => Seconds;
}
