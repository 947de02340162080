using System.Globalization;

namespace Propwash.Game;

/// <summary>
/// The decimal texts of whole numbers, each made once per runtime and kept, so the readouts of the
/// flying screen that change many times a second stop building strings once a number was shown.
/// </summary>
public sealed class ReadoutTexts
{
    private readonly Dictionary<int, string> texts = new();

    public string Of(int value)
    {
        if (!texts.TryGetValue(value, out var text))
        {
            text = value.ToString(CultureInfo.InvariantCulture);
            texts.Add(value, text);
        }
        return text;
    }
}
