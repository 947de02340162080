namespace Propwash.Game;

/// <summary>
/// The web pages the game opens, set for each build: its store page (the rate prompt), its privacy
/// policy and a page that shares the store page on a social network. Only http and https addresses
/// are ever opened.
/// </summary>
public static class PageAddresses
{
    public const string Store = "https://example.com/propwash/store";

    public const string Privacy = "https://example.com/propwash/privacy";

    public const string Share = "https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fexample.com%2Fpropwash%2Fstore";
}
