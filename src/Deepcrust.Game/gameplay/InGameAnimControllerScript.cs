using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The heads-up display's feedback script: the console (coloured lines shown one per 0.4 s of game
/// time, the most recently asked for first) and the icon popups (shown at once in the first free slot).
/// The found-item animations and the flying icons are in the other part of this class. It only
/// shows: nothing here credits or takes anything.
/// </summary>
public sealed partial class InGameAnimControllerScript : UpdateScriptBase
{
    /// <summary>Milliseconds of real time before a follow-up popup.</summary>
    public const int DELAY_SHOW_SECOND_TIME = 400;

    /// <summary>Seconds of game time between two console lines.</summary>
    public const float REFRESH_TIME = 0.4f;

    /// <summary>The console line slots, tried in order (set by the display's template).</summary>
    public TextGameScript[] labelConsoleAnim = Array.Empty<TextGameScript>();

    /// <summary>The icon popup slots, tried in order (set by the display's template).</summary>
    public FoundTreasureScript[] treasureAnim = Array.Empty<FoundTreasureScript>();

    /// <summary>Console lines waiting; the last is the top of the stack (the newest, shown first).</summary>
    public List<TextWithColorObject> textToShow = new();

    // ------------------------------------------------------------------ display-script slots

    public override void onAwake() => stopAll();

    /// <summary>Stops every popup and line; the waiting lines stay.</summary>
    public void reset() => stopAll();

    /// <summary>Each show: the hide step, the interval reloaded, and the lines asked for while the display was closed join the queue.</summary>
    public override void onShowUpdate()
    {
        onHideUpdate();
        deltaTimerValue = REFRESH_TIME;
        foreach (var line in ConsoleUtils.takeWaitingLines()) push(line);
    }

    /// <summary>Runs the console queue: at most one line per interval, the newest first.</summary>
    public override void onUpdate(float uValue)
    {
        if (!tickInterval(uValue, REFRESH_TIME)) return;
        if (textToShow.Count == 0) return;
        var newest = textToShow[^1];
        textToShow.RemoveAt(textToShow.Count - 1);
        playTextAnimFromStack(newest);
    }

    public override void onHideUpdate()
    {
        deltaTimerValue = REFRESH_TIME;
        stopAll();
    }

    private void stopAll()
    {
        foreach (var popup in treasureAnim)
            if (popup != null) popup.stopAnimations();
        foreach (var line in labelConsoleAnim)
            if (line != null && !line.IsDestroyed) line.stopAnimation();
    }

    // ------------------------------------------------------------------ console

    /// <summary>
    /// Queues a console line. A line asked for while the game is paused waits too: the queue does not
    /// run while the display is not ticked, and the line shows once the game runs again.
    /// </summary>
    public void playTextAnim(string text, Color color) => push(new TextWithColorObject(text, color));

    private void push(TextWithColorObject line)
    {
        textToShow.Add(line);
        if (textToShow.Count > ConsoleUtils.MAX_WAITING_LINES) textToShow.RemoveRange(0, textToShow.Count - ConsoleUtils.MAX_WAITING_LINES);
    }

    /// <summary>Shows the line in the first slot that is not falling; with every slot busy the line is not shown.</summary>
    public void playTextAnimFromStack(TextWithColorObject objectData)
    {
        foreach (var slot in labelConsoleAnim)
        {
            if (slot == null || slot.IsDestroyed || slot.isPlaying()) continue;
            slot.playAnimation(objectData.textToShow, objectData.textColor);
            return;
        }
        TAVBaseAbstract.d("Every console line is busy: " + objectData.textToShow);
    }

    /// <summary>Drops every waiting line.</summary>
    public void clearAll() => textToShow = new List<TextWithColorObject>();

    // ------------------------------------------------------------------ popups

    private FoundTreasureScript? freePopup()
    {
        foreach (var slot in treasureAnim)
            if (slot != null && !slot.IsDestroyed && slot.isFree) return slot;
        return null;
    }

    /// <summary>The icon and text in the first free popup slot; nothing when every slot is busy.</summary>
    public void _playWithIcon(SpriteFrame? icon, string text, Color color) => freePopup()?.playCustom(icon, text, color);

    public void playCustomIcon(SpriteFrame? icon, string text, Color color) => _playWithIcon(icon, text, color);

    public void onPlayAddMoneyText(long toAdd) =>
        _playWithIcon(FeedbackIcons.world()?.getMoney(), "+" + toAdd.ToString(CultureInfo.InvariantCulture), ConsoleUtils.WHITE);

    public void onPlayNewLevelText(long toAdd) =>
        _playWithIcon(GlobalSprites.factory()?.expIcon, "+" + toAdd.ToString(CultureInfo.InvariantCulture), ConsoleUtils.GREEN);

    public void onPlayFoundPuzzleText() => _playWithIcon(FeedbackIcons.world()?.getPuzzle(), "+1", ConsoleUtils.WHITE);

    /// <summary>
    /// The popup of a used item, yellow; when <paramref name="valueToShow"/> is 0 or more and the bag index
    /// names a repair kit (9, 10) or a fuel can (11, 12), the amount restored follows 400 ms later, green.
    /// </summary>
    public void playUsedActionsAnim(int actionID, string textToShow, int valueToShow)
    {
        freePopup()?.playAnimationUsedAction(actionID, " " + textToShow);
        if (valueToShow < 0) return;
        var itemID = actionID + 200;
        if (itemID is < (int)GameIds.ActionRepairTools or > (int)GameIds.ActionHugeFuel) return;
        TAVThread.onPostStart(this, DELAY_SHOW_SECOND_TIME, () =>
        {
            var icons = GlobalSprites.factory();
            var repairs = itemID is (int)GameIds.ActionRepairTools or (int)GameIds.ActionHugeRepairTools;
            _playAnimationAddAction(repairs ? icons?.lifeIcon : icons?.fuelIcon, "+" + valueToShow.ToString(CultureInfo.InvariantCulture));
        });
    }

    public void _playAnimationAddAction(SpriteFrame? spriteToShow, string textToShow) =>
        freePopup()?.playAnimationAddAction(spriteToShow, " " + textToShow);
}
