namespace Propwash.Platform;

/// <summary>A scene of the build: its index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Runtime> Build);
