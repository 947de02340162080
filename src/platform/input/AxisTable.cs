namespace Propwash.Platform;

/// <summary>
/// Named axes that keep the last value written to them. A hold pins an axis the way a controller held
/// in place would: reads give the held value whatever else writes.
/// </summary>
public sealed class AxisTable
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> holds = new(StringComparer.Ordinal);

    /// <summary>The axis value, or 0 for an axis nothing has written.</summary>
    public float Get(string name)
    {
        if (holds.TryGetValue(name, out var held))
        {
            return held;
        }
        return values.TryGetValue(name, out var value) ? value : 0f;
    }

    public void Set(string name, float value) => values[name] = float.IsFinite(value) ? value : 0f;

    public void Hold(string name, float value) => holds[name] = float.IsFinite(value) ? value : 0f;

    public void Release(string name) => holds.Remove(name);

    public bool IsHeld(string name) => holds.ContainsKey(name);

    /// <summary>Forgets what was written; holds stay, as a hand on a controller stays through a scene change.</summary>
    internal void ClearValues() => values.Clear();
}
