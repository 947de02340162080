/*
 * Wraps one JSON object and hands out its fields already checked for presence, kind and range.
 * Nested objects and list items come back as new readers with a longer path, so a complaint raised
 * deep down still names the whole way to the field. Required fields throw when missing, while
 * optional ones give null or an empty list; a field that is present but holds a JSON null counts
 * as wrong, not as missing.
 */
using System.Text.Json;

namespace Propwash.Scenes;

/// <summary>Reads the fields of one JSON object of a level file, naming the file and the field's path in every complaint.</summary>
internal sealed class LevelReader(string file, JsonElement element, string path)
{
    /// <summary>
    /// Looks only at this object's own names, compared with case; a nested object needs its own
    /// call on its own reader.
    /// </summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(names, property.Name) < 0)
            {
                throw Bad(property.Name, "is not a field of this object (expected " + string.Join(", ", names) + ")");
            }
        }
    }

    public LevelReader Object(string name) =>
        OptionalObject(name) ?? throw Bad(name, "is missing");

    /// <summary>
    /// The kind is checked before a reader is made because TryGetProperty throws on anything but an
    /// object.
    /// </summary>
    public LevelReader? OptionalObject(string name)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            return null;
        }
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Bad(name, "must be an object");
        }
        return new LevelReader(file, value, PathOf(name));
    }

    /// <summary>The objects of an optional list, each read under its place in the list ("route[2]").</summary>
    public List<LevelReader> Items(string name)
    {
        var items = new List<LevelReader>();
        if (!element.TryGetProperty(name, out var value))
        {
            return items;
        }
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Bad(name, "must be a list");
        }
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var at = name + "[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw Bad(at, "must be an object");
            }
            items.Add(new LevelReader(file, item, PathOf(at)));
            i++;
        }
        return items;
    }

    /// <summary>
    /// True for a field that is present with any value, even a JSON null.
    /// </summary>
    public bool Has(string name) => element.TryGetProperty(name, out _);

    public string? OptionalText(string name) => element.TryGetProperty(name, out _) ? Text(name) : null;

    /// <summary>A text that must be one of <paramref name="allowed"/>, compared exactly.</summary>
    public string OneOf(string name, params string[] allowed)
    {
        var text = Text(name);
        if (Array.IndexOf(allowed, text) < 0)
        {
            throw Bad(name, "is \"" + text + "\", not one of " + string.Join(", ", allowed));
        }
        return text;
    }

    /// <summary>
    /// Blank text is refused, but accepted text is returned untrimmed.
    /// </summary>
    public string Text(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw Bad(name, "must be a text that is not empty");
        }
        return value.GetString()!;
    }

    /// <summary>
    /// Both bounds are allowed values. The kind is tested first because TryGetSingle throws on a
    /// non-number, and IsFinite catches a number too large for a float, such as 1e999.
    /// </summary>
    public float Number(string name, float min, float max)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw Bad(name, "must be a number");
        }
        if (number < min || number > max)
        {
            throw Bad(name, $"is {number}, outside {min} to {max}");
        }
        return number;
    }

    public float? OptionalNumber(string name, float min, float max) =>
        element.TryGetProperty(name, out _) ? Number(name, min, max) : null;

    /// <summary>
    /// TryGetInt32 fails on a fraction such as 2.5 and on a value beyond the int range such as
    /// 3000000000, so both are reported as not whole.
    /// </summary>
    public int Int(string name, int min, int max)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            throw Bad(name, "must be a whole number");
        }
        if (number < min || number > max)
        {
            throw Bad(name, $"is {number}, outside {min} to {max}");
        }
        return number;
    }

    /// <summary>
    /// Null means the field is absent, leaving the default to the caller.
    /// </summary>
    public bool? Bool(string name)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            return null;
        }
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Bad(name, "must be true or false"),
        };
    }

    private JsonElement Required(string name) =>
        element.TryGetProperty(name, out var value) ? value : throw Bad(name, "is missing");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
    /// switch expressions.
    /// </summary>
    public LevelDataException Bad(string name, string problem) => new(file, PathOf(name), problem);

    /// <summary>
    /// The root's path is empty and adds no dot: "title" stays "title", while "height" under
    /// "route[2]" becomes "route[2].height".
    /// </summary>
    private string PathOf(string name) => path.Length == 0 ? name : path + "." + name;
}
