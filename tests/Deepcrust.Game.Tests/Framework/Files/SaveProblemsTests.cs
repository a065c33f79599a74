/*
 * Checks which messages the player gets when saving fails. Failures are reported to the context's
 * save problems, the posted work is run on the main-thread queue, and the collected messages are
 * then taken.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Files;

public sealed class SaveProblemsTests
{
    private static string[] toldAfter(Action<SaveProblems> failures)
    {
        var context = TestRun.freshContext();
        failures(context.framework.saveProblems);
        // The queue must run before the messages are taken, because reports reach the player
        // through posted work.
        context.framework.mainThreadQueue.runPosted();
        return context.framework.takePlayerMessages();
    }

    [Fact]
    public void Each_cause_is_told_once_and_a_first_open_never_saved_hears_that_its_game_is_not_saved()
    {
        var told = toldAfter(problems =>
        {
            FrameworkContext.current.isFirstOpen = true;
            // The same cause on two paths gives one message. The refused access is another cause
            // and gets its own.
            problems.report(new IOException("No space left on device", 28), "/data/gameConfigSave.save");
            problems.report(new IOException("No space left on device", 28), "/data/saves/gameSaveV2.save");
            problems.report(new UnauthorizedAccessException("denied"), "/data/settings.json");
        });

        Assert.Equal(new[]
        {
            SaveProblems.DISK_FULL_KEY + "\n" + SaveProblems.FIRST_OPEN_NOT_SAVED_KEY,
            SaveProblems.NO_PERMISSION_KEY + "\n" + SaveProblems.FIRST_OPEN_NOT_SAVED_KEY,
        }, told);
    }

    [Fact]
    public void Once_the_game_was_saved_a_failure_says_only_its_cause()
    {
        var told = toldAfter(problems =>
        {
            FrameworkContext.current.isFirstOpen = true;
            // The first-open flag is still set, so it is this call that removes the second line
            // from the message.
            problems.savedGameReachedItsFile();
            problems.report(new IOException("Input/output error", 5), "/data/gcsBP.save");
        });

        Assert.Equal(new[] { SaveProblems.OTHER_KEY }, told);
    }
}
