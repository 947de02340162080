/*
 * Turns a GhostRun into bytes and back, for GhostShelf to store and load. Write and Check walk the
 * same little-endian layout with a running offset that the Put and Take helpers move on, so a
 * field added, dropped or reordered in one must change in the other. Read is a thin front for
 * Check, which goes from the cheapest proof to the dearest: magic, version, checksum, header,
 * length, then each sample. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A ghost as a file: a header naming the level, the aircraft and the time, the samples, and a CRC-32 of
/// everything before it. Reading checks all of it, so a cut, changed or foreign file is refused with the reason.
/// </summary>
public static class GhostFile
{
    public const int Version = 1;

    private static ReadOnlySpan<byte> Magic => "PWGHOST"u8;

    /// <summary>
    /// Seven magic bytes and one version byte, then level, aircraft, milliseconds, sample count and
    /// spacing at four bytes each: 28 in all.
    /// </summary>
    private const int HeaderSize = 8 + 4 * 5;
    /// <summary>
    /// Eight floats and a gear byte make 33, so a track of 100 samples gives 28 + 3300 + 4 = 3332
    /// bytes.
    /// </summary>
    private const int SampleSize = 4 * 8 + 1;
    private const int CheckSize = 4;

    /// <summary>The most samples a file may claim, far past any run, so a damaged count cannot ask for a huge buffer.</summary>
    public const int MostSamples = 1 << 20;

    /// <summary>
    /// GhostShelf.Keep passes this inside a delegate, so the samples are read when that runs; the
    /// track must not change before then.
    /// </summary>
    public static byte[] Write(GhostRun ghost)
    {
        var samples = ghost.Track.Samples;
        var bytes = new byte[HeaderSize + samples.Length * SampleSize + CheckSize];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        span[7] = Version;
        var at = 8;
        PutInt(span, ref at, ghost.LevelKeyNumber);
        PutInt(span, ref at, ghost.Aircraft);
        PutInt(span, ref at, ghost.Milliseconds);
        PutInt(span, ref at, samples.Length);
        PutFloat(span, ref at, ghost.Track.Spacing);
        foreach (var s in samples)
        {
            PutFloat(span, ref at, s.Time);
            PutFloat(span, ref at, s.Position.X);
            PutFloat(span, ref at, s.Position.Y);
            PutFloat(span, ref at, s.Position.Z);
            PutFloat(span, ref at, s.Rotation.X);
            PutFloat(span, ref at, s.Rotation.Y);
            PutFloat(span, ref at, s.Rotation.Z);
            PutFloat(span, ref at, s.Rotation.W);
            span[at++] = s.GearDown ? (byte)1 : (byte)0;
        }
        // By now the offset stands just past the last sample, so the sum covers the magic and
        // version too.
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32.Of(span[..at]));
        return bytes;
    }

    /// <summary>The ghost the bytes hold for the level with this key number, or null with the reason it was refused.</summary>
    public static GhostRun? Read(ReadOnlySpan<byte> bytes, int levelKeyNumber, out string? fault)
    {
        fault = Check(bytes, levelKeyNumber, out var ghost);
        return ghost;
    }

    private static string? Check(ReadOnlySpan<byte> bytes, int levelKeyNumber, out GhostRun? ghost)
    {
        ghost = null;
        // The length test comes first because the version index and the checksum slices below need
        // those bytes to exist.
        if (bytes.Length < HeaderSize + CheckSize || !bytes.StartsWith(Magic))
        {
            return "it is not a ghost file";
        }
        if (bytes[7] != Version)
        {
            return $"it is of version {bytes[7]}, not {Version}";
        }
        var body = bytes[..^CheckSize];
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[^CheckSize..]) != Crc32.Of(body))
        {
            return "its checksum does not match";
        }
        var at = 8;
        var level = TakeInt(body, ref at);
        var aircraft = TakeInt(body, ref at);
        var ms = TakeInt(body, ref at);
        var count = TakeInt(body, ref at);
        var spacing = TakeFloat(body, ref at);
        if (level != levelKeyNumber)
        {
            return $"it holds the ghost of level {level}";
        }
        // The negated comparison also refuses a NaN spacing, which a plain "spacing <= 0" would
        // let by; infinity needs the finite test.
        if (aircraft is < 1 or > StoreKeys.Aircraft || ms <= 0 || count is < 1 or > MostSamples || !(spacing > 0f) || !float.IsFinite(spacing))
        {
            return "its header does not hold up";
        }
        // An exact match keeps the loop's reads inside the body: two samples need 28 + 66 = 94
        // bytes before the checksum.
        if (body.Length != HeaderSize + (long)count * SampleSize)
        {
            return "its length does not match its samples";
        }
        // GhostTrack throws on a capacity below 2, so a single sample still gets room for two.
        // With room for the whole count, Add never thins the track and the spacing stays as read.
        var track = new GhostTrack(Math.Max(count, 2), spacing);
        for (var i = 0; i < count; i++)
        {
            var time = TakeFloat(body, ref at);
            var position = new Vector3(TakeFloat(body, ref at), TakeFloat(body, ref at), TakeFloat(body, ref at));
            var rotation = new Quaternion(TakeFloat(body, ref at), TakeFloat(body, ref at), TakeFloat(body, ref at), TakeFloat(body, ref at));
            var gear = body[at++] != 0;
            var length = rotation.Length();
            // Times must rise strictly, since Add would overwrite the last sample instead of
            // appending. The first is exempt because an empty track's Duration is 0 and a run may
            // start at 0. A rotation of length 1.005 passes, while 0.98 or NaN is refused.
            if (!(time >= 0f) || !float.IsFinite(time) || (i > 0 && time <= track.Duration) || !Finite(position) || !(MathF.Abs(length - 1f) < 0.01f))
            {
                return $"sample {i} does not hold up";
            }
            track.Add(new GhostSample(time, position, rotation, gear));
        }
        // Set only after the last sample passes, so a refusal never hands out a half-read track.
        ghost = new GhostRun(level, aircraft, ms, track);
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static void PutInt(Span<byte> span, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], value);
        at += 4;
    }

    private static void PutFloat(Span<byte> span, ref int at, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(span[at..], value);
        at += 4;
    }

    private static int TakeInt(ReadOnlySpan<byte> span, ref int at)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        at += 4;
        return value;
    }

    private static float TakeFloat(ReadOnlySpan<byte> span, ref int at)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(span[at..]);
        at += 4;
        return value;
    }
}
