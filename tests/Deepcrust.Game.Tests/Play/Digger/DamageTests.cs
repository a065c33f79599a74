/*
 * Checks what takes hull from the digger, what softens it and what gives it back. The constructor
 * gives each test a full, enlarged hull and a digger below the surface, and the tests compare the
 * hull with max after one event. Random damage is pinned with fixRoll, so that the expected loss
 * can be worked out exactly. Timed effects are driven either by running the game or by handing
 * seconds straight to the display's tickTimers.
 */
namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>Hazards, shields, landings, the boss, the parachute and the display's hull ticks, on the digger of a running game scene.</summary>
public sealed class DamageTests : IDisposable
{
    private readonly PlayHost host = new();

    /// <summary>
    /// The full hull after the upgrade in the constructor. The tests count losses from it.
    /// </summary>
    private readonly float max;

    public DamageTests()
    {
        // The strongest hull digger 4 can buy, full.
        var digger = host.Config.getDigger(4)!;
        // The highest level is the last index of the digger's life table. updateDiggerSettings has
        // to run afterwards, or getMaxLife would be read from the old level.
        digger.levelArray![(int)GameIds.Ico_Life_Max] = (byte)(digger.getData()!.level_life!.Length - 1);
        host.State.updateDiggerSettings();
        max = host.State.getMaxLife();
        Assert.True(max >= 40, "max hull " + max);
        host.World.activeLife = max;
        // The digger has to be settled and driving before it is moved, so that its start does not
        // interfere with the test.
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        // Deep enough to be hurt: damage at the surface is ignored.
        host.Digger.Node.WorldPosition = new Microsoft.Xna.Framework.Vector3(host.Position.X, -20f, 0);
    }

    public void Dispose() => host.Dispose();

    private float hull => host.World.activeLife;

    /// <summary>
    /// Setting the lower and upper end of the range to the same number leaves the roll only one
    /// result.
    /// </summary>
    private void fixRoll(string range, int value) => host.settings.dictionaryIntArray![range] = new[] { value, value };

    /// <summary>
    /// Shield 5 against 20 absorbs 5 and lets 15 through to the hull. Shield 30 absorbs all 20 and
    /// keeps 10.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 0, 15)]
    [InlineData(30, 20, 10, 0)]
    public void The_hit_shield_takes_spikes_and_the_hull_the_rest(int shield, int roll, int shieldLeft, int hullLoss)
    {
        fixRoll("damageFromSpikesMinMax", roll);
        host.State.setAura((int)GameIds.ActionArmorHit, shield);
        // Emptied so that the message found below can only come from this hit. It names the
        // absorbed part, the smaller of shield and roll.
        host.console.Clear();

        host.Digger.hitToSpikes();

        Assert.Equal(shieldLeft, host.State.getAura((int)GameIds.ActionArmorHit));
        Assert.Equal(max - hullLoss, hull);
        Assert.Contains(host.console, c => c.text == TAVLoc.Get("console_absorbed_damage") + " " + Math.Min(shield, roll));
    }

    [Fact]
    public void A_shield_left_with_less_than_one_point_is_empty()
    {
        host.State.setAura((int)GameIds.ActionArmorHit, 10);
        // The result is the damage left over for the hull, here 0. The shield would keep 10 - 9.5
        // = 0.5, which is below one point and so counts as 0.
        Assert.Equal(0f, host.Digger.absorbeDamageWithShield((int)GameIds.ActionArmorHit, 9.5f));
        Assert.Equal(0, host.State.getAura((int)GameIds.ActionArmorHit));
    }

    [Fact]
    public void Electricity_ignores_the_armour_that_water_passes_through()
    {
        host.Config.getDigger(4)!.levelArray![(int)GameIds.Ico_Armor] = 5;
        host.Config.getDigger(4)!.levelArray![(int)GameIds.Ico_Armor_Hit] = 5;
        fixRoll("damageFromElectricityMinMax", 10);
        fixRoll("damageFromWaterMinMax", 10);

        host.Digger.hitToElectricity();
        Assert.Equal(max - 10, hull);
        // The loss is cut to a whole number, as the hull loses whole points. The check below makes
        // sure the armour does lower water damage, or the comparison with electricity would prove
        // nothing.
        var waterLoss = (int)host.State.getWaterArmorDamage(10);
        Assert.True(waterLoss < 10);
        host.Digger.hitToWater();
        Assert.Equal(max - 10 - waterLoss, hull);
    }

    [Fact]
    public void Inside_a_base_lava_does_nothing_but_a_falling_stone_still_kills()
    {
        host.Digger.updateIfIsInsideBase(true);
        host.Digger.hitToLawa();
        Assert.Equal(max, hull);

        host.Digger.hitToStone(null);
        Assert.Equal(0, hull);
        // The cause of death is kept on the digger, and the stone must be recorded as such even
        // inside a base.
        Assert.Equal(PlayerTriggerTypes.DeathStone, host.Digger.destroyPlayerType);
    }

    [Fact]
    public void The_boss_hurts_only_while_it_lives()
    {
        var arena = new FixedBossArena { damage = 8, dead = true };
        host.Play.registerBossArena(arena);
        host.Digger.hitToBoss(null);
        Assert.Equal(max, hull);
        // The same arena object is only switched to living, so the digger must ask it at each hit
        // and not remember an earlier answer.
        arena.dead = false;
        host.Digger.hitToBoss(null);
        Assert.Equal(max - (int)host.State.getFallArmorDamage(8), hull);
    }

    /// <summary>
    /// The first number counts only the rows after the eighth, so 2 stands for a fall of ten rows.
    /// </summary>
    [Theory]
    [InlineData(2, 1.4f)]
    [InlineData(5, 2f)]
    [InlineData(7, 4f)]
    [InlineData(12, 11f)]
    public void The_landing_factor_grows_with_the_rows_fallen_beyond_eight(int beyond, float factor) =>
        Assert.Equal(factor, Player.landingFactor(beyond));

    [Theory]
    [InlineData(7f, false)]
    [InlineData(8f, true)]
    public void A_landing_hurts_from_a_relative_speed_of_8(float speed, bool hurts)
    {
        var sensor = host.Digger.GetComponent<PlayerCheckCollision>()!;
        Player.playerSpeedY = -speed;
        var before = hull;
        // The threshold is applied here, so speed 7 makes no call and leaves the hull alone. The
        // value handed over is the speed above JOLT_SPEED, 4 for a speed of 8.
        if (speed >= PlayerCheckCollision.HURT_SPEED) sensor.checkHitCollition(Math.Abs(speed - PlayerCheckCollision.JOLT_SPEED));
        Assert.Equal(hurts, hull < before);
        if (!hurts) return;
        // v = 4, k = 0.1: 0.1 x 8 x 4 = 3.2, halved and scaled by 1.4 for a short fall, truncated: 2.
        Assert.Equal(before - 2, hull);
        Assert.True(GC.get!.blockControllAfterHit);
    }

    [Fact]
    public void Two_landings_within_400_ms_hurt_once_and_block_the_controls_meanwhile()
    {
        var sensor = host.Digger.GetComponent<PlayerCheckCollision>()!;
        Player.playerSpeedY = -12;
        sensor.checkHitCollition(8);
        var afterFirst = hull;
        host.Run(0.2f);
        sensor.checkHitCollition(8);
        Assert.Equal(afterFirst, hull);
        Assert.True(GC.get!.blockControllAfterHit);
        // Half a second after the first landing the controls are free. Had the ignored second
        // landing started the block again at 0.2 s, it would still hold until 0.6 s.
        host.Run(0.3f);
        Assert.False(GC.get!.blockControllAfterHit);
    }

    [Theory]
    [InlineData(-6f, false)]
    [InlineData(-9f, true)]
    public void The_parachute_opens_only_in_a_fall_faster_than_7(float fall, bool opens)
    {
        host.State.setAura((int)GameIds.ActionParachute, 1);
        var body = host.Digger.getRigidbody()!;
        // The fall speed is set by hand on a body that physics moves. Down is negative, so -9 is
        // faster than the limit of 7 and -6 is not.
        body.IsKinematic = false;
        body.Velocity = new Microsoft.Xna.Framework.Vector2(0, fall);

        host.Digger.useParachute();

        // Opening uses up the single parachute and brakes the fall to -1. A refused one must stay
        // in stock.
        Assert.Equal(opens ? 0 : 1, host.State.getAura((int)GameIds.ActionParachute));
        if (opens) Assert.Equal(-1f, body.Velocity.Y);
    }

    [Fact]
    public void An_empty_tank_wears_the_hull_every_5_seconds_of_the_display()
    {
        host.World.activeFuel = 0;
        var display = GameGUI.create()!.display!;
        // Sets the countdown to a full period, so 4.9 s stays just short of it and another 0.2 s
        // goes past it.
        display.warningTimer = PlayDisplay.WARNING_SECONDS;

        display.tickTimers(4.9f);
        Assert.Equal(max, hull);
        display.tickTimers(0.2f);
        // The loss is a tenth of the full hull but at least 2, cut to a whole number: a hull of 45
        // would lose 4.
        Assert.Equal(max - (int)Math.Max(2f, max * 0.1f), hull);
    }

    [Fact]
    public void Regeneration_adds_the_digger_s_amount_every_10_seconds_and_not_with_an_empty_tank()
    {
        host.Config.getDigger(4)!.levelArray![(int)GameIds.Ico_Regeneration] = 2;
        host.State.updateDiggerSettings();
        // A nearly empty hull leaves room for the gain to show. The expected value is still capped
        // at max, in case the amount would overfill it.
        host.World.activeLife = 1;
        var display = GameGUI.create()!.display!;
        display.regenerationTimer = PlayDisplay.REGENERATION_SECONDS;

        display.tickTimers(10f);
        Assert.Equal(Math.Min(max, 1 + host.State.getRegenerationLife()), hull);

        host.World.activeFuel = 0;
        Assert.False(host.Digger.regenerateUserLifeIfCan());
    }
}
