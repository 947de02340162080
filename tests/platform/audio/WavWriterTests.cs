/*
 * Writes clips as WAV and reads the raw bytes back at fixed offsets of the 44-byte header, rather
 * than through a reader that might share the writer's mistakes. One test checks every header field
 * and the sample conversion in memory, the other the data size of each file dumped from the
 * library.
 */
using System.Buffers.Binary;
using System.Text;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Audio;

public class WavWriterTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_mono_pcm_with_a_consistent_header()
    {
        // Covers silence, both extremes, a value that needs rounding, one beyond full scale and
        // one that is not a number.
        var clip = new AudioClip("test", 22050, [0f, 1f, -1f, 0.5f, 2f, float.NaN]);
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);

        var bytes = stream.ToArray();
        var span = bytes.AsSpan();
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own tag and size field: 56 - 8 = 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 22050 samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // 0.5 * 32767 = 16383.5 rounds to 16384, 2 is held to 32767, and NaN becomes 0.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }

    [Fact]
    public void Dumping_the_library_writes_one_readable_file_per_sound()
    {
        using var temp = new TempFolder();
        var folder = temp.File("sounds");

        var written = new SoundLibrary().DumpAll(folder);

        // The returned paths must also follow the order of Names.
        Assert.Equal(SoundLibrary.Names.Select(n => Path.Combine(folder, n + ".wav")), written);
        foreach (var file in written)
        {
            var header = File.ReadAllBytes(file).AsSpan(0, 44);
            Assert.Equal(new FileInfo(file).Length - 44, BinaryPrimitives.ReadInt32LittleEndian(header[40..]));
        }
    }
}
