namespace Deepcrust.Engine.Timing;

/// <summary>
/// The three numbers the engine keeps about time: scaled frame time, unscaled frame time and the
/// global time scale (0 stops game time). All values are seconds.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;

    /// <summary>The longest frame the engine accounts for; a longer stall counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Length of one physics step in game seconds (50 Hz).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Game seconds since the active scene was loaded.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float unscaled)
    {
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        unscaled = MathF.Min(unscaled, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        Time += DeltaTime;
        TimeSinceSceneLoad += DeltaTime;
        RealtimeSinceStartup += unscaled;
        FrameCount++;
    }

    internal void ResetSceneTime() => TimeSinceSceneLoad = 0;
}
