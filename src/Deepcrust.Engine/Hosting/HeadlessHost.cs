using Deepcrust.Engine.Input;

namespace Deepcrust.Engine.Hosting;

/// <summary>
/// Runs the engine's frame with no window: each step is a given frame time and scripted input.
/// Tests and benchmarks drive the real game logic through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(EngineRuntime? runtime = null)
    {
        Runtime = runtime ?? new EngineRuntime();
        Input = new InputSnapshot();
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The input held from frame to frame; change it between steps.</summary>
    public InputSnapshot Input { get; private set; }

    /// <summary>One frame of the given real seconds (default 1/60).</summary>
    public void Step(float deltaTime = 1f / 60f)
    {
        // The frame copies the snapshot, so the script may change it for the next one.
        Runtime.Frame(deltaTime, Input);
        Input.TypedCharacters.Clear();
        Input.ScrollDelta = 0;
    }

    public void Steps(int frames, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Runs frames until the given real seconds have passed.</summary>
    public void RunFor(float seconds, float deltaTime = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / deltaTime);
        Steps(frames, deltaTime);
    }

    public void PressKey(Microsoft.Xna.Framework.Input.Keys key) => Input.KeysDown.Add(key);
    public void ReleaseKey(Microsoft.Xna.Framework.Input.Keys key) => Input.KeysDown.Remove(key);

    /// <summary>Presses the key for one frame, then releases it and runs one more frame.</summary>
    public void TapKey(Microsoft.Xna.Framework.Input.Keys key, float deltaTime = 1f / 60f)
    {
        PressKey(key);
        Step(deltaTime);
        ReleaseKey(key);
        Step(deltaTime);
    }

    public void SetFocus(bool focused) => Input.HasFocus = focused;
}
