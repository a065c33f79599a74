using System.Text;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>What became of a request to write the saved game.</summary>
public enum SaveRequestResult
{
    /// <summary>Not written (in the background, or no saved game); its callback hears false at once.</summary>
    Dropped,

    /// <summary>The write started on a worker.</summary>
    Started,

    /// <summary>Another write of the same file runs; this one runs after it (a newer request replaces it).</summary>
    Queued,
}

/// <summary>
/// The one writer of one saved-game file. The text to write is taken on the main thread when the
/// save is asked for; a worker enciphers it and replaces the file atomically; the completion comes
/// back on the main thread. While a write runs, at most one more waits: a newer request replaces the
/// waiting one (and will answer its callbacks), so an older copy is never written last and no request
/// is lost.
/// </summary>
public sealed class SavedGameWriter
{
    /// <summary>One snapshot of the saved game, ready to be written.</summary>
    public sealed class Job
    {
        public required string json;
        public required string path;

        /// <summary>The save counter in the text; for the live file it becomes the saved game's own when its write starts.</summary>
        public long saveSync;
        public GameConfig? owner;
        public bool isBackup;
        public readonly List<Action<bool>> callbacks = new();
    }

    private static readonly byte[] Utf8Mark = { 0xEF, 0xBB, 0xBF };

    private Job? running, pending;

    public SavedGameWriter(string fileName) => this.fileName = fileName;

    public string fileName { get; }

    /// <summary>A write runs (from its start until its completion reached the main thread).</summary>
    public bool isBusy => running != null;

    public bool hasPending => pending != null;

    /// <summary>Writes finished, and writes that failed (cipher or file error), since this writer was made.</summary>
    public int writtenCount { get; private set; }
    public int failedCount { get; private set; }

    /// <summary>Main thread: starts the job, or keeps it as the one waiting.</summary>
    public SaveRequestResult request(Job job)
    {
        if (running == null)
        {
            start(job);
            return SaveRequestResult.Started;
        }
        if (pending != null) job.callbacks.InsertRange(0, pending.callbacks);
        pending = job;
        return SaveRequestResult.Queued;
    }

    /// <summary>Forgets the waiting job (its callbacks hear false); the running one finishes.</summary>
    public void dropPending()
    {
        var dropped = pending;
        pending = null;
        if (dropped != null) report(dropped, false);
    }

    private void start(Job job)
    {
        running = job;
        if (!job.isBackup && job.owner != null && job.owner.saveSync < job.saveSync) job.owner.saveSync = job.saveSync;
        var written = false;
        var app = TAVBaseAbstract._instance;
        if (app == null || !app.IsActiveAndEnabled || app.Node.IsDestroyed)
        {
            // No application object to bring a completion back: write here and now.
            finish(job, write(job));
            return;
        }
        TAVThread.onStart(app, () => written = write(job), () => finish(job, written));
    }

    private void finish(Job job, bool written)
    {
        if (written) writtenCount++;
        else failedCount++;
        if (written && !job.isBackup) FrameworkContext.current.saveProblems.savedGameReachedItsFile();
        running = null;
        report(job, written);
        var next = pending;
        pending = null;
        if (next != null) start(next);
    }

    private static void report(Job job, bool written)
    {
        foreach (var callback in job.callbacks)
        {
            try { callback(written); }
            catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in a save callback"); }
        }
    }

    /// <summary>Worker: enciphers the text and replaces the file (byte-order mark, the Base64 text, a line feed).</summary>
    internal static bool write(Job job)
    {
        if (TAVFilesUtils.isDataFolderClosed) return false;
        try
        {
            var body = Encoding.UTF8.GetBytes(SaveCipher.encryptToBase64(job.json));
            var bytes = new byte[Utf8Mark.Length + body.Length + 1];
            Utf8Mark.CopyTo(bytes, 0);
            body.CopyTo(bytes, Utf8Mark.Length);
            bytes[^1] = (byte)'\n';
            AtomicFile.WriteAllBytes(job.path, bytes);
            return true;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while saving config");
            FrameworkContext.current.saveProblems.report(ex, job.path);
            return false;
        }
    }
}
