using System.Globalization;

namespace Propwash.Game;

/// <summary>The countdown label's "mm:ss" text, made again only when the minute or second changes.</summary>
public sealed class CountdownText
{
    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;

    public string Text { get; private set; } = "";

    /// <summary>Minutes and seconds of a remaining time, truncated toward zero: 75.9 s is 1 and 15, −0.5 s is 0 and 0.</summary>
    public static (int Minutes, int Seconds) Split(float remaining)
    {
        var whole = (int)remaining;
        return (whole / 60, whole % 60);
    }

    public string For(int minutes, int seconds)
    {
        if (minutes != shownMinutes || seconds != shownSeconds)
        {
            shownMinutes = minutes;
            shownSeconds = seconds;
            Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        }
        return Text;
    }
}
