/*
 * Starts the whole game in a StartupHost and runs its frames until play has begun and the digger
 * no longer waits for its start. One test then inspects the scene: world fields, sprite factories,
 * the scripts under the display, and the map. The other provokes a refusal and follows the pause
 * it causes, from the dialog opening to time running again. Both rely on static accessors such as
 * InGameController and GameGUI, which answer for the running host.
 */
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

    [Fact]
    public void An_item_refused_in_play_shows_the_standard_dialog_and_play_resumes_when_it_closes()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
        // A cell under the surface that holds something: a holder cannot be built there.
        var (x, y) = Enumerable.Range(3, 20).SelectMany(row => Enumerable.Range(5, 60).Select(column => (column, -row)))
            .First(cell => GameWorldHelper.getWorld(cell.column, cell.Item2) != MineralType.MineralEmpty);

        // The search went through columns 5 to 64 and rows -3 to -22, and First throws when it
        // finds nothing, so this cell is surely occupied and the holder must be refused.
        Assert.False(GUtils.useWoodenHolder(x, y));

        var text = game.WaitForDialog();
        Assert.Equal(TAVLoc.Get("dialog_cant_build_holder_place is not empty"), text);
        // The open dialog holds the game at time scale 0. Closing it is expected to bring the
        // scale back to 1 within the frames run below.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        game.OpenDialog!.onClickOK();
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() == 1f), game.Log);
    }
}
