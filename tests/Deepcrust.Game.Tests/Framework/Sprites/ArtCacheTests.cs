/*
 * Checks that rasterised art is cached under the save folder and read back unchanged, and that
 * nothing is cached without a save folder. TAVConst.gameSavePath is shared static state, so each
 * test sets it before asking GameArt for anything.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sprites;

/// <summary>Where a run keeps the art it rasterised, and who rasterises it.</summary>
public class ArtCacheTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance a folder of its own, so a cache left by another run
    /// can't be read by mistake.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "art-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test without a save folder never creates it, and deleting a missing folder throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static readonly string[] NAMES = { "world/ice/mineral_00", "world/ice/mineral_01", "digger/d4/body_lvl1" };

    [Fact]
    public void A_run_keeps_its_atlases_in_the_save_folders_cache_not_in_data_and_its_workers_help_make_them()
    {
        var context = TestRun.freshContext();
        TAVConst.gameSavePath = folder + "/";
        // Held helpers do nothing until runAll, so buildAtlas has to finish all its work on the
        // calling thread.
        var workers = new SteppedWorkScheduler(context.Runtime) { holding = true };
        context.framework.workScheduler = workers;

        using var made = GameArt.buildAtlas("check", NAMES, GameArt.worldOptions);

        Assert.True(File.Exists(Path.Combine(folder, "cache", "art", "check.atlas")));
        Assert.False(Directory.Exists(Path.Combine(folder, "data")));
        // Helpers were asked for; held back by the test, they find the work done when they run.
        Assert.Contains("Rasterising art", workers.waitingNames);
        workers.runAll();

        using var read = GameArt.buildAtlas("check", NAMES, GameArt.worldOptions);
        Assert.Equal(made.Names.Order(), read.Names.Order());
        // The second build must match the first pixel for pixel, so a cached atlas can stand in
        // for a fresh one.
        Assert.Equal(made.Pages.Select(p => p.Image.Pixels), read.Pages.Select(p => p.Image.Pixels));
    }

    [Fact]
    public void Without_a_save_folder_nothing_is_cached()
    {
        TestRun.freshContext();
        TAVConst.gameSavePath = "";
        Assert.Null(GameArt.buildOptions().Cache);
    }
}
