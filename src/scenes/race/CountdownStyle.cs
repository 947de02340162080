using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The countdown's numbers in gold and its "GO" in green.</summary>
public sealed class CountdownStyle : Script
{
    public const string Go = "GO";

    public Label Text = null!;

    protected override void OnFrame() => Text.Colour = Text.Text == Go ? UiStyle.Success : UiStyle.Gold;
}
