/*
 * Checks the static counters on GC, which write item, mineral and advert statistics into the game
 * config held by the host's App. A test opens a SavedGameHost, puts its own GameConfig (or null)
 * in host.App.gameConfig, calls GC, and reads the result back. The config has to be in place
 * before the GC calls, since without one they change nothing.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Game.Tests.State.SavedGame;

namespace Deepcrust.Game.Tests.State;

public class ApplicationStatsTests
{
    [Fact]
    public void Bought_used_and_found_counts_land_in_the_saved_game()
    {
        using var host = new SavedGameHost();
        host.App.gameConfig = new GameConfig { savedWorld = new SaveWorldV2 { world = World.cloud } };

        // An id with 200 added and a plain id are both accepted: 203 is counted in slot 3, and 5
        // in slot 5.
        GC.updateBoughtActionsStatsFor(203);
        GC.updateBoughtActionsStatsFor(5);
        GC.updateUsedActionsStatsFor(203);
        GC.updateStatsFor((MineralType)4);
        GC.updateStatsFor((MineralType)4);

        var game = GC.game!;
        Assert.Equal(1, game.actionStats[3]);
        Assert.Equal(1, game.actionStats[5]);
        Assert.Equal(1, game.actionUsedStats[3]);
        // Minerals are counted per world. The saved world is cloud, so both finds land there and
        // ice stays at 0.
        Assert.Equal(2, GC.getStatsFor((MineralType)4, World.cloud));
        Assert.Equal(0, GC.getStatsFor((MineralType)4, World.ice));
    }

    [Fact]
    public void Watched_adverts_count_up_from_zero_and_the_feedback_report_carries_them()
    {
        using var host = new SavedGameHost();
        host.App.gameConfig = new GameConfig { adsWatched = -4, rewardListID = 7 };
        // A negative stored count is taken as zero before adding, so -4 becomes 1 and then 2, not
        // -2.
        GC.increaseWatchedAds();
        GC.increaseWatchedAds();
        Assert.Equal(2, GC.game!.adsWatched);
        Assert.StartsWith("<br>Reward ID: 7<br>Daily Reward ID: 0<br>Ads watched: 2<br>GameVersion: ", GC.getFeedbackInfo());
    }

    [Fact]
    public void Without_a_saved_game_the_statistics_answer_zero_and_change_nothing()
    {
        using var host = new SavedGameHost();
        host.App.gameConfig = null;
        GC.updateBoughtActionsStatsFor(200);
        GC.increaseWatchedAds();
        Assert.Equal(0, GC.getStatsFor((MineralType)1, World.ice));
    }

    [Fact]
    public void The_no_internet_dialog_shows_only_after_the_game_has_started()
    {
        using var host = new SavedGameHost();
        var dialogs = new FakeDialogs();
        FrameworkContext.current.dialogs = dialogs;
        // This call comes before the started flag is set and must show nothing, which is why the
        // total below is 1.
        GC.showNoInternetDialog();
        TAVConst.isGameStarted = true;
        GC.showNoInternetDialog();
        Assert.Equal(1, dialogs.noInternet);
    }
}
