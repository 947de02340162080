/*
 * Defines the binary layout of a physics recording through paired static methods that write and
 * read shapes, meshes, bodies and their states. Nothing in the file names its fields, so a reader
 * must follow its writer's order and widths exactly, and the two must change together. Callers
 * write the Record byte, while each shape brings its own ShapeKind byte. Triangles are stored as a
 * mesh number and an index, so a reader needs the meshes before the shapes that use them. BodyKind
 * and BodyState carry what was read to the replay.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Propwash.Desktop;

/// <summary>
/// The file a physics recording is kept in: the bodies with their shapes as they join the world, the rays
/// cast between steps, and before each step every moving body's pose, velocities and mass. Written by the
/// program's recorder and read by the bench's bare Jitter replay.
/// </summary>
public static class PhysicsTape
{
    public const int Version = 1;

    /// <summary>
    /// These values are stored in the file, so changing a number makes existing recordings
    /// unreadable.
    /// </summary>
    public enum Record : byte
    {
        Mesh = 1,
        Body = 2,
        Shapes = 3,
        Remove = 4,
        Ray = 5,
        Step = 6,
    }

    /// <summary>
    /// Leads each shape, including one nested in a transformed shape, and is known only to
    /// WriteShape and ReadShape.
    /// </summary>
    private enum ShapeKind : byte
    {
        Box = 1,
        Sphere = 2,
        Capsule = 3,
        Transformed = 4,
        Triangle = 5,
    }

    /// <summary>Writes a shape; triangles refer to a mesh by the number <paramref name="meshId"/> gives it.</summary>
    public static void WriteShape(BinaryWriter w, RigidBodyShape shape, Func<TriangleMesh, int> meshId)
    {
        switch (shape)
        {
            case BoxShape box:
                w.Write((byte)ShapeKind.Box);
                Write(w, box.Size);
                break;
            case SphereShape sphere:
                w.Write((byte)ShapeKind.Sphere);
                w.Write(sphere.Radius);
                break;
            case CapsuleShape capsule:
                w.Write((byte)ShapeKind.Capsule);
                w.Write(capsule.Radius);
                w.Write(capsule.Length);
                break;
            case TransformedShape placed:
                w.Write((byte)ShapeKind.Transformed);
                Write(w, placed.Translation);
                var m = placed.Transformation;
                // The nine floats go out in the order in which ReadShape passes them to the
                // JMatrix constructor.
                foreach (var f in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33])
                {
                    w.Write(f);
                }
                // The wrapped shape follows with its own kind byte, so a moved box is stored as
                // Transformed, translation, matrix, Box, size.
                WriteShape(w, placed.OriginalShape, meshId);
                break;
            case TriangleShape triangle:
                w.Write((byte)ShapeKind.Triangle);
                w.Write(meshId(triangle.Mesh));
                w.Write(triangle.Index);
                break;
            default:
                // Skipping the shape instead would leave fewer shapes in the file than the count
                // PhysicsRecorder has already written, and a reader would lose its place.
                throw new NotSupportedException($"A {shape.GetType().Name} cannot be recorded.");
        }
    }

    /// <summary>
    /// The list must hold the meshes in the order their records appear in the file, since a
    /// triangle's mesh number is used as an index into it.
    /// </summary>
    public static RigidBodyShape ReadShape(BinaryReader r, IReadOnlyList<TriangleMesh> meshes)
    {
        switch ((ShapeKind)r.ReadByte())
        {
            case ShapeKind.Box:
                return new BoxShape(ReadVector(r));
            case ShapeKind.Sphere:
                return new SphereShape(r.ReadSingle());
            case ShapeKind.Capsule:
                return new CapsuleShape(r.ReadSingle(), r.ReadSingle());
            case ShapeKind.Transformed:
                var translation = ReadVector(r);
                var m = new JMatrix(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                // Translation and matrix are already in locals because the file has them before
                // the inner shape, while the constructor takes the inner shape first.
                return new TransformedShape(ReadShape(r, meshes), translation, m);
            case ShapeKind.Triangle:
                var mesh = meshes[r.ReadInt32()];
                return new TriangleShape(mesh, r.ReadInt32());
            case var other:
                throw new InvalidDataException($"Unknown shape kind {other} in a physics recording.");
        }
    }

    public static void WriteMesh(BinaryWriter w, TriangleMesh mesh)
    {
        var vertices = mesh.Vertices;
        w.Write(vertices.Length);
        foreach (var v in vertices)
        {
            Write(w, v);
        }
        var triangles = mesh.Indices;
        // Counts triangles, not single indices: 2 triangles write a 2 and then six ints, which is
        // why ReadMesh multiplies by 3.
        w.Write(triangles.Length);
        foreach (var t in triangles)
        {
            w.Write(t.IndexA);
            w.Write(t.IndexB);
            w.Write(t.IndexC);
        }
    }

    public static TriangleMesh ReadMesh(BinaryReader r)
    {
        var vertices = new JVector[r.ReadInt32()];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ReadVector(r);
        }
        var indices = new int[r.ReadInt32() * 3];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = r.ReadInt32();
        }
        // Triangle shapes refer to triangles by index, so leaving out degenerate ones would shift
        // the index of those after them.
        return new TriangleMesh(vertices, indices, ignoreDegenerated: false);
    }

    /// <summary>What a body is when it joins: how it moves and what it ignores.</summary>
    public static void WriteBody(BinaryWriter w, RigidBody body)
    {
        w.Write((byte)body.MotionType);
        w.Write(body.AffectedByGravity);
        w.Write(body.Damping.linear);
        w.Write(body.Damping.angular);
        // Only a yes or no is stored. For a finite time ApplyTo leaves the replay body's own
        // DeactivationTime as it is.
        w.Write(NeverSleeps(body));
        w.Write((int)body.AllowedMotion);
    }

    // Jitter keeps the time as seconds and cannot give back TimeSpan.MaxValue, the game's "never".
    private static bool NeverSleeps(RigidBody body)
    {
        try
        {
            // Anything over 365 days counts as never, so 400 days gives true and ten minutes
            // false; a time too large for TimeSpan throws and is caught below as never.
            return body.DeactivationTime.TotalDays > 365;
        }
        catch (OverflowException)
        {
            return true;
        }
    }

    /// <summary>
    /// The reads run from left to right and so must match the field order of WriteBody.
    /// </summary>
    public static BodyKind ReadBody(BinaryReader r) =>
        new((MotionType)r.ReadByte(), r.ReadBoolean(), r.ReadSingle(), r.ReadSingle(), r.ReadBoolean(), (MotionAxes)r.ReadInt32());

    /// <summary>A moving body's state before a step.</summary>
    public static void WriteState(BinaryWriter w, RigidBody body)
    {
        // The motion type is repeated with each state, so a body that turns from dynamic to
        // kinematic after joining shows it at the next step.
        w.Write((byte)body.MotionType);
        Write(w, body.Position);
        var q = body.Orientation;
        w.Write(q.X);
        w.Write(q.Y);
        w.Write(q.Z);
        w.Write(q.W);
        Write(w, body.Velocity);
        Write(w, body.AngularVelocity);
        w.Write(body.Mass);
    }

    public static BodyState ReadState(BinaryReader r) =>
        new((MotionType)r.ReadByte(), ReadVector(r), new JQuaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
            ReadVector(r), ReadVector(r), r.ReadSingle());

    public static void Write(BinaryWriter w, JVector v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    public static JVector ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// ReadBody fills this by position. Swapping the two damping values or the two flags would
    /// still compile but would mix them up.
    /// </summary>
    public readonly record struct BodyKind(MotionType Motion, bool Gravity, float LinearDamping, float AngularDamping, bool NeverSleeps, MotionAxes AllowedMotion)
    {
        /// <summary>
        /// Sets neither pose, velocity nor mass; those come from a BodyState.
        /// </summary>
        public void ApplyTo(RigidBody body)
        {
            body.AffectedByGravity = Gravity;
            body.Damping = (LinearDamping, AngularDamping);
            if (NeverSleeps)
            {
                body.DeactivationTime = TimeSpan.MaxValue;
            }
            body.AllowedMotion = AllowedMotion;
            body.MotionType = Motion;
        }
    }

    /// <summary>
    /// Also filled by position, in the order of WriteState: Velocity and AngularVelocity share a
    /// type, so the compiler would not notice them swapped.
    /// </summary>
    public readonly record struct BodyState(MotionType Motion, JVector Position, JQuaternion Orientation, JVector Velocity, JVector AngularVelocity, float Mass);
}
