namespace Propwash.Tests.Support;

/// <summary>Where a program of this repository is built, in the same configuration as these tests.</summary>
public static class BuiltProgram
{
    /// <summary>The program's assembly under <paramref name="projectFolder"/> (relative to the repository root).</summary>
    public static string Path(string projectFolder, string assembly)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(System.IO.Path.Combine(root.FullName, "Propwash.sln")))
        {
            root = root.Parent;
        }
        var path = System.IO.Path.Combine(root!.FullName, projectFolder, "bin", configuration, "net10.0", assembly);
        return File.Exists(path) ? path : throw new FileNotFoundException($"{assembly} is not built.", path);
    }
}
