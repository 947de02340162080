/*
 * Checks the binary ghost format in both directions: a run survives Write and Read, and Read turns
 * down bytes that do not hold up by returning null with a reason in its fault argument. Run builds
 * the three-sample ghost that the tests write out and then spoil. Resealed makes the checksum
 * right again after a change, so that a case gets past the checksum and reaches the check it is
 * meant for.
 */
using System.Buffers.Binary;
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Ghost;

public class GhostFileTests
{
    /// <summary>
    /// Times, positions, rotations and gear vary between the samples, so a field that was dropped
    /// or swapped would show in the round trip. The parameters let a case make a header that Read
    /// has to refuse.
    /// </summary>
    private static GhostRun Run(int level = 7, int aircraft = 3, int ms = 41250)
    {
        var track = new GhostTrack(4, 0.1f);
        track.Add(new GhostSample(0f, new Vector3(1f, 2f, 3f), Quaternion.Identity, true));
        track.Add(new GhostSample(0.1f, new Vector3(-4f, 5.5f, 6f), Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.9f), false));
        track.Add(new GhostSample(0.25f, new Vector3(7f, 8f, -9f), Quaternion.CreateFromYawPitchRoll(-2f, 0.1f, 0f), true));
        return new GhostRun(level, aircraft, ms, track);
    }

    [Fact]
    public void A_ghost_reads_back_as_it_was_written()
    {
        var run = Run();
        var read = GhostFile.Read(GhostFile.Write(run), 7, out var fault);

        Assert.Null(fault);
        Assert.NotNull(read);
        Assert.Equal((7, 3, 41250), (read.LevelKeyNumber, read.Aircraft, read.Milliseconds));
        Assert.Equal(0.1f, read.Track.Spacing);
        // Compared exactly, with no tolerance, so the floats must come back just as they went in.
        Assert.Equal(run.Track.Samples.ToArray(), read.Track.Samples.ToArray());
    }

    [Fact]
    public void Any_one_byte_changed_or_the_file_cut_anywhere_is_refused()
    {
        var bytes = GhostFile.Write(Run());
        for (var i = 0; i < bytes.Length; i++)
        {
            var spoilt = (byte[])bytes.Clone();
            // Flipping the lowest bit changes any byte, whatever its value. The loop runs to the
            // end of the file, so the checksum's own bytes are spoilt too.
            spoilt[i] ^= 0x01;
            Assert.True(GhostFile.Read(spoilt, 7, out var fault) is null && fault is not null, $"byte {i} changed");
        }
        // Begins with an empty file and stops one byte short of the whole one, the only length
        // that is valid.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.True(GhostFile.Read(bytes.AsSpan(0, length), 7, out var fault) is null && fault is not null, $"cut at {length}");
        }
    }

    /// <summary>A file whose checksum is right for contents that are not: written by something else, or for another level.</summary>
    public static TheoryData<string, Func<byte[]>, string> Refused => new()
    {
        { "another level", () => GhostFile.Write(Run(level: 8)), "it holds the ghost of level 8" },
        { "no such aircraft", () => GhostFile.Write(Run(aircraft: 5)), "its header does not hold up" },
        { "no time", () => GhostFile.Write(Run(ms: 0)), "its header does not hold up" },
        { "a newer version", () => Resealed(GhostFile.Write(Run()), b => b[7] = 2), "it is of version 2, not 1" },
        { "a sample count past the samples", () => Resealed(GhostFile.Write(Run()), b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(20), 4)), "its length does not match its samples" },
        { "a huge sample count", () => Resealed(GhostFile.Write(Run()), b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(20), int.MaxValue)), "its header does not hold up" },
        { "time running back", () => Resealed(GhostFile.Write(Run()), b => BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(28 + 33 * 2), 0.05f)), "sample 2 does not hold up" },
        { "a position that is not a number", () => Resealed(GhostFile.Write(Run()), b => BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(28 + 33 + 4), float.NaN)), "sample 1 does not hold up" },
        { "a rotation of zero", () => Resealed(GhostFile.Write(Run()), b => b.AsSpan(28 + 16, 16).Clear()), "sample 0 does not hold up" },
        { "another kind of file", () => "{\"Sound\": 1}"u8.ToArray(), "it is not a ghost file" },
    };

    /// <summary>
    /// In the table's offsets, sample i starts at 28 + 33 * i, with its time first, position 4
    /// bytes in and rotation 16 bytes in. So 28 + 33 + 4 = 65 puts NaN into sample 1's position,
    /// and 28 + 33 * 2 = 94 gives sample 2 the time 0.05, before sample 1's 0.1. The count at 20 is
    /// really 3: a 4 fails on length, a huge one already on the header.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_does_not_hold_up_is_refused_with_its_reason(string what, Func<byte[]> bytes, string reason)
    {
        // Level 7 is asked for in each case, which is what makes a sound ghost of level 8 a
        // refusal.
        Assert.True(GhostFile.Read(bytes(), 7, out var fault) is null, what);
        Assert.Equal(reason, fault);
    }

    /// <summary>The bytes changed, with the checksum made right again.</summary>
    private static byte[] Resealed(byte[] bytes, Action<byte[]> change)
    {
        // The change must come first, because the checksum covers all but the last four bytes and
        // is then written into those four. The array is altered in place.
        change(bytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Of(bytes.AsSpan(0, bytes.Length - 4)));
        return bytes;
    }
}
