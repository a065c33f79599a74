/*
 * Tests the meter that turns frame durations into a median frame rate and, when processor times
 * are noted, a processor cost per frame. Frames are fed in as plain seconds, so no real clock is
 * involved. Add first uses up the warm-up, then collects frames and returns true once enough time
 * is measured; NoteProcessorTime belongs after the Add of its frame.
 */
using Deepcrust.Engine.Hosting;

namespace Deepcrust.Engine.Tests.Hosting;

public class FrameRateMeterTests
{
    [Fact]
    public void The_warm_up_is_left_out_and_the_median_ignores_a_few_slow_frames()
    {
        var meter = new FrameRateMeter(seconds: 0.1, warmUpSeconds: 0.5);
        Assert.False(meter.Add(0.5)); // loading the scene
        var complete = false;
        // Nineteen frames add up to 0.092 s and the twentieth, a slow one, brings 0.112 s, passing
        // the 0.1 s target. The two slow frames would lift a mean to 5.6 ms, but the median stays
        // at 4 ms.
        for (var i = 0; i < 20 && !complete; i++) complete = meter.Add(i % 10 == 9 ? 0.02 : 0.004);

        Assert.True(complete);
        Assert.Equal(0.004, meter.MedianSeconds!.Value, 9);
        Assert.Equal("Frame rate: median 250.0 fps (4.000 ms), over 20 frames", meter.Summary());
    }

    [Fact]
    public void An_even_count_takes_the_middle_two_and_restarting_forgets_everything()
    {
        var meter = new FrameRateMeter(seconds: 1, warmUpSeconds: 0);
        // NaN and the negative duration are dropped, which leaves four frames; the middle two,
        // 0.020 and 0.030, average to 0.025.
        foreach (var frame in new[] { 0.010, 0.030, 0.020, 0.040, double.NaN, -1 }) meter.Add(frame);
        Assert.Equal(4, meter.FrameCount);
        Assert.Equal(0.025, meter.MedianSeconds!.Value, 9);

        meter.Restart();
        Assert.Null(meter.MedianSeconds);
        Assert.Equal("Frame rate: no frame was measured", meter.Summary());
    }

    [Fact]
    public void The_processor_time_a_frame_counts_from_the_first_measured_frame_to_the_last()
    {
        var meter = new FrameRateMeter(seconds: 0.03, warmUpSeconds: 0.01);
        meter.Add(0.01);
        meter.NoteProcessorTime(TimeSpan.FromMilliseconds(100)); // still warming up: not counted
        meter.Add(0.01);
        meter.NoteProcessorTime(TimeSpan.FromMilliseconds(500));
        meter.Add(0.01);
        Assert.Null(meter.ProcessorMillisecondsPerFrame);
        Assert.True(meter.Add(0.01));
        meter.NoteProcessorTime(TimeSpan.FromMilliseconds(560));

        // Three measured frames span two intervals between the first and the last note: (560 -
        // 500) / 2 = 30 ms.
        Assert.Equal(30, meter.ProcessorMillisecondsPerFrame!.Value, 9);
        Assert.EndsWith(", processor 30.000 ms a frame", meter.Summary());
    }
}
