namespace Propwash.Platform;

/// <summary>One value of the settings store: an integer, or a text when <see cref="Text"/> is set.</summary>
internal readonly record struct StoredValue(int Int, string? Text);
