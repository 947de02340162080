namespace Propwash.Platform;

/// <summary>
/// One value of the settings store: an integer, a text when <see cref="Text"/> is set, or a value of
/// another kind read from the file and kept as its JSON when <see cref="Raw"/> is set.
/// </summary>
internal readonly record struct StoredValue(int Int, string? Text, byte[]? Raw = null)
{
    public bool IsInt => Text is null && Raw is null;

    public bool IsText => Text is not null;

    public bool SameAs(StoredValue other) =>
        Int == other.Int && Text == other.Text && (Raw is null ? other.Raw is null : other.Raw is not null && Raw.AsSpan().SequenceEqual(other.Raw));
}
