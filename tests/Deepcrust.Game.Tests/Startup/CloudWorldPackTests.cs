using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>A world from a content pack, end to end: fetched by the scene load's check, waited for, and drawn from the installed pack.</summary>
public sealed class CloudWorldPackTests
{
    [Fact]
    public void A_new_cloud_game_waits_for_the_cloud_pack_and_draws_the_cloud_world_from_it()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        TAVConst.isFirstOpen = false;
        game.Config!.unlockWorldFor(World.cloud);
        Assert.False(GCFirebase.existWorld(World.cloud));

        game.App!.startNewGame(World.cloud, 0, MapWorldType.single_normal, PlayerDiggerSettings.FREE_DIGGER_ID);
        Assert.True(game.RunUntil(() => StartupFlowTests.count(game.Log, "Lets play!") == 2, 30000), game.Log);
        Assert.Equal(World.cloud, game.Config!.savedWorld?.world);

        Assert.Contains("Trying to download and/main_world_1_v3", game.Log);
        Assert.Contains("Waiting.. Downloading...", game.Log);
        Assert.True(GCFirebase.existWorld(World.cloud));
        var factory = FactoryWorldEarthSprite.factory()!;
        Assert.Equal((int)World.cloud, factory.worldID);
        Assert.Equal("world/cloud/ground_0", factory.getGround(0)!.Name);
        Assert.NotNull(factory.background);
    }

    [Fact]
    public void A_first_session_that_moves_on_to_the_cloud_world_fetches_its_pack_and_plays_it()
    {
        // A player can finish the ice world (or open the next one for diamonds) without ever leaving
        // the first session; the first open's shortcut must not leave the next world's pack unfetched.
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        Assert.True(TAVConst.isFirstOpen);
        game.Config!.unlockWorldFor(World.cloud);

        game.App!.startNewGame(World.cloud, 0, MapWorldType.single_normal, PlayerDiggerSettings.FREE_DIGGER_ID);
        Assert.True(game.RunUntil(() => StartupFlowTests.count(game.Log, "Lets play!") == 2, 30000), game.Log);
        Assert.Equal(World.cloud, game.Config!.savedWorld?.world);
        Assert.True(GCFirebase.existWorld(World.cloud));
        Assert.DoesNotContain("The content of the world to play is missing", game.Log);
    }
}
