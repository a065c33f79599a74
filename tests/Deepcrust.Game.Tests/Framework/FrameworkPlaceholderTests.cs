/*
 * Checks how a service that is not built yet answers, by calling the notifications service twice
 * in one run and once in a second run, then counting its note in each run's log buffer.
 */
using System.Text.RegularExpressions;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class FrameworkPlaceholderTests
{
    [Fact]
    public void A_service_not_built_yet_says_so_once_per_run_and_answers_as_if_it_did_nothing()
    {
        using var game = new GameTestHost();
        var framework = FrameworkContext.current;

        framework.notifications.handlePushType(2);
        framework.notifications.handlePushType(2);

        // Notifications count as off.
        Assert.False(framework.notifications.areNotificationsEnabled());
        Assert.Single(Regex.Matches(game.LogBuffer, "Not built yet: the local notifications"));

        // A second host is a new run, so the note is due once more. The context is read again
        // because the local variable was taken from the first run.
        using var next = new GameTestHost();
        FrameworkContext.current.notifications.handlePushType(2);
        Assert.Single(Regex.Matches(next.LogBuffer, "Not built yet: the local notifications"));
    }
}
