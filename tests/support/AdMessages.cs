using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Support;

/// <summary>The ad requests and the rewarded-video answer of a runtime, as the tests read and set them.</summary>
public static class AdMessages
{
    public static bool Raised(this Runtime runtime, AdCall call) => runtime.Messages<AdCall>().IsRaised(call);

    public static bool[] Raised(this Runtime runtime, params AdCall[] calls) => calls.Select(runtime.Raised).ToArray();

    public static void Raise(this Runtime runtime, params AdCall[] calls)
    {
        foreach (var call in calls)
        {
            runtime.Messages<AdCall>().Raise(call);
        }
    }

    public static void Lower(this Runtime runtime, AdCall call) => runtime.Messages<AdCall>().Take(call);

    /// <summary>The answer waiting for a screen to act on, or null when there is none.</summary>
    public static RewardAnswer? Answer(this Runtime runtime)
    {
        var answers = runtime.Messages<RewardAnswer>();
        return answers.IsRaised(RewardAnswer.Granted) ? RewardAnswer.Granted
            : answers.IsRaised(RewardAnswer.Unavailable) ? RewardAnswer.Unavailable
            : null;
    }

    public static void Answer(this Runtime runtime, RewardAnswer answer) => runtime.Messages<RewardAnswer>().RaiseOnly(answer);
}
