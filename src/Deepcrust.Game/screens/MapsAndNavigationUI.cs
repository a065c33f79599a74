using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The map screen: a panel whose tab 0 is the world map (<see cref="MapUI"/>).</summary>
public class MapsAndNavigationUI : TovanPanel, IWorldMapPanel
{
    public const string TEMPLATE_NAME = "MapsUI";

    /// <summary>Milliseconds of the closing animation before the screen hides and play resumes.</summary>
    public const int CLOSE_MS = 60;

    /// <summary>Milliseconds after the screen hid before the tutorial's last step, the gift of a second digger, starts.</summary>
    public const int FINISH_TUTORIAL_DELAY_MS = 200;

    /// <summary>Finds or builds the map screen (its template is registered on first use).</summary>
    public static MapsAndNavigationUI? create()
    {
        var runtime = Deepcrust.Engine.EngineRuntime.Current;
        if (runtime == null) return null;
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE_NAME)) MapsTemplates.register(runtime);
        return createDifferent<MapsAndNavigationUI>(TEMPLATE_NAME);
    }

    /// <summary>The map tab, when the screen has one.</summary>
    public MapUI? mapTab => tabBar is { guiViews.Length: > 0 } bar ? bar.guiViews[0] as MapUI : null;

    /// <summary>Hands the world's map tile template to the map tab, which builds the world map from it; nothing without that tab.</summary>
    public void createMapUIWorldWith(Node? mapField) => mapTab?.createMapUIWorldWith(mapField);

    /// <summary>
    /// The map tab is centred on the digger after every show of the screen: a tab page that stayed
    /// active since the screen was prepared is only refreshed by the tab bar.
    /// </summary>
    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        mapTab?.centreOnDigger();
    }

    /// <summary>
    /// Saves the game, plays the closing animation and hides; then, once the map tutorial is behind the
    /// player and the whole tutorial not yet, its last step starts 200 ms later; otherwise play resumes.
    /// </summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        onHideWithAnim(afterClose, CLOSE_MS);
    }

    private static void afterClose()
    {
        var tutorial = TutorialController.get();
        if (tutorial.isTutorialPassedFor(TutorialIds.MAP_DIGGER) && !tutorial.isTutorialPassedFor(TutorialIds.FINISH)
            && tutorial.showTutorialFor(TutorialIds.FINISH, FINISH_TUTORIAL_DELAY_MS)) return;
        FrameworkContext.current.gameScene.resumeGame();
    }
}
