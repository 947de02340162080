using System.Collections;

namespace Propwash.Platform;

/// <summary>
/// Base of every game script. The runtime calls the moments of a frame on live scripts; nothing relies
/// on an order between scripts within one moment.
/// </summary>
public abstract class Script : Component
{
    internal bool Started { get; set; }

    /// <summary>At creation: the first time the object is shown.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Before the script's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnGui(GuiEvent e)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionBegin(Contact contact)
    {
    }

    protected internal virtual void OnCollisionStay(Contact contact)
    {
    }

    protected internal virtual void OnCollisionEnd(Contact contact)
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Calls a parameterless method of this script by name after a delay of scaled game time.</summary>
    public void CallLater(string methodName, float delay) => Runtime.Calls.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string methodName, float delay, float interval) =>
        Runtime.Calls.Schedule(this, methodName, delay, MathF.Max(interval, 0f));

    public void CancelCall(string methodName) => Runtime.Calls.Cancel(this, methodName);

    public void CancelAllCalls() => Runtime.Calls.Cancel(this, null);

    public bool IsCallPending(string methodName) => Runtime.Calls.IsPending(this, methodName);

    public bool IsAnyCallPending() => Runtime.Calls.IsPending(this, null);

    /// <summary>Runs a routine up to its first wait now, then from the frame loop; it stops when the object is hidden.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine routine) => Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal void RunStart()
    {
        Started = true;
        OnStart();
    }

    protected internal sealed override void Created() => OnCreate();

    protected internal sealed override void Activated()
    {
        OnEnabled();
        if (!Started)
        {
            Runtime.Scripts.QueueStart(this);
        }
    }

    protected internal sealed override void Deactivated()
    {
        if (!SceneObject.IsShownInHierarchy || SceneObject.IsDestroyed)
        {
            Runtime.Routines.StopAll(this);
        }
        OnDisabled();
    }

    protected internal sealed override void Removed()
    {
        Runtime.Calls.Cancel(this, null);
        Runtime.Routines.StopAll(this);
        OnDestroyed();
    }

    protected internal sealed override void Copied(Component original) => Started = false;
}
