/*
 * Keeps a tree of poses in which each node stores its position, rotation and scale relative to its
 * parent and caches the world values. Pose writes end in Moved, which marks the node and its whole
 * subtree stale; world reads go through RefreshWorld, which recomputes from the parent and so
 * refreshes stale ancestors on the way. World setters convert into the parent's space and store
 * only local values. SetParent links nodes, updating Parent and the child list together.
 */
using System.Numerics;

namespace Propwash.Platform;

public enum Space
{
    Self,
    World,
}

/// <summary>Pose of a scene object relative to its parent, with the world pose derived on demand.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    /// <summary>
    /// True from the start, so the first world read computes the cache. While a node is stale its
    /// descendants are stale too.
    /// </summary>
    private bool worldStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// The live list, not a copy: moving a child to another parent while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Counts moves made by hand (not by the physics simulation), so a body knows when to teleport.</summary>
    public int HandMoves { get; private set; }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved(true);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Moved(true);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved(true);
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return worldPosition;
        }
        set
        {
            localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            Moved(true);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set
        {
            var world = Quaternion.Normalize(value);
            // Takes the parent's turn out of the wanted world turn: under a parent turned 90
            // degrees about Y, a world turn of 120 about Y is stored as 30.
            localRotation = Parent is null ? world : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * world);
            Moved(true);
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated non-uniform parent would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world, for row vectors (System.Numerics' convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            // Row vectors meet the leftmost matrix first, so a point is scaled, then rotated, then
            // moved, as in TransformPoint.
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Moved(true);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        // Each setter counts as a move, so one call raises HandMoves by two.
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Places a simulated body without counting it as a move by hand.</summary>
    public void SetPoseFromSimulation(Vector3 position, Quaternion rotation)
    {
        var world = Quaternion.Normalize(rotation);
        if (Parent is null)
        {
            localPosition = position;
            localRotation = world;
        }
        else
        {
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * world);
            localPosition = Parent.InverseTransformPoint(position);
        }
        // Only this node escapes the count; Moved still counts a hand move for its descendants,
        // which are carried along.
        Moved(false);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        RefreshWorld();
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order: with the node at x = 10 and scale 2, unrotated,
    /// world x = 12 gives (12 - 10) / 2 = 1.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        RefreshWorld();
        var local = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return local / SafeScale(worldScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// A Self offset is turned by the rotation but not scaled, so its length is in world units even
    /// on a scaled object.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = Rotations.FromEuler(eulerDegrees);
        if (space == Space.Self)
        {
            // The right-hand factor applies first, so the turn is about the object's own axes; in
            // the world case it stands on the left and turns about the world's axes.
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        // The axis may have any length but zero, since it is normalized here.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        if (space == Space.Self)
        {
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Rotations.LookRotation(target - Position, up);

    /// <summary>Finds a descendant by a slash-separated path of names, hidden ones included.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    // Walks the path in place: scripts look things up every frame, and splitting would allocate.
    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (!path.IsEmpty)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            // For "wing/flap" the first pass takes "wing" and leaves "flap"; the second finds no
            // slash, takes "flap" and leaves nothing, which ends the loop.
            path = slash < 0 ? default : path[(slash + 1)..];
            // Leading, doubled and trailing slashes are skipped, so "/a//b/" finds the same as
            // "a/b", and an empty path returns this transform.
            if (part.IsEmpty)
            {
                continue;
            }
            var next = current.FindChild(part);
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, which lets SetParent refuse both itself and its
    /// descendants and so keep the tree free of loops.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves this object under a new parent (or to the root), keeping its world pose unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot put '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");
        }
        // The world pose must be read before the links change, because afterwards a refresh would
        // work from the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            if (parent is null)
            {
                localPosition = position;
                localRotation = rotation;
                localScale = scale;
            }
            else
            {
                localPosition = parent.InverseTransformPoint(position);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
                // World scale 2 under a parent of scale 4 becomes local 0.5. Without keepWorldPose
                // the local values stay and the object jumps with its new parent.
                localScale = scale / SafeScale(parent.LossyScale);
            }
        }
        Moved(true);
        SceneObject.ParentChanged();
    }

    /// <summary>
    /// Names match exactly, case included, and the first of several children with one name wins;
    /// Find does not go back to try the others.
    /// </summary>
    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Unlinks from the parent only: the local pose and this node's own child list are left as they
    /// are.
    /// </summary>
    internal void DetachDestroyed()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Makes division by a scale finite: a zero axis counts as 1, so (2, 0, 4) divides as (2, 1,
    /// 4).
    /// </summary>
    private static Vector3 SafeScale(Vector3 s) =>
        new(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y, s.Z == 0f ? 1f : s.Z);

    private void Moved(bool byHand)
    {
        if (byHand)
        {
            HandMoves++;
        }
        worldStale = true;
        foreach (var child in children)
        {
            // A child's world pose changes even when the simulation moved its parent, so it always
            // counts as moved by hand.
            child.Moved(true);
        }
    }

    private void RefreshWorld()
    {
        if (!worldStale)
        {
            return;
        }
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            // The parent's getters refresh the parent first, so the recursion climbs only as far
            // as the nearest fresh ancestor.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
            worldScale = Parent.LossyScale * localScale;
            worldPosition = Parent.TransformPoint(localPosition);
        }
        worldStale = false;
    }
}
