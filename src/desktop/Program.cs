namespace Propwash.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("propwash: the desktop program is not built yet.");
        return 1;
    }
}
