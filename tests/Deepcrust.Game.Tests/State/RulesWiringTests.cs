/*
 * Tests how a run's context joins the rules to the services and keeps runs apart.
 * TestRun.freshContext builds a run and makes it the active one. Static entry points such as
 * GameData, DailyTaskUtils and FirebaseUtils.current then answer from the active run, until
 * another is built or an earlier one is activated again. Tests that need the log or a data folder
 * start a GameTestHost instead.
 */
using System.Text.RegularExpressions;
using Deepcrust.Game.Tests.State.SavedGame;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public class RulesWiringTests
{
    [Fact]
    public void A_fresh_run_has_an_answer_for_every_question_the_rules_ask()
    {
        var context = TestRun.freshContext();
        // Reflection picks up each public field of an interface type, so a newly added one is
        // covered without touching this test. Collecting names makes a failure say which field was
        // left null.
        var unanswered = context.state.GetType().GetFields()
            .Where(f => f.FieldType.IsInterface && f.GetValue(context.state) == null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(unanswered);
        // The rules, the framework and the services send their events through the one facade of the run.
        Assert.Same(context.services.analytics, context.state.analytics);
        Assert.Same(context.services.analytics, context.framework.analytics);
        Assert.Same(context.services.analytics, context.state.tutorialAnalytics);
        Assert.Same(context.services.analytics, context.gameplay.analytics);
    }

    [Fact]
    public void Without_an_interface_the_rules_dialogs_text_goes_to_the_log_and_their_windows_count_as_closed_unanswered()
    {
        using var game = new GameTestHost();
        var rules = StateContext.current;
        var heard = new List<string>();

        rules.puzzlePopup.showUnlockNewPuzzle(() => heard.Add("puzzle"));
        rules.dialog.showOKDialog("refused", () => heard.Add("dialog"));
        // Nothing waits on the new-digger popup until it is closed.
        rules.unlockPopups.showUnlockNewDigger(3, () => heard.Add("new digger"));

        Assert.Equal(new[] { "puzzle", "dialog" }, heard);
        Assert.Single(Regex.Matches(game.LogBuffer, "Dialog: refused"));
    }

    [Fact]
    public void Two_runs_keep_their_own_tables_daily_tasks_and_analytics_facade()
    {
        var first = TestRun.freshContext();
        GameData.actionsArray = new List<ActionData> { TestTables.Action(3, 2) };
        DailyTaskUtils.clearDailyTask();
        var facade = FirebaseUtils.current;

        TestRun.freshContext();
        Assert.Empty(GameData.actionsArray);
        Assert.Null(GameData.dailyTasks);
        Assert.Equal(-1, DailyTaskUtils.loadedDay);
        Assert.NotSame(facade, FirebaseUtils.current);

        // Activating the first run again has to bring back its own values, not reload them: the
        // facade is the same object as before. Day 60 is 31 + 28 + 1.
        first.Runtime.Activate();
        Assert.Equal(3, GameData.actionsArray.Single().ID);
        Assert.Equal(7, GameData.dailyTasks!.Count);
        Assert.Equal(60, DailyTaskUtils.loadedDay); // 1 March 2026
        Assert.Same(facade, FirebaseUtils.current);
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_is_reported_once_in_each_run()
    {
        // The second round shows that the "already reported" mark belongs to the run. A
        // process-wide mark would leave the second log without the message.
        for (var run = 0; run < 2; run++)
        {
            using var game = new GameTestHost();
            AnalyticsGates.open();
            // A folder where the file should be: every append fails.
            Directory.CreateDirectory(Path.Combine(game.DataFolder, AnalyticsEventsFile.FILE_NAME));

            FirebaseUtils.current.logEvent("first");
            FirebaseUtils.current.logEvent("second");

            Assert.Single(Regex.Matches(game.LogBuffer, "Analytics events cannot be written"));
        }
    }
}
