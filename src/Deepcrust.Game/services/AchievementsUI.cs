using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The achievements-and-puzzle window: tab 0 the achievements of a world, tab 1 the animal puzzle,
/// offered only once the puzzle is unlocked (its pictures' pack is loaded while the window shows). It
/// is made anew at every opening and discarded when it closes; once open it uploads the leaderboards
/// when they are due.
/// </summary>
public sealed class AchievementsUI : TovanPanel
{
    public const string TEMPLATE = "AchievementsUI";
    public const int TAB_ACHIEVEMENTS = 0, TAB_PUZZLE = 1;

    public UILabel? lTitle;

    /// <summary>The window, found or made from its template and prepared once; null when it cannot be made.</summary>
    public static AchievementsUI? create() =>
        createFromTemplate<AchievementsUI>(PHONES_PATH + TEMPLATE, TEMPLATE, AchievementsTemplate.build)?.prepareMain() as AchievementsUI;

    public static bool checkAvability() => AchievementsGUI.checkAvability();

    public static SpriteFrame? getMineralSprite(int spritePos, int world) => GlobalSprites.factory()?.getMineralSprite(spritePos, world);

    public static bool isSpriteMineralOrTreasureExist(int spritePos, int world) =>
        GlobalSprites.factory()?.isSpriteMineralOrTreasureExist(spritePos, world) == true;

    private static bool isPuzzleOpen => UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_PUZZLE);

    public override TAVGuiPanelInterface onShow()
    {
        if (isShowing) return base.onShow();
        destroyOnHide = true;
        var puzzle = isPuzzleOpen;
        // The bar shows every tab when it is first set up: it is set up now, then the puzzle's tab follows the unlock.
        tabBar?.initTabs();
        tabBar?.updateVisibilityForTabButtons(new[] { true, puzzle });
        if (!puzzle) lastOpenedTab = TAB_ACHIEVEMENTS;
        if (puzzle && getTab(TAB_PUZZLE) is { } page) ServicesContext.current.puzzleTab.loadBundle(page);
        return base.onShow();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        updateTitle(getOpenedTab());
        GCGameCenter.get().onUpdateGameCenterData();
    }

    public override void updateTitle(int tabPos)
    {
        if (lTitle != null && getTabButtonAt(tabPos) is { } tab) lTitle.Text = tab.getButtonText();
    }

    public override void onHide()
    {
        if (getTab(TAB_PUZZLE) is { } page) ServicesContext.current.puzzleTab.removeBundle(page);
        base.onHide();
    }
}
