/*
 * Compares the settings store's SaveProblem with the problem last handled at the end of each
 * frame, and touches the strip only when they differ or the strip has been destroyed. The strip is
 * built by Ensure when a problem first needs it, then hidden and shown again as saving recovers or
 * fails.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A strip at the top of every screen while progress is not reaching the disk, so a player learns it
/// before quitting; it never takes a click.
/// </summary>
public sealed class SaveNotice : IEngineSystem
{
    public const string ObjectName = "SaveNotice";
    public const string Headline = "PROGRESS IS NOT BEING SAVED";

    // Above the scenes' canvases and the house ads'.
    private const int SortOrder = 2000;

    private readonly Runtime runtime;
    private SceneObject? root;
    private Label? detail;
    /// <summary>
    /// The problem last handled, null while there is none to show.
    /// </summary>
    private string? shown;

    internal SaveNotice(Runtime runtime) => this.runtime = runtime;

    public void EndFrame()
    {
        var problem = runtime.Settings.SaveProblem;
        // An unchanged problem still goes on when the strip was destroyed, so that it is rebuilt.
        if (problem == shown && (problem is null || root is { IsDestroyed: false }))
        {
            return;
        }
        shown = problem;
        if (problem is null)
        {
            root?.Hide();
            return;
        }
        // Must come before the lines below, which rely on it to set both detail and root.
        Ensure();
        detail!.Text = problem;
        root!.Show();
    }

    /// <summary>
    /// Root and detail are replaced together, so detail belongs to the current strip.
    /// </summary>
    private void Ensure()
    {
        if (root is { IsDestroyed: false })
        {
            return;
        }
        root = runtime.CreateObject(ObjectName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.Persist();
        var strip = HouseAdWidgets.Box(root, "Strip", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(520f, 76f));
        var background = HouseAdWidgets.Paint(strip, Colour.FromHex(0x7A1212).WithAlpha(0.92f), 10f);
        background.BlocksPointer = false;
        var title = HouseAdWidgets.Text(HouseAdWidgets.Box(strip, "Title", Vector2.Zero, Vector2.Zero, new Vector2(12f, 3f), new Vector2(496f, 24f)), "Text", 18f, Colour.White, TextAlign.Start, Headline);
        title.Vertical = TextAlign.Center;
        detail = HouseAdWidgets.Text(HouseAdWidgets.Box(strip, "Detail", Vector2.Zero, Vector2.Zero, new Vector2(12f, 27f), new Vector2(496f, 46f)), "Text", 13f, HouseAdWidgets.Dim, TextAlign.Start);
        detail.Vertical = TextAlign.Start;
    }
}
