namespace Propwash.Platform;

/// <summary>Names beside a damaged file for keeping it, so that nothing a player had is lost.</summary>
internal static class DamagedFile
{
    public static string SetAside(string file)
    {
        var aside = AsideName(file);
        File.Move(file, aside);
        return aside;
    }

    public static string AsideName(string file)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{file}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{file}.damaged-{stamp}-{n}";
        }
        return aside;
    }
}
