/*
 * Gathers ad targeting through chained calls, each of which changes this builder and returns it.
 * Build may be called repeatedly, since it leaves the collected values in place for the next
 * request.
 */
namespace Propwash.Platform;

/// <summary>Collects the targeting of an ad load, then builds the request.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> testDevices = new();
    private readonly List<string> keywords = new();
    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);
    private AdGender gender;
    private DateOnly? birthday;
    private bool? childDirected;

    public AdRequestBuilder AddTestDevice(string deviceId)
    {
        testDevices.Add(deviceId);
        return this;
    }

    public AdRequestBuilder AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }

    public AdRequestBuilder SetGender(AdGender value)
    {
        gender = value;
        return this;
    }

    public AdRequestBuilder SetBirthday(DateOnly value)
    {
        birthday = value;
        return this;
    }

    public AdRequestBuilder TagForChildDirectedTreatment(bool value)
    {
        childDirected = value;
        return this;
    }

    public AdRequestBuilder AddExtra(string key, string value)
    {
        // Setting a key again replaces its value, whereas repeated keywords and test devices pile
        // up.
        extras[key] = value;
        return this;
    }

    /// <summary>
    /// Copies the lists and the dictionary, so later calls on the builder cannot alter a request
    /// already built.
    /// </summary>
    public AdRequest Build() => new([.. testDevices], [.. keywords], gender, birthday, childDirected, new Dictionary<string, string>(extras, StringComparer.Ordinal));
}
