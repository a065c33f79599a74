namespace Deepcrust.Engine.Audio;

/// <summary>A bus volume moving linearly from one level to another over real seconds.</summary>
internal sealed class BusFade
{
    public BusFade(float from, float to, float seconds, Action? onComplete, bool stopAtEnd, float? restoreTo)
    {
        From = from;
        To = to;
        Seconds = seconds;
        OnComplete = onComplete;
        StopAtEnd = stopAtEnd;
        RestoreTo = restoreTo;
    }

    public float From { get; }
    public float To { get; }
    public float Seconds { get; }
    public float Elapsed { get; set; }
    public Action? OnComplete { get; }

    /// <summary>The bus's voices stop when the fade ends.</summary>
    public bool StopAtEnd { get; }

    /// <summary>The volume the bus returns to once the fade ended (and its voices stopped); null keeps the faded level.</summary>
    public float? RestoreTo { get; }

    public bool IsDone => Elapsed >= Seconds;

    public float Level => Seconds <= 0 ? To : From + (To - From) * Math.Clamp(Elapsed / Seconds, 0f, 1f);
}
