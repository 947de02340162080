namespace Propwash.Platform;

/// <summary>
/// One running game: clock, scenes, scripts, settings and services. Everything a script can reach
/// hangs off its runtime, so several runtimes can run side by side in one process.
/// </summary>
public sealed class Runtime
{
    private readonly List<SceneObject> roots = new();
    private readonly List<(SceneObject Target, float Due)> destroying = new();
    private readonly List<IEngineSystem> systems = new();
    private readonly List<GuiEvent> guiEvents = new();
    private readonly ObjectCopier copier = new();
    private readonly SharedState shared = new();
    private readonly SharedState channels = new();
    private readonly ObjectIndex byName = new();
    private readonly ObjectIndex byTag = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        DataFolder = options.DataFolder;
        Log = options.Logger ?? new Logger();
        Clock = new Clock();
        Random = new RandomSource(options.Seed);
        Scripts = new ScriptRegistry();
        Calls = new DelayedCalls(Clock);
        Routines = new Routines(Clock);
        Scenes = new SceneManager(this);
        Settings = DataFolder is null ? SettingsStore.InMemory() : SettingsStore.Open(DataFolder, Log);
        Files = new DataFiles(DataFolder, Log);
        // A folder the store could not make takes no events either; the store has said so once.
        Analytics = string.IsNullOrWhiteSpace(DataFolder) || !Directory.Exists(DataFolder) ? new MemoryAnalyticsService() : new LocalAnalyticsService(DataFolder, Clock, Log);
        Device = new Device(Clock, Log);
        // Input is read first, then handed to the widgets, then the controller fills in what no finger set.
        Input = new Input(this);
        AddSystem(Input);
        Ui = new UiSystem(this);
        AddSystem(Ui);
        Controller = new ControllerBindings(this);
        AddSystem(Controller);
        Audio = new AudioSystem(Clock, Settings);
        AddSystem(Audio);
        Rendering = new RenderWorld(Random);
        systems.Add(Rendering);
        var houseAds = new HouseAdService(this);
        AddSystem(houseAds);
        Ads = houseAds;
        AddSystem(new SaveNotice(this));
    }

    public string? DataFolder { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public Logger Log { get; }

    public SceneManager Scenes { get; }

    public SettingsStore Settings { get; }

    /// <summary>The game's other files in the data folder.</summary>
    public DataFiles Files { get; }

    public IAnalyticsService Analytics { get; set; }

    /// <summary>The advertising service; the house ads unless something else is put in.</summary>
    public IAdService Ads { get; set; }

    public ScriptRegistry Scripts { get; }

    public Input Input { get; }

    public UiSystem Ui { get; }

    public ControllerBindings Controller { get; }

    public AudioSystem Audio { get; }

    public Device Device { get; }

    public DelayedCalls Calls { get; }

    public Routines Routines { get; }

    /// <summary>The renderers, cameras, particles and render settings a backend draws.</summary>
    public RenderWorld Rendering { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool AppPaused { get; private set; }

    /// <summary>State that scripts keep class-wide, one instance per runtime.</summary>
    public T Shared<T>() where T : class, new() => shared.Get<T>();

    /// <summary>The channel of one kind of message, for requests and answers that must not reach the settings file.</summary>
    public MessageChannel<T> Messages<T>() where T : struct, Enum => channels.Get<MessageChannel<T>>();

    public void AddSystem(IEngineSystem system) => systems.Add(system);

    /// <summary>The runtime's system of a type, made and added the first time something asks for it.</summary>
    public T GetOrAddSystem<T>() where T : class, IEngineSystem, new()
    {
        var system = GetSystem<T>();
        if (system is null)
        {
            system = new T();
            AddSystem(system);
        }
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool shown = true)
    {
        var created = new SceneObject(this, name);
        if (!shown)
        {
            created.SetShown(false);
        }
        if (parent is null)
        {
            roots.Add(created);
            created.RefreshHierarchy();
        }
        else
        {
            created.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        return created;
    }

    /// <summary>Copies an object with everything below it; references inside the tree point at the copies.</summary>
    public SceneObject Copy(SceneObject original, SceneObject? parent = null) => copier.Copy(this, original, parent?.Transform);

    public SceneObject Copy(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null)
    {
        var copy = copier.Copy(this, original, parent?.Transform);
        copy.Transform.SetPose(position, rotation);
        return copy;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => destroying.Add((target, Clock.Time + MathF.Max(delay, 0f)));

    public SceneObject? FindWithTag(string tag)
    {
        var shown = byTag.CountShown(tag, out var only);
        if (shown < 2)
        {
            return only;
        }
        foreach (var root in roots)
        {
            var found = FindTagged(root, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        if (byTag.CountShown(tag, out var only) < 2)
        {
            if (only is not null)
            {
                found.Add(only);
            }
            return found;
        }
        foreach (var root in roots)
        {
            CollectTagged(root, tag, found);
        }
        return found;
    }

    /// <summary>A shown object by name, or by a slash-separated path from a root object.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var path = nameOrPath.AsSpan().TrimStart('/');
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            if (byName.CountShown(path, out var only) < 2)
            {
                return only;
            }
            foreach (var root in roots)
            {
                var found = FindNamed(root, path);
                if (found is not null)
                {
                    return found;
                }
            }
            return null;
        }
        var rootName = path[..slash];
        foreach (var root in roots)
        {
            if (root.IsShownInHierarchy && rootName.SequenceEqual(root.Name))
            {
                var found = root.Transform.Find(path[(slash + 1)..])?.SceneObject;
                if (found is { IsShownInHierarchy: true })
                {
                    return found;
                }
            }
        }
        return null;
    }

    public T? FindOfType<T>(bool includeHidden = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindAllOfType<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeHidden));
        }
        return found;
    }

    /// <summary>Queues a pointer event for the scripts' GUI pass of the next frame.</summary>
    public void PostGuiEvent(GuiEvent e) => guiEvents.Add(e);

    /// <summary>Tells every live script that the app went to the background or came back, between frames.</summary>
    public void SetAppPaused(bool paused)
    {
        if (paused == AppPaused)
        {
            return;
        }
        AppPaused = paused;
        Scripts.Settle();
        for (var i = 0; i < Scripts.LiveCount; i++)
        {
            Scripts.Live(i)?.OnAppPause(paused);
        }
    }

    /// <summary>Runs one frame for <paramref name="realSeconds"/> of wall time.</summary>
    public void Tick(float realSeconds)
    {
        // Systems are walked by index: a click or a script can add one mid-frame (the first animator does), and it joins at once.
        Clock.BeginFrame(realSeconds);
        Scripts.Settle();
        Scripts.RunStarts();
        Scripts.Settle();
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].BeforeFrame();
        }
        while (Clock.TakePhysicsStep())
        {
            RunPhysicsStep();
        }
        RunMoment(Scripts.Framed, static s => s.OnFrame());
        Calls.RunDue();
        Routines.RunDue();
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].AfterFrame(Clock.FrameDelta);
        }
        RunMoment(Scripts.AfterFramed, static s => s.OnAfterFrame());
        RunGuiEvents();
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].EndFrame();
        }
        DestroyDue();
        Scenes.ApplyPending();
        Settings.Flush();
        Files.ReportFailures();
    }

    internal void Register(Component component)
    {
        if (component is Script script)
        {
            Scripts.Add(script);
        }
    }

    internal void Indexed(SceneObject target)
    {
        byName.Add(target.Name, target);
        byTag.Add(target.Tag, target);
    }

    internal void Unindexed(SceneObject target)
    {
        byName.Remove(target.Name, target);
        byTag.Remove(target.Tag, target);
    }

    internal void Renamed(SceneObject target, string from, string to)
    {
        byName.Remove(from, target);
        byName.Add(to, target);
    }

    internal void Retagged(SceneObject target, string from, string to)
    {
        byTag.Remove(from, target);
        byTag.Add(to, target);
    }

    internal void AddRoot(SceneObject target)
    {
        if (!roots.Contains(target))
        {
            roots.Add(target);
        }
    }

    internal void RemoveRoot(SceneObject target) => roots.Remove(target);

    internal void DestroyAllButPersistent()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].Persists)
            {
                DestroyNow(roots[i]);
            }
        }
        destroying.RemoveAll(d => d.Target.IsDestroyed);
    }

    internal void NotifySceneBuilding(int buildIndex)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].SceneBuilding(buildIndex);
        }
    }

    internal void NotifySceneLoaded(int buildIndex)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].SceneLoaded(buildIndex);
        }
    }

    private void RunPhysicsStep()
    {
        Clock.InPhysicsStep = true;
        RunMoment(Scripts.Stepped, static s => s.OnPhysicsStep());
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].PhysicsStep(Clock.PhysicsStep);
        }
        Clock.InPhysicsStep = false;
    }

    private void RunMoment(List<Script> takingPart, Action<Script> moment)
    {
        Scripts.Settle();
        var count = takingPart.Count;
        for (var i = 0; i < count; i++)
        {
            var script = takingPart[i];
            if (ScriptRegistry.IsLive(script))
            {
                moment(script);
            }
        }
    }

    private void RunGuiEvents()
    {
        if (guiEvents.Count == 0)
        {
            return;
        }
        Scripts.Settle();
        foreach (var e in guiEvents)
        {
            for (var i = 0; i < Scripts.LiveCount; i++)
            {
                Scripts.Live(i)?.OnGui(e);
            }
        }
        guiEvents.Clear();
    }

    private void DestroyDue()
    {
        if (destroying.Count == 0)
        {
            return;
        }
        var now = Clock.Time;
        for (var i = 0; i < destroying.Count; i++)
        {
            var (target, due) = destroying[i];
            if (due <= now)
            {
                DestroyNow(target);
            }
        }
        destroying.RemoveAll(d => d.Target.IsDestroyed);
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.MarkDestroyed();
        Scripts.NoteDestroyed();
        if (target.Parent is null)
        {
            roots.Remove(target);
        }
        else
        {
            target.Transform.DetachDestroyed();
        }
    }

    private static SceneObject? FindNamed(SceneObject node, ReadOnlySpan<char> name)
    {
        if (!node.IsShownInHierarchy)
        {
            return null;
        }
        if (name.SequenceEqual(node.Name))
        {
            return node;
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i);
            var found = FindNamed(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindTagged(SceneObject node, string tag)
    {
        if (!node.IsShownInHierarchy)
        {
            return null;
        }
        if (node.Tag == tag)
        {
            return node;
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i);
            var found = FindTagged(child.SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(SceneObject node, string tag, List<SceneObject> found)
    {
        if (!node.IsShownInHierarchy)
        {
            return;
        }
        if (node.Tag == tag)
        {
            found.Add(node);
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i);
            CollectTagged(child.SceneObject, tag, found);
        }
    }
}
