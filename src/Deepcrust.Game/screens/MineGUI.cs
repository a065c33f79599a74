using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The mine-disarming game: the player drags the handle from the start of the path on the board to
/// its end before the countdown runs out. The result is OK when the mine is disarmed, Close when it is
/// not (the handle left the path or the board, the time ran out, or the player cancelled). The game
/// is paused behind it; it runs on real time. Built anew for every mine, destroyed when it hides.
/// </summary>
public sealed class MineGUI : TovanPanel
{
    public const string TEMPLATE = "DialogBomb";
    public const string TIME_SETTING = "mineUI_time_for_fix";

    /// <summary>Seconds to disarm before the setting is read, and when it is missing.</summary>
    public const int DEFAULT_TIME_FOR_FIX = 5;

    /// <summary>The board is the interface's width less this, within the two widths below, and never narrower than it was built.</summary>
    public const int SCREEN_MARGIN = 100, MIN_WIDTH = 920, MAX_WIDTH = 1150;

    /// <summary>The board's background: its size sets the play area.</summary>
    public Widget? mainPanelSprite;

    public TouchableAreaScript? touchableScript;
    public int timeForFix = DEFAULT_TIME_FOR_FIX;

    /// <summary>The game for one mine, sized to the screen, reporting to <paramref name="del"/>; the caller shows it. Null when it cannot be built.</summary>
    public static MineGUI? create(DelegateOnDialogClicked? del)
    {
        var panel = createFromTemplate<MineGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, MineTemplate.build);
        if (panel == null) return null;
        panel.destroyOnHide = true;
        panel.updateSize();
        panel.setDelegate(del);
        return panel;
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onShowUserCancel)] = onShowUserCancel;
    }

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        timeForFix = StateContext.current.settings.data?.getInt(TIME_SETTING, DEFAULT_TIME_FOR_FIX) ?? DEFAULT_TIME_FOR_FIX;
    }

    public override void onShowUpdate()
    {
        base.onShowUpdate();
        restartGame();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        restartGame();
    }

    private void restartGame()
    {
        updateSize();
        var area = touchableScript;
        if (area == null) return;
        area.setParentUI(this);
        area.timeInSeconds = area.maxTimeInSeconds = timeForFix;
        area.restart(mainPanelSprite);
    }

    /// <summary>
    /// The board takes the interface's width less 100, kept within 920..1150, when it is narrower than
    /// that (it never narrows); the handle goes back to the start.
    /// </summary>
    public void updateSize()
    {
        var width = Math.Clamp(TAVUtils.getWidth() - SCREEN_MARGIN, MIN_WIDTH, MAX_WIDTH);
        if (mainPanelSprite != null && mainPanelSprite.Width < width)
        {
            mainPanelSprite.Width = width;
            MineTemplate.fitBoard(this, mainPanelSprite.Size);
        }
        touchableScript?.resetPositionOnly();
    }

    /// <summary>Disarmed: the caller hears OK, then the board closes.</summary>
    public void onShowWin()
    {
        var callback = delegateDialog;
        delegateDialog = null;
        try { callback?.Invoke(TAVDialogButtonType.DialogOK); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the callback of the mine game"); }
        onClickClose();
    }

    /// <summary>Lost: the board closes and the caller hears Close.</summary>
    public void onShowEnd() => onClickClose();

    /// <summary>The cancel button: the mine is not disarmed.</summary>
    public void onShowUserCancel() => onClickClose();
}
