using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The navigation screen: one item per compass mode, each with its icon and name, and a close
/// button. Choosing an item turns the compass on in that mode; closing the screen resumes the game.
/// It is built once per game scene from its template and kept under the panel name "NavigationGUI".
/// </summary>
public sealed class NavigationGUI : TovanPanel
{
    /// <summary>The template of the screen (a phone layout).</summary>
    public const string TEMPLATE = "NavigationUI";

    /// <summary>The items, in the order of their modes (set in the template).</summary>
    public readonly List<BtnNavigationScript> items = new();

    /// <summary>The grid the items sit in (set in the template).</summary>
    public UIGrid? gridNavigation;

    /// <summary>Registers the screen's template.</summary>
    public static void install(EngineRuntime runtime)
    {
        UITemplates.register(runtime, PHONES_PATH + TEMPLATE, NavigationTemplate.build);
    }

    /// <summary>The screen of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static NavigationGUI? create() => create<NavigationGUI>(PHONES_PATH + TEMPLATE, GameScenePanels.NAVIGATION);

    /// <summary>
    /// The icon of a compass mode: the world's unbuilt-base icon (0), its built-base icon (1) and its
    /// grave icon (6); every other mode has a navigation icon of its own.
    /// </summary>
    public static SpriteFrame? getSpriteForNavigation(int navPos) => PlayerNavigationScript.spriteFromIconTable(navPos);

    public override void onAwake(TAVData? data)
    {
        foreach (var item in items) item.navigationUI = this;
    }

    /// <summary>Every showing redraws the items: the world and the language may have changed since.</summary>
    public override void onShowUpdate()
    {
        foreach (var item in items)
            if (item is { IsDestroyed: false }) item.initButton(null);
        gridNavigation?.Reposition();
    }

    /// <summary>The close button and the back key hand play back to the game.</summary>
    public override void onClickClose() => onCloseDialogAndPlay();

    /// <summary>An item was chosen: the compass turns on in its mode, announces the search, and the game resumes.</summary>
    public void chooseNavigation(CompasType mode)
    {
        if (isClosing) return;
        var world = GameWorldHelper.activeWorld();
        if (world == null)
        {
            TAVBaseAbstract.w("No world to navigate in: the compass stays as it is");
            onCloseDialogAndPlay();
            return;
        }
        world.compasType = mode;
        FactorySound.factory()?.playTurnOnNavigation();
        ConsoleUtils.onPlayNavigationSearching();
        onCloseDialogAndPlay();
    }
}
