using Microsoft.Win32.SafeHandles;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// One of the game's files held open for reading by several users (the pages of an atlas that read
/// their pixels from its cache file when they are uploaded): the file stays open until the last user
/// lets go. While it is open the same file is read whatever replaces it in its folder (the game's
/// files are replaced by a rename, which leaves an open file as it was).
/// </summary>
public sealed class SharedReadHandle
{
    private readonly SafeFileHandle _handle;
    private int _users = 1;

    private SharedReadHandle(SafeFileHandle handle) => _handle = handle;

    /// <summary>Opens a regular file (<see cref="DataFile"/>'s rule); the caller is its first user and lets go with <see cref="Release"/>.</summary>
    public static SharedReadHandle Open(string path)
    {
        DataFile.Check(path);
        return new SharedReadHandle(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read));
    }

    public long Length => RandomAccess.GetLength(_handle);

    /// <summary>One more user; false when the file is already closed.</summary>
    public bool AddUser()
    {
        while (true)
        {
            var users = Volatile.Read(ref _users);
            if (users == 0) return false;
            if (Interlocked.CompareExchange(ref _users, users + 1, users) == users) return true;
        }
    }

    /// <summary>A user lets go; the last one closes the file.</summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref _users) == 0) _handle.Dispose();
    }

    /// <summary>Fills <paramref name="into"/> from the file at <paramref name="offset"/>; a file that ends first throws.</summary>
    public void Read(Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            var read = RandomAccess.Read(_handle, into, offset);
            if (read <= 0) throw new EndOfStreamException("the file ends early");
            into = into[read..];
            offset += read;
        }
    }

    /// <summary>The file from its start as a stream that reads on from where it is (unbuffered); disposing it leaves the file open.</summary>
    public Stream OpenStream() => new Reader(this);

    private sealed class Reader(SharedReadHandle file) : Stream
    {
        private long _position;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => file.Length;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var read = RandomAccess.Read(file._handle, buffer, _position);
            _position += read;
            return read;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
