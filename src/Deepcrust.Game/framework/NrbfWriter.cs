using System.Buffers.Binary;
using System.Text;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Writes the two binary-serialisation streams the game keeps on disk: one byte array (the world
/// file) and one string (enciphered caches). Both are the stream header with root id 1 and no
/// headers, one record with object id 1, and the message end; integers are little-endian.
/// Written by hand so that the bytes are fixed and no general object serialiser is involved.
/// </summary>
public static class NrbfWriter
{
    /// <summary>Bytes before the array payload: the 17-byte stream header and the 10-byte array record head.</summary>
    public const int BYTE_ARRAY_OVERHEAD = 28;

    private const byte RecordSerializedStreamHeader = 0x00;
    private const byte RecordBinaryObjectString = 0x06;
    private const byte RecordMessageEnd = 0x0B;
    private const byte RecordArraySinglePrimitive = 0x0F;
    private const byte PrimitiveByte = 0x02;
    private const int HeaderLength = 17;

    /// <summary>The stream of one byte array: N + 28 bytes.</summary>
    public static byte[] byteArrayStream(ReadOnlySpan<byte> bytes)
    {
        var stream = new byte[bytes.Length + BYTE_ARRAY_OVERHEAD];
        writeHeader(stream);
        var at = HeaderLength;
        stream[at++] = RecordArraySinglePrimitive;
        BinaryPrimitives.WriteInt32LittleEndian(stream.AsSpan(at), 1);
        at += 4;
        BinaryPrimitives.WriteInt32LittleEndian(stream.AsSpan(at), bytes.Length);
        at += 4;
        stream[at++] = PrimitiveByte;
        bytes.CopyTo(stream.AsSpan(at));
        at += bytes.Length;
        stream[at] = RecordMessageEnd;
        return stream;
    }

    /// <summary>The stream of one string: a length-prefixed UTF-8 string (the length in bytes as a 7-bit variable-length integer).</summary>
    public static byte[] stringStream(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var prefix = new byte[5];
        var prefixLength = write7BitLength(prefix, utf8.Length);
        var stream = new byte[HeaderLength + 1 + 4 + prefixLength + utf8.Length + 1];
        writeHeader(stream);
        var at = HeaderLength;
        stream[at++] = RecordBinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(stream.AsSpan(at), 1);
        at += 4;
        prefix.AsSpan(0, prefixLength).CopyTo(stream.AsSpan(at));
        at += prefixLength;
        utf8.CopyTo(stream.AsSpan(at));
        at += utf8.Length;
        stream[at] = RecordMessageEnd;
        return stream;
    }

    /// <summary>Header: record type 0, root id 1, header id -1, version 1.0.</summary>
    private static void writeHeader(Span<byte> stream)
    {
        stream[0] = RecordSerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(stream[1..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(stream[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(stream[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(stream[13..], 0);
    }

    /// <summary>Low 7 bits first, the high bit set while more bytes follow.</summary>
    private static int write7BitLength(Span<byte> into, int length)
    {
        var value = (uint)length;
        var count = 0;
        while (value >= 0x80)
        {
            into[count++] = (byte)(value | 0x80);
            value >>= 7;
        }
        into[count++] = (byte)value;
        return count;
    }
}
