namespace Propwash.Platform;

/// <summary>Anything attached to a scene object: scripts, renderers, bodies, colliders, widgets.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    public bool IsDestroyed { get; private set; }

    /// <summary>Live: attached, its object shown in the hierarchy, enabled and not destroyed.</summary>
    public bool IsActive { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Refresh();
        }
    }

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Called once, the first time the component's object is shown in the hierarchy.</summary>
    protected internal virtual void Created()
    {
    }

    /// <summary>Called whenever the component becomes live.</summary>
    protected internal virtual void Activated()
    {
    }

    /// <summary>Called whenever the component stops being live (hidden, disabled or about to be destroyed).</summary>
    protected internal virtual void Deactivated()
    {
    }

    /// <summary>Called once when the component's object is destroyed, after it was deactivated.</summary>
    protected internal virtual void Removed()
    {
    }

    /// <summary>Lets a copy rebuild private state it must not share with its original.</summary>
    protected internal virtual void Copied(Component original)
    {
    }

    internal bool WasCreated { get; private set; }

    internal void Attach(SceneObject target) => owner = target;

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsActive = false;
        copy.WasCreated = false;
        copy.IsDestroyed = false;
        return copy;
    }

    /// <summary>Brings the component in line with its object: created once shown, live while shown and enabled.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || owner is null)
        {
            return;
        }
        if (!WasCreated && owner.IsShownInHierarchy)
        {
            WasCreated = true;
            Created();
        }
        var live = ShouldBeLive && WasCreated;
        if (live == IsActive)
        {
            return;
        }
        IsActive = live;
        if (live)
        {
            Activated();
        }
        else
        {
            Deactivated();
        }
    }

    internal bool ShouldBeLive => owner is { IsDestroyed: false, IsShownInHierarchy: true } && enabled && !IsDestroyed;

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        // Marked first, so a disable handler can tell a destroy from a hide.
        IsDestroyed = true;
        if (IsActive)
        {
            IsActive = false;
            Deactivated();
        }
        if (WasCreated)
        {
            Removed();
        }
    }
}
