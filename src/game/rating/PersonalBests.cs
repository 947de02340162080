using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The best stars and the best time of each level, kept in the settings store.</summary>
public sealed class PersonalBests(SettingsStore store)
{
    /// <summary>Best stars of the level with this key number (missions 1-25, races 26-36); 0 when never completed.</summary>
    public int Stars(int levelKeyNumber) => store.GetInt(StoreKeys.BestStars(levelKeyNumber));

    /// <summary>Best completion time in seconds, or null when never completed.</summary>
    public float? Seconds(int levelKeyNumber)
    {
        var ms = store.GetInt(StoreKeys.BestTimeMs(levelKeyNumber));
        return ms > 0 ? ms / 1000f : null;
    }

    /// <summary>Keeps what beats the record and says whether the time is a new best.</summary>
    public bool Record(int levelKeyNumber, StarRating rating, float seconds)
    {
        if (rating.Stars > Stars(levelKeyNumber))
        {
            store.SetInt(StoreKeys.BestStars(levelKeyNumber), rating.Stars);
        }
        var ms = Milliseconds(seconds);
        var best = store.GetInt(StoreKeys.BestTimeMs(levelKeyNumber));
        if (best > 0 && ms >= best)
        {
            return false;
        }
        store.SetInt(StoreKeys.BestTimeMs(levelKeyNumber), ms);
        return true;
    }

    /// <summary>A run's time as it is kept: whole milliseconds, at least one, so a stored 0 keeps meaning "never".</summary>
    public static int Milliseconds(float seconds) => (int)Math.Clamp(MathF.Round(seconds * 1000f), 1f, int.MaxValue);

    /// <summary>Sum of the best stars over a range of level key numbers, for a group card.</summary>
    public int TotalStars(int firstKeyNumber, int count)
    {
        var total = 0;
        for (var n = firstKeyNumber; n < firstKeyNumber + count; n++)
        {
            total += Stars(n);
        }
        return total;
    }
}
