using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The heads-up display's trading script: every 2 s of game time while the digger is inside a built
/// base it sells the whole backpack, refuels and repairs for coins, and saves. Until the auto-sell
/// tutorial is passed it offers that tutorial instead (every frame, as soon as no other is open).
/// </summary>
public sealed class PlayerInBaseScript : UpdateScriptBase
{
    public const float REFRESH_TIME = 2f;

    /// <summary>Whether the game-scene root's digger stands inside a built base.</summary>
    public static bool isDiggerInBase() => InGameController.getPlayer()?.isInBase() ?? false;

    public override void onShowUpdate() => deltaTimerValue = REFRESH_TIME;
    public override void onHideUpdate() => deltaTimerValue = REFRESH_TIME;

    public override void onUpdate(float uValue)
    {
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0) return;
        if (isDiggerInBase())
        {
            if (!StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.AUTO_SELL_AND_REPAIR))
            {
                // The countdown is not restarted: the offer is made again each frame until the step is passed.
                if (!FrameworkContext.current.tutorial.isTutorialOpen()) GameplayContext.current.tutorial.showTutorialFor(TutorialIds.AUTO_SELL_AND_REPAIR, 0);
                return;
            }
            playerInBaseDo();
        }
        deltaTimerValue = REFRESH_TIME;
    }

    /// <summary>
    /// One trade: the backpack is sold and its coins credited at once (the flying coins only show
    /// them), then the paid refuel and the paid repair; the game is saved when anything happened.
    /// </summary>
    public static void playerInBaseDo()
    {
        var player = PlayerController.get();
        var sum = (long)Math.Min(player.sellAllMineralsFromBackpack(), (ulong)long.MaxValue);
        if (sum > 0)
        {
            FactorySound.factory()?.playSellAllMineralsButton();
            player.updateMoney(sum);
            StateContext.current.display.flyIcons(EconomyNames.ICON_COIN, sum, EconomyNames.TARGET_MONEY);
            var run = GameplayContext.current;
            if (run.adverts.isRewardAdsAvailable()) run.doubleCoinOffer.allowShowDoubleCoinDialog(sum);
        }
        var refuelled = player.refilFuelToMaxFromBase();
        var repaired = player.repailLifeFromBase();
        if (sum > 0 || refuelled || repaired) GC.get?.saveGame();
    }
}
