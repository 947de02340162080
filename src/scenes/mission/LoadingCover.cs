/*
 * Builds the full-screen loading canvas from a backdrop and three centred lines of text, and
 * returns it so the caller can take it down again.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The cover over everything while a level is set up and while the next scene loads.</summary>
public static class LoadingCover
{
    public const int SortOrder = 30;

    public static SceneObject Build(Runtime runtime, string levelTitle)
    {
        var canvas = UiKit.Canvas(runtime, "LoadingScreen", SortOrder);
        PanelKit.Backdrop(canvas, Colour.FromHex(0x0B1526));
        // The texts share this anchor and differ in their vertical offsets: name at -60, level
        // title at 20, loading line at 90.
        var middle = new Vector2(0.5f, 0.5f);
        PanelKit.Text(canvas, "Name", "PROPWASH", 72f, middle, new Vector2(0f, -60f), new Vector2(800f, 90f), UiStyle.Primary);
        PanelKit.Text(canvas, "Level", levelTitle, UiStyle.BodySize, middle, new Vector2(0f, 20f), new Vector2(800f, 40f), UiStyle.TextDim);
        PanelKit.Text(canvas, "Loading", "LOADING...", UiStyle.BodySize, middle, new Vector2(0f, 90f), new Vector2(800f, 40f), UiStyle.Text);
        return canvas;
    }
}
