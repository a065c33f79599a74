using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The heads-up display's navigation button, the compass's dial. With no compass mode active it opens
/// the navigation screen; with one active it asks whether to turn the compass off, and on yes switches
/// the mode to none and hides the compass. The game resumes when the screen closes or the question is
/// answered, whatever the answer.
/// </summary>
public static class DisplayNavigationButton
{
    public const string QUESTION_KEY = "navigationui_dialog_title", TITLE_KEY = "global_warning";

    /// <summary>Makes the compass's dial answer clicks as the navigation button.</summary>
    public static void attach(PlayerNavigationScript compass)
    {
        if (compass.GetComponent<UIButton>() is { } button) button.OnClick.Add(() => onClicked(compass));
        else TAVBaseAbstract.e("The compass has no button: the navigation cannot be opened from the display");
    }

    /// <summary>
    /// With no compass mode active the navigation screen opens over the paused game with the display left
    /// up (hidden, the display would drop the "searching" line the screen's choice writes to its console);
    /// with one, the question opens over the display, the game just paused until it is answered.
    /// </summary>
    public static void onClicked(PlayerNavigationScript? compass)
    {
        var gui = GameGUI._GUI;
        if (gui is not { exists: true })
        {
            TAVBaseAbstract.e("The navigation button has no display");
            return;
        }
        if (PlayerNavigationScript.currentMode() == CompasType.compasNone)
        {
            UIContext.current.sounds.playClickButton();
            FrameworkContext.current.gameScene.pauseGame();
            if (UIController.panelFor(GameScenePanels.NAVIGATION) is { } screen) screen.onShow();
            else
            {
                TAVBaseAbstract.e("The navigation screen cannot be opened");
                FrameworkContext.current.gameScene.resumeGame();
            }
            return;
        }
        gui.openAbove(() => DialogUtils.showDialogYesNo(TAVLoc.Get(QUESTION_KEY), TAVLoc.Get(TITLE_KEY), answer =>
        {
            if (answer == TAVDialogButtonType.DialogOK) turnOff(compass);
            FrameworkContext.current.gameScene.justResumeGame();
        }));
    }

    /// <summary>The compass on the display, if the display has one.</summary>
    public static PlayerNavigationScript? displayCompass() =>
        GameGUI._GUI is { exists: true } gui ? gui.feedback?.Node.GetComponentInChildren<PlayerNavigationScript>(includeInactive: true) : null;

    /// <summary>The compass mode becomes none and the compass hides.</summary>
    public static void turnOff(PlayerNavigationScript? compass)
    {
        if (GameWorldHelper.activeWorld() is { } world) world.compasType = CompasType.compasNone;
        if (compass is { IsDestroyed: false }) compass.onHideUpdate();
    }
}
