using System.Globalization;

namespace Deepcrust.Engine.Hosting;

/// <summary>
/// How the desktop window runs, mostly from the command line:
/// <c>--data-dir DIR</c>, <c>--size WxH</c> (the window's size), <c>--frames N</c> (quit after N frames), <c>--screenshot FILE</c>
/// (keep the last frame as a PNG, then quit), <c>--measure-fps SECONDS</c> (log the median frame
/// rate of the running scene, then quit), <c>--empty-scene</c> (a scene with only a camera), <c>--drive</c>
/// (hold the right and the left arrow in turn), <c>--steady</c> (every frame steps the same time) and
/// <c>--set-developer-password</c> (keep the developer password read from standard input, then quit).
/// </summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The smallest and largest window side <c>--size</c> accepts, in pixels.</summary>
    public const int MIN_SIDE = 320, MAX_SIDE = 7680;

    /// <summary>The data folder given on the command line, or null for the default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written as a PNG; the host then quits (after <see cref="Frames"/>, or the first frame).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Seconds of frames to measure, without vertical sync, after a second of warm-up (begun again
    /// whenever a scene loads); the host then logs the median frame rate and quits. Null measures nothing.
    /// </summary>
    public double? MeasureSeconds { get; init; }

    /// <summary>Run a scene with only a camera instead of the game: the window's own cost, to measure against.</summary>
    public bool EmptyScene { get; init; }

    /// <summary>
    /// Hold the right arrow and then the left one, <see cref="DRIVE_SECONDS"/> of frame time each, in
    /// turn for the whole run, as a player driving to and fro: what the frame rate and the screenshots
    /// of a moving view are taken with.
    /// </summary>
    public bool Drive { get; init; }

    /// <summary>Frame time each arrow of <see cref="Drive"/> is held.</summary>
    public const double DRIVE_SECONDS = 1.5;

    /// <summary>
    /// Every frame steps <see cref="STEADY_FRAME_SECONDS"/> of time, however long it took to make, so two
    /// runs with the same input show the same places at the same frames (for screenshots to compare).
    /// </summary>
    public bool Steady { get; init; }

    public const float STEADY_FRAME_SECONDS = 1f / 60f;

    /// <summary>The user asked for the list of options.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Read the developer password from standard input and keep it (hashed) in the data folder instead of running the game.</summary>
    public bool SetDeveloperPassword { get; init; }

    public const string Usage =
        "options:\n" +
        "  --data-dir DIR     keep saves, settings and the log in DIR\n" +
        "  --size WxH         open the window W pixels wide and H high (1280x720 unless told)\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame to FILE as PNG, then quit\n" +
        "  --measure-fps S    measure the frame rate for S seconds without vsync, log its median, then quit\n" +
        "  --empty-scene      run a scene with only a camera instead of the game\n" +
        "  --drive            hold the right and the left arrow in turn, 1.5 s each\n" +
        "  --steady           step every frame by 1/60 s, however long it took\n" +
        "  --set-developer-password  read the developer password (10 digits) from standard input,\n" +
        "                     keep its hash in the data folder and quit\n" +
        "  --help             show this text";

    /// <summary>Reads the command line; on a mistake, <paramref name="error"/> says what is wrong and null comes back.</summary>
    public static DesktopHostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopHostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    options = options with { DataDir = dir };
                    break;
                case "--size":
                    var size = Value();
                    var parts = size?.Split('x');
                    if (parts is not [var w, var h]
                        || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                        || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                        || width is < MIN_SIDE or > MAX_SIDE || height is < MIN_SIDE or > MAX_SIDE)
                    {
                        error = $"--size needs a width and a height such as 1280x720, each {MIN_SIDE} to {MAX_SIDE} pixels";
                        return null;
                    }
                    options = options with { Width = width, Height = height };
                    break;
                case "--frames":
                    var n = Value();
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of at least 1";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) { error = "--screenshot needs a file name"; return null; }
                    options = options with { ScreenshotPath = file };
                    break;
                case "--measure-fps":
                    var span = Value();
                    if (!double.TryParse(span, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                        || !(seconds > 0) || !double.IsFinite(seconds) || seconds > 3600)
                    {
                        error = "--measure-fps needs a number of seconds above 0 and at most 3600";
                        return null;
                    }
                    options = options with { MeasureSeconds = seconds };
                    break;
                case "--empty-scene":
                    options = options with { EmptyScene = true };
                    break;
                case "--drive":
                    options = options with { Drive = true };
                    break;
                case "--steady":
                    options = options with { Steady = true };
                    break;
                case "--set-developer-password":
                    options = options with { SetDeveloperPassword = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    error = $"unknown option '{arg}'\n{Usage}";
                    return null;
            }
        }
        return options;
    }

    /// <summary>The frame after which the host quits, or null to run until closed.</summary>
    public int? LastFrame => Frames ?? (ScreenshotPath != null ? 1 : null);
}
