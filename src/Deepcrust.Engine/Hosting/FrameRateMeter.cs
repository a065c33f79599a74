using System.Globalization;

namespace Deepcrust.Engine.Hosting;

/// <summary>
/// Measures the frame rate of a running window: frame times are taken for a given span of real time
/// after a warm-up (loading, the first frames' compiling), and summed up by their median, which one
/// slow frame does not move. <see cref="Restart"/> begins again, warm-up included (a new scene).
/// </summary>
public sealed class FrameRateMeter
{
    private readonly List<double> _frames = new();
    private double _warmedUp;
    private double _measured;

    public FrameRateMeter(double seconds, double warmUpSeconds = 1.0)
    {
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The measurement needs a positive span");
        Seconds = seconds;
        WarmUpSeconds = Math.Max(0, warmUpSeconds);
    }

    /// <summary>Real seconds of frames measured, after the warm-up.</summary>
    public double Seconds { get; }

    public double WarmUpSeconds { get; }

    public int FrameCount => _frames.Count;

    /// <summary>The span has been measured.</summary>
    public bool IsComplete => _measured >= Seconds;

    public void Restart()
    {
        _frames.Clear();
        _warmedUp = 0;
        _measured = 0;
    }

    /// <summary>Takes one frame's real seconds; true once the span has been measured.</summary>
    public bool Add(double frameSeconds)
    {
        if (IsComplete) return true;
        if (!double.IsFinite(frameSeconds) || frameSeconds < 0) return false;
        if (_warmedUp < WarmUpSeconds)
        {
            _warmedUp += frameSeconds;
            return false;
        }
        _frames.Add(frameSeconds);
        _measured += frameSeconds;
        return IsComplete;
    }

    /// <summary>The median frame time in seconds (the mean of the middle two for an even count), or null before any frame.</summary>
    public double? MedianSeconds
    {
        get
        {
            if (_frames.Count == 0) return null;
            var sorted = _frames.ToArray();
            Array.Sort(sorted);
            var middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }

    /// <summary>"Frame rate: median N fps (M ms), over K frames".</summary>
    public string Summary()
    {
        if (MedianSeconds is not { } median) return "Frame rate: no frame was measured";
        var fps = median > 0 ? 1.0 / median : double.PositiveInfinity;
        return string.Format(CultureInfo.InvariantCulture, "Frame rate: median {0:0.0} fps ({1:0.000} ms), over {2} frames",
            fps, median * 1000, _frames.Count);
    }
}
