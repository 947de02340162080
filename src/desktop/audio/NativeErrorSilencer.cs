using System.Runtime.InteropServices;

namespace Propwash.Desktop;

/// <summary>
/// Sends the process's standard error to nowhere while native code runs: the sound libraries print
/// dozens of lines of their own when a machine has no sound card, straight to the file descriptor.
/// </summary>
internal static partial class NativeErrorSilencer
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var nowhere = Open("/dev/null", WriteOnly);
        if (saved < 0 || nowhere < 0 || Dup2(nowhere, StandardError) < 0)
        {
            CloseAll(saved, nowhere);
            action();
            return;
        }
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            CloseAll(saved, nowhere);
        }
    }

    private static void CloseAll(int a, int b)
    {
        if (a >= 0)
        {
            Close(a);
        }
        if (b >= 0)
        {
            Close(b);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
