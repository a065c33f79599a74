namespace Deepcrust.Engine.UI;

/// <summary>
/// Where one edge of a rectangle sits: at <see cref="Relative"/> (0 the target's left or bottom edge,
/// 1 its right or top edge) across the <see cref="Target"/>'s rectangle, plus <see cref="Absolute"/>
/// units of the anchored rectangle's parent space. A null target is the parent rectangle (the
/// nearest <see cref="UIRect"/> above; at the top the interface root, which is the window).
/// </summary>
public readonly record struct Anchor(UIRect? Target, float Relative, float Absolute)
{
    /// <summary>The target's left (or bottom) edge plus an offset.</summary>
    public static Anchor Start(float absolute = 0f, UIRect? target = null) => new(target, 0f, absolute);

    /// <summary>The target's middle plus an offset.</summary>
    public static Anchor Middle(float absolute = 0f, UIRect? target = null) => new(target, 0.5f, absolute);

    /// <summary>The target's right (or top) edge plus an offset.</summary>
    public static Anchor End(float absolute = 0f, UIRect? target = null) => new(target, 1f, absolute);
}

/// <summary>When anchored edges are placed again.</summary>
public enum AnchorUpdate
{
    /// <summary>Every frame (after the updates), so rectangles follow targets that change in code.</summary>
    Always,

    /// <summary>When enabled, when the window is resized and when asked (<see cref="UIRect.UpdateAnchors"/>).</summary>
    OnResize,

    /// <summary>Once, when first enabled (and when asked).</summary>
    Once,
}
