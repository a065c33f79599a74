using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop reaches a playable scene: the real root, the world's content and the whole display.</summary>
public class ComposedGameSceneTests
{
    [Fact]
    public void A_new_game_plays_in_the_real_scene_with_the_worlds_tiles_and_the_whole_display()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);

        var root = InGameController.get()!;
        Assert.NotNull(root.gameWorld);
        Assert.Contains(root.Node.GetComponentsInChildren<Field>(true), field => field.Node.ActiveInHierarchy);
        Assert.NotNull(FactoryWorldEarthSprite.factory());
        Assert.NotNull(GlobalSprites.factory());

        var display = GameGUI.create()!;
        Assert.True(display.isShowing);
        Assert.NotNull(display.display!.input);
        var scripts = display.Node.GetComponentsInChildren<UpdateScriptBase>(true).Select(s => s.GetType()).ToList();
        Assert.Contains(typeof(PlayerNavigationScript), scripts);
        Assert.Contains(typeof(FuelLifeUserBarScript), scripts);
        Assert.Contains(typeof(BossLifeScript), scripts);
        Assert.NotNull(UIController.getUI()!.openMap());
    }
}
