namespace Deepcrust.Engine.Scene;

/// <summary>A per-frame step owned by a component (the engine's light coroutine).</summary>
public sealed class FrameLook
{
    internal FrameLook(Component owner, Func<bool> step)
    {
        Owner = owner;
        Step = step;
    }

    public Component Owner { get; }
    internal Func<bool> Step { get; }
    public bool IsFinished { get; internal set; }

    public void Stop() => IsFinished = true;
}
