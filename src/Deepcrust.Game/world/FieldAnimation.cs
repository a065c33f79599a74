using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The tile's animator: one per tile, on its special object, with a looping state for each animated
/// kind. A state's frames are numbered ("0", "1", ...); the active behaviour component draws frame n of
/// its own kind's frames in the world's pictures, so lava of either kind (100, 101) plays the same
/// "Lawa" state in its own pictures.
/// </summary>
public static class FieldAnimation
{
    public const string LAWA = "Lawa";
    public const string GAS = "Gas";
    public const string WATER = "Water";
    public const string THUNDER = "Thunder";
    public const string MINE_ACTIVATED = "MineActivatedAnim";

    /// <summary>Frames a second of the hazards' loops, and of a counting mine's blinking.</summary>
    public const float HAZARD_FPS = 5.5f, MINE_FPS = 6f;

    /// <summary>Frames in a hazard's loop and in a mine's blink; a kind with fewer pictures repeats them.</summary>
    public const int HAZARD_FRAMES = 3, MINE_FRAMES = 2;

    /// <summary>Adds the tile's animator (switched off, nothing playing) to the node of its special object.</summary>
    public static Animator addTo(Deepcrust.Engine.Scene.Node special, FieldActionsScript actions)
    {
        var animator = special.AddComponent<Animator>();
        foreach (var state in new[] { LAWA, GAS, WATER, THUNDER })
            animator.AddState(state, new FrameClip(numbered(HAZARD_FRAMES), HAZARD_FPS));
        animator.AddState(MINE_ACTIVATED, new FrameClip(numbered(MINE_FRAMES), MINE_FPS));
        animator.SpriteChanged += (_, frame) => (actions.activeComponent as IFieldAnimationLook)?.showAnimationFrame(frame);
        animator.Stop();
        animator.Enabled = false;
        actions.animScript = animator;
        return animator;
    }

    /// <summary>Switches the animator on at a speed drawn from [min, max] and plays the state from its start; nothing without an animator.</summary>
    public static void play(Animator? animator, string state, float minSpeed, float maxSpeed)
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Speed = WorldContext.current.random.Range(minSpeed, maxSpeed);
        animator.Play(state);
    }

    /// <summary>The picture of a numbered frame for a kind: its n-th animation frame (wrapping), else its still look.</summary>
    public static SpriteFrame? pictureOf(MineralType kind, string frame)
    {
        var factory = FactoryWorldEarthSprite.factory();
        if (factory == null) return null;
        var frames = factory.getCellFrames((int)kind);
        if (frames.Length == 0 || !int.TryParse(frame, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return factory.getCellLook((int)kind);
        return frames[n % frames.Length];
    }

    private static string[] numbered(int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }
}
