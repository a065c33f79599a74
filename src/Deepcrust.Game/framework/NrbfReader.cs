using System.Formats.Nrbf;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Reads binary-serialisation streams through a decoder that only parses records and never
/// instantiates types, so a hostile or damaged file can at worst fail to read. Every operation
/// throws on a stream it cannot read; callers turn that into their neutral answer.
/// </summary>
public static class NrbfReader
{
    private const byte RecordObjectNull = 0x0A;
    private const byte RecordMessageEnd = 0x0B;
    private const int HeaderLength = 17;

    /// <summary>The root byte array of the stream, or null when the root is null. Anything else throws.</summary>
    public static byte[]? readByteArray(byte[] stream)
    {
        if (hasNullRoot(stream)) return null;
        var root = NrbfDecoder.Decode(new MemoryStream(stream, writable: false));
        return root switch
        {
            SZArrayRecord<byte> bytes => bytes.GetArray(),
            ArrayRecord { Rank: 1 } array when array.TypeNameMatches(typeof(byte[])) => (byte[])array.GetArray(typeof(byte[])),
            _ => throw new InvalidDataException("the stream's root is a " + root.RecordType + ", not a byte array"),
        };
    }

    /// <summary>The root string of the stream, or null when the root is null. Anything else throws.</summary>
    public static string? readString(byte[] stream)
    {
        if (hasNullRoot(stream)) return null;
        var root = NrbfDecoder.Decode(new MemoryStream(stream, writable: false));
        return root is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException("the stream's root is a " + root.RecordType + ", not a string");
    }

    /// <summary>The root object record of the stream; anything else throws.</summary>
    public static ClassRecord readClassRecord(byte[] stream) =>
        NrbfDecoder.DecodeClassRecord(new MemoryStream(stream, writable: false));

    /// <summary>A stream header followed at once by a null record or by the end of the message.</summary>
    private static bool hasNullRoot(byte[] stream) =>
        stream.Length > HeaderLength && stream[0] == 0
        && (stream[HeaderLength] == RecordObjectNull || stream[HeaderLength] == RecordMessageEnd);
}
