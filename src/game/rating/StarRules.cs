using System.Globalization;

namespace Propwash.Game;

/// <summary>
/// One to three stars for a completed run: every criterion the run misses costs a star, and a
/// completion always earns at least one. Each missed criterion gives the player one reason.
/// </summary>
public static class StarRules
{
    public const int Most = 3;

    /// <summary>Harder than this and the landing costs a star; gentle is under 2.</summary>
    public const float FirmestSinkRate = 2.5f;

    /// <summary>Half the width of the runways' centre stripe band.</summary>
    public const float WidestOffCentre = 6f;

    /// <summary>A race won by less than this was a close call.</summary>
    public const float ClearMarginSeconds = 3f;

    public static StarRating Rate(RunReport run)
    {
        var reasons = new List<string>();
        if (run.Seconds > run.ParSeconds)
        {
            reasons.Add($"over par: {Clock(run.Seconds)} against {Clock(run.ParSeconds)}");
        }
        if (run.ObjectivesMade < run.ObjectivesTotal)
        {
            var missed = run.ObjectivesTotal - run.ObjectivesMade;
            var noun = run.Objectives == RunObjectives.Rings ? "rings" : "drops";
            reasons.Add($"{noun} missed: {missed} of {run.ObjectivesTotal}");
        }
        if (run.Landing is { } landing && LandingFault(landing) is { } fault)
        {
            reasons.Add(fault);
        }
        if (run.Race is { } race && RaceFault(race) is { } close)
        {
            reasons.Add(close);
        }
        var stars = Math.Max(1, Most - reasons.Count);
        return new StarRating(stars, reasons);
    }

    private static string? LandingFault(Touchdown landing)
    {
        if (landing.SinkRate > FirmestSinkRate)
        {
            return $"landing too hard: {Number(landing.SinkRate)} m/s";
        }
        if (landing.OffCentre > WidestOffCentre)
        {
            return $"touched down {Number(landing.OffCentre)} m off the centre";
        }
        return landing.StoppedOnRunway ? null : "rolled off the runway";
    }

    private static string? RaceFault(RaceFinish race) =>
        race.Place != 1 ? $"finished {Ordinal(race.Place)}"
        : race.MarginSeconds < ClearMarginSeconds ? $"won by only {Number(race.MarginSeconds)} s"
        : null;

    /// <summary>"1st", "2nd", "3rd", "4th"...; the race HUD shows it in capitals.</summary>
    public static string Ordinal(int place)
    {
        var suffix = (place % 100) is 11 or 12 or 13 ? "th" : (place % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Minutes and seconds with tenths: "2:05.3".</summary>
    public static string Clock(float seconds)
    {
        var tenths = (int)MathF.Round(Math.Max(0f, seconds) * 10f);
        var minutes = tenths / 600;
        var rest = tenths % 600;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest / 10:00}.{rest % 10}");
    }

    private static string Number(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
