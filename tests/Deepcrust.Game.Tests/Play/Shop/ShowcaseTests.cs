/*
 * Tests the animated digger on the card's level panel. Each test gets its panel from panelShowing,
 * which opens the card, lets a step run and sets the preview; it then reads the skin, taps the
 * model or lets time run with host.Run.
 */
using Deepcrust.Engine.Animation;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Shop;

/// <summary>The digger model shown in the card: its skin, its tap actions and its motion in a paused game.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private LevelPanelScript panelShowing(int digger, bool max)
    {
        var card = PlayerCardGUI.showPlayerTooltip(digger)!;
        host.Step();
        var panel = card.statsTab!.levelPanel!;
        // The preview is set after the step, so it is the one the test asked for, whatever the
        // card showed on opening.
        panel.showCurrentDigger(digger, max);
        return panel;
    }

    [Fact]
    public void The_full_preview_takes_the_last_skin_a_locked_digger_the_first_and_a_missing_skin_falls_back_one_then_to_default()
    {
        var skins = GameData.getNumberOfSkinsForDigger(0);
        // With fewer than two skins the first and the last could not be told apart.
        Assert.True(skins >= 2);
        Assert.Equal(skins, LevelPanelScript.skinFor(0, isMaxPreview: true));
        Assert.Equal(1, LevelPanelScript.skinFor(0, isMaxPreview: false));

        var panel = panelShowing(0, max: true);
        Assert.NotNull(panel.playerModel);
        Assert.False(panel.diggerIco!.Enabled);
        Assert.Equal(DiggerSprites.SKIN_PREFIX + skins, panel.dAnimation!.CurrentSkin);

        // With 2 skins, for example, asking for 3 falls back to 2, while asking for 4 finds 3
        // missing as well and ends at the default skin: the search goes back one step only.
        LevelPanelScript.setSkinForLevel(panel.playerModel, skins + 1);
        Assert.Equal(DiggerSprites.SKIN_PREFIX + skins, panel.dAnimation.CurrentSkin);
        LevelPanelScript.setSkinForLevel(panel.playerModel, skins + 2);
        Assert.Equal(DiggerSprites.SKIN_DEFAULT, panel.dAnimation.CurrentSkin);
    }

    [Fact]
    public void A_second_tap_during_an_action_is_ignored_and_after_a_second_the_model_idles_and_takes_taps_again()
    {
        var model = panelShowing(4, max: false).playerAnimator!;
        model.onClicked();
        Assert.True(model.isDigging);
        var first = model.lastAction;
        Assert.InRange(first, 0, 4);

        // Taps give actions 0 to 4, so -1 can stay only if the second tap chose none. Comparing
        // with the first action would miss a repeat of the same number.
        model.lastAction = -1;
        model.onClicked();
        Assert.Equal(-1, model.lastAction);

        host.Run(1.1f);
        Assert.False(model.isDigging);
        Assert.False(model.diggerAnimation!.GetBool(DiggerModel.IS_DIGGING));
        model.onClicked();
        Assert.InRange(model.lastAction, 0, 4);
    }

    [Fact]
    public void The_model_moves_while_the_game_is_paused_and_the_panel_slides_in_on_real_time()
    {
        var panel = panelShowing(4, max: false);
        // A time scale of 0 pauses the game, so any motion after this must come from real time.
        TAVUtils.updateTime(0);
        Assert.Equal(LevelPanelScript.SLIDE_FROM_X, panel.Node.LocalPosition.X);
        var animator = panel.dAnimation!;
        animator.Play(DiggerModel.BLINKING);
        var before = animator.StateTime(DiggerModel.BLINKING_LAYER);

        host.Run(0.5f);

        Assert.True(animator.UseRealTime);
        Assert.True(animator.StateTime(DiggerModel.BLINKING_LAYER) > before);
        Assert.Equal(0f, panel.Node.LocalPosition.X, 1);
    }
}
