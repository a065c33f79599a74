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
        _cpuAtStart = _cpuAtEnd = null;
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

    private TimeSpan? _cpuAtStart, _cpuAtEnd;
    private int _cpuFrames;

    /// <summary>
    /// Takes the process's processor time (all threads) at this frame: the first call after the warm-up
    /// starts the count, the one that completes the span ends it. On a busy machine the frame rate says
    /// as much about the other programs as about this one; the processor time a frame spent mostly does not.
    /// </summary>
    public void NoteProcessorTime(TimeSpan total)
    {
        if (_frames.Count == 0) return;
        if (_cpuAtStart == null)
        {
            _cpuAtStart = total;
            _cpuFrames = _frames.Count;
            return;
        }
        if (IsComplete && _cpuAtEnd == null)
        {
            _cpuAtEnd = total;
            _cpuFrames = _frames.Count - _cpuFrames;
        }
    }

    /// <summary>Processor milliseconds (all threads) a measured frame took, once the span is measured with <see cref="NoteProcessorTime"/>.</summary>
    public double? ProcessorMillisecondsPerFrame =>
        _cpuAtStart is { } start && _cpuAtEnd is { } end && _cpuFrames > 0 ? (end - start).TotalMilliseconds / _cpuFrames : null;

    /// <summary>"Frame rate: median N fps (M ms), over K frames", and ", processor P ms a frame" when it was noted.</summary>
    public string Summary()
    {
        if (MedianSeconds is not { } median) return "Frame rate: no frame was measured";
        var fps = median > 0 ? 1.0 / median : double.PositiveInfinity;
        var text = string.Format(CultureInfo.InvariantCulture, "Frame rate: median {0:0.0} fps ({1:0.000} ms), over {2} frames",
            fps, median * 1000, _frames.Count);
        if (ProcessorMillisecondsPerFrame is { } cpu)
            text += string.Format(CultureInfo.InvariantCulture, ", processor {0:0.000} ms a frame", cpu);
        return text;
    }
}
