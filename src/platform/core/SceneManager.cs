namespace Propwash.Platform;

/// <summary>Scenes by build index. A load asked for during a frame happens at the very end of it.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, SceneDefinition> scenes = new();
    private int? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Build index of the scene now running, or -1 before the first load.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public string CurrentName { get; private set; } = "";

    public bool IsLoadPending => pending.HasValue;

    public int LoadCount { get; private set; }

    public void Register(int buildIndex, string name, Action<Runtime> build) =>
        scenes[buildIndex] = new SceneDefinition(buildIndex, name, build);

    public bool Has(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>Asks for a scene; the last ask of a frame wins.</summary>
    public void Load(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        }
        pending = buildIndex;
    }

    /// <summary>Loads a scene at once; for start-up and tests, between frames.</summary>
    public void LoadNow(int buildIndex)
    {
        Load(buildIndex);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (pending is not { } index)
        {
            return;
        }
        pending = null;
        runtime.NotifySceneBuilding(index);
        runtime.Objects.DestroyAllButPersistent();
        runtime.Rendering.Settings.Reset();
        var scene = scenes[index];
        CurrentIndex = index;
        CurrentName = scene.Name;
        LoadCount++;
        runtime.Clock.SceneLoadTime = runtime.Clock.Time;
        scene.Build(runtime);
        runtime.NotifySceneLoaded(index);
        LogLoaded(scene);
    }

    private void LogLoaded(SceneDefinition scene)
    {
        var renderers = runtime.Rendering.Renderers;
        var triangles = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            triangles += renderers[i].Mesh?.TriangleCount ?? 0;
        }
        runtime.Log.Debug($"Scene {scene.BuildIndex} '{scene.Name}' loaded: {renderers.Count} renderers, {triangles} triangles");
    }
}
