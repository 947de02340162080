using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class EulerAngleTests
{
    private const float Tolerance = 1e-4f;

    // Angles (x pitch, y yaw, z roll) and where they take the local forward (Z) and up (Y) axes.
    public static TheoryData<Vector3, Vector3, Vector3> KnownRotations => new()
    {
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(0, 90, 0), Vector3.UnitX, Vector3.UnitY },          // yaw right
        { new(0, 180, 0), -Vector3.UnitZ, Vector3.UnitY },
        { new(0, 270, 0), -Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 0), -Vector3.UnitY, Vector3.UnitZ },          // pitch the nose down
        { new(-90, 0, 0), Vector3.UnitY, -Vector3.UnitZ },
        { new(0, 0, 90), Vector3.UnitZ, -Vector3.UnitX },          // roll left
        { new(90, 90, 0), -Vector3.UnitY, Vector3.UnitX },         // pitch is applied before yaw
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitZ },          // roll is applied before yaw
        { new(90, 0, 90), -Vector3.UnitY, -Vector3.UnitX },        // roll is applied before pitch
    };

    [Theory]
    [MemberData(nameof(KnownRotations))]
    public void Angles_turn_the_axes_z_then_x_then_y_in_the_left_handed_frame(Vector3 angles, Vector3 forward, Vector3 up)
    {
        var runtime = new Runtime();
        var t = runtime.CreateObject("plane").Transform;
        t.EulerAngles = angles;
        AssertClose(forward, t.Forward);
        AssertClose(up, t.Up);
        AssertClose(Vector3.Cross(t.Up, t.Forward), t.Right);
    }

    // What is written, and what reads back: every angle lands in [0, 360).
    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        { new(0, 0, 0), new(0, 0, 0) },
        { new(10, 20, 30), new(10, 20, 30) },
        { new(-10, -20, -30), new(350, 340, 330) },
        { new(0, 360, 0), new(0, 0, 0) },
        { new(0, 450, 0), new(0, 90, 0) },
        { new(0, -90, 0), new(0, 270, 0) },
        { new(45, 200, 300), new(45, 200, 300) },
        { new(89, 10, 0), new(89, 10, 0) },
        { new(-89, 10, 5), new(271, 10, 5) },
        // Pitch beyond 90 flips over: the same rotation reads with yaw and roll turned by 180.
        { new(100, 0, 0), new(80, 180, 180) },
        { new(180, 0, 0), new(0, 180, 180) },
        // Straight up or down yaw and roll share an axis; the roll is read as zero.
        { new(90, 30, 0), new(90, 30, 0) },
        { new(90, 0, 30), new(90, 330, 0) },
        { new(270, 0, 30), new(270, 30, 0) },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void Angles_read_back_in_zero_to_360_and_name_the_same_rotation(Vector3 written, Vector3 expected)
    {
        var rotation = Rotations.FromEuler(written);
        var read = Rotations.ToEuler(rotation);
        for (var i = 0; i < 3; i++)
        {
            Assert.InRange(read[i], 0f, 359.9999f);
            Assert.True(AngleDistance(expected[i], read[i]) < 0.05f, $"axis {i}: expected {expected}, read {read}");
        }
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(read))) > 1f - Tolerance, $"{read} is not the rotation {written}");
    }

    [Fact]
    public void Local_angles_compose_with_the_parent_and_survive_re_parenting()
    {
        var runtime = new Runtime();
        var parent = runtime.CreateObject("parent").Transform;
        var child = runtime.CreateObject("child").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.Position = new Vector3(10, 0, 0);
        child.SetParent(parent, keepWorldPose: false);
        child.LocalEulerAngles = new Vector3(0, 90, 0);
        child.LocalPosition = new Vector3(0, 0, 5);

        AssertClose(new Vector3(0, 180, 0), child.EulerAngles);
        AssertClose(new Vector3(15, 0, 0), child.Position);

        child.SetParent(null);
        AssertClose(new Vector3(0, 180, 0), child.EulerAngles);
        AssertClose(new Vector3(15, 0, 0), child.Position);
        Assert.Same(child, runtime.Find("child")!.Transform);
    }

    private static float AngleDistance(float a, float b)
    {
        var d = MathF.Abs(Rotations.WrapDegrees(a) - Rotations.WrapDegrees(b));
        return MathF.Min(d, 360f - d);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
