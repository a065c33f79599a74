using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The one writer of the world file. Each request carries a copy of the cells taken on the main
/// thread; a worker replaces the file atomically under the file lock. While a write runs, at most
/// one more waits: a newer request replaces the waiting copy, and every write is numbered so that an
/// older copy is never written after a newer one, whether it comes from the worker or inline.
/// </summary>
public sealed class WorldFileWriter
{
    private readonly object gate = new();
    private byte[]? pendingCells;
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

    /// <summary>Writes the copy on a worker; a copy still waiting from an earlier request is dropped for this newer one.</summary>
    public void request(byte[] cells, string path)
    {
        lock (gate)
        {
            pendingCells = cells;
            pendingPath = path;
            pendingNumber = ++lastNumber;
            if (running) return;
            running = true;
        }
        var app = TAVBaseAbstract._instance;
        if (app != null && app.IsActiveAndEnabled) TAVThread.onStart(app, drain);
        else new Thread(drain) { IsBackground = true, Name = "WorldFileWriter" }.Start();
    }

    /// <summary>Writes the copy on the calling thread (after any write of the worker that holds the file lock).</summary>
    public void writeNow(byte[] cells, string path)
    {
        long number;
        lock (gate) number = ++lastNumber;
        write(cells, path, number);
    }

    /// <summary>Blocks until no write runs or waits, or the time is up; true when idle.</summary>
    public bool waitUntilIdle(int timeoutMs)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (isBusy)
        {
            if (watch.ElapsedMilliseconds > timeoutMs) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    private void drain()
    {
        while (true)
        {
            byte[] cells;
            string path;
            long number;
            lock (gate)
            {
                if (pendingCells == null || pendingPath == null)
                {
                    running = false;
                    return;
                }
                (cells, path, number) = (pendingCells, pendingPath, pendingNumber);
                pendingCells = null;
                pendingPath = null;
            }
            write(cells, path, number);
        }
    }

    private void write(byte[] cells, string path, long number)
    {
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
        }
    }
}
