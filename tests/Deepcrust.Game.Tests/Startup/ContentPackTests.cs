/*
 * Follows the content packs from the shipped files through the download check to the art the game
 * opens. Most tests start a game, let it reach play, clear the static first-open flag and then
 * call the check, whose callback is answered while frames run. Downloads may go on after that
 * answer, so tests that look at the data folder first wait until none is in progress. Failures are
 * provoked by altering a stored pack, by pointing the content source at a prepared folder or by
 * holding the workers.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The content packs: built with the game, fetched into "data/" by the check before a scene load, refused when altered.</summary>
public sealed class ContentPackTests
{
    /// <summary>
    /// The packs as built, next to the test assembly. They serve as the reference to verify and as
    /// the stock from which an altered source is made.
    /// </summary>
    private static string shipped => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Names are sorted ordinally, so a comparison does not depend on the order the file system
    /// lists them in. A missing data folder counts as empty.
    /// </summary>
    private static string[] dataFiles(StartupHost game) =>
        Directory.Exists(Path.Combine(game.DataFolder, "data"))
            ? Directory.GetFiles(Path.Combine(game.DataFolder, "data")).Select(f => Path.GetFileName(f)).OrderBy(n => n, StringComparer.Ordinal).ToArray()
            : Array.Empty<string>();

    /// <summary>
    /// Starts the check and runs frames until its callback answers. The result stays null if no
    /// answer comes within 70000 ms, which is longer than the 60 s the check itself waits for
    /// content, and a null fails the callers' Assert.True.
    /// </summary>
    private static bool? check(StartupHost game)
    {
        bool? answer = null;
        GCFirebase.get()!.checkWhichResourcesWeNeedToDownload(false, ok => answer = ok);
        game.RunUntil(() => answer != null, 70000);
        return answer;
    }

    [Fact]
    public void Every_pack_the_game_knows_is_built_from_the_art_its_catalog_gives_it_and_none_of_that_art_ships_loose()
    {
        foreach (var pack in ContentPackCatalog.ALL)
        {
            var bytes = ContentPackFiles.readVerified(shipped, pack, out var problem);
            Assert.True(bytes != null, pack + ": " + problem);
            var names = ContentPackFiles.readSvgs(bytes!).Keys.ToList();
            Assert.NotEmpty(names);
            // Each picture's name must map back to the pack it was read from, so art packed into
            // the wrong file fails here.
            Assert.All(names, n => Assert.Equal(pack, ContentPackCatalog.packFor(n)));
        }
        var art = Path.Combine(AppContext.BaseDirectory, "Art");
        // Turns each file into the form the catalog uses: relative to Art, without the four
        // characters of ".svg", with forward slashes. For example digger\d5\icon.svg becomes
        // digger/d5/icon.
        var loose = Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(art, f)[..^4].Replace('\\', '/')).ToList();
        // These three known names show that the scan found the loose art. Without them an empty
        // list would satisfy the last assertion.
        Assert.Contains("digger/d5/icon", loose);
        Assert.Contains("world/cloud/mineral_00", loose);
        Assert.Contains("comics/1/comicsPref_1_0", loose);
        Assert.DoesNotContain(loose, n => ContentPackCatalog.packFor(n) != null);
    }

    [Fact]
    public void A_first_open_asks_only_for_the_comics_pack_and_does_not_wait_for_it()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

        // The ice world's boss arena asks for its own pack once play runs (see BossPackTests).
        var log = game.Log;
        Assert.Contains("Trying to download and/comics_2", log);
        Assert.Contains("Trying to download and/comics_2.manifest", log);
        foreach (var other in ContentPackCatalog.ALL.Where(p => p != ContentPackCatalog.COMICS && p != BossCageController.BUNDLE_NAME))
            Assert.DoesNotContain("Trying to download and/" + other, log);
        // The log is cut at the start of play, so a wait logged later does not count. If that line
        // were missing, IndexOf would give -1 and the slice would throw, failing the test.
        Assert.DoesNotContain("Waiting.. Downloading...", log[..log.IndexOf("Lets play!", StringComparison.Ordinal)]);
        // Files of the boss arena's pack are left out, because it is fetched during play and may
        // or may not have arrived by now.
        Assert.Equal(new[] { "comics_2", "comics_2.manifest" }, dataFiles(game).Where(f => !f.StartsWith(BossCageController.BUNDLE_NAME, StringComparison.Ordinal)));
        Assert.True(ContentPackFiles.isIntact(ContentPackCatalog.COMICS));
    }

    [Fact]
    public void A_later_open_waits_for_the_missing_diggers_and_fetches_the_puzzle_with_the_next_check()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        // Cleared after the start, so the start itself runs as a first open and the checks below
        // behave as on a later one.
        TAVConst.isFirstOpen = false;

        Assert.True(check(game));
        Assert.Contains("Waiting.. Downloading...", game.Log);
        Assert.True(GCFirebase.existPlayers() && GCFirebase.existComics());
        // The first check had to wait for the diggers, and a check that waits does not ask for the
        // puzzle.
        Assert.False(GCFirebase.existDinosaurs());
        Assert.False(GCFirebase.existWorld(World.cloud));

        // With the diggers there, the check does not wait: the puzzle follows in the background.
        Assert.True(check(game));
        Assert.Contains("Resource exist for and/comics_2 and and/comics_2.manifest", game.Log);
        Assert.True(game.RunUntil(() => GCFirebase.get()!.downloads.inProgress().Count == 0));
        Assert.True(GCFirebase.existDinosaurs());
        // False means there is nothing left to fetch for the diggers. While they are still being
        // copied the same call gives true.
        Assert.False(GCFirebase.get()!.startDiggerDownloading());
        Assert.Contains("Resource exist for and/players_v1 and and/players_v1.manifest", game.Log);
    }

    [Fact]
    public void An_altered_pack_in_data_is_refused_when_opened_and_fetched_whole_again_by_the_next_check()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        TAVConst.isFirstOpen = false;
        Assert.True(check(game));
        // All copies must be finished before the file is altered, or a late write could replace
        // the altered bytes.
        Assert.True(game.RunUntil(() => GCFirebase.get()!.downloads.inProgress().Count == 0));

        var pack = Path.Combine(game.DataFolder, "data", ContentPackCatalog.DIGGERS);
        var bytes = File.ReadAllBytes(pack);
        // XOR with a non-zero value surely changes the byte, while the file keeps its length. The
        // pack therefore differs from its manifest by content and not by size.
        bytes[bytes.Length / 2] ^= 0x5a;
        File.WriteAllBytes(pack, bytes);

        Assert.Null(ContentPackFiles.openArt(ContentPackCatalog.DIGGERS));
        Assert.Contains("The content pack players_v1 is refused: it does not match the SHA-256 of its manifest", game.Log);
        // A refused pack gives no art, so the digger's atlas lacks this name until the pack has
        // been fetched again.
        Assert.DoesNotContain("digger/d5/body_lvl1", DiggerSprites.atlasOf(5).Names);

        Assert.True(check(game));
        Assert.Contains("The content pack players_v1 does not match its manifest - refused, fetching it again", game.Log);
        Assert.True(game.RunUntil(() => GCFirebase.existPlayers()));
        Assert.Contains("digger/d5/body_lvl1", DiggerSprites.atlasOf(5).Names);
    }

    [Fact]
    public void A_pack_that_does_not_match_its_manifest_at_the_source_is_never_written_and_the_missing_world_is_told()
    {
        var source = Directory.CreateTempSubdirectory("deepcrust-source-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(shipped)) File.Copy(file, Path.Combine(source, Path.GetFileName(file)));
            // The appended text changes the pack's hash while the manifest beside it stays as
            // built, so the two no longer agree.
            File.AppendAllText(Path.Combine(source, ContentPackCatalog.WORLD_1), "altered");
            File.Delete(Path.Combine(source, ContentPackCatalog.PUZZLE));
            // A pack over the size limit fails like a missing one; a sparse file keeps the test small on disk.
            using (var big = File.Create(Path.Combine(source, ContentPackCatalog.PUZZLE))) big.SetLength(LocalContent.MAX_BUNDLE_BYTES + 1);

            using var game = new StartupHost(beforeStart: () => ServicesContext.current.contentSource = source);
            Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
            TAVConst.isFirstOpen = false;
            // Unlocking both worlds makes the check ask for both packs. The cloud world's pack is
            // the altered one and the jungle's is intact, which shows that one failure does not
            // stop the other copy.
            game.Config!.unlockWorldFor(World.cloud);
            game.Config.unlockWorldFor(World.jungle);

            // The check still answers true although a pack failed. The failure shows in the log
            // and in existWorld, not in the answer.
            Assert.True(check(game));
            Assert.True(game.RunUntil(() => GCFirebase.get()!.downloads.inProgress().Count == 0));
            Assert.Contains("(downloadResourceIfNeed) Error while downloading and/main_world_1_v3", game.Log);
            Assert.Contains("does not match the SHA-256 of its manifest: refused", game.Log);
            // The puzzle comes only with a check that did not wait (the diggers were missing in the first).
            Assert.DoesNotContain("Trying to download and/dinosaurs", game.Log);
            Assert.True(check(game));
            Assert.True(game.RunUntil(() => GCFirebase.get()!.downloads.inProgress().Count == 0));
            Assert.Contains("(downloadResourceIfNeed) Error while downloading and/dinosaurs", game.Log);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "data", ContentPackCatalog.WORLD_1)));
            Assert.False(GCFirebase.existWorld(World.cloud));
            Assert.False(GCFirebase.existDinosaurs());
            Assert.True(GCFirebase.existWorld(World.jungle));
        }
        finally
        {
            Directory.Delete(source, true);
        }
    }

    [Fact]
    public void A_copy_that_stalls_holds_the_check_only_until_its_time_out_which_names_what_is_unfinished()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        TAVConst.isFirstOpen = false;
        // While the workers are held no copy finishes, yet game time still passes, so the check
        // can run into its time-out.
        game.Workers.holding = true;

        bool? answer = null;
        GCFirebase.get()!.checkWhichResourcesWeNeedToDownload(false, ok => answer = ok);
        // Opening the digger chooser meanwhile starts nothing new: the diggers are already on their way.
        Assert.True(GCFirebase.get()!.startDiggerDownloading());
        GCFirebase.get()!.downloadPlayerInTheMiddleOfTheGame();
        // The line break at the end of the pattern keeps the manifest's own line, which begins
        // with the same text, from being counted as a second download.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(game.Log, "Trying to download and/players_v1\n"));
        // This stops 2 s short of the 60 s time-out, at 58 s, where no answer may have come. The 3
        // s run below passes it, at 61 s.
        game.RunFor(ContentDownloads.WAIT_TIMEOUT_MS - 2000);
        Assert.Null(answer);
        Assert.Contains("Waiting.. Downloading...", game.Log);
        Assert.Equal("Downloading resources...", TAVConst.TAVStatus);

        game.RunFor(3000);
        Assert.True(answer);
        Assert.Contains("Gave up waiting for the content after 60 s; unfinished: and/players_v1, and/players_v1.manifest", game.Log);
        Assert.True(GCFirebase.arePlayersDownloadedCorrectly());
    }

    /// <summary>
    /// Both amounts are divided by 1024 and rounded down. So 1023 bytes show as 0kB, and 131071,
    /// one byte short of 128 kB, shows as 127kB.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Status: 0kB / 0kB")]
    [InlineData(1023, 2048, "Status: 0kB / 2kB")]
    [InlineData(65536, 131071, "Status: 64kB / 127kB")]
    public void The_progress_line_counts_whole_kilobytes(long done, long total, string text) =>
        Assert.Equal(text, LocalContent.progressText(done, total));

    [Fact]
    public void Only_bare_names_of_our_own_pack_files_are_files_of_data_that_may_be_deleted()
    {
        TestRun.freshContext();
        Assert.True(OwnContentFiles.isOwnContentFile("main_world_1_v3"));
        Assert.True(OwnContentFiles.isOwnContentFile("players_v1.manifest"));
        // A name with a folder part is refused even if it starts with a real pack's name, as
        // comics_2/.. does. Empty and null names give false and do not throw.
        foreach (var name in new[] { "settings.json", "../gameSaveV2", "data/comics_2", "comics_2/..", "", null })
            Assert.False(OwnContentFiles.isOwnContentFile(name));
        // For a name with a folder part the answer is null, so no path outside the given folder or
        // in a folder below it is ever formed from these names.
        Assert.Null(ContentPackFiles.pathIn("/tmp/x", "../settings.json"));
        Assert.Null(ContentPackFiles.pathIn("/tmp/x", "sub/world_1"));
    }

    [Fact]
    public void An_image_is_copied_after_its_delay_only_under_a_bare_name()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        TAVConst.isFirstOpen = false;
        var downloads = GCFirebase.get()!.downloads;
        var source = ServicesContext.current.contentSource = Directory.CreateTempSubdirectory("deepcrust-images-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(source, "promo"));
            File.WriteAllBytes(Path.Combine(source, "promo", "game.png"), new byte[] { 1, 2, 3 });

            Assert.False(downloads.downloadImageFromFirebase("promo/game.png", "../promo.png"));
            // False here means that the picture is not there yet and its copy is now pending. The
            // refused name above also gives false, and the same call gives true further down, once
            // the file exists.
            Assert.False(downloads.downloadImageFromFirebase("promo/game.png", "promo.png"));
            // Stops 1 s before the delay ends, when nothing may be written yet. The next 2 s go 1
            // s past it.
            game.RunFor(ContentDownloads.IMAGE_DELAY_MS - 1000);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "data", "promo.png")));
            game.RunFor(2000);
            Assert.True(game.RunUntil(() => downloads.inProgress().Count == 0));
            Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(game.DataFolder, "data", "promo.png")));
            Assert.True(downloads.downloadImageFromFirebase("promo/game.png", "promo.png"));

            Assert.False(downloads.downloadImageFromFirebase("../../outside.png", "outside.png"));
            // The refusal of a source path that leaves the source folder shows in the missing
            // file, so the full delay has to pass before looking for it.
            game.RunFor(ContentDownloads.IMAGE_DELAY_MS + 1000);
            Assert.True(game.RunUntil(() => downloads.inProgress().Count == 0));
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "data", "outside.png")));
        }
        finally
        {
            Directory.Delete(source, true);
        }
    }
}
