/*
 * Turns a clip's float samples into a complete WAV stream: a 44-byte header, then one
 * little-endian 16-bit value per sample. The path overload only opens the file and hands it to the
 * stream overload, which passes each sample through ToPcm16.
 */
using System.Buffers.Binary;

namespace Propwash.Platform;

/// <summary>Writes clips as 16-bit mono PCM WAV files.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        const int bytesPerSample = 2;
        var dataBytes = clip.Samples.Length * bytesPerSample;
        var header = new byte[44];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 header bytes, the tag and the size itself: 100 samples
        // make 200 data bytes and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        stream.Write(header);
        var data = new byte[dataBytes];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * bytesPerSample), ToPcm16(clip.Samples[i]));
        }
        stream.Write(data);
    }

    /// <summary>
    /// NaN must be replaced first, because Math.Clamp lets it through. Scaling by 32767 keeps both
    /// ends symmetric: -1 gives -32767 and 1 gives 32767.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(float.IsFinite(sample) ? sample : 0f, -1f, 1f) * short.MaxValue);
}
