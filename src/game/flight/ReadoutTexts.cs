using System.Globalization;

namespace Propwash.Game;

/// <summary>
/// The decimal texts of whole numbers, made once per runtime and kept, so the readouts of the flying
/// screen that change many times a second build no strings. The numbers a flight shows are made up
/// front; one outside them is made the first time it shows.
/// </summary>
public sealed class ReadoutTexts
{
    /// <summary>Lowest and highest number made up front: climb rates down to -999, heights and distances up to 9999.</summary>
    public const int FirstMade = -999;
    public const int LastMade = 9999;

    private readonly string[] made = new string[LastMade - FirstMade + 1];
    private readonly Dictionary<int, string> others = new();

    public ReadoutTexts()
    {
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = (FirstMade + i).ToString(CultureInfo.InvariantCulture);
        }
    }

    public string Of(int value)
    {
        if (value is >= FirstMade and <= LastMade)
        {
            return made[value - FirstMade];
        }
        if (!others.TryGetValue(value, out var text))
        {
            text = value.ToString(CultureInfo.InvariantCulture);
            others.Add(value, text);
        }
        return text;
    }
}
