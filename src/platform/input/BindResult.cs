namespace Propwash.Platform;

/// <summary>The answer to a binding request: taken, or refused because the input is kept for something else.</summary>
public readonly record struct BindResult(bool Accepted, ControlAction? UsedBy, bool Reserved)
{
    public static readonly BindResult Done = new(true, null, false);

    public static readonly BindResult KeptForMenus = new(false, null, true);

    public static BindResult Clash(ControlAction other) => new(false, other, false);
}
