namespace Deepcrust.Engine.Animation;

/// <summary>
/// A flip-book: sprite names shown one after another at <see cref="FramesPerSecond"/>, for one slot of
/// the node's picture ("" is the node's main sprite). A looping clip starts over after its last frame;
/// a clip that does not loop holds its last frame and counts as finished.
/// </summary>
public sealed class FrameClip
{
    // Frame times are sums of float frame lengths; this keeps frame n from showing a hair late.
    private const double Tolerance = 1e-6;

    public FrameClip(IReadOnlyList<string> frames, float framesPerSecond, bool loop = true, string slot = "")
    {
        if (frames.Count == 0) throw new ArgumentException("A frame clip needs at least one frame", nameof(frames));
        if (!(framesPerSecond > 0) || !float.IsFinite(framesPerSecond))
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "Frames per second must be above 0");
        Frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
        Slot = slot;
    }

    public IReadOnlyList<string> Frames { get; }
    public float FramesPerSecond { get; }
    public bool Loop { get; }
    public string Slot { get; }

    /// <summary>Seconds of one run through the frames.</summary>
    public float Length => Frames.Count / FramesPerSecond;

    /// <summary>The frame shown <paramref name="seconds"/> into the clip.</summary>
    public int FrameAt(double seconds)
    {
        var index = (long)Math.Floor(Math.Max(0, seconds) * FramesPerSecond + Tolerance);
        return Loop ? (int)(index % Frames.Count) : (int)Math.Min(index, Frames.Count - 1);
    }

    /// <summary>A clip that does not loop is over once its last frame has had its time.</summary>
    public bool IsFinishedAt(double seconds) => !Loop && seconds * FramesPerSecond + Tolerance >= Frames.Count;
}
