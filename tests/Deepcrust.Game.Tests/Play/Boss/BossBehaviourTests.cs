/*
 * Runs the boss fight in a live game scene and checks its numbers, timing and end state. Each test
 * gets a host first, mostly from start(), and nearly all then read the mammoth through the
 * statically imported boss and arena. Tests that need the fight itself go through enterRoom, which
 * puts the digger in the room and ticks so that boss mode is on. After that they either call the
 * boss directly or let game time run until a state appears. The host is kept in a field so that
 * Dispose can end it after the test.
 */
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Play.Digger;
using static Deepcrust.Game.Tests.Play.Boss.BossArenaHost;

namespace Deepcrust.Game.Tests.Play.Boss;

/// <summary>The mammoth in a running arena: its values, bomb hits, its first four seconds, its waits and its death.</summary>
public sealed class BossBehaviourTests : IDisposable
{
    /// <summary>
    /// Stays null until a test body creates its host, so Dispose has to accept null when a test
    /// fails before that.
    /// </summary>
    private PlayHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// Needs host to be set already. The tick after the move lets the game notice the new position,
    /// and the assertion stops a test early if the fight never began.
    /// </summary>
    private void enterRoom(int column = 20)
    {
        putDigger(host!, column, 3998);
        tick(host!);
        Assert.True(StateContext.current.digger.isBossMode());
    }

    [Fact]
    public void The_mammoth_takes_its_values_from_the_table_and_the_digger_reads_its_damages()
    {
        host = start();
        Assert.Equal(500f, boss.bossMaxLife);
        Assert.Equal(0.3f, boss.bossShield);
        // The damages are read through the registered arena rather than the boss, since that is
        // the way the digger gets them when it is hit.
        Assert.Equal(150, host.Play.bossArena.bossAttack1Damage());
        Assert.Equal(25, host.Play.bossArena.bossAttack2Damage());
        Assert.Equal(30, host.Play.bossArena.bossAttack3Damage());
    }

    [Fact]
    public void Without_mamut_info_the_base_values_stay()
    {
        // The host is built without starting the scene, so that the mammoth's entry is already
        // gone from the settings when the boss is created. The pack must be registered before
        // startGameScene for the same reason.
        host = new PlayHost(shapeCage, start: false);
        host.settings.dictionaryFloatArray!.Remove(MamutController.INFO_KEY);
        registerPack();
        host.startGameScene();
        Assert.True(host.WaitUntil(() => BossCageController.getBossController() != null));
        Assert.Equal((10f, 1f, 1f, 1f, 1f), (boss.bossMaxLife, boss.bossAttack1Damage, boss.bossAttack2Damage, boss.bossAttack3Damage, boss.bossShield));
    }

    [Fact]
    public void A_level_0_dynamite_takes_6_life_so_83_leave_the_mammoth_alive_and_the_84th_kills_it()
    {
        host = start();
        // damageOf gives the raw 20 of the bomb. The boss's shield factor of 0.3 turns it into 6
        // life, so 83 hits take 498 of 500 and leave 2.
        var damage = BossHitScript.damageOf(GameIds.ActionDynamite);
        Assert.Equal(20f, damage);
        for (var i = 0; i < 83; i++) boss.hitBoss(damage);
        Assert.False(boss.isBossDead);
        Assert.Equal(2f, boss.bossCurrentLife, 3);

        boss.hitBoss(damage);
        Assert.True(boss.isBossDead);
        // The last hit takes 6 from the remaining 2, yet life ends at exactly 0 and not at -4.
        Assert.Equal(0f, boss.bossCurrentLife);
    }

    [Fact]
    public void A_second_blast_within_500_ms_does_nothing_and_keeps_the_bomb_for_the_next()
    {
        host = start();
        enterRoom();
        var hit = boss.Node.GetComponentInChildren<BossHitScript>(true)!;

        // onBullet finds out which bomb went off from this static field. A hit that counts uses
        // the bomb up and sets the field back to ActionNone.
        Player.lastUsedAction = GameIds.ActionDynamite;
        hit.onBullet();
        Assert.Equal(494f, boss.bossCurrentLife, 3);
        Assert.Equal(GameIds.ActionNone, Player.lastUsedAction);

        // The bomb is set only once here for both calls below. The blast after 0.3 s is ignored
        // and must leave it in place, because the blast after 0.6 s uses it without setting it
        // again and brings life from 494 to 488.
        Player.lastUsedAction = GameIds.ActionDynamite;
        host.Run(0.3f);
        hit.onBullet();
        Assert.Equal(494f, boss.bossCurrentLife, 3);

        host.Run(0.3f);
        hit.onBullet();
        Assert.Equal(488f, boss.bossCurrentLife, 3);
    }

    [Fact]
    public void A_bomb_thrown_beside_the_mammoth_reaches_it_and_one_far_away_misses()
    {
        host = start();
        enterRoom(column: 8);
        var life = boss.bossCurrentLife;

        Player.lastUsedAction = GameIds.ActionDynamite;
        StateContext.current.digger.playBossBombs();
        // Besides giving the bomb time to miss, 0.6 s outlasts the 500 ms in which a further blast
        // does nothing, so the second throw can count.
        host.Run(0.6f);
        Assert.Equal(life, boss.bossCurrentLife);

        // Next to the mammoth.
        putDigger(host, 0, 0);
        var p = boss.Node.WorldPosition;
        // The position is written directly, 2 units to the left of the mammoth and lowered by the
        // height of its origin, so the digger stands level with its feet.
        host.Digger.Node.WorldPosition = new Microsoft.Xna.Framework.Vector3(p.X - 2f, p.Y - BossContent.BOSS_ORIGIN_HEIGHT, 0f);
        Player.lastUsedAction = GameIds.ActionDynamite;
        StateContext.current.digger.playBossBombs();
        host.Step(3);
        Assert.Equal(life - 6f, boss.bossCurrentLife, 3);
    }

    [Fact]
    public void The_mammoth_does_not_stamp_in_the_first_four_seconds_of_a_fight()
    {
        host = start();
        // The digger hovers high at the far end of the room.
        var body = host.Digger.getRigidbody()!;
        // A kinematic body is not pulled down, so the digger stays at row 3993 and cannot land or
        // be pushed during the wait.
        body.IsKinematic = true;
        putDigger(host, 7, 3993);
        tick(host);
        Assert.True(StateContext.current.digger.isBossMode());
        Assert.False(boss.canFallBlocks);

        // 2.8 s lies well inside the four quiet seconds. The later wait of up to 3 s more then
        // covers the moment at which stamping becomes allowed.
        host.Run(2.8f);
        Assert.False(boss.canFallBlocks);
        Assert.DoesNotContain(arena.fallingStone, s => s.isFalling);
        Assert.NotEqual(BossState.BossAttack2, boss.bossState);

        Assert.True(host.RunUntil(() => boss.bossState == BossState.BossAttack2, 3f), "no stamp: " + boss.bossState);
        Assert.True(boss.canFallBlocks);
        // The stamp is what brings the stones down, so at least one must be falling as soon as
        // BossAttack2 is seen.
        Assert.Contains(arena.fallingStone, s => s.isFalling);
    }

    [Fact]
    public void A_wait_asked_for_during_another_is_dropped_with_its_follow_up()
    {
        host = start();
        var first = 0;
        var second = 0;
        // The second wait is shorter (50 ms against 100 ms) and would run out first, so a second
        // counter of 0 shows that it was dropped and not merely queued or overtaken.
        boss.needWaitFor(100, () => first++);
        boss.needWaitFor(50, () => second++);
        Assert.True(boss.isBossWaiting);

        host.Run(0.3f);
        Assert.Equal((1, 0), (first, second));
        Assert.False(boss.isBossWaiting);
    }

    [Fact]
    public void A_killed_boss_is_stored_and_never_shown_again_after_the_scene_restarts()
    {
        host = start();
        enterRoom();
        boss.hitBoss(100000f);
        host.Step(2);
        // The death must show in the stored world, in the cage controller and in the arena the
        // digger asks, since each of them is read by different code.
        Assert.True(host.World.boss!.wasBossKilled);
        Assert.True(BossCageController.isBossDead());
        Assert.True(host!.Play.bossArena.isBossDead());

        // The old root is remembered so that the wait below cannot be satisfied by the scene that
        // is about to be replaced.
        var before = InGameController.get();
        host.Runtime.LoadScene(1);
        Assert.True(host.WaitUntil(() => InGameController.get() is { } root && root != before
            && UIController.getUI() is { isPlaying: true } && InGameController.getPlayer() is { waitForStart: false }
            && BossCageController.getBossController() != null), "the scene did not start again");
        // Going into the room again is the step that could wake the boss. The half second gives a
        // wrongly revived one time to show itself.
        enterRoom();
        host.Run(0.5f);

        Assert.True(boss.isBossDead);
        Assert.False(boss.Node.ActiveSelf);
        Assert.Equal(BossState.BossDead, boss.bossState);
        Assert.True(BossCageController.isBossDead());
    }

    /// <summary>The lowest and highest y (scene units) of a sprite's picture as it is drawn now.</summary>
    private static (float bottom, float top) heightOf(Deepcrust.Engine.Rendering.SpriteRenderer sprite)
    {
        var size = sprite.DrawnSize;
        // The sprite's own pivot wins over that of its frame. Without one the frame must be set,
        // which is why the caller fills in missing frames first.
        var pivot = sprite.Pivot ?? sprite.Frame!.Pivot;
        var (x0, y0) = (-pivot.X * size.X, -pivot.Y * size.Y);
        var corners = new[] { new Vector2(x0, y0), new Vector2(x0 + size.X, y0), new Vector2(x0, y0 + size.Y), new Vector2(x0 + size.X, y0 + size.Y) }
            .Select(c => Vector2.Transform(c, sprite.Node.WorldMatrix).Y).ToList();
        return (corners.Min(), corners.Max());
    }

    [Fact]
    public void A_dead_mammoth_collapses_onto_the_arena_floor_whole_above_it_and_the_digger_passes_it()
    {
        host = start();
        enterRoom(column: 12);
        host.Run(1f);
        boss.hitBoss(100000f);
        host.Run(1.5f);

        // The floor: the bottom of the cage's last open row.
        var floor = -1.12f * (SaveWorldV2.MAX_HEIGHT - 2);
        // The physics box must rest on the floor by itself. The pictures are checked separately
        // below, because they can stick out of the box.
        Assert.Equal(floor, boss.rigidbody2d!.Bounds.Min.Y, 2);
        var sprites = boss.Node.GetComponentsInChildren<Deepcrust.Engine.Rendering.SpriteRenderer>().ToList();
        Assert.Equal(5, sprites.Count);
        // The pack's pictures as the game draws them, for the sizes and pivots (a test run installs no pack).
        var zip = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", ContentPackCatalog.BOSSES));
        var packs = new Dictionary<string, PackArt?> { [ContentPackCatalog.BOSSES] = new(ContentPackCatalog.BOSSES, "", ContentPackFiles.readSvgs(zip)) };
        var art = GameArt.buildAtlas("bossTest", BossContent.WORLD_ART, GameArt.worldOptions, packs);
        // Fills only the frames that are missing. The node named "body" gets the body picture and
        // the other four get the leg.
        foreach (var sprite in sprites) sprite.Frame ??= art.Get(sprite.Node.Name == "body" ? BossContent.BODY : BossContent.LEG);
        // Every picture ends above the floor: the body's picture has a clear strip of about 0.1 under the trunk's tip.
        foreach (var sprite in sprites) Assert.True(heightOf(sprite).bottom >= floor - 0.1f, sprite.Node.Name + " sinks into the floor");
        // Upright on its belly: the body is not turned and its lowest point rests just above the floor.
        var body = sprites.Single(r => r.Node.Name == "body");
        // TransformNormal leaves out the position, so the y of the turned x axis is 0 only while
        // the body lies level.
        Assert.Equal(0f, Vector2.TransformNormal(Vector2.UnitX, body.Node.WorldMatrix).Y, 2);
        Assert.InRange(heightOf(body).bottom - floor, -0.1f, 0.1f);
        // With its collisions off the digger drives through it, as through any dead boss.
        Assert.Equal(0, boss.rigidbody2d.CollisionMask & Deepcrust.Engine.Physics.PhysicsWorld.LayerBit(GameLayers.PLAYER));
    }

    [Fact]
    public void A_falling_stone_that_hits_the_digger_breaks_and_deals_the_stone_damage()
    {
        host = start();
        enterRoom();
        host.Run(0.5f);
        var before = host.World.activeLife;
        var stone = arena.fallingStone[0];
        // The stone gets the digger's x so that it comes down on it, wherever enterRoom and the
        // half second of play have left the digger.
        stone.Node.LocalPosition = new Microsoft.Xna.Framework.Vector3(host.Position.X, 0f, 1f);
        stone.go();

        Assert.True(host.RunUntil(() => !stone.isFalling, 4f), "the stone did not break");
        Assert.False(stone.Node.ActiveSelf);
        var lost = before - host.World.activeLife;
        // A range and not one number: the loss may be smaller than the table's stone damage of 30,
        // but it must be at least 1 to prove that the stone hurt.
        Assert.InRange(lost, 1f, boss.bossAttack3Damage);
    }

    [Fact]
    public void The_mammoth_charges_gores_the_digger_and_after_its_death_puts_the_stones_away()
    {
        host = start();
        enterRoom(column: 12);
        var before = host.World.activeLife;
        var states = new HashSet<BossState>();

        // The states are collected on each poll, because the charge is over by the time the gore
        // is seen and could not be checked afterwards.
        Assert.True(host.RunUntil(() =>
        {
            states.Add(boss.bossState);
            return boss.bossState == BossState.BossAttack1;
        }, 10f), "no gore: " + string.Join(",", states));
        Assert.Contains(BossState.BossRuning, states);
        Assert.True(host.RunUntil(() => host.World.activeLife < before, 2f), "the digger was not hurt");

        // The gore takes more than digger 4's hull: the fight is lost.
        Assert.True(host.RunUntil(() => boss.playerIsAlreadyDead, 3f), "the win was not handled");
        // Stones must be both at rest and hidden once the boss has handled its win, or they would
        // lie in the arena for the next fight.
        Assert.DoesNotContain(arena.fallingStone, s => s.isFalling || s.Node.ActiveSelf);
    }
}
