namespace Deepcrust.Engine.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: it plays a frame clip, runs a tween recipe (a function that
/// starts tweens when the state is entered; the state finishes when they have all completed), or neither.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, int layer, FrameClip? clip, Action<Animator>? recipe)
    {
        Name = name;
        Layer = layer;
        Clip = clip;
        Recipe = recipe;
    }

    public string Name { get; }

    /// <summary>States of different layers play at the same time; a higher layer's clip wins a shared slot.</summary>
    public int Layer { get; }

    public FrameClip? Clip { get; }
    public Action<Animator>? Recipe { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;
}
