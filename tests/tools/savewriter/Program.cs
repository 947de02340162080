using Propwash.Platform;

namespace Propwash.SaveWriter;

/// <summary>
/// Saves the settings store of a folder over and over until it is killed: a count that only grows, some
/// changes sent to disk at once (printed once on disk) and some left to the batches. The kill tests run it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var log = new Logger();
        log.AddWriter(Console.Error, LogLevel.Warning);
        var store = SettingsStore.Open(args[0], log);
        var count = store.GetInt("count");
        var padding = new string('x', 4096);
        Console.WriteLine("ready");
        while (true)
        {
            count++;
            store.SetInt("count", count);
            store.SetString("padding" + (count % 16), padding + count);
            if (count % 2 == 0)
            {
                if (!store.SaveNow())
                {
                    return 3;
                }
                Console.WriteLine(count);
            }
            else
            {
                store.Flush();
            }
        }
    }
}
