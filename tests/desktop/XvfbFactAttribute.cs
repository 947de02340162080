namespace Propwash.Tests.Desktop;

/// <summary>A test that needs a window: skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string NoXvfb = "xvfb-run is not installed, so the program cannot open a window here (.ci/run installs it).";

    public XvfbFactAttribute()
    {
        if (!DesktopProgram.HasXvfb)
        {
            Skip = NoXvfb;
        }
    }
}
