/*
 * Records the events sent when a dig ends and compares their exact order. stopDigging is called
 * directly with a depth, so no real dig is needed to reach row 130. The recording sink must be in
 * place and the gates open before the first call, or its events would be missed.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>What the end of a dig tells the analytics.</summary>
public sealed class DigAnalyticsTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_end_of_a_dig_at_row_130_sends_its_depth_milestones_once_and_a_deeper_world_part_counts_on_from_1000_rows()
    {
        var sent = new List<string>();
        // Depth events share one name and differ only in a parameter, so that value is put into
        // the recorded text. Other events are kept by name.
        FirebaseUtils.current.sink = new RecordingAnalytics((name, parameters) =>
            sent.Add(name == "digg_deep" ? "deep:" + parameters.First(p => p.Key == "deep").Value : name));
        AnalyticsGates.open();

        host.Move.stopDigging(PlayHost.START_COLUMN, -130, true, false, true);
        // The same depth a second time must add nothing to the list.
        host.Move.stopDigging(PlayHost.START_COLUMN, -130, true, false, true);

        var milestones = new[] { 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 125 }.Select(d => "deep:deep " + d);
        Assert.Equal(milestones.Concat(new[] { "digdeepr_10", "digdeepr_50", "digdeepr_100" }), sent);

        // The second part of a world lies 1000 rows below the first: row 130 there is 1130 rows deep.
        sent.Clear();
        host.World.worldPart = 1;
        host.Move.stopDigging(PlayHost.START_COLUMN, -130, true, false, true);
        // Clearing the list does not clear the memory of sent milestones. With 125 already sent,
        // the next is 150, and depth 1130 ends at 1100.
        Assert.Equal("deep:deep 150", sent[0]);
        Assert.Equal("deep:deep 1100", sent.Last(s => s.StartsWith("deep:")));
        Assert.Equal(new[] { "digdeepr_250", "digdeepr_500", "digdeepr_750", "digdeepr_1000" }, sent.Where(s => s.StartsWith("digdeepr_")));
    }
}
