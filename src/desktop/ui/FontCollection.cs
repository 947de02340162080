using System.Buffers.Binary;

namespace Propwash.Desktop;

/// <summary>
/// Takes one face out of a TrueType collection (.ttc) as a plain font file. The window library reads
/// single fonts only, and the common Chinese, Japanese and Korean faces ship as collections.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <returns>The face as a font file, or null when the collection is damaged or has no such face.</returns>
    public static byte[]? ExtractFace(ReadOnlySpan<byte> file, int index)
    {
        if (!IsCollection(file))
        {
            return null;
        }
        var faces = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (index < 0 || index >= faces || 12 + 4 * (index + 1) > file.Length)
        {
            return null;
        }
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + 4 * index)..]);
        if (start < 0 || start + OffsetTableSize > file.Length)
        {
            return null;
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..]);
        var headerSize = OffsetTableSize + TableRecordSize * tables;
        if (start + headerSize > file.Length)
        {
            return null;
        }
        var size = headerSize;
        for (var t = 0; t < tables; t++)
        {
            var record = file.Slice(start + OffsetTableSize + TableRecordSize * t, TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length > file.Length)
            {
                return null;
            }
            size += Padded((int)length);
        }
        var face = new byte[size];
        file.Slice(start, headerSize).CopyTo(face);
        var at = headerSize;
        for (var t = 0; t < tables; t++)
        {
            var record = face.AsSpan(OffsetTableSize + TableRecordSize * t, TableRecordSize);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            file.Slice(offset, length).CopyTo(face.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            at += Padded(length);
        }
        return face;
    }

    // Tables start on four-byte boundaries.
    private static int Padded(int length) => (length + 3) & ~3;
}
