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

        framework.connectivity.checkConnectivity();
        framework.connectivity.checkConnectivity();
        framework.notifications.handlePushType(2);

        // Notifications count as off.
        Assert.False(framework.notifications.areNotificationsEnabled());
        Assert.True(TAVConst.isInternetConnection);
        foreach (var service in new[] { "the connectivity check", "the local notifications" })
            Assert.Single(Regex.Matches(game.LogBuffer, "Not built yet: " + service));

        using var next = new GameTestHost();
        FrameworkContext.current.connectivity.checkConnectivity();
        Assert.Single(Regex.Matches(next.LogBuffer, "Not built yet: the connectivity check"));
    }
}
