/*
 * Checks GhostTrack, a buffer of timed poses with two ways in: Add puts a sample in directly,
 * while Offer takes one only when it is due and thins the track when the buffer fills. At gives
 * the pose for any time, blended between neighbours or held at the nearest end. Most tests read a
 * short known track from Fixture; those on frame rate and long runs feed Offer frame by frame.
 */
using System.Numerics;
using Propwash.Game;

namespace Propwash.Tests.Game.Ghost;

public class GhostTrackTests
{
    private static readonly Quaternion Level = Quaternion.Identity;
    private static readonly Quaternion Banked = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>Three samples: along X for a second, then up Y for a second while rolling into a bank, gear coming up at the end.</summary>
    private static GhostTrack Fixture()
    {
        var track = new GhostTrack(8);
        track.Add(new GhostSample(0f, Vector3.Zero, Level, true));
        track.Add(new GhostSample(1f, new Vector3(10f, 0f, 0f), Level, true));
        track.Add(new GhostSample(2f, new Vector3(10f, 20f, 0f), Banked, false));
        return track;
    }

    [Theory]
    [InlineData(-1f, 0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(0.25f, 2.5f, 0f, 0f, true)]
    [InlineData(1f, 10f, 0f, 0f, true)]
    [InlineData(1.5f, 10f, 10f, 45f, true)]
    [InlineData(2f, 10f, 20f, 90f, false)]
    [InlineData(9f, 10f, 20f, 90f, false)]
    public void A_pose_between_samples_is_blended_and_one_outside_the_track_holds_the_nearest_end(float time, float x, float y, float roll, bool gear)
    {
        // At 1.5 s the pose is halfway between the last two samples: Y is 10 of 20 and the roll 45
        // of 90 degrees. Gear cannot be blended, so it keeps the earlier sample's state until the
        // next one is reached at 2 s.
        var pose = Fixture().At(time);

        Assert.Equal(new Vector3(x, y, 0f), pose.Position);
        Assert.Equal(roll, Angle(pose.Rotation), 0.01f);
        Assert.Equal(gear, pose.GearDown);
    }

    [Fact]
    public void Playback_that_jumps_back_finds_the_earlier_pose_again()
    {
        var track = Fixture();
        // The times go forward, back and forward again, so a search that only moved on from its
        // last place would fail on the second line.
        Assert.Equal(10f, track.At(1.5f).Position.Y, 1e-4f);
        Assert.Equal(5f, track.At(0.5f).Position.X, 1e-4f);
        Assert.Equal(15f, track.At(1.75f).Position.Y, 1e-4f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(144)]
    public void Twenty_samples_a_second_are_taken_whatever_the_frame_rate(int fps)
    {
        var track = new GhostTrack(1000);
        for (var frame = 0; frame <= 10 * fps; frame++)
        {
            track.Offer(new GhostSample(frame / (float)fps, Vector3.Zero, Level, true));
        }

        // At 30 frames a second, waiting a full 0.05 s after each sample would take every second
        // frame and give only 150. Reaching 200 needs due times that do not slip with the frames.
        Assert.InRange(track.Count, 200, 201);
        var samples = track.Samples;
        for (var i = 1; i < samples.Length; i++)
        {
            // A sample can only fall on a frame, so a gap may be off by up to one frame: at 50
            // fps, between 0.03 and 0.07 s.
            Assert.InRange(samples[i].Time - samples[i - 1].Time, 0.05f - 1f / fps, 0.05f + 1f / fps);
        }
    }

    [Fact]
    public void A_run_longer_than_the_buffer_is_thinned_to_fit_whole_without_allocating()
    {
        var track = new GhostTrack(10);
        // Warm up the paths once so the check below sees steady work only.
        track.Offer(new GhostSample(0f, Vector3.Zero, Level, true));
        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var t = 1; t <= 100; t++)
        {
            track.Offer(new GhostSample(t * 0.05f, new Vector3(t, 0f, 0f), Level, true));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(track.Count, 5, 10);
        // The end of the run may be missing from the track, but by no more than one spacing.
        Assert.InRange(track.Duration, 5f - track.Spacing, 5f);
        Assert.Equal(0f, track.Samples[0].Time);
        // Evenly spread over the whole run at the spacing it has grown to.
        Assert.True(track.Spacing >= 0.4f);
        // X grows by 1 every 0.05 s, so 2.125 s gives 42.5 whichever samples survived the
        // thinning.
        Assert.Equal(42.5f, track.At(2.125f).Position.X, 0.01f);
    }

    [Fact]
    public void A_closing_sample_no_later_than_the_last_replaces_its_pose_and_keeps_its_time()
    {
        var track = Fixture();
        // Its time equals that of the last sample, so adding it as a fourth would leave two poses
        // at 2 s.
        track.Add(new GhostSample(2f, new Vector3(0f, 99f, 0f), Level, true));

        Assert.Equal(3, track.Count);
        Assert.Equal(2f, track.Duration);
        Assert.Equal(99f, track.At(5f).Position.Y);
    }

    /// <summary>
    /// Turns a rotation into its angle in degrees. A quaternion and its negative are the same
    /// rotation, hence Abs, and Clamp keeps a W rounded to just above 1 from making Acos return
    /// NaN.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
}
