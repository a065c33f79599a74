using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>Small shared pieces of the windows: digger icons, price backgrounds that show affordability, the star grid.</summary>
public static class UIUtils
{
    public static readonly Color AFFORDABLE = new(0f, 1f, 0f, 1f);
    public static readonly Color TOO_DEAR = new(1f, 0f, 0f, 1f);

    /// <summary>The digger's full picture once its record may show its full skin, otherwise (and without a record) its plain icon.</summary>
    public static SpriteFrame? getDiggerIco(int showingDiggerID)
    {
        var game = GC.game;
        var record = game?.getDigger(showingDiggerID);
        return record != null && record.canShowFullSkin()
            ? UIContext.current.icons.diggerFullIcon(showingDiggerID)
            : UIContext.current.icons.diggerIcon(showingDiggerID);
    }

    /// <summary>
    /// A price background: white at the bottom; at the top white when normal, else green when the
    /// player can pay and red when not.
    /// </summary>
    public static void setGradient(UISprite? background, bool isNormal, bool isAvailable)
    {
        if (background == null) return;
        background.SetGradient(isNormal ? Color.White : isAvailable ? AFFORDABLE : TOO_DEAR, Color.White);
    }

    public static void setGradient(UISprite? background) => setGradient(background, true, true);

    public static void setGradientDependingOnItem(UISprite? background, long itemCost) =>
        setGradient(background, false, GUtils.isAwailableForPlayerMoney(itemCost));

    public static void setGradientDependingOnDiamonds(UISprite? background, long itemCost) =>
        setGradient(background, false, GUtils.isAwailableForPlayerDiamonds(itemCost));

    public static void setGradientDependingOnWoods(UISprite? background, long itemCost) =>
        setGradient(background, false, GUtils.isAwailableForPlayerWood(itemCost));

    public static void setGradientDependingOnDiamondsAndCoins(UISprite? background, long diamondCost, long coinCost) =>
        setGradient(background, false, GUtils.isAwailableForPlayerDiamonds(diamondCost) && GUtils.isAwailableForPlayerMoney(coinCost));

    /// <summary>
    /// The segment bar of one upgrade of a digger: hidden when the player has no record of the digger,
    /// otherwise filled up to the upgrade's level, out of its levels less one.
    /// </summary>
    public static void showUserLevelsUpgradeProgress(int diggerID, int upgradeID, ResizableLevelsGridScript? grid)
    {
        if (grid == null) return;
        var record = GC.game?.getDigger(diggerID);
        if (record == null)
        {
            TAVUtils.disable(grid.Node);
            return;
        }
        TAVUtils.enable(grid.Node);
        grid.refreshAs(record.getLevelFor(upgradeID), record.currentMaxPartLevelToUpgrade(), record.getMaxLevelFor(upgradeID) - 1);
    }

    /// <summary>The star grid of a digger card is not shown; the number has no effect.</summary>
    public static void showStars(int number, Node? grid) => TAVUtils.disable(grid);
}
