namespace Propwash.Game;

/// <summary>
/// The rate-prompt counter of completions: it counts up to 5, the prompt shows when it reaches 3 and
/// starts it again at 1, and once the player has rated it stays at 11.
/// </summary>
public static class RateUsRule
{
    public const int PromptAt = 3;
    public const int CountsBelow = 5;
    public const int AfterPrompt = 1;

    /// <summary>The counter after a completion, and whether that completion shows the prompt.</summary>
    public static int AfterCompletion(int counter, out bool prompt)
    {
        prompt = false;
        if (counter >= CountsBelow)
        {
            return counter;
        }
        var next = counter + 1;
        if (next != PromptAt)
        {
            return next;
        }
        prompt = true;
        return AfterPrompt;
    }
}
