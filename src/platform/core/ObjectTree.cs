/*
 * Keeps live objects searchable and takes them out of the tree at set moments. A SceneObject
 * reports its creation, renames, retags, parent changes and destruction here, which keeps the root
 * list and both indexes in step with it. A search by plain name or by tag asks an index first and
 * walks the roots only when two or more shown objects match, while paths and types are looked up
 * from the roots. Destroy only queues; DestroyDue works through the queue, and a scene load
 * empties the tree with DestroyAllButPersistent before the new scene is built.
 */
namespace Propwash.Platform;

/// <summary>
/// The runtime's scene objects: the roots, the indexes that find them by name and tag, their copies, and
/// the objects waiting to be destroyed at the end of a frame.
/// </summary>
internal sealed class ObjectTree
{
    private readonly Runtime runtime;
    private readonly List<SceneObject> roots = new();
    /// <summary>
    /// Due is a moment on the runtime's clock, not a remaining delay. One object may have several
    /// entries.
    /// </summary>
    private readonly List<(SceneObject Target, float Due)> destroying = new();
    private readonly ObjectCopier copier = new();
    /// <summary>
    /// Both indexes hold hidden objects too, since being shown is tested at lookup; showing or
    /// hiding needs no index update.
    /// </summary>
    private readonly ObjectIndex byName = new();
    private readonly ObjectIndex byTag = new();

    internal ObjectTree(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool shown = true)
    {
        var created = new SceneObject(runtime, name);
        // Hiding comes before the object is placed, so the refresh that follows finds it hidden
        // and its components are never told it was shown.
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

    public SceneObject Copy(SceneObject original, SceneObject? parent = null) => copier.Copy(runtime, original, parent?.Transform);

    public SceneObject Copy(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null)
    {
        var copy = copier.Copy(runtime, original, parent?.Transform);
        // Set after the copier has finished, so it replaces the pose the copy came with.
        copy.Transform.SetPose(position, rotation);
        return copy;
    }

    /// <summary>
    /// A negative delay counts as zero. At clock time 10 a delay of 2 falls due at 12, and a delay
    /// of 0 at the next DestroyDue.
    /// </summary>
    public void Destroy(SceneObject target, float delay = 0f) => destroying.Add((target, runtime.Clock.Time + MathF.Max(delay, 0f)));

    public SceneObject? FindWithTag(string tag)
    {
        // A count of 0 leaves the out value null and a count of 1 sets it to the match, so both
        // are answered without a walk. At 2 the index can't tell which comes first in the tree, so
        // the roots are walked in order.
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

    /// <summary>
    /// Returns a new list, empty when nothing shown has the tag, in depth-first order when there
    /// are several.
    /// </summary>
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

    public SceneObject? Find(string nameOrPath)
    {
        // Leading slashes are dropped: "/Plane/Wing" becomes "Plane/Wing", the slash is at 5, the
        // root name is "Plane" and "Wing" is looked up below it. "/Plane" has no slash left and is
        // searched as a plain name at any depth.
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
        // Roots can share a name, so a root without the rest of the path, or with a hidden object
        // there, passes the search on to the next.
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

    public void Indexed(SceneObject target)
    {
        byName.Add(target.Name, target);
        byTag.Add(target.Tag, target);
    }

    /// <summary>
    /// Removes by the current name and tag, so these must still be the keys the object was indexed
    /// under.
    /// </summary>
    public void Unindexed(SceneObject target)
    {
        byName.Remove(target.Name, target);
        byTag.Remove(target.Tag, target);
    }

    /// <summary>
    /// Takes both names as arguments, so it doesn't depend on whether the object's own field has
    /// changed yet.
    /// </summary>
    public void Renamed(SceneObject target, string from, string to)
    {
        byName.Remove(from, target);
        byName.Add(to, target);
    }

    public void Retagged(SceneObject target, string from, string to)
    {
        byTag.Remove(from, target);
        byTag.Add(to, target);
    }

    public void AddRoot(SceneObject target)
    {
        // A root listed twice would be walked twice, and its objects would appear twice in the
        // lists of FindAllWithTag and FindAllOfType.
        if (!roots.Contains(target))
        {
            roots.Add(target);
        }
    }

    /// <summary>
    /// Does nothing for an object that is no root, as when a child moves from one parent to
    /// another.
    /// </summary>
    public void RemoveRoot(SceneObject target) => roots.Remove(target);

    public void DestroyAllButPersistent()
    {
        // Walks backwards because DestroyNow removes the root from this list; the indexes still to
        // visit stay valid.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].Persists)
            {
                DestroyNow(roots[i]);
            }
        }
        // Queued destroys of persistent objects stay and still fall due in the next scene.
        destroying.RemoveAll(d => d.Target.IsDestroyed);
    }

    /// <summary>Destroys the objects whose time has come; the runtime calls this at the end of every frame.</summary>
    public void DestroyDue()
    {
        if (destroying.Count == 0)
        {
            return;
        }
        var now = runtime.Clock.Time;
        // The count is read on each turn, so an entry added during the loop is reached in the same
        // pass.
        for (var i = 0; i < destroying.Count; i++)
        {
            var (target, due) = destroying[i];
            if (due <= now)
            {
                DestroyNow(target);
            }
        }
        // Drops entries by state and not by time: a child queued for later but destroyed now with
        // its parent goes too, as do second entries for one object.
        destroying.RemoveAll(d => d.Target.IsDestroyed);
    }

    private void DestroyNow(SceneObject target)
    {
        // Reached for an object queued twice, or one already marked along with its parent.
        if (target.IsDestroyed)
        {
            return;
        }
        target.MarkDestroyed();
        runtime.Scripts.NoteDestroyed();
        // Marking covers the whole subtree, so only its top has to be unlinked, from the root list
        // or from its parent.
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
        // An object hidden in the hierarchy hides everything below it, so the whole branch can be
        // skipped.
        if (!node.IsShownInHierarchy)
        {
            return null;
        }
        // The node is tested before its children, so a parent wins over a descendant of the same
        // name.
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
        // Doesn't stop at a match, since objects below a tagged one may carry the tag as well.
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
