/*
 * Puts the digger into the base by setting its position and checks what the automatic trade does
 * to backpack, fuel, coins and saves; a separate test covers the choice of skin. The constructor
 * gives 5000 coins, records the flying icons and waits until the digger can drive. Amounts needed
 * for comparison are read before enterBase, because the trade changes the state they are counted
 * from.
 */
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>Selling, refuelling and repairing inside a base, and the digger model's skins.</summary>
public sealed class TradingTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly List<(string icon, long count)> flights = new();

    public TradingTests()
    {
        DisplaySpy.current().onFlyIcons = (icon, count, _) => flights.Add((icon, count));
        host.Config.money = 5000;
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    private void enterBase()
    {
        // x = 11.2 is the left edge of column 10 (10 * 1.12), where the base's teleport stands.
        // The digger is set slightly above the surface, and frames run until the game itself
        // reports it inside.
        host.Digger.Node.WorldPosition = new Vector3(11.2f, 0.2f, 0f);
        Assert.True(host.RunUntil(() => host.Digger.isInBase(), 2f), "not inside the base");
    }

    [Fact]
    public void A_full_backpack_and_half_a_tank_are_sold_and_filled_within_2_seconds_with_one_save()
    {
        var full = host.State.getMaxMineralCapacity();
        host.World.activeBackpackMinerals[1] = (short)full;
        host.World.activeFuel = host.State.getMaxFuel() / 2f;
        // With full life there is nothing to repair, so the sale and the fuel are the only amounts
        // in the sum checked below.
        host.World.activeLife = host.State.getMaxLife();
        var sale = (long)host.State.getAllNonZeroMineralsValue();
        var price = GUtils.recountFuelPrice(host.State.getMaxFuel() - host.World.activeFuel);
        enterBase();
        var saves = host.App.saves;

        Assert.True(host.RunUntil(() => host.State.getCurrentMineralCapacity() == 0, 2.2f));
        Assert.Equal(5000 + sale - price, host.Config.money);
        Assert.Equal(host.State.getMaxFuel(), host.World.activeFuel);
        Assert.Contains((EconomyNames.ICON_COIN, sale), flights);
        // The trade's own save, and one for each change of coins.
        Assert.True(host.App.saves > saves);
        var afterTrade = host.App.saves;
        // Runs longer than the 2.2 seconds allowed for the trade, so a second trade with nothing
        // left to do would show up as another save.
        host.Run(2.5f);
        Assert.Equal(afterTrade, host.App.saves);
    }

    [Fact]
    public void Before_the_auto_sell_tutorial_is_passed_nothing_is_sold_and_the_tutorial_is_offered()
    {
        host.Config.removeTutorial(TutorialIds.FINISH);
        host.Config.removeTutorial(TutorialIds.AUTO_SELL_AND_REPAIR);
        var tutorial = new RecordingTutorial();
        host.Play.tutorial = tutorial;
        host.World.activeBackpackMinerals[1] = 3;
        enterBase();
        // Three seconds is more than a trade needs, so the three minerals still being there means
        // it was held back, not that it was late.
        host.Run(3f);
        Assert.Equal(3, host.State.getCurrentMineralCapacity());
        Assert.Contains(TutorialIds.AUTO_SELL_AND_REPAIR, tutorial.offered);
    }

    /// <summary>
    /// Only one level down is tried. Asking for 5 with just 3 present finds neither 5 nor 4 and
    /// ends at 1; asking for 4 finds 3; asking for 2 finds it at once.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 3 }, 1)]
    [InlineData(4, new[] { 3 }, 3)]
    [InlineData(2, new[] { 1, 2, 3 }, 2)]
    public void A_missing_skin_falls_back_one_level_then_to_the_default(int asked, int[] present, int applied)
    {
        var model = host.Move.getDiggerAnimations()!;
        var animator = new Deepcrust.Engine.Animation.Animator();
        // A new animator holding only the listed skins replaces the model's own, so the test
        // decides which levels are missing.
        model.Node.AddComponent(animator);
        model.mainAnimator = animator;
        animator.AddSkin(DiggerSprites.SKIN_DEFAULT, new Dictionary<string, string>());
        foreach (var level in present) animator.AddSkin(DiggerSprites.SKIN_PREFIX + level, new Dictionary<string, string>());

        model.setSkinForLevel(asked);

        Assert.Equal(applied, model.currSkin);
        // Level 1 can mean two names: the default skin when no skin 1 was added, otherwise the
        // prefix with the number.
        Assert.Equal(applied == 1 && !present.Contains(1) ? DiggerSprites.SKIN_DEFAULT : DiggerSprites.SKIN_PREFIX + applied, animator.CurrentSkin);
    }
}
