using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The fetching of content packs into "data/" for the cloud services object: which packs the saved
/// progress needs, the copies in progress (each on a worker, its file written on the main thread), the
/// check every scene load waits for, and the images of the cross-promotion. A pack in "data/" counts as
/// there only while it matches its manifest; an altered one is refused, deleted and fetched anew.
/// </summary>
public sealed class ContentDownloads
{
    /// <summary>The prefix of the remote name of a bundle file.</summary>
    public const string REMOTE_PREFIX = "and/";

    /// <summary>How often the waiting check looks at the copies in progress.</summary>
    public const int WAIT_POLL_MS = 500;

    /// <summary>
    /// The longest the check waits for the copies it must wait for (real time). A copy that stalls does
    /// not hold the game at the loading view for ever: the check goes on and the caller decides from what
    /// is on disk.
    /// </summary>
    public const int WAIT_TIMEOUT_MS = 60000;

    /// <summary>Delay before an image is fetched: longer on the first open, to leave the first minute to the game.</summary>
    public const int IMAGE_DELAY_FIRST_OPEN_MS = 60000, IMAGE_DELAY_MS = 20000;

    private readonly Component owner;

    /// <summary>The remote names being fetched; read and changed only under a lock on the list.</summary>
    private readonly List<string> currentlyInDownloadModeBackground = new();

    public ContentDownloads(Component owner) => this.owner = owner;

    public bool isCurrentlyDownloading(string nameToCheck)
    {
        lock (currentlyInDownloadModeBackground) return currentlyInDownloadModeBackground.Contains(nameToCheck);
    }

    /// <summary>The names being fetched now, in the order they started.</summary>
    public IReadOnlyList<string> inProgress()
    {
        lock (currentlyInDownloadModeBackground) return currentlyInDownloadModeBackground.ToArray();
    }

    private void add(string name)
    {
        lock (currentlyInDownloadModeBackground) currentlyInDownloadModeBackground.Add(name);
    }

    private void remove(string name)
    {
        lock (currentlyInDownloadModeBackground) currentlyInDownloadModeBackground.Remove(name);
    }

    // ------------------------------------------------------------------ one pack

    /// <summary>
    /// Fetches the two files of a pack (the pack and its manifest) unless they are there and match:
    /// true only when the pack is already complete. A pair half in progress starts nothing new.
    /// </summary>
    public bool downloadResourceIfNeed(string[] toDownload, string[] savedFileName)
    {
        try
        {
            var remote = toDownload.ToArray();
            if (remote.Length > 1)
            {
                remote[0] = REMOTE_PREFIX + remote[0];
                remote[1] = REMOTE_PREFIX + remote[1];
            }
            if (isCurrentlyDownloading(remote[0]) || isCurrentlyDownloading(remote[1])) return false;
            if (LocalContent.exists(savedFileName[0]) && LocalContent.exists(savedFileName[1]))
            {
                if (LocalContent.isIntact(savedFileName[0]))
                {
                    TAVBaseAbstract.i("Resource exist for " + remote[0] + " and " + remote[1]);
                    return true;
                }
                // An altered or damaged pack is never opened: it goes, and is fetched whole again.
                TAVBaseAbstract.e("The content pack " + savedFileName[0] + " does not match its manifest - refused, fetching it again");
                LocalContent.delete(savedFileName[0]);
                LocalContent.delete(savedFileName[1]);
            }
            for (var i = 0; i < 2; i++)
            {
                add(remote[i]);
                TAVBaseAbstract.i("Trying to download " + remote[i]);
                startCopy(remote[i], savedFileName[i]);
            }
            return false;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while downloading diggers downloadResourceIfNeed");
            return false;
        }
    }

    private void startCopy(string remoteName, string localName)
    {
        var source = LocalContent.source;
        var sourceName = remoteName.StartsWith(REMOTE_PREFIX, StringComparison.Ordinal) ? remoteName[REMOTE_PREFIX.Length..] : remoteName;
        var firstOpen = TAVConst.isFirstOpen;
        byte[]? bytes = null;
        Exception? error = null;
        var lastKb = -1L;
        TAVThread.onStart(owner, () =>
        {
            try
            {
                bytes = LocalContent.fetchBundleFile(source, sourceName, (done, total) =>
                {
                    // A file under a kilobyte (a pack's manifest) would only say "0kB / 0kB" and then
                    // stay on the loading view over the real pack's progress.
                    if (total < 1024 || done / 1024 == lastKb) return;
                    lastKb = done / 1024;
                    var text = LocalContent.progressText(done, total);
                    TAV.runOnMain(() =>
                    {
                        if (firstOpen) TAVBaseAbstract.d("Progress download: " + text);
                        else TAV.instance?.updateStatus(text);
                    });
                });
            }
            catch (Exception ex)
            {
                error = ex;
            }
        }, () => finishCopy(remoteName, localName, bytes, error));
    }

    private void finishCopy(string remoteName, string localName, byte[]? bytes, Exception? error)
    {
        if (error != null || bytes == null)
        {
            remove(remoteName);
            TAVBaseAbstract.e("(downloadResourceIfNeed) Error while downloading " + remoteName);
            TAVBaseAbstract.exc(error ?? new IOException("no bytes"), "Error while downloading " + remoteName);
            return;
        }
        try
        {
            LocalContent.write(localName, bytes);
            TAVBaseAbstract.i("Download success - " + remoteName);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("(downloadResourceIfNeed) Exception! while downloading " + remoteName);
            TAVBaseAbstract.exc(ex, "Error while downloading... " + remoteName);
        }
        finally
        {
            remove(remoteName);
        }
    }

    // ------------------------------------------------------------------ the check before a scene load

    /// <summary>What the check reads of the saved progress, taken on the main thread when it starts.</summary>
    private readonly record struct Progress(bool firstOpen, World world, int worldPart, bool cloudOpen, bool jungleOpen, bool bossWorld, bool moreDiggers)
    {
        /// <summary>
        /// The first open needs the comics alone while the progress holds nothing but the ice world
        /// and the first digger; a first session that moved on (another world open, another digger)
        /// takes the full check.
        /// </summary>
        public bool comicsAlone => firstOpen && world == World.ice && !cloudOpen && !jungleOpen && !moreDiggers;
    }

    /// <summary>
    /// The check every scene load waits for. On the first open, while the progress holds nothing but the
    /// first world and digger, only the comics are fetched, in the background. Otherwise the diggers,
    /// the open worlds and (in a boss world) the boss are fetched; when the world to play or the diggers were missing the check waits until every copy has ended, at
    /// most <see cref="WAIT_TIMEOUT_MS"/>, then names what is still unfinished; else the puzzle and the
    /// comics follow in the background. <paramref name="done"/> runs once, on the main thread, with false
    /// only when the services are not ready.
    /// </summary>
    public void checkWhichResourcesWeNeedToDownload(bool firebaseReady, Action<bool> done)
    {
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "data");
        if (!firebaseReady)
        {
            TAVBaseAbstract.w("Cant check resources. Internet: " + (TAVConst.isInternetConnection ? "True" : "False") + " " +
                (firebaseReady ? "True" : "False"));
            TAV.runOnMain(() => done(false));
            return;
        }
        var config = GC.game;
        var saved = config?.savedWorld;
        var progress = new Progress(TAVConst.isFirstOpen, saved?.world ?? World.ice, saved?.worldPart ?? 0,
            config?.isCloudWorldUnlocked() == true, config?.isJungleWorldUnlocked() == true, config?.isAnyBossLevel() == true,
            (config?.getNumberOfYourDiggers() ?? 1) > 1);
        // The copies register their completions with the owner, a main-thread object: the check decides on
        // the main thread (it reads a few small files) and only the copies run on workers.
        TAV.runOnMain(() =>
        {
            bool mustWait;
            try
            {
                mustWait = startWhatIsNeeded(progress);
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error while checking the content packs");
                mustWait = false;
            }
            if (mustWait) waitForDownloads(WAIT_TIMEOUT_MS, () => finishCheck(done));
            else finishCheck(done);
        });
    }

    /// <summary>Starts the copies the progress needs; true when the check must wait for them.</summary>
    private bool startWhatIsNeeded(Progress progress)
    {
        if (progress.comicsAlone)
        {
            startComicsDownloading();
            return false;
        }
        TAVBaseAbstract.i("Current playing world: " + progress.world + " miss " + progress.worldPart);
        var mustWait = false;
        if (!GCFirebase.existPlayers()) mustWait = startDiggerDownloading();
        if (progress.cloudOpen)
        {
            var started = startWorld1Downloading();
            if (!mustWait && progress.world == World.cloud) mustWait = started;
        }
        if (progress.jungleOpen)
        {
            var started = startWorld2Downloading();
            if (!mustWait && progress.world == World.jungle) mustWait = started;
        }
        if (progress.bossWorld) startBossDownloading();
        if (mustWait)
        {
            startComicsDownloading();
            TAV.instance?.updateStatus("Downloading resources...");
        }
        else
        {
            startPuzzleDownloading();
            startComicsDownloading();
        }
        return mustWait;
    }

    /// <summary>
    /// Looks every <see cref="WAIT_POLL_MS"/> until no copy is in progress, also those started in the
    /// background; after <paramref name="timeoutMs"/> it warns which are unfinished and goes on.
    /// </summary>
    private void waitForDownloads(int timeoutMs, Action then)
    {
        if (inProgress().Count == 0)
        {
            then();
            return;
        }
        TAVThread.onPostStart(owner, WAIT_POLL_MS, () =>
        {
            TAVBaseAbstract.i("Waiting.. Downloading...");
            var left = timeoutMs - WAIT_POLL_MS;
            var unfinished = inProgress();
            if (unfinished.Count > 0 && left <= 0)
            {
                TAVBaseAbstract.w("Gave up waiting for the content after " + WAIT_TIMEOUT_MS / 1000 + " s; unfinished: " + string.Join(", ", unfinished));
                then();
                return;
            }
            waitForDownloads(left, then);
        });
    }

    private static void finishCheck(Action<bool> done)
    {
        TAVBaseAbstract.i(">>> =======================");
        TAVBaseAbstract.i("Cloud World > " + GCFirebase.existWorld(World.cloud));
        TAVBaseAbstract.i("Jungle World > " + GCFirebase.existWorld(World.jungle));
        TAVBaseAbstract.i("Players > " + GCFirebase.existPlayers());
        TAVBaseAbstract.i("Dinosaurs > " + GCFirebase.existDinosaurs());
        TAVBaseAbstract.i("Boss > " + GCFirebase.existBoss());
        TAVBaseAbstract.i("Comics > " + GCFirebase.existComics());
        TAVBaseAbstract.i(">>> =======================");
        done(true);
    }

    // ------------------------------------------------------------------ the packs by name

    /// <summary>Fetches a pack unless complete: true when a copy was started, was already running or failed to start.</summary>
    private bool start(string[] names) => !downloadResourceIfNeed(names.ToArray(), names.ToArray());

    public bool startDiggerDownloading() => start(GCFirebase.savedDiggersNames);
    public bool startWorld1Downloading() => start(GCFirebase.savedWorld1Names);
    public bool startWorld2Downloading() => start(GCFirebase.savedWorld2Names);
    public bool startBossDownloading() => start(GCFirebase.bosses);
    public void startComicsDownloading() => start(GCFirebase.savedComicsNames);

    /// <summary>The boss pack when it is missing, waited for as the check waits; <paramref name="done"/> runs on the main thread.</summary>
    public void fetchBossPack(Action done)
    {
        if (GCFirebase.existBoss())
        {
            TAV.runOnMain(done);
            return;
        }
        startBossDownloading();
        TAV.runOnMain(() => waitForDownloads(WAIT_TIMEOUT_MS, done));
    }
    public void startPuzzleDownloading() => start(GCFirebase.savedPuzzleNames);

    // ------------------------------------------------------------------ images

    /// <summary>
    /// An image of the cross-promotion: true when "data/" already has it; otherwise its copy from the
    /// content source is scheduled (a minute after a first open, 20 s otherwise) and the answer is false.
    /// <paramref name="saveAs"/> must be a bare file name.
    /// </summary>
    public bool downloadImageFromFirebase(string fileUrl, string saveAs)
    {
        try
        {
            if (isCurrentlyDownloading(fileUrl)) return false;
            if (LocalContent.pathOf(saveAs) == null)
            {
                TAVBaseAbstract.e("Refusing to save an image under a name that is not a plain file name");
                return false;
            }
            if (LocalContent.exists(saveAs))
            {
                TAVBaseAbstract.i("Resource exist for " + saveAs);
                return true;
            }
            TAVThread.onPostStart(owner, TAVConst.isFirstOpen ? IMAGE_DELAY_FIRST_OPEN_MS : IMAGE_DELAY_MS, () => startImage(fileUrl, saveAs));
            return false;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in downloadImageFromFirebase");
            return false;
        }
    }

    private void startImage(string fileUrl, string saveAs)
    {
        if (owner.IsDestroyed || TAVConst.isInBackground || isCurrentlyDownloading(fileUrl)) return;
        add(fileUrl);
        TAVBaseAbstract.i("Trying to download " + fileUrl);
        var source = LocalContent.source;
        byte[]? bytes = null;
        Exception? error = null;
        TAVThread.onStart(owner, () =>
        {
            try
            {
                bytes = LocalContent.fetchImage(source, fileUrl);
            }
            catch (Exception ex)
            {
                error = ex;
            }
        }, () =>
        {
            try
            {
                if (error != null || bytes == null)
                {
                    TAVBaseAbstract.exc(error ?? new IOException("no bytes"), "downloadImageFromFirebase > Error while downloading " + fileUrl);
                    return;
                }
                LocalContent.write(saveAs, bytes);
                TAVBaseAbstract.i("Download success - " + fileUrl);
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error in downloadImageFromFirebase > downloading... " + fileUrl);
            }
            finally
            {
                remove(fileUrl);
            }
        });
    }
}
