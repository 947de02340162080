namespace Propwash.Tests.Desktop;

/// <summary>A table of cases that need a window: skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!DesktopProgram.HasXvfb)
        {
            Skip = XvfbFactAttribute.NoXvfb;
        }
    }
}
