namespace Propwash.Platform;

/// <summary>What works one action: two keys (either may be <see cref="Key.None"/>) and one gamepad input.</summary>
public readonly record struct ActionBinding(Key Primary, Key Secondary, PadInput Pad)
{
    public Key KeyAt(int slot) => slot == 0 ? Primary : Secondary;

    public ActionBinding WithKey(int slot, Key key) => slot == 0 ? this with { Primary = key } : this with { Secondary = key };

    public bool Uses(Key key) => key != Key.None && (Primary == key || Secondary == key);
}
