using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What the tiles, their behaviours and the bases ask of the layers above the world: the digger, the
/// game-scene root, the heads-up display, the base-building panel and the effect pool. The game scene
/// fills them when it is built. The defaults describe a world without a game scene: no digger, no
/// display; effects come from the effect pool when it has them; a base-building panel closes unconfirmed.
/// </summary>
public static class WorldHooks
{
    /// <summary>The result a closed base-building panel reports when it was confirmed.</summary>
    public const int DIALOG_OK = 0;

    /// <summary>The digger's last vertical speed (scene units a second); tiles skip their checks while it is fast.</summary>
    public static Func<float> playerSpeedY = () => 0f;

    /// <summary>Shows or hides a context button of the heads-up display for a cell (column, tile row); -1, -1 for none.</summary>
    public static Action<ButtonShowType, bool, int, int> updateBottomBtnVisibility = (_, _, _, _) => { };

    /// <summary>The digger entered (true) or left (false) a built base.</summary>
    public static Action<bool> setPlayerInsideBase = _ => { };

    /// <summary>
    /// Emits a named effect of the effect pool at a scene position; answers what stops and kills it
    /// again (a kept ambient effect), or null when nothing was emitted.
    /// </summary>
    public static Func<string, float, float, Action?> emitEffect = emitFromEffectPool;

    /// <summary>Shakes the game camera for the seconds when the point is near the digger.</summary>
    public static Action<float, float, float> shakeCameraFor = (_, _, _) => { };

    /// <summary>Switches the foreground layer of the game scene on or off.</summary>
    public static Action<bool> setStateForForeground = _ => { };

    /// <summary>
    /// Opens the base-building panel; the callback receives the panel's result when it closes
    /// (<see cref="DIALOG_OK"/> when the player confirmed).
    /// </summary>
    public static Action<Action<int>> openBuildBase = done => done(2);

    /// <summary>Stops game time without the pause panel (while the base-building panel is open).</summary>
    public static Action pauseGameWithoutPanel = () => TAVUtils.updateTime(0);

    /// <summary>Lets game time run again after the base-building panel.</summary>
    public static Action resumeGame = () => TAVUtils.updateTime(1);

    /// <summary>The tile window of the running game scene, when one exists.</summary>
    public static GameWorld? gameWorld;

    public static void reset()
    {
        playerSpeedY = () => 0f;
        updateBottomBtnVisibility = (_, _, _, _) => { };
        setPlayerInsideBase = _ => { };
        emitEffect = emitFromEffectPool;
        shakeCameraFor = (_, _, _) => { };
        setStateForForeground = _ => { };
        openBuildBase = done => done(2);
        pauseGameWithoutPanel = () => TAVUtils.updateTime(0);
        resumeGame = () => TAVUtils.updateTime(1);
        gameWorld = null;
    }

    /// <summary>A named effect of the effect pool, played at (x, y); nothing when the pool has no such effect.</summary>
    public static Action? emitFromEffectPool(string name, float x, float y)
    {
        if (GCEffectMgr.get() == null || GCEffectMgr.GetPrefab<ITAVEffect>(name) == null) return null;
        var effect = GCEffectMgr.Emit<ITAVEffect>(name, new Vector3(x, y, 0f));
        if (effect == null) return null;
        effect.Play();
        return effect.StopAndKill;
    }

    /// <summary>Emits a named effect and lets it run by itself.</summary>
    public static void playEffect(string name, float x, float y) => emitEffect(name, x, y);
}
