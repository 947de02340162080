/*
 * Checks camera projection, sphere culling and the bounding sphere of a mesh renderer against
 * positions that can be worked out by hand. The camera tests place theirs through CameraAt in a
 * fresh Runtime. In viewport coordinates 0.5 is the centre, 1 is the top or right edge, and a
 * positive Z lies in front of the camera.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class CameraTests
{
    private static Camera CameraAt(Runtime runtime, Vector3 position, Vector3 euler)
    {
        var eye = runtime.CreateObject("eye");
        eye.Transform.Position = position;
        eye.Transform.EulerAngles = euler;
        return eye.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 3f, 0f, 10f, true, null)]
    [InlineData(0f, -3f, 0f, 10f, false, null)]
    [InlineData(0f, 0f, 3f, 10f, null, true)]
    [InlineData(0f, 0f, -3f, 10f, null, false)]
    // Turned to face +X, the camera has −Z on its right.
    [InlineData(90f, 0f, 0f, -3f, true, null)]
    [InlineData(90f, 0f, 0f, 3f, false, null)]
    public void Right_and_up_in_the_world_are_right_and_up_in_the_picture(float yaw, float x, float y, float z, bool? rightHalf, bool? topHalf)
    {
        var runtime = new Runtime();
        var camera = CameraAt(runtime, Vector3.Zero, new Vector3(0f, yaw, 0f));
        // The turned rows give x as 0, level with the camera, so x becomes 10 here to bring the
        // point in front; the sign of z then decides left or right.
        var target = yaw == 0f ? new Vector3(x, y, z) : new Vector3(10f, y, z);

        var p = camera.WorldToViewport(target, 16f / 9f);

        Assert.True(p.Z > 0f);
        if (rightHalf is { } right)
        {
            Assert.Equal(right, p.X > 0.5f);
        }
        if (topHalf is { } top)
        {
            Assert.Equal(top, p.Y > 0.5f);
        }
    }

    [Fact]
    public void A_point_at_the_edge_of_the_field_of_view_lands_on_the_picture_edge()
    {
        var runtime = new Runtime();
        var camera = CameraAt(runtime, new Vector3(5f, 2f, 1f), Vector3.Zero);
        camera.FieldOfView = 90f;

        // The field of view is vertical: half of 90 degrees is 45, so 10 up at 10 ahead meets the
        // top edge. The aspect of 2 puts the right edge at 20 across.
        var top = camera.WorldToViewport(new Vector3(5f, 12f, 11f), 2f);
        var right = camera.WorldToViewport(new Vector3(25f, 2f, 11f), 2f);

        Assert.Equal(1f, top.Y, 4);
        Assert.Equal(0.5f, top.X, 4);
        Assert.Equal(1f, right.X, 4);
    }

    /// <summary>
    /// With the far clip at 1000, radius 250 at 1200 reaches back to 950 and is kept. A maxDistance
    /// of 0 adds no limit, while 500 drops the small sphere at 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 1f, 0f, true)]
    [InlineData(0f, 0f, -5f, 1f, 0f, false)]
    [InlineData(0f, 0f, -5f, 6f, 0f, true)]
    [InlineData(0f, 0f, 1200f, 1f, 0f, false)]
    [InlineData(0f, 0f, 1200f, 250f, 0f, true)]
    [InlineData(0f, 0f, 600f, 1f, 500f, false)]
    [InlineData(0f, 0f, 400f, 1f, 500f, true)]
    [InlineData(100f, 0f, 50f, 1f, 0f, false)]
    [InlineData(100f, 0f, 50f, 40f, 0f, true)]
    [InlineData(0f, 100f, 50f, 1f, 0f, false)]
    public void Culling_keeps_whatever_may_be_in_view(float x, float y, float z, float radius, float maxDistance, bool seen)
    {
        var runtime = new Runtime();
        var camera = CameraAt(runtime, Vector3.Zero, Vector3.Zero);
        camera.FarClip = 1000f;

        Assert.Equal(seen, camera.CanSee(new Vector3(x, y, z), radius, 16f / 9f, maxDistance));
    }

    [Fact]
    public void A_renderers_sphere_follows_its_object_pose_and_scale()
    {
        var runtime = new Runtime();
        var holder = runtime.CreateObject("box");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        holder.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().AddBox(new Vector3(2f), MeshBuilder.Place(new Vector3(0f, 1f, 0f))).Build("raised box");

        var (centre, radius) = renderer.WorldSphere();

        Assert.Equal(new Vector3(10f, 3f, 0f), centre);
        // Half the diagonal of a 2-unit cube is √3, and the largest scale axis, 3, multiplies it
        // to about 5.196. The stretched box needs only √11, about 3.317, so the sphere is a loose
        // bound.
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);
    }
}
