using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The one writer of the world file. Each request carries a copy of the cells taken on the main
/// thread; a worker replaces the file atomically under the file lock. While a write runs, at most
/// one more waits: a newer request replaces the waiting copy, and every write is numbered so that an
/// older copy is never written after a newer one, whether it comes from the worker or inline.
/// The copies come from a pool of two buffers and go back to it once written, so a save every
/// second allocates nothing on the main thread (a fresh quarter-megabyte array each time would
/// cost a full garbage collection now and then).
/// </summary>
public sealed class WorldFileWriter
{
    private readonly object gate = new();
    private const int SPARE_BUFFERS = 2;

    private readonly Stack<byte[]> spare = new();
    private byte[]? pendingCells;
    private bool pendingRecycle;
    private string? pendingPath;
    private long pendingNumber;
    private long lastNumber;
    private bool running;

    // Read and written only under the file lock.
    private long writtenNumber;

    /// <summary>The file lock: shared with the saved game's loading and every world-file read.</summary>
    public static object fileLock => TAV.instance?.fileLockThis ?? FallbackFileLock;
    private static readonly object FallbackFileLock = new();

    /// <summary>Files written, and writes that failed, since this writer was made.</summary>
    public int writtenCount { get; private set; }
    public int failedCount { get; private set; }

    /// <summary>A worker writes, or a copy waits for it.</summary>
    public bool isBusy
    {
        get { lock (gate) return running; }
    }

    /// <summary>A copy of the cells in a buffer of the pool (a new one when none of that size is free).</summary>
    public byte[] copyOf(byte[] live)
    {
        byte[]? buffer = null;
        lock (gate)
        {
            while (buffer == null && spare.Count > 0)
            {
                var candidate = spare.Pop();
                if (candidate.Length == live.Length) buffer = candidate;
            }
        }
        buffer ??= new byte[live.Length];
        Buffer.BlockCopy(live, 0, buffer, 0, live.Length);
        return buffer;
    }

    /// <summary>Gives a buffer of <see cref="copyOf"/> back to the pool once nothing reads it.</summary>
    public void recycle(byte[] buffer)
    {
        lock (gate)
        {
            if (spare.Count < SPARE_BUFFERS) spare.Push(buffer);
        }
    }

    /// <summary>
    /// Writes the copy on a worker; a copy still waiting from an earlier request is dropped for this
    /// newer one. With <paramref name="recycleAfter"/> the buffer goes back to the pool when written.
    /// </summary>
    public void request(byte[] cells, string path, bool recycleAfter = false)
    {
        lock (gate)
        {
            if (pendingCells != null && pendingRecycle && spare.Count < SPARE_BUFFERS) spare.Push(pendingCells);
            pendingCells = cells;
            pendingRecycle = recycleAfter;
            pendingPath = path;
            pendingNumber = ++lastNumber;
            if (running) return;
            running = true;
        }
        var app = TAVBaseAbstract._instance;
        if (app != null && app.IsActiveAndEnabled) TAVThread.onStart(app, drain);
        else FrameworkContext.current.workScheduler.start("WorldFileWriter", drain);
    }

    /// <summary>Writes the copy on the calling thread (after any write of the worker that holds the file lock).</summary>
    public void writeNow(byte[] cells, string path, bool recycleAfter = false)
    {
        long number;
        lock (gate) number = ++lastNumber;
        write(cells, path, number);
        if (recycleAfter) recycle(cells);
    }

    private void drain()
    {
        while (true)
        {
            byte[] cells;
            string path;
            long number;
            bool recycleAfter;
            lock (gate)
            {
                if (pendingCells == null || pendingPath == null)
                {
                    running = false;
                    return;
                }
                (cells, path, number, recycleAfter) = (pendingCells, pendingPath, pendingNumber, pendingRecycle);
                pendingCells = null;
                pendingPath = null;
            }
            write(cells, path, number);
            if (recycleAfter) recycle(cells);
        }
    }

    private void write(byte[] cells, string path, long number)
    {
        if (TAVFilesUtils.isDataFolderClosed) return;
        try
        {
            lock (fileLock)
            {
                if (number <= writtenNumber) return;
                AtomicFile.WriteAllBytes(path, NrbfWriter.byteArrayStream(cells));
                writtenNumber = number;
                writtenCount++;
            }
        }
        catch (Exception ex)
        {
            lock (gate) failedCount++;
            TAVBaseAbstract.exc(ex, "Error while saving game");
            FrameworkContext.current.saveProblems.report(ex, path);
        }
    }
}
