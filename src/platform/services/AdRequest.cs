namespace Propwash.Platform;

/// <summary>The targeting sent with one ad load; made by <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(
        IReadOnlyList<string> testDevices,
        IReadOnlyList<string> keywords,
        AdGender gender,
        DateOnly? birthday,
        bool? childDirected,
        IReadOnlyDictionary<string, string> extras)
    {
        TestDevices = testDevices;
        Keywords = keywords;
        Gender = gender;
        Birthday = birthday;
        ChildDirected = childDirected;
        Extras = extras;
    }

    public IReadOnlyList<string> TestDevices { get; }

    public IReadOnlyList<string> Keywords { get; }

    public AdGender Gender { get; }

    public DateOnly? Birthday { get; }

    /// <summary>Whether the request is tagged for child-directed treatment; null when it was not said.</summary>
    public bool? ChildDirected { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }
}
