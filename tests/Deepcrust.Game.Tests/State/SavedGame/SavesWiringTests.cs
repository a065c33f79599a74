/*
 * Checks how a run's services are joined: the saved game's reports reach the achievements service,
 * and player messages stay with the run that received them.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

public class SavesWiringTests
{
    [Fact]
    public void What_the_saved_game_reports_reaches_the_game_services_and_nothing_says_it_is_not_built()
    {
        using var game = new GameTestHost();
        var config = new GameConfig();
        config.addTutorial("st");
        config.addTutorial("fbt");
        new PlayerDiggerSettings(7, false).unlock();
        new PlayerDiggerSettings(8, false).unlock();

        // Compares references, so the state must hold the very object the services hold.
        Assert.Same(game.Context.services.achievements, StateContext.current.diggerAchievements);
    }

    [Fact]
    public void Without_dialogs_a_run_keeps_what_it_told_the_player_for_the_game_scene_and_answers_its_questions_no()
    {
        var first = TestRun.freshContext().framework;
        first.questions.tellPlayer("one");
        first.questions.tellPlayer("two");
        bool? answer = null;
        first.questions.askYesNo("restore?", "", yes => answer = yes);

        var second = TestRun.freshContext().framework;
        // The second run is created while the first still holds two messages, so an empty list
        // here shows they are not shared. Taking them then empties the first run's list.
        Assert.Empty(second.pendingPlayerMessages());
        Assert.False(answer);
        Assert.Equal(new[] { "one", "two" }, first.takePlayerMessages());
        Assert.Empty(first.takePlayerMessages());
    }
}
