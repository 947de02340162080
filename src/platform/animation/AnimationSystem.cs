/*
 * Walks the registered animators each frame and advances the active ones, which call back here to
 * deliver their clip events to scripts. Animators register when activated and leave when
 * deactivated, and either can happen in the middle of the walk because events run script code.
 * Removals are then held in a second list until the walk ends.
 */
namespace Propwash.Platform;

/// <summary>Advances every live animator after the scripts' frame, in scaled time.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<Animator> leaving = new();
    private readonly List<Script> receivers = new();
    private readonly ScriptMethods methods = new();
    private bool advancing;

    public int Count => animators.Count;

    public void AfterFrame(float seconds)
    {
        advancing = true;
        // Indexed, since an event may add an animator meanwhile; it lands at the end and advances
        // this same frame.
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.IsActive)
            {
                animator.Advance(seconds, this);
            }
        }
        advancing = false;
        foreach (var animator in leaving)
        {
            animators.Remove(animator);
        }
        leaving.Clear();
    }

    internal void Add(Animator animator)
    {
        // Cancels a waiting removal, so an animator switched off and on within one walk stays
        // registered.
        leaving.Remove(animator);
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    internal void Remove(Animator animator)
    {
        if (advancing)
        {
            leaving.Add(animator);
        }
        else
        {
            animators.Remove(animator);
        }
    }

    /// <summary>Calls the named method on every live script of the object that has one.</summary>
    internal void Send(SceneObject target, string methodName)
    {
        receivers.Clear();
        target.GetComponents(receivers);
        foreach (var script in receivers)
        {
            if (script.IsActive)
            {
                methods.Find(script.GetType(), methodName)?.Invoke(script, null);
            }
        }
        receivers.Clear();
    }
}
