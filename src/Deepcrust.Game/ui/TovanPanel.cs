using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The game's panel: it can also close and hand play back to the game scene.</summary>
public class TovanPanel : TAVGuiPanelInterface
{
    /// <summary>Milliseconds of the closing animation before the panel hides and play resumes.</summary>
    public const int CLOSE_AND_PLAY_MS = 100;

    /// <summary>Closing animation, hide 100 ms later, then the game resumes; the result callback is not called.</summary>
    public virtual void onCloseDialogAndPlay() => onHideWithAnim(() => FrameworkContext.current.gameScene.resumeGame(), CLOSE_AND_PLAY_MS);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions["onCloseDialogAndPlay"] = onCloseDialogAndPlay;
    }
}
