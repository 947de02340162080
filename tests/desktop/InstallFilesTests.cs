namespace Propwash.Tests.Desktop;

/// <summary>The desktop entry and icon that an install copies: the entry starts the program by its name and finds its icon.</summary>
public sealed class InstallFilesTests
{
    private static readonly string Dist = Path.Combine(DesktopProgram.RepositoryRoot, "dist");

    [Fact]
    public void The_desktop_entry_starts_the_program_and_names_an_icon_that_is_shipped()
    {
        var lines = File.ReadAllLines(Path.Combine(Dist, "propwash.desktop"));
        var entry = lines.Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Propwash", entry["Name"]);
        Assert.Equal(Path.GetFileNameWithoutExtension(DesktopProgram.Assembly), entry["Exec"]);
        Assert.EndsWith(";", entry["Categories"]);
        var icon = Path.Combine(Dist, entry["Icon"] + ".svg");
        Assert.True(File.Exists(icon), icon);
        Assert.Contains("<svg", File.ReadAllText(icon));
    }
}
