namespace Propwash.Platform;

/// <summary>Languages a device may report; <see cref="Unknown"/> for any other.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,
    Chinese,
    Dutch,
    English,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Persian,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}
