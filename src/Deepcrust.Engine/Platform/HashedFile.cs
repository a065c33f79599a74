using System.Security.Cryptography;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// A file that carries the SHA-256 of its own content after it, so a read can tell a whole file from
/// one whose bytes were damaged (a flipped bit in a header or in pixels still parses). Written
/// atomically; read only from a regular file.
/// </summary>
public static class HashedFile
{
    public const int HASH_SIZE = 32;

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts into the stream, followed by its hash. It is
    /// not waited for on the disk: a file a crash or a power cut left short or damaged fails its hash when
    /// read, and these files (the art and sound caches) are then only made again.
    /// </summary>
    public static void Write(string path, Action<Stream> write) =>
        AtomicFile.Write(path, stream =>
        {
            using var hashing = new HashingStream(stream, 0, forReading: false);
            write(hashing);
            stream.Write(hashing.Hash());
        }, flushToDisk: false);

    /// <summary>
    /// What <paramref name="parse"/> makes of the file's content (a stream that ends where the hash
    /// begins). A null answer (the file is not the one asked for) is passed on at once. Otherwise the
    /// content must have been read to its end and match its hash, or the read fails with
    /// <see cref="InvalidDataException"/>.
    /// </summary>
    public static T? Read<T>(string path, Func<Stream, T?> parse) where T : class
    {
        using var file = DataFile.OpenRead(path, 1 << 16);
        return Read(file, parse);
    }

    /// <summary>As <see cref="Read{T}(string, Func{Stream, T})"/>, from a file opened by the caller and read from its start; the caller closes it.</summary>
    public static T? Read<T>(Stream file, Func<Stream, T?> parse) where T : class
    {
        var contentLength = file.Length - HASH_SIZE;
        if (contentLength < 0) throw new InvalidDataException("the file is shorter than its hash");
        using var content = new HashingStream(file, contentLength, forReading: true);
        var result = parse(content);
        if (result == null) return null;
        if (content.Position != contentLength) throw new InvalidDataException("trailing bytes");
        var stored = new byte[HASH_SIZE];
        file.ReadExactly(stored);
        if (!CryptographicOperations.FixedTimeEquals(stored, content.Hash())) throw new InvalidDataException("the content does not match its hash");
        return result;
    }

    /// <summary>Passes bytes through to the file (up to the content's length when reading) and hashes them on the way.</summary>
    private sealed class HashingStream(Stream inner, long length, bool forReading) : Stream
    {
        private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private long _position;

        public byte[] Hash() => _hash.GetHashAndReset();

        public override bool CanRead => forReading;
        public override bool CanSeek => false;
        public override bool CanWrite => !forReading;
        public override long Length => forReading ? length : _position;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (!forReading) throw new NotSupportedException();
            var allowed = (int)Math.Min(buffer.Length, length - _position);
            if (allowed <= 0) return 0;
            var read = inner.Read(buffer[..allowed]);
            _hash.AppendData(buffer[..read]);
            _position += read;
            return read;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (forReading) throw new NotSupportedException();
            inner.Write(buffer);
            _hash.AppendData(buffer);
            _position += buffer.Length;
        }

        public override void Flush() => inner.Flush();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) _hash.Dispose();
            base.Dispose(disposing);
        }
    }
}
