namespace Propwash.Tests.Support;

/// <summary>
/// Tests that load the whole machine (many processes, every level at once) run in this collection, alone
/// and after the others, so the timed window runs never share the machine with them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone";
}
