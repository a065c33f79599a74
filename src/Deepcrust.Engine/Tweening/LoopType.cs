namespace Deepcrust.Engine.Tweening;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start to the end again.</summary>
    Restart,

    /// <summary>Cycles alternate forwards and backwards (ping-pong).</summary>
    Yoyo,
}
