/*
 * Covers the start of the desktop host: parsing its command line and detecting a missing display.
 * Parse returns options with a null error, or null options with a reason, and the tests check both
 * sides of that contract. Display detection takes a lookup function for environment variables, so
 * the cases run without touching the real environment.
 */
using Deepcrust.Engine.Hosting;

namespace Deepcrust.Engine.Tests.Hosting;

public class DesktopHostOptionsTests
{
    [Fact]
    public void The_command_line_flags_are_read()
    {
        var options = DesktopHostOptions.Parse(new[] { "--data-dir", "/tmp/dc", "--frames", "120", "--screenshot", "shot.png" }, out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/dc", options.DataDir);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        // LastFrame is derived: it follows the frame count when one is given, even if a screenshot
        // is asked for too.
        Assert.Equal(120, options.LastFrame);
    }

    [Fact]
    public void The_frame_rate_measurement_and_the_empty_scene_are_read()
    {
        var options = DesktopHostOptions.Parse(new[] { "--measure-fps", "2.5", "--empty-scene" }, out var error);

        Assert.Null(error);
        Assert.Equal(2.5, options!.MeasureSeconds);
        Assert.True(options.EmptyScene);
        // A measurement sets no last frame, since its end is given in seconds and not in a number
        // of frames.
        Assert.Null(options.LastFrame);
        Assert.False(options.Drive || options.Steady);
    }

    [Fact]
    public void Driving_and_steady_frames_are_read()
    {
        var options = DesktopHostOptions.Parse(new[] { "--drive", "--steady", "--frames", "10" }, out var error);

        Assert.Null(error);
        Assert.True(options!.Drive);
        Assert.True(options.Steady);
        Assert.Equal(10, options.Frames);
    }

    [Fact]
    public void The_window_size_is_read_and_is_1280_by_720_unless_told()
    {
        var options = DesktopHostOptions.Parse(new[] { "--size", "2560x1080" }, out var error);
        Assert.Null(error);
        Assert.Equal((2560, 1080), (options!.Width, options.Height));
        var plain = DesktopHostOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((1280, 720), (plain.Width, plain.Height));
    }

    [Fact]
    public void Without_flags_the_window_runs_until_closed_and_a_lone_screenshot_takes_the_first_frame()
    {
        // LastFrame is null for an open-ended run, while a screenshot without a frame count falls
        // back to frame 1.
        Assert.Null(DesktopHostOptions.Parse(Array.Empty<string>(), out _)!.LastFrame);
        Assert.Equal(1, DesktopHostOptions.Parse(new[] { "--screenshot", "a.png" }, out _)!.LastFrame);
    }

    /// <summary>
    /// The rows cover missing values, numbers out of range, text that is no number, unknown flags
    /// and malformed sizes. In the --screenshot row the next flag must not be swallowed as the
    /// path, and 1e9 is refused although it parses as a number, so the measuring time has an upper
    /// limit as well.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("--fullscreen")]
    [InlineData("--measure-fps")]
    [InlineData("--measure-fps", "0")]
    [InlineData("--measure-fps", "-3")]
    [InlineData("--measure-fps", "ten")]
    [InlineData("--measure-fps", "1e9")]
    [InlineData("--size")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "1280x720x3")]
    [InlineData("--size", "-1280x720")]
    public void A_mistaken_command_line_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(DesktopHostOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Either variable is enough to go on. Empty or blank text counts as unset, so the second row
    /// is refused like the first.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "  ", true)]
    [InlineData(":99", null, false)]
    [InlineData(null, "wayland-0", false)]
    public void Without_a_display_the_host_says_so_instead_of_opening_an_offscreen_window(string? x11, string? wayland, bool refused)
    {
        var reason = DesktopHostDisplay.MissingDisplayReason(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);

        Assert.Equal(refused ? "No display: set DISPLAY or run under xvfb-run" : null, reason);
    }
}
