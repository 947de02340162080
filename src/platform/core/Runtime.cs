namespace Propwash.Platform;

/// <summary>
/// One running game: clock, scenes, scripts, settings and services. Everything a script can reach
/// hangs off its runtime, so several runtimes can run side by side in one process.
/// </summary>
public sealed class Runtime
{
    private readonly List<IEngineSystem> systems = new();
    private readonly List<GuiEvent> guiEvents = new();
    private readonly SharedState shared = new();
    private readonly SharedState channels = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Objects = new ObjectTree(this);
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

    public IReadOnlyList<SceneObject> Roots => Objects.Roots;

    /// <summary>The scene objects with their indexes and the destroys still to come.</summary>
    internal ObjectTree Objects { get; }

    public bool AppPaused { get; private set; }

    /// <summary>State that scripts keep class-wide, one instance per runtime.</summary>
    public T Shared<T>() where T : class, new() => shared.Get<T>();

    /// <summary>The channel of one kind of message, for requests and answers that must not reach the settings file.</summary>
    public MessageChannel<T> Messages<T>() where T : struct, Enum => channels.Get<MessageChannel<T>>();

    /// <summary>
    /// Position in the list is the running order within each phase. A system added while scripts
    /// run OnFrame has missed that frame's BeforeFrame but still gets its AfterFrame and EndFrame,
    /// because the loops re-read the count.
    /// </summary>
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

    /// <summary>
    /// Returns the first match in adding order. The test is a type pattern, so a system derived
    /// from T matches as well.
    /// </summary>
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

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool shown = true) => Objects.CreateObject(name, parent, shown);

    /// <summary>Copies an object with everything below it; references inside the tree point at the copies.</summary>
    public SceneObject Copy(SceneObject original, SceneObject? parent = null) => Objects.Copy(original, parent);

    public SceneObject Copy(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null) =>
        Objects.Copy(original, position, rotation, parent);

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => Objects.Destroy(target, delay);

    public SceneObject? FindWithTag(string tag) => Objects.FindWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag) => Objects.FindAllWithTag(tag);

    /// <summary>A shown object by name, or by a slash-separated path from a root object.</summary>
    public SceneObject? Find(string nameOrPath) => Objects.Find(nameOrPath);

    public T? FindOfType<T>(bool includeHidden = false) where T : class => Objects.FindOfType<T>(includeHidden);

    public List<T> FindAllOfType<T>(bool includeHidden = false) where T : class => Objects.FindAllOfType<T>(includeHidden);

    /// <summary>Queues a pointer event for the scripts' GUI pass of the next frame.</summary>
    public void PostGuiEvent(GuiEvent e) => guiEvents.Add(e);

    /// <summary>Tells every live script that the app went to the background or came back, between frames.</summary>
    public void SetAppPaused(bool paused)
    {
        // Repeating the current state is ignored, so scripts hear only real changes. The property
        // is set before the callbacks, and a script that reads AppPaused there sees the new value.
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
        Objects.DestroyDue();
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
        // Events are delivered in posting order, each to all live scripts before the next. One
        // posted during this frame's OnFrame is already in the list and arrives in the same frame.
        foreach (var e in guiEvents)
        {
            for (var i = 0; i < Scripts.LiveCount; i++)
            {
                Scripts.Live(i)?.OnGui(e);
            }
        }
        guiEvents.Clear();
    }

}
