/*
 * Changes saved games on disk between two runs to see how the next start treats extreme values.
 * PlayedFolder lets a real game write a save and its backup, Rewrite deciphers one of those files,
 * edits its JSON and enciphers it again, and a new StartupHost then loads the folder. Impossible
 * values must lead to the backup being played, while counters at their maximum must load and be
 * written back unchanged.
 */
using System.Text;
using System.Text.Json.Nodes;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// Saved games holding values the game never writes (a world of another size or none of the three
/// worlds, counters below their start) are unreadable like damaged ones; the counters that only grow stop at their largest value.
/// </summary>
public class SavedValuesOutOfRangeTests
{
    /// <summary>A folder played once, its saved game and backup written.</summary>
    private static string PlayedFolder()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-range-").FullName;
        // Disposed when the method returns, so the caller gets a folder that no running game
        // holds.
        using var first = new StartupHost(folder);
        Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
        // Null means the callback has not come yet. The wait thus ends on a failed save too, and
        // the assertion after it tells failure from a timeout.
        bool? saved = null;
        first.App!.manualSave(ok => saved = ok);
        Assert.True(first.RunUntil(() => saved != null && !TAVBaseAbstract.isSavingRightNow, 5000));
        Assert.True(saved);
        return folder;
    }

    /// <summary>Rewrites a saved-game file of the folder with a change to its JSON, enciphered as the game writes it.</summary>
    internal static void Rewrite(string folder, string name, Action<JsonObject> change)
    {
        var path = Path.Combine(folder, name);
        TestRun.freshContext();
        var json = JsonNode.Parse(SaveCipher.decryptFromBase64(File.ReadAllText(path)))!.AsObject();
        change(json);
        // The encoding makes WriteAllText begin the file with a byte order mark, and a line break
        // follows the cipher text.
        File.WriteAllText(path, SaveCipher.encryptToBase64(json.ToJsonString()) + "\n", new UTF8Encoding(true));
    }

    [Theory]
    [InlineData("savedWorld.xSize", -70)]
    [InlineData("savedWorld.xSize", 100000)]
    [InlineData("savedWorld.ySize", 0)]
    [InlineData("savedWorld.ySize", 4001)]
    [InlineData("savedWorld.world", 5)]
    [InlineData("savedWorld.world", 9)]
    [InlineData("saveSync", -11)]
    [InlineData("sessionCounter", -1)]
    public void A_save_with_a_value_the_game_never_writes_is_kept_aside_and_the_backup_plays(string member, long value)
    {
        var folder = PlayedFolder();
        try
        {
            Rewrite(folder, TAVBaseAbstract.CONFIG_FILE_NAME, json =>
            {
                // "savedWorld.xSize" changes xSize inside the savedWorld object. "saveSync" has no
                // dot, so IndexOf gives -1, the slice starts at 0 and the whole name is set on the
                // root.
                var owner = member.StartsWith("savedWorld.", StringComparison.Ordinal) ? json["savedWorld"]!.AsObject() : json;
                owner[member[(member.IndexOf('.') + 1)..]] = value;
            });

            using var game = new StartupHost(folder);
            var shown = game.WaitForDialog();
            Assert.Equal(TAVLoc.Get(TAV.UNREADABLE_RESTORED_MESSAGE), shown);
            Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
            // The full size shows that a refused xSize or ySize did not reach the running game.
            Assert.Equal(SaveWorldV2.MAX_WIDTH, game.Config!.savedWorld!.xSize);
            Assert.Equal(SaveWorldV2.MAX_HEIGHT, game.Config.savedWorld.ySize);
            // The refused save is kept under a new name, and exactly once.
            Assert.Single(Directory.GetFiles(folder, TAVBaseAbstract.CONFIG_FILE_NAME + ".unreadable-*"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Counters_at_their_largest_value_stay_there_and_the_save_stays_newer_than_its_backup()
    {
        var folder = PlayedFolder();
        try
        {
            Rewrite(folder, TAVBaseAbstract.CONFIG_FILE_NAME, json =>
            {
                // A plain increment here would wrap round to a negative number, and the test above
                // shows that negative counters make a save unreadable.
                json["saveSync"] = long.MaxValue;
                json["sessionCounter"] = int.MaxValue;
            });
            // The backup's counter is kept at a fixed distance below the save's. It starts at that
            // distance here, so the start must not take either file for outdated.
            Rewrite(folder, TAVBaseAbstract.BACKUP_FILE_NAME, json => json["saveSync"] = long.MaxValue - TAVSavable.BACKUP_SYNC_OFFSET);

            // The second round loads what the first one wrote, so the values have to survive a
            // full cycle of reading and writing.
            for (var start = 0; start < 2; start++)
            {
                using var game = new StartupHost(folder);
                Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
                Assert.DoesNotContain("BACKUP IS OLDER", game.Log);
                bool? saved = null;
                game.App!.manualSave(ok => saved = ok);
                Assert.True(game.RunUntil(() => saved != null && !TAVBaseAbstract.isSavingRightNow, 5000));
                Assert.True(saved);
                // Read from the files rather than from the game's memory, to show what was really
                // written.
                Assert.Equal(long.MaxValue, SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME).game!.saveSync);
                Assert.Equal(long.MaxValue - TAVSavable.BACKUP_SYNC_OFFSET, SavedGameFiles.read(TAVBaseAbstract.BACKUP_FILE_NAME).game!.saveSync);
                Assert.Equal(int.MaxValue, game.Config!.sessionCounter);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
