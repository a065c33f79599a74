using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer's map tool: the whole active world as a small map with every field shown, dragged
/// quickly, jumped to its top or bottom, and made anew at a chosen world part; three buttons start a new
/// game in the ice, cloud or jungle world at that part. The digit keys choose the part (the highest of
/// several pressed at once). While the tool is open the world's tiles are switched off and time stands
/// still; closing it switches the tiles on again.
/// </summary>
public sealed class ToolsMapUI : TovanPanel
{
    public const string PATH = "Panels/ToolMapUI", NAME = "ToolMapUI";

    private static readonly Keys[] DIGITS = { Keys.D0, Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6, Keys.D7, Keys.D8, Keys.D9 };

    /// <summary>The map view (set in the template).</summary>
    public ToolsMapInsideUI? insideMap;

    /// <summary>The world part new worlds are made at.</summary>
    public static int worldID { get => MenusContext.current.toolMapWorldPart; set => MenusContext.current.toolMapWorldPart = value; }

    /// <summary>The tool of this run, found or built (inactive); null when it cannot be built.</summary>
    public static ToolsMapUI? create() => createFromTemplate<ToolsMapUI>(PATH, NAME, ToolsMapTemplate.build);

    /// <summary>Shows the tool; the tool, or null when it cannot be built.</summary>
    public static ToolsMapUI? show()
    {
        var tool = create();
        tool?.onShow();
        return tool;
    }

    /// <summary>Over a hidden interface and a world whose tiles are off, with time stopped.</summary>
    public override TAVGuiPanelInterface onShow()
    {
        UIController.getUI()?.hideAllUI();
        InGameController.get()?.pauseResumeGameWorld(true);
        TAVUtils.updateTime(0);
        return base.onShow();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickWorld0)] = onClickWorld0;
        actions[nameof(onClickWorld1)] = onClickWorld1;
        actions[nameof(onClickWorld2)] = onClickWorld2;
    }

    public override void onAwake(TAVData? data)
    {
        insideMap?.mapPreview?.initWorld(UIController.getUI()?.getMapField());
        insideMap?.create();
    }

    public override void onShowUpdate() => insideMap?.onShowUpdate();

    public override void onShowLateUpdate() => insideMap?.onShowLateUpdate();

    public override void onShowLateUpdateTab(SpriteMaxSizeScript? spriteMax) => insideMap?.onShowLateUpdateTab(spriteMax);

    /// <summary>The world's tiles come back with the closing.</summary>
    public override void onHide()
    {
        base.onHide();
        InGameController.get()?.pauseResumeGameWorld(false);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var input = Runtime.Input;
        for (var digit = DIGITS.Length - 1; digit >= 0; digit--)
        {
            if (!input.GetKeyDown(DIGITS[digit])) continue;
            worldID = digit;
            return;
        }
    }

    public void onClickWorld0() => newGameIn(World.ice);
    public void onClickWorld1() => newGameIn(World.cloud);
    public void onClickWorld2() => newGameIn(World.jungle);

    private static void newGameIn(World world)
    {
        var digger = GameWorldHelper.activeWorld()?.diggerSettingsId ?? PlayerDiggerSettings.FREE_DIGGER_ID;
        GC.get?.startNewGame(world, worldID, MapWorldType.single_normal, digger);
    }
}
