namespace Propwash.Game;

/// <summary>A replay file that cannot be played, with one line that names the file and what is wrong.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
