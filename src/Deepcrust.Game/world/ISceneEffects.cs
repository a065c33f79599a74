namespace Deepcrust.Game.Underground;

/// <summary>What the world's cells and bases ask of the game scene around them: effects, the camera's shake and the foreground.</summary>
public interface ISceneEffects
{
    /// <summary>
    /// Emits a named effect at a scene position; answers what stops and kills it again (a kept
    /// ambient effect), or null when nothing was emitted.
    /// </summary>
    Action? emitEffect(string name, float x, float y);

    /// <summary>Shakes the game camera for the seconds when the point is near the digger.</summary>
    void shakeCameraFor(float seconds, float x, float y);

    /// <summary>Switches the foreground layer of the game scene on or off.</summary>
    void setStateForForeground(bool enabled);
}
