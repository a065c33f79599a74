using Deepcrust.Game.Framework;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The world's effects, camera shake and foreground, played by the running game scene. Before any
/// game scene the effects come from the effect pool alone; the camera and the foreground wait for one.
/// </summary>
public sealed class GameSceneEffects : ISceneEffects
{
    public Action? emitEffect(string name, float x, float y) => GCEffectMgr.play(name, x, y);

    public void shakeCameraFor(float seconds, float x, float y) => InGameController.get()?.shakeCameraFor(seconds, new Vector2(x, y));

    public void setStateForForeground(bool enabled) => InGameController.get()?.setStateForForeground(enabled);
}
