/*
 * Checks what the saved game records about tutorials when the test itself taps nothing, both for a
 * whole first game and for one tutorial asked for by id.
 */
namespace Deepcrust.Game.Tests.Startup;

public class TutorialStandInTests
{
    [Fact]
    public void A_new_players_first_game_passes_the_tutorial_so_selling_and_fuel_burn_run()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        Assert.True(game.RunUntil(() => game.Config!.isTutorialPassed()), game.Log);
        Assert.True(StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.AUTO_SELL_AND_REPAIR));
    }

    [Fact]
    public void A_single_tutorial_asked_for_is_recorded_as_passed_and_nothing_is_shown()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        // An empty list removes earlier records, so the id found below can only come from this
        // request; LOW_LIFE serves as the counter-check.
        game.Config!.passedTutorialLvls = new List<string?>();

        Assert.False(GameplayContext.current.tutorial.showTutorialFor(TutorialIds.LOW_FUEL, 0));
        Assert.True(game.Config.wasTutorialShownFor(TutorialIds.LOW_FUEL));
        Assert.False(game.Config.wasTutorialShownFor(TutorialIds.LOW_LIFE));
        Assert.False(FrameworkContext.current.tutorial.isTutorialOpen());
    }
}
