/*
 * Starts the composed game on a real folder to check how the boss pack gets onto the disk and when
 * it may be opened. One test plays two sessions in the same folder and then damages the installed
 * pack, the other stays in a single first session until the mammoth appears. Loading is
 * asynchronous, so the helper load keeps the game running until the callback has come.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Startup;

namespace Deepcrust.Game.Tests.Play.Boss;

/// <summary>The boss pack in the composed game: installed into "data/" while an ice world is played, and opened only when intact.</summary>
public sealed class BossPackTests
{
    /// <summary>
    /// The callback may deliver null for a pack that cannot be opened, so a separate flag marks its
    /// arrival. Waiting for a pack that is not null would end in a failure there.
    /// </summary>
    private static ContentPack? load(StartupHost game)
    {
        ContentPack? pack = null;
        var done = false;
        TAVBundles.loadFromFileAsync(game.Runtime, BossCageController.BUNDLE_NAME, p =>
        {
            pack = p;
            done = true;
        });
        Assert.True(game.RunUntil(() => done));
        return pack;
    }

    [Fact]
    public void Playing_an_ice_world_installs_the_boss_pack_which_opens_with_the_mammoth_and_its_stone_only_while_intact()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-boss-").FullName;
        try
        {
            using (var first = new StartupHost(folder))
            {
                Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
                // The second session reads what this one leaves in the folder, so a save still
                // under way must finish before the first game is disposed.
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            }
            using var second = new StartupHost(folder);
            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);
            Assert.True(second.Config!.isAnyBossLevel());
            Assert.True(LocalContent.isIntact(BossCageController.BUNDLE_NAME));

            var pack = load(second);
            Assert.NotNull(pack);
            Assert.Contains(BossCageController.BOSS_ASSET, pack!.Templates.Keys);
            Assert.Contains(BossCageController.STONE_ASSET, pack.Templates.Keys);

            // Extra bytes at the end are enough to make the pack no longer intact, and the same
            // load that has just worked must now give null.
            File.AppendAllText(Path.Combine(folder, "data", BossCageController.BUNDLE_NAME), "damaged");
            Assert.Null(load(second));
        }
        finally
        {
            // The second session is disposed at the end of the try block, before this runs, so the
            // folder is no longer in use by it.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_first_session_fetches_the_boss_pack_for_the_arena_so_the_mammoth_waits_at_the_bottom_of_the_ice_world()
    {
        // The first open's check fetches only the comics; a player who digs down to the arena without
        // ever leaving that session still meets the mammoth.
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        // Makes sure that this really is a first session, or the test would pass on a pack fetched
        // by the usual check.
        Assert.True(TAVConst.isFirstOpen);

        Assert.True(game.RunUntil(() => BossCageController.getBossController() != null, 10000), game.Log);
        Assert.True(LocalContent.isIntact(BossCageController.BUNDLE_NAME));
        Assert.DoesNotContain("Can't load bosses assets", game.Log);
    }
}
