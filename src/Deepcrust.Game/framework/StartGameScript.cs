using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Starts the game scene's controller 200 ms (real time) after it starts. The controller starts
/// itself too, and its start chain runs once per scene, so this is only a second, harmless nudge.
/// </summary>
public class StartGameScript : Component
{
    public const int START_DELAY_MS = 200;

    protected override void Start()
    {
        TAVBaseAbstract.i("StartGameScript");
        TAVThread.onPostStart(this, START_DELAY_MS, () => UIController.instance?.startGame());
    }
}

/// <summary>A marker of the game scene's objects; it has no behaviour.</summary>
public class StartingGameScript : Component { }
