using System.Numerics;

namespace Propwash.Game;

/// <summary>How far behind the winner the nearest rival is, in seconds of its own pace to the finish.</summary>
public static class RaceMargin
{
    /// <summary>With no rival still racing the win is as clear as it gets.</summary>
    public const float Unchallenged = 999f;

    public static float Seconds(IEnumerable<TrafficController> rivals, Vector3 finish)
    {
        var margin = Unchallenged;
        foreach (var rival in rivals)
        {
            var speed = MathF.Max(rival.CurrentSpeed, rival.CruiseSpeed);
            if (!rival.Enabled || speed <= 0f)
            {
                continue;
            }
            margin = MathF.Min(margin, Vector3.Distance(rival.Transform.Position, finish) / speed);
        }
        return margin;
    }
}
