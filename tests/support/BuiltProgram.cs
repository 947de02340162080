namespace Propwash.Tests.Support;

/// <summary>Where a program of this repository is built, in the same configuration as these tests.</summary>
public static class BuiltProgram
{
    /// <summary>The folder that holds Propwash.sln, above the tests' build output.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(System.IO.Path.Combine(root.FullName, "Propwash.sln")))
            {
                root = root.Parent ?? throw new DirectoryNotFoundException("The repository root is not above the tests.");
            }
            return root.FullName;
        }
    }

    /// <summary>The program's assembly under <paramref name="projectFolder"/> (relative to the repository root).</summary>
    public static string Path(string projectFolder, string assembly)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var path = System.IO.Path.Combine(RepositoryRoot, projectFolder, "bin", configuration, "net10.0", assembly);
        return File.Exists(path) ? path : throw new FileNotFoundException($"{assembly} is not built.", path);
    }
}
