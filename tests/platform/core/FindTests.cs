/*
 * Checks lookup by name, path and tag on a small tree with a hidden branch. The runtime's searches
 * cover shown objects from the roots, while Transform.Find follows a path down from one object and
 * also reaches hidden ones. Names and tags repeat in the tree, so results are compared as full
 * paths built by PathOf. The last test changes the tree step by step, and each step relies on the
 * ones before.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class FindTests
{
    private readonly Runtime runtime = new();

    public FindTests()
    {
        var level = runtime.CreateObject("Level");
        var runway = level.AddChild("Runway");
        runway.Tag = "runway";
        runway.AddChild("Lights").AddChild("Left");
        var hidden = level.AddChild("Panel");
        // Not hidden itself; it drops out of the runtime's searches because its parent is.
        hidden.AddChild("Button").Tag = "runway";
        hidden.Hide();
        // Shares name and tag with the runway under Level, so the order of the walk decides which
        // comes first.
        runtime.CreateObject("Runway").Tag = "runway";
    }

    /// <summary>
    /// A bare name matches at any depth, but a path must begin at a root: "Left" is found and
    /// "Lights/Left" is not. Empty segments are skipped, and case and the whole name must match.
    /// </summary>
    [Theory]
    [InlineData("Level", "Level")]
    [InlineData("/Level", "Level")]
    [InlineData("Left", "Level/Runway/Lights/Left")]
    [InlineData("Level/Runway/Lights/Left", "Level/Runway/Lights/Left")]
    [InlineData("Level//Runway/Lights/", "Level/Runway/Lights")]
    [InlineData("Runway", "Level/Runway")]
    [InlineData("Panel", null)]
    [InlineData("Level/Panel/Button", null)]
    [InlineData("level", null)]
    [InlineData("Level/Runwa", null)]
    [InlineData("Lights/Left", null)]
    public void The_runtime_finds_shown_objects_by_name_or_by_path_from_a_root(string query, string? expected)
    {
        Assert.Equal(expected, PathOf(runtime.Find(query)));
    }

    /// <summary>
    /// An empty path gives the starting object itself. "Runway/Left" fails because it leaves out
    /// Lights.
    /// </summary>
    [Theory]
    [InlineData("Runway/Lights/Left", "Level/Runway/Lights/Left")]
    [InlineData("Panel/Button", "Level/Panel/Button")]
    [InlineData("", "Level")]
    [InlineData("Runway/Left", null)]
    [InlineData("runway", null)]
    public void A_transform_finds_descendants_by_path_hidden_ones_included(string path, string? expected)
    {
        Assert.Equal(expected, PathOf(runtime.Find("Level")!.Transform.Find(path)?.SceneObject));
    }

    [Fact]
    public void Finding_by_tag_skips_hidden_objects()
    {
        Assert.Equal("Level/Runway", PathOf(runtime.FindWithTag("runway")));
        Assert.Equal(["Level/Runway", "Runway"], runtime.FindAllWithTag("runway").Select(PathOf));
        // Capitalised, this is the object's name and not its tag.
        Assert.Null(runtime.FindWithTag("Runway"));
    }

    [Fact]
    public void Finding_follows_renames_retags_copies_showing_and_destruction()
    {
        var lights = runtime.Find("Lights")!;
        lights.Name = "Beacons";
        Assert.Null(runtime.Find("Lights"));
        Assert.Equal("Level/Runway/Beacons", PathOf(runtime.Find("Beacons")));

        lights.Tag = "beacon";
        Assert.Same(lights, runtime.FindWithTag("beacon"));
        lights.Tag = SceneObject.Untagged;
        Assert.Null(runtime.FindWithTag("beacon"));

        // Reached through the transform because Panel is still hidden here.
        var panelButton = runtime.Find("Level")!.Transform.Find("Panel/Button")!.SceneObject;
        panelButton.Parent!.Show();
        Assert.Same(panelButton, runtime.Find("Button"));
        // Three shown now: the first in the walk of the roots answers.
        Assert.Equal(["Level/Runway", "Level/Panel/Button", "Runway"], runtime.FindAllWithTag("runway").Select(PathOf));

        var copy = runtime.Copy(panelButton);
        copy.Show();
        // The copy is a root that comes after Level, so the original still answers first.
        Assert.Same(panelButton, runtime.Find("Button"));
        runtime.Destroy(panelButton.Parent);
        runtime.Tick(0.01f);
        Assert.Same(copy, runtime.Find("Button"));
        Assert.Equal(["Level/Runway", "Runway", "Button"], runtime.FindAllWithTag("runway").Select(PathOf));
    }

    /// <summary>
    /// Climbs the parents to the root, and keeps null for a search that found nothing.
    /// </summary>
    private static string? PathOf(SceneObject? o) =>
        o is null ? null : o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
