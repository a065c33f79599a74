/*
 * Runs falling stones, round stones, dynamite stones and mines in a real tile window and checks
 * their timing, their effects and what they leave in the grid. A test writes cells through its
 * TileWindowScope, takes the behaviour from a tile's activeComponent and steps the game until a
 * state or a cell changes. When a stone moves down, the tile of the new cell has a behaviour of
 * its own, so tests fetch it again after each move. Blasts are checked by the cells they change
 * and, in some tests, by a BlastSensor, and may need waitRealTime because part of their work comes
 * after a short delay.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Underground;

public class FallingFieldTests
{
    /// <summary>
    /// Rows go down as y falls, so Y - 1 is the cell below. Cells a test doesn't write are expected
    /// to be MineralGroundOnly_2.
    /// </summary>
    private const int X = 30, Y = -101;

    /// <summary>Game seconds, in steps of 10 ms, until the condition holds; the time it took (or NaN).</summary>
    private static double runUntil(TileWindowScope scope, Func<bool> condition, float seconds = 6f)
    {
        // The condition is tested before each step, so one that already holds gives 0, and once
        // more after the last step. On a timeout the NaN fails Assert.InRange, as .NET orders NaN
        // below every number. Callers that drop the result need a later assertion to notice the
        // timeout.
        var start = scope.game.Runtime.Time.TimeSinceSceneLoad;
        for (var i = 0; i < seconds * 100; i++)
        {
            if (condition()) return scope.game.Runtime.Time.TimeSinceSceneLoad - start;
            scope.game.Step(0.01f);
        }
        return condition() ? scope.game.Runtime.Time.TimeSinceSceneLoad - start : double.NaN;
    }

    /// <summary>Frames of 1 ms until the condition holds (at most 2 s), for the 20 ms real-time delays of the blasts.</summary>
    private static void waitRealTime(TileWindowScope scope, Func<bool> until)
    {
        // Returns without a sign when the 2000 steps are used up, so callers check the awaited
        // cell afterwards.
        for (var frames = 2000; frames > 0 && !until(); frames--) scope.game.Step(0.001f);
    }

    [Fact]
    public void A_stone_over_one_dug_cell_shakes_long_slides_with_its_collider_on_and_lands_with_a_camera_shake()
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        scope.setAndShow((X, Y, MineralType.MineralStone_0), (X, Y - 1, MineralType.MineralEmpty));
        var stone = Assert.IsType<StoneComponent>(scope.tile(X, Y).activeComponent);
        Assert.False(stone.mFieldCollider!.Enabled);
        Assert.Equal(FieldTemplate.STONE_TAG, stone.mFieldCollider.Node.Tag);

        // Waits for the start of the shake first, so that the next call measures the shake alone
        // and not the wait for the tile's check.
        runUntil(scope, () => stone.isActivated, 1f);
        var shaking = runUntil(scope, () => stone.isFalling);
        // With ground two cells down the shake lasts 1.0 to 1.8 s; the bounds add one step of 10
        // ms on each side.
        Assert.InRange(shaking, 0.99, 1.81);
        Assert.Single(scope.effects, e => e.name == "StoneShaking");
        Assert.True(stone.mFieldCollider.Enabled);
        // The slide ends when the grid gets the stone in the lower cell, about 0.3 s after the
        // fall began.
        var sliding = runUntil(scope, () => scope.at(X, Y - 1) == MineralType.MineralStone_0);
        Assert.InRange(sliding, 0.29, 0.33);

        // The cell the stone left closes to ground; it does not stay open.
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y));
        Assert.Equal(0.05f, Assert.Single(shakes).time);
        Assert.Contains(scope.effects, e => e.name == StoneComponent.FALLING_EFFECT);
        // The stone is drawn by the tile of its new cell, at rest with its collider off again.
        var landed = Assert.IsType<StoneComponent>(scope.tile(X, Y - 1).activeComponent);
        Assert.False(landed.mFieldCollider!.Enabled);
        Assert.False(stone.Node.ActiveSelf);
        // Three more seconds are longer than the longest shake and slide together, so a stone that
        // started again would have moved by now.
        scope.run(3f);
        Assert.Equal(MineralType.MineralStone_0, scope.at(X, Y - 1));
    }

    [Fact]
    public void A_stone_over_two_empty_cells_falls_fast_then_the_next_tile_takes_it_on()
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        scope.setAndShow((X, Y, MineralType.MineralStone_0), (X, Y - 1, MineralType.MineralEmpty), (X, Y - 2, MineralType.MineralEmpty));
        var stone = (StoneComponent)scope.tile(X, Y).activeComponent!;
        runUntil(scope, () => stone.isActivated, 1f);
        // With two open cells below, the shake is the short one, 0.2 to 0.6 s, instead of 1.0 to
        // 1.8 s.
        Assert.InRange(runUntil(scope, () => stone.isFalling), 0.19, 0.61);
        // Stops at the step in which the stone reaches the first cell. The checks that follow must
        // run before the second leg, since its landing adds the one camera shake counted at the
        // end.
        runUntil(scope, () => scope.at(X, Y - 1) == MineralType.MineralStone_0, 1f);
        // A fall through: no shaking dust, no camera shake, no landing.
        Assert.Empty(shakes);
        Assert.DoesNotContain(scope.effects, e => e.name is "StoneShaking" or StoneComponent.FALLING_EFFECT);

        // The result is tested for NaN because the time doesn't matter here, just that the stone
        // got to the second cell.
        Assert.False(double.IsNaN(runUntil(scope, () => scope.at(X, Y - 2) == MineralType.MineralStone_0, 3f)));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y - 1));
        Assert.Single(shakes);
    }

    [Theory]
    [InlineData(World.ice, "StoneShaking")]
    [InlineData(World.cloud, StoneCircleComponent.CIRCLE_SHAKING_PARTICLE)]
    public void A_round_stone_rolls_on_through_open_cells_and_breaks_where_it_lands(World world, string shakingEffect)
    {
        using var scope = new TileWindowScope(worldId: world);
        scope.setAndShow((X, Y, MineralType.MineralStone_Ball), (X, Y - 1, MineralType.MineralEmpty), (X, Y - 2, MineralType.MineralEmpty));
        var ball = Assert.IsType<StoneCircleComponent>(scope.tile(X, Y).activeComponent);
        runUntil(scope, () => ball.isActivated, 1f);
        Assert.InRange(runUntil(scope, () => ball.isFalling), 0.09, 0.12);
        Assert.InRange(runUntil(scope, () => scope.at(X, Y - 1) == MineralType.MineralStone_Ball), 0.23, 0.27);
        // Unlike a plain stone, the ball leaves the cell it rolled out of open.
        Assert.Equal(MineralType.MineralEmpty, scope.at(X, Y));

        // One cell over ground: a long shake with the world's dust, then it breaks.
        var next = (StoneCircleComponent)scope.tile(X, Y - 1).activeComponent!;
        runUntil(scope, () => next.isActivated, 1f);
        Assert.InRange(runUntil(scope, () => next.isFalling), 0.79, 1.01);
        // Two shakes have run by now, yet there is one dust effect: the short shake of the first
        // cell made none.
        Assert.Single(scope.effects, e => e.name == shakingEffect);
        runUntil(scope, () => scope.at(X, Y - 1) != MineralType.MineralStone_Ball, 1f);
        // The ball never gets into the grid at Y - 2. The cell it broke away from turns to ground,
        // and the one it fell into stays empty.
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y - 1));
        Assert.Equal(MineralType.MineralEmpty, scope.at(X, Y - 2));
        Assert.Contains(scope.effects, e => e.name == ExplosionComponent.SMALL_EFFECT);
        scope.run(2f);
        Assert.Equal(MineralType.MineralEmpty, scope.at(X, Y - 2));
    }

    [Fact]
    public void A_dynamite_stone_falls_as_its_kind_and_blows_up_the_block_around_the_cell_it_lands_in_once()
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        // Two empty cells below, then ground; an indestructible cell beside the landing block.
        scope.setAndShow((X, Y, MineralType.MineralExplosionStone_1), (X, Y - 1, MineralType.MineralEmpty),
            (X, Y - 2, MineralType.MineralEmpty), (X + 1, Y - 3, MineralType.MineralImmortal));
        // IsFinite turns a timeout, which is NaN, into a failure.
        Assert.True(double.IsFinite(runUntil(scope, () => scope.at(X, Y - 1) == MineralType.MineralExplosionStone_1, 2f)));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y));
        // The second leg belongs to the behaviour of the tile one cell down, so the bomb is taken
        // from there and not from the starting tile.
        var bomb = Assert.IsType<DynamiteStoneComponent>(scope.tile(X, Y - 1).activeComponent);
        Assert.Equal(FieldTemplate.BOMB_TAG, bomb.mFieldCollider!.Node.Tag);

        // Sits in the middle of the three by three block checked below, and has to be there before
        // the blast to hear it.
        var sensor = BlastSensor.at(scope, X, Y - 2);
        runUntil(scope, () => bomb.wasFinished, 3f);
        // The blast reached the sensor in the cell below the landing cell once, and its collider stays off.
        Assert.Equal(new[] { FieldTemplate.BOMB_TAG }, sensor.heard);
        Assert.False(bomb.mFieldCollider.Enabled);
        Assert.Single(scope.effects, e => e.name == DynamiteStoneComponent.EXPLOSION_EFFECT);
        Assert.Single(shakes);
        waitRealTime(scope, () => scope.at(X, Y - 3) == MineralType.MineralEmpty);
        // Covers columns 29 to 31 and rows -104 to -102. Just (31, -104) keeps its kind, being
        // indestructible; the two cells checked after the loop lie right outside the block and
        // stay ground.
        for (var x = X - 1; x <= X + 1; x++)
        for (var y = Y - 3; y <= Y - 1; y++)
            Assert.Equal(x == X + 1 && y == Y - 3 ? MineralType.MineralImmortal : MineralType.MineralEmpty, scope.at(x, y));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X - 1, Y));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y - 4));
        // One more second shows that the finished bomb doesn't go off again.
        scope.run(1f);
        Assert.Single(scope.effects, e => e.name == DynamiteStoneComponent.EXPLOSION_EFFECT);
    }

    // ------------------------------------------------------------ mines

    private static void diggerAt(int x, int y)
    {
        // Replaces the digger in the shared state context, which is where the mine's nearness
        // check gets its position.
        StateContext.current.digger = new StandInDigger { exists = true, field = (x, y) };
    }

    /// <summary>
    /// Three cells off along either axis is too far. (2, 2) triggers although its offsets add up to
    /// 4, so the sum of the two is not what counts.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(0, -3, false)]
    [InlineData(2, 2, true)]
    [InlineData(-2, -1, true)]
    public void A_mine_counts_down_only_with_the_digger_within_two_cells_and_then_explodes(int dx, int dy, bool triggers)
    {
        using var scope = new TileWindowScope(pictures: true);
        scope.setAndShow((X, Y, MineralType.MineralMine_0), (X, Y - 1, MineralType.MineralEmpty));
        var mine = Assert.IsType<MineComponent>(scope.tile(X, Y).activeComponent);
        diggerAt(X + dx, Y + dy);
        // In the cases that must not trigger, this uses up the whole half second and gives NaN.
        // The result is dropped, and the next line decides.
        runUntil(scope, () => mine.isActivated, 0.5f);
        Assert.Equal(triggers, mine.isActivated);
        if (!triggers) return;

        var animator = scope.tile(X, Y).mInsideMineral!.fieldScript!.animator!;
        Assert.Equal(FieldAnimation.MINE_ACTIVATED, animator.CurrentState());
        Assert.InRange(animator.Speed, 0.8f, 1.2f);
        // The countdown ignores the cell below being filled again, and never shakes dust.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralMetalHolder, X, Y - 1));
        var countdown = runUntil(scope, () => mine.wasFinished);
        Assert.InRange(countdown, 2.24, 4.26);
        Assert.DoesNotContain(scope.effects, e => e.name == "StoneShaking");
    }

    /// <summary>
    /// MineralMine_0 reaches the four straight neighbours and MineralMine_1 all eight. The
    /// indestructible neighbour takes one away and the mine's own cell adds one later: 3 then 4
    /// explosions, or 7 then 8.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralMine_0, 4)]
    [InlineData(MineralType.MineralMine_1, 8)]
    public void A_failed_disarming_explodes_the_mine_at_once_around_it_then_in_its_own_cell(MineralType kind, int blasts)
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        // An indestructible neighbour (in both patterns) stays.
        scope.setAndShow((X, Y, kind), (X + 1, Y, MineralType.MineralImmortal));
        var mine = (MineComponent)scope.tile(X, Y).activeComponent!;
        Assert.Equal(FieldTemplate.MINE_TAG, mine.mFieldCollider!.Node.Tag);

        var beside = BlastSensor.at(scope, X - 1, Y);
        var outside = BlastSensor.at(scope, X - 3, Y);
        // No step follows before the checks, so the blast around the mine, its collider and its
        // camera shake are all done within this call.
        scope.tile(X, Y).callSpecialAction();
        Assert.Equal(new[] { FieldTemplate.MINE_TAG }, beside.heard);
        Assert.Empty(outside.heard);
        Assert.False(mine.mFieldCollider.Enabled);
        Assert.Equal(0.1f, Assert.Single(shakes).time);
        // The blast of the neighbours: each shown 204 played its explosion and is open now.
        Assert.Equal(blasts - 1, scope.effects.Count(e => e.name == ExplosionComponent.LARGE_EFFECT));
        // Between the two blasts the mine's own cell still holds its kind.
        Assert.Equal(kind, scope.at(X, Y));
        // Seven offsets, as (1, 0) is the indestructible cell checked on its own. For
        // MineralMine_0 the diagonals, where neither offset is 0, must stay ground.
        var ring = new[] { (-1, 1), (0, 1), (1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1) };
        foreach (var (dx, dy) in ring)
        {
            var inPattern = kind == MineralType.MineralMine_1 || dx == 0 || dy == 0;
            Assert.Equal(inPattern ? MineralType.MineralEmpty : MineralType.MineralGroundOnly_2, scope.at(X + dx, Y + dy));
        }
        Assert.Equal(MineralType.MineralImmortal, scope.at(X + 1, Y));

        waitRealTime(scope, () => scope.at(X, Y) == MineralType.MineralEmpty);
        Assert.Equal(MineralType.MineralEmpty, scope.at(X, Y));
        Assert.Equal(blasts, scope.effects.Count(e => e.name == ExplosionComponent.LARGE_EFFECT));
        // The second blast, in the mine's own cell, does not reach the sensor again.
        Assert.Single(beside.heard);
        // A second failed game on the same cell finds nothing left to explode.
        scope.tile(X, Y).callSpecialAction();
        Assert.Single(shakes);
    }

    // ------------------------------------------------------------ leaving the window

    [Fact]
    public void Cells_leaving_the_window_settle_their_stones_and_mines_off_screen()
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        // A stone over twelve open cells (more than the nine a short walk would take), one resting on
        // ground, a dynamite stone over an open cell and a counting mine.
        scope.set(X, Y, MineralType.MineralStone_0);
        // Opens rows -102 to -113, leaving -114 as the ground on which the stone has to stop.
        for (var y = Y - 1; y >= Y - 12; y--) scope.set(X, y, MineralType.MineralEmpty);
        scope.set(X + 2, Y, MineralType.MineralStone_0);
        scope.set(X + 4, Y, MineralType.MineralExplosionStone_0);
        scope.set(X + 4, Y - 1, MineralType.MineralEmpty);
        scope.set(X + 4, Y - 2, MineralType.MineralEmpty);
        scope.setAndShow((X - 4, Y, MineralType.MineralMine_0));
        diggerAt(X - 3, Y);
        // Enough ticks for the behaviours to be activated, but too few for them to finish, so they
        // leave the window halfway through.
        scope.ticks(4);
        var mine = (MineComponent)scope.tile(X - 4, Y).activeComponent!;
        Assert.True(mine.isActivated);
        Assert.True(((StoneComponent)scope.tile(X, Y).activeComponent!).isActivated);
        Assert.True(((DynamiteStoneComponent)scope.tile(X + 4, Y).activeComponent!).isActivated);

        StateContext.current.digger = new StandInDigger();
        scope.placeDiggerInCell(X, -600);
        scope.ticks(3);
        Assert.False(scope.window.isFieldVisible(X, Y));

        // The stone went through all twelve open cells at once and closed each cell it left, its
        // own included.
        for (var y = Y; y >= Y - 11; y--) Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, y));
        Assert.Equal(MineralType.MineralStone_0, scope.at(X, Y - 12));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X, Y - 13));
        Assert.Equal(MineralType.MineralStone_0, scope.at(X + 2, Y));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X + 4, Y));
        // The dynamite stone moves down one cell and doesn't explode, although the cell below that
        // is open too.
        Assert.Equal(MineralType.MineralExplosionStone_0, scope.at(X + 4, Y - 1));
        // The mine blew up where it was, once; no tile shows the blast cells, so they hold it until one does.
        Assert.Equal(MineralType.MineralExplosion, scope.at(X - 5, Y));
        Assert.Equal(MineralType.MineralExplosion, scope.at(X - 4, Y + 1));
        // A diagonal neighbour, outside the pattern of MineralMine_0, so it is left alone.
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(X - 5, Y + 1));
        waitRealTime(scope, () => scope.at(X - 4, Y) == MineralType.MineralExplosion);
        Assert.Equal(MineralType.MineralExplosion, scope.at(X - 4, Y));
        // Filters by the mine's own shake time, so shakes of another length are not counted.
        Assert.Single(shakes, s => s.time == MineComponent.EXPLOSION_SHAKE);
    }

    [Fact]
    public void A_mine_whose_tile_leaves_the_window_between_its_two_blasts_explodes_only_once()
    {
        using var scope = new TileWindowScope();
        var shakes = scope.shakes;
        scope.setAndShow((X, Y, MineralType.MineralMine_1));
        // Sets off the ring around the mine; its own cell is due a moment later, and the window
        // moves away in between.
        scope.tile(X, Y).callSpecialAction();
        scope.placeDiggerInCell(X, -600);
        scope.ticks(3);
        Assert.False(scope.window.isFieldVisible(X, Y));
        waitRealTime(scope, () => scope.at(X, Y) == MineralType.MineralExplosion);
        Assert.Equal(MineralType.MineralExplosion, scope.at(X, Y));
        // Leaving the window settles the mine too, so a second shake would mean it had exploded
        // twice.
        Assert.Single(shakes);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_previews_of_stones_and_mines_follow_the_detail_level(int level, bool unknown)
    {
        using var scope = new TileWindowScope(build: false, pictures: true);
        var stone = RecordingMapPreview.of<StoneComponent>(scope, MineralType.MineralStone_0, level);
        var ball = RecordingMapPreview.of<StoneCircleComponent>(scope, MineralType.MineralStone_Ball, level);
        var dynamite = RecordingMapPreview.of<DynamiteStoneComponent>(scope, MineralType.MineralExplosionStone_1, level);
        var mine = RecordingMapPreview.of<MineComponent>(scope, MineralType.MineralMine_1, level);
        Assert.All(new[] { stone, ball, dynamite, mine }, p => Assert.Equal(unknown, p.unknown));
        if (unknown)
        {
            // The recorded ground value can be null, so a preview that set no ground is told apart
            // from one that set it to false.
            Assert.Null(stone.ground);
            Assert.Null(ball.ground);
            Assert.True(dynamite.ground);
            Assert.True(mine.ground);
            return;
        }
        Assert.False(stone.ground);
        Assert.True(ball.ground);
        Assert.False(dynamite.ground);
        Assert.True(mine.ground);
        var art = FactoryWorldEarthSprite.factory()!;
        // The pictures are compared by reference at index 1, as both kinds asked for end in _1.
        Assert.Same(art.getWorldBombs(1), dynamite.sprite);
        Assert.Same(art.getWorldMines(1), mine.sprite);
    }
}

/// <summary>A sensor in the middle of a cell that notes the tags of the blasts it hears, as the digger's does.</summary>
internal sealed class BlastSensor : Deepcrust.Engine.Scene.Component, Deepcrust.Engine.Physics.ITriggerListener
{
    /// <summary>
    /// Repeats are kept, so a test can tell one blast from two.
    /// </summary>
    public readonly List<string> heard = new();

    public static BlastSensor at(TileWindowScope scope, int x, int y)
    {
        // The trigger and the listener share one node, through which contacts reach
        // OnTriggerEnter. The box is half a unit wide around the cell's middle, and it detects
        // triggers, which the blast colliders have to be to be heard.
        var node = new Deepcrust.Engine.Scene.Node(scope.game.Runtime, "Sensor")
        {
            LocalPosition = new Microsoft.Xna.Framework.Vector3((x + 0.5f) * TileWindowScope.CELL, (y + 0.5f) * TileWindowScope.CELL, 0f),
        };
        node.AddComponent(new Deepcrust.Engine.Physics.Trigger2D { Size = new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f), Detects = Deepcrust.Engine.Physics.TriggerTargets.Triggers });
        return node.AddComponent<BlastSensor>();
    }

    public void OnTriggerEnter(Deepcrust.Engine.Physics.TriggerContact contact) => heard.Add(contact.OtherTag);
}
