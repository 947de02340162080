/*
 * Holds an object's own state and passes changes of it on to whatever depends on it. Name and tag
 * changes go to the runtime's ObjectTree, whose indexes rely on them. Whether the object is really
 * shown is cached, and RefreshHierarchy works it out again when the own flag or the parent
 * changes, then informs the components and the children. Component searches go depth first and use
 * that cached value to skip hidden branches. MarkDestroyed ends the object's life for good,
 * together with everything below it.
 */
namespace Propwash.Platform;

/// <summary>A named object of a scene: a transform, components and children, shown or hidden.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool shown = true;
    /// <summary>
    /// Starts false, so the first refresh of a shown object counts as a change and reaches its
    /// components and children.
    /// </summary>
    private bool shownInHierarchy;
    private string name;
    private string tag = Untagged;
    private int layer;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        // Name must be set before the indexing below, which reads it together with the tag.
        this.name = name;
        Transform = new Transform(this);
        runtime.Objects.Indexed(this);
    }

    public Runtime Runtime { get; }

    public string Name
    {
        get => name;
        set
        {
            // A destroyed object has already left the index; reporting the rename would put it
            // back, with nothing to remove it later.
            if (name != value && !IsDestroyed)
            {
                Runtime.Objects.Renamed(this, name, value);
            }
            name = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            // Follows the same rule as Name: only a real change on a live object moves it in the
            // tag index.
            if (tag != value && !IsDestroyed)
            {
                Runtime.Objects.Retagged(this, tag, value);
            }
            tag = value;
        }
    }

    /// <summary>Layer 0..31, for ray-cast masks and camera culling.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer != value)
            {
                layer = value;
                // Without a physics system in the runtime there is nothing to tell, and none is
                // created for it.
                Runtime.GetSystem<PhysicsWorld>()?.Changed();
            }
        }
    }

    public Transform Transform { get; }

    /// <summary>
    /// Null for a root object.
    /// </summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the engine's per-frame walks: no interface call per read.</summary>
    internal List<Component> ComponentList => components;

    public bool IsShown => shown;

    public bool IsShownInHierarchy => shownInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads (kept on the object's root).</summary>
    public bool Persists { get; private set; }

    public override string ToString() => Name;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>
    /// Changes only the object's own flag. Showing a child of a hidden parent sets IsShown, but
    /// IsShownInHierarchy stays false until the parent is shown.
    /// </summary>
    public void SetShown(bool value)
    {
        if (shown == value)
        {
            return;
        }
        shown = value;
        RefreshHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Keeps this object's whole tree alive across scene loads.</summary>
    public void Persist() => Transform.Root.SceneObject.Persists = true;

    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    public SceneObject AddChild(string name) => Runtime.CreateObject(name, this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }
        // The order matters: Refresh comes last because it can run the component's callbacks,
        // which by then find it attached, listed here and, if it is a script, registered with the
        // runtime.
        component.Attach(this);
        components.Add(component);
        Runtime.Register(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            // Components are tried in the order they were added, and a destroyed one still in the
            // list is passed over.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets CollectInChildren gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of a type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        // A hidden object ends the search of its branch, as nothing below it can be shown.
        if (!includeHidden && !shownInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var found = child.SceneObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeHidden);
        return results;
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, taking hidden objects into account as
    /// well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Reads Parent, so it has to be called once the new parent is in place. The refresh is needed
    /// because the new parent may be hidden where the old one was shown, or the reverse.
    /// </summary>
    internal void ParentChanged()
    {
        if (Parent is null)
        {
            Runtime.Objects.AddRoot(this);
        }
        else
        {
            Runtime.Objects.RemoveRoot(this);
        }
        RefreshHierarchy();
    }

    internal void RefreshHierarchy()
    {
        // A root has no parent to hide it, so a missing parent counts as shown. A destroyed object
        // can't become shown again.
        var now = shown && !IsDestroyed && (Parent?.IsShownInHierarchy ?? true);
        // Children depend only on this value and their own flags, so when it is unchanged nothing
        // below needs a visit.
        if (now == shownInHierarchy)
        {
            return;
        }
        // Stored before the walks below, because each child reads it through its Parent.
        shownInHierarchy = now;
        // Creation and enable callbacks may add components; walk by index so additions are seen.
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshHierarchy();
        }
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        // Set first, so a repeated call returns at once, later renames leave the indexes alone,
        // and AddComponent refuses to change the list walked below.
        IsDestroyed = true;
        Runtime.Objects.Unindexed(this);
        // Children are marked before this object's own components, so those are told last, when
        // everything below is already destroyed.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MarkDestroyed();
        }
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }
        // Set directly and not through RefreshHierarchy, so the components get MarkDestroyed
        // alone, without a Refresh. Until here the value is the one from before the destroy.
        shownInHierarchy = false;
    }

    private void CollectInChildren<T>(List<T> results, bool includeHidden) where T : class
    {
        if (!includeHidden && !shownInHierarchy)
        {
            return;
        }
        // Own components go in before those of the children, which gives the same depth-first
        // order as GetComponentInChildren.
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.CollectInChildren(results, includeHidden);
        }
    }
}
