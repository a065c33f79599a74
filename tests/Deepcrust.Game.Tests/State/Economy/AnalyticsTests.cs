/*
 * Checks what the analytics calls on FirebaseUtils.current write to the events file in the host's
 * data folder. The host is created first, then the constructor opens the analytics gates, and each
 * test reads the file or checks that it is missing.
 */
using System.Text.Json;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Economy;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameTestHost host = new();

    public AnalyticsTests() => AnalyticsGates.open();

    public void Dispose()
    {
        host.Dispose();
    }

    private string file => Path.Combine(host.DataFolder, AnalyticsEventsFile.FILE_NAME);

    [Fact]
    public void Events_are_kept_as_one_JSON_object_per_line_in_the_data_folder()
    {
        // The amount is passed as -25 but stored as 25, so the sign of a spend does not reach the
        // file.
        FirebaseUtils.current.logSpendDiamondEvent(-25, EventSpendOn.Spend_Respawn);
        FirebaseUtils.current.logEvent("used_action_7");

        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("spendDiamonds", root.GetProperty("event").GetString());
        Assert.Equal("2026-03-01T12:00:00.000Z", root.GetProperty("time").GetString());
        Assert.Equal(25, root.GetProperty("diamonds").GetInt64());
        Assert.Equal("respawn", root.GetProperty("spendOn").GetString());
        Assert.Equal("diamonds", root.GetProperty("virtual_currency_name").GetString());
        Assert.Equal("used_action_7", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void The_test_version_sends_nothing_and_a_currency_event_needs_a_place()
    {
        // The test version flag is still unset here, so the missing place is the only thing that
        // stops this event.
        FirebaseUtils.current.logEarnMoneyEvent(10, null);
        TAVConst.isTestVersion = true;
        FirebaseUtils.current.logEvent("openingTheGame");

        // The file must not exist at all, which covers both calls above.
        Assert.False(File.Exists(file));
    }
}
