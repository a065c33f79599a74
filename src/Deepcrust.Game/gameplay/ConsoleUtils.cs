using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The in-game console as gameplay code sees it: falling lines of coloured text and icon popups over
/// the world, forwarded to the heads-up display's feedback script. Everything here only shows what
/// the rules already did (a gain is credited and saved before its popup is asked for).
/// Popups and found-item animations need the display open and are dropped otherwise. Console lines
/// are never dropped for a closed display: a line asked for while no display is open waits here and
/// joins the display's queue when it shows again.
/// </summary>
public static class ConsoleUtils
{
    public static readonly Color WHITE = new(1f, 1f, 1f, 1f);
    public static readonly Color GREEN = new(0f, 1f, 0f, 1f);
    public static readonly Color RED = new(1f, 0f, 0f, 1f);
    public static readonly Color BLUE = new(0f, 0f, 1f, 1f);
    public static readonly Color YELLOW = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>
    /// Most lines kept for a closed display; beyond it the oldest are let go (a display that never opens
    /// again, outside the game scene, must not grow the queue without end).
    /// </summary>
    public const int MAX_WAITING_LINES = 20;

    /// <summary>Lines asked for while no display was open, oldest first.</summary>
    public static IReadOnlyList<TextWithColorObject> waitingLines => waiting;

    private static List<TextWithColorObject> waiting => GameplayContext.current.waitingConsoleLines;

    /// <summary>The heads-up display is open (active and enabled).</summary>
    public static bool isGameUIOpen() => InGameDisplayHost.find() is { isOpen: true };

    /// <summary>The display's feedback script while the display is open; none otherwise.</summary>
    private static InGameAnimControllerScript? openController() =>
        isGameUIOpen() ? InGameDisplayHost.find()?.getInGameAnimController() : null;

    // ------------------------------------------------------------------ console lines

    /// <summary>Queues a console line; with the display closed it waits for the display.</summary>
    public static void onPlayText(string text, Color color)
    {
        var controller = openController();
        if (controller != null) controller.playTextAnim(text, color);
        else keepForDisplay(new TextWithColorObject(text, color));
    }

    /// <summary>The arrival sound (with the display open) and the arrival line.</summary>
    public static void onPlayNavigationArrived()
    {
        if (isGameUIOpen()) FactorySound.factory()?.playArrivedToDestination();
        onPlayText(TAVLoc.Get("console_arrived_to_destination"), GREEN);
    }

    public static void onPlayNavigationSearching() => onPlayText(TAVLoc.Get("console_searching"), BLUE);

    public static void onPlayNavigationCantFind() => onPlayNavigationSearching();

    /// <summary>Drops every waiting console line, here and on the display (the digger died).</summary>
    public static void clearAll()
    {
        waiting.Clear();
        InGameDisplayHost.find()?.getInGameAnimController()?.clearAll();
    }

    private static void keepForDisplay(TextWithColorObject line)
    {
        waiting.Add(line);
        if (waiting.Count > MAX_WAITING_LINES) waiting.RemoveRange(0, waiting.Count - MAX_WAITING_LINES);
    }

    /// <summary>Hands the lines kept for a closed display over, oldest first, and forgets them.</summary>
    internal static List<TextWithColorObject> takeWaitingLines()
    {
        var lines = new List<TextWithColorObject>(waiting);
        waiting.Clear();
        return lines;
    }

    // ------------------------------------------------------------------ popups

    public static void onPlayCustomAnim(SpriteFrame? iconToShow, string text, Color color) =>
        openController()?._playWithIcon(iconToShow, text, color);

    /// <summary>An icon popup by the icon's name in the icon table ("lifeIcon", "action_9"...).</summary>
    public static void onPlayCustomAnim(string iconName, string text, Color color)
    {
        var controller = openController();
        controller?._playWithIcon(FeedbackIcons.named(iconName), text, color);
    }

    public static void onPlayRegeneration(int toAdd) =>
        openController()?._playWithIcon(GlobalSprites.factory()?.lifeIcon, "+" + toAdd.ToString(CultureInfo.InvariantCulture), GREEN);

    public static void onPlayAddMoneyText(long toAdd) => openController()?.onPlayAddMoneyText(toAdd);

    public static void onPlayNewLevelText(long newLvl) => openController()?.onPlayNewLevelText(newLvl);

    public static void onPlayFoundPuzzleText() => openController()?.onPlayFoundPuzzleText();

    /// <summary>The popup of a used item: its id (200..220) or bag index (0..20), the text and the amount restored (negative: none).</summary>
    public static void onPlayActionText(int actionID, string textToShow, int valueToShow) =>
        openController()?.playUsedActionsAnim(actionID, textToShow, valueToShow);

    // ------------------------------------------------------------------ found items

    public static void onPlayMineralFoundAnim(int mineralID, string text, Action? endDelegate) =>
        openController()?.playMineralAnim(mineralID, text, endDelegate);

    public static void onPlayTreasureFoundAnim(int treasureID, Action? endDelegate) =>
        openController()?.playTreasureAnim(treasureID, endDelegate);

    public static void onPlaySpecialFoundAnim(int id, Action? endDelegate) =>
        openController()?.playGemsAnim(id, endDelegate);
}
