using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The speed and height labels of the play screen, written only when their
/// whole number changes so a steady flight builds no strings.
/// </summary>
public sealed class SpeedAltitudeReadouts
{
    private readonly Label? speedLabel;
    private readonly Label? altitudeLabel;
    private readonly ReadoutTexts texts;
    private int shownSpeed = int.MinValue;
    private int shownAltitude = int.MinValue;

    public SpeedAltitudeReadouts(Runtime runtime)
    {
        var speed = runtime.FindWithTag(HudTags.SpeedLabel);
        var altitude = runtime.FindWithTag(HudTags.AltitudeLabel);
        texts = runtime.Shared<ReadoutTexts>();
        speedLabel = speed?.GetComponent<Label>();
        altitudeLabel = altitude?.GetComponent<Label>();
    }

    /// <summary>The speed label shows twice the forward speed, rounded down.</summary>
    public void ShowSpeed(float forwardSpeed) => Show(speedLabel, (int)MathF.Floor(2f * forwardSpeed), ref shownSpeed);

    public void ShowAltitude(float altitude) => Show(altitudeLabel, (int)MathF.Floor(altitude), ref shownAltitude);

    private void Show(Label? label, int value, ref int shown)
    {
        if (label is null || value == shown)
        {
            return;
        }
        shown = value;
        label.Text = texts.Of(value);
    }
}
