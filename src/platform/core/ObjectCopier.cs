/*
 * Duplicates a scene object tree in passes that must stay in order. CopyTree first builds hidden
 * objects with memberwise component clones and records each original and its copy in a map. Remap
 * then walks the clones' fields by reflection and replaces references through that map, which has
 * to be complete by then because a field may point anywhere in the tree. Last come the Copied
 * callbacks and showing the root.
 */
using System.Collections;
using System.Reflection;

namespace Propwash.Platform;

/// <summary>
/// Copies a tree of scene objects with their components. References that point into the copied tree
/// are pointed at the copies; lists and arrays are copied so a copy never shares them with its original.
/// </summary>
internal sealed class ObjectCopier
{
    /// <summary>
    /// Reflection results per component type, kept for the copier's lifetime so that later copies
    /// skip the field search.
    /// </summary>
    private readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    public SceneObject Copy(Runtime runtime, SceneObject original, Transform? parent)
    {
        // Keys compare by identity, so a type that overrides Equals cannot be mistaken for another
        // object.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var root = CopyTree(runtime, original, parent, map, pairs);
        foreach (var (_, copy) in pairs)
        {
            Remap(copy, map);
        }
        // Runs after all remapping, so a Copied override finds its own references, and those of
        // the other clones, already pointing into the new tree.
        foreach (var (source, copy) in pairs)
        {
            copy.Copied(source);
        }
        // Showing the root comes last, since this is what can trigger Created and Activated on the
        // finished components.
        root.SetShown(original.IsShown);
        return root;
    }

    private static SceneObject CopyTree(Runtime runtime, SceneObject original, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Built hidden and shown once complete, so no creation callback sees a half-made copy.
        var copy = runtime.CreateObject(original.Name, parent?.SceneObject, shown: false);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var clone = component.CloneUnattached();
            // Recorded for the later passes; until Remap runs, the clone still shares its lists,
            // arrays and delegates with the original.
            map[component] = clone;
            pairs.Add((component, clone));
            copy.AddComponent(clone);
        }
        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyTree(runtime, child.SceneObject, copy.Transform, map, pairs);
            // Restores the child's own flag while the root is still hidden, so nothing below it
            // goes live yet.
            childCopy.SetShown(child.SceneObject.IsShown);
        }
        return copy;
    }

    private void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }
            var remapped = RemapValue(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        // Checked before the type cases, so objects of the tree are swapped for their copies and
        // not examined further.
        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        switch (value)
        {
            case Delegate d:
                return RemapDelegate(d, map);
            case IComponentPart part:
                // The part copies itself and calls back here for each reference it holds.
                return part.CopyFor(item => RemapValue(item, map));
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } item)
                    {
                        arrayCopy.SetValue(RemapValue(item, map), i);
                    }
                }
                return arrayCopy;
            // Matches List<T> itself only. Other collections keep the same reference, so a
            // component that must not share one has to rebuild it in Copied.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(item is null ? null : RemapValue(item, map));
                }
                return listCopy;
            default:
                // References to anything outside the tree, such as strings or other scene objects,
                // stay as they are.
                return value;
        }
    }

    /// <summary>
    /// Rebinds each handler whose target was copied, so a listener on a button inside the tree
    /// calls the copied script. Static handlers and those with outside targets are kept, in their
    /// original order.
    /// </summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var newTarget))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), newTarget, parts[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var cached))
        {
            return cached;
        }
        var fields = new List<FieldInfo>();
        // Walks up the base types because reflection does not return a base class's private fields
        // for a derived type. It stops before Component, whose own state CloneUnattached resets.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Plain value fields were already duplicated by the memberwise clone, so only
                // reference fields need a visit.
                if (!field.FieldType.IsValueType || field.FieldType.IsArray)
                {
                    fields.Add(field);
                }
            }
        }
        var result = fields.ToArray();
        fieldsByType.Add(type, result);
        return result;
    }
}
