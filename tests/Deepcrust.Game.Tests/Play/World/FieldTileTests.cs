/*
 * Checks the tiles that draw the world's cells in play: which component, ground and colliders a
 * kind gets, and how tiles react to writes, digging and hazards. Each test opens a
 * TileWindowScope, which gives access to the tile showing a cell, the kind stored there and the
 * effects played. Cells are changed either by GameWorldHelper.updateWorld, whose result is checked
 * on the tile at once, or by set followed by moving the digger and running ticks, so that a tile
 * arrives at a value already written. The scope is disposed at the end of the test, so no row of a
 * theory inherits another's world.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

/// <summary>
/// Cells are addressed as (column, row) with rows negative underground, so row -100 lies above row
/// -101.
/// </summary>
public class FieldTileTests
{
    // kind → component drawing it, ground, the tile's ground picture, special object, colliders
    [Theory]
    [InlineData(MineralType.MineralEmpty, null, false, false, false, false)]
    [InlineData(MineralType.MineralBaseEmpty, null, false, false, false, false)]
    [InlineData(MineralType.MineralGroundOnly_2, null, true, true, false, true)]
    [InlineData(MineralType.Mineral_17, typeof(TreasureMineralComponent), true, true, true, true)]
    [InlineData(MineralType.Mineral_Treasure_9, typeof(TreasureMineralComponent), true, true, true, true)]
    [InlineData(MineralType.Mineral_Special_Treasure_3, typeof(TreasureMineralComponent), true, true, true, true)]
    [InlineData(MineralType.MineralImmortal, typeof(ImmortalComponent), true, false, true, true)]
    [InlineData(MineralType.MineralImmortal2, typeof(ImmortalComponent), true, false, true, true)]
    [InlineData(MineralType.MineralImmortal_Base, typeof(ImmortalBaseComponent), true, true, true, true)]
    [InlineData(MineralType.MineralHardToDestroy_1, typeof(HardFieldComponent), true, false, true, true)]
    [InlineData(MineralType.MineralHardToDestroy_AlmostDestroyed_2, typeof(HardFieldBrokenComponent), true, false, true, true)]
    [InlineData(MineralType.MineralChest, typeof(ChestComponent), false, false, true, false)]
    [InlineData(MineralType.MineralOpenedChest, typeof(OpenedChestComponent), false, false, true, false)]
    [InlineData(MineralType.MineralTeleport, typeof(TeleportComponent), false, false, true, false)]
    [InlineData(MineralType.MineralWoodenTree, typeof(WoodTreeComponent), false, false, true, false)]
    [InlineData(MineralType.MineralWoodHolder, typeof(WoodenHolderComponent), false, false, true, false)]
    [InlineData(MineralType.MineralMetalHolder, typeof(WoodenHolderComponent), false, false, true, false)]
    [InlineData(MineralType.MineralDeath, typeof(DeathComponent), false, false, true, false)]
    [InlineData(MineralType.MineralLawa_1, typeof(LawaComponent), true, true, true, true)]
    [InlineData(MineralType.MineralSpikes, typeof(SpikesComponent), true, true, true, true)]
    [InlineData(MineralType.MineralStone_0, typeof(StoneComponent), true, true, true, true)]
    [InlineData(MineralType.MineralMine_1, typeof(MineComponent), true, true, true, true)]
    public void Every_cell_kind_is_drawn_by_its_behaviour_component(MineralType kind, Type? component,
        bool ground, bool groundPicture, bool special, bool colliders)
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, kind));
        var tile = scope.tile(30, -101);
        var inside = tile.mInsideMineral!;
        Assert.Equal(kind, tile.fieldType);
        Assert.Equal(kind, scope.at(30, -101));
        // A kind without a component leaves activeComponent null, and the null-conditional call
        // then matches the null in the row.
        Assert.Equal(component, tile.activeComponent?.GetType());
        Assert.Equal((ground, groundPicture, special, colliders),
            (inside.isGroundVisible, inside.isMineralSpriteVisible, inside.isSpecialVisible, tile.hasColliders));
        if (tile.activeComponent is { } active)
        {
            Assert.True(active.Node.ActiveInHierarchy);
            Assert.Equal(kind, active.activeMinType);
            // Single fails on none as well as on two, so a component left active from an earlier
            // kind is caught. Slots may be null, hence the check before Node is read.
            Assert.Single(inside.fieldScript!.allComponents, c => c != null && c.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_kind_no_component_draws_is_put_back_as_plain_ground()
    {
        using var scope = new TileWindowScope();
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralUnknown, 30, -101));
        // This cell takes the other route: the bad value is stored first, and the repair comes
        // when the digger's move brings a tile to column 39.
        scope.set(39, -101, (MineralType)150);
        scope.placeDiggerInCell(31, -100);
        scope.ticks();
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(30, -101));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(39, -101));
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.tile(30, -101).fieldType);
        Assert.Null(scope.tile(30, -101).activeComponent);
    }

    [Theory]
    [InlineData(MineralType.MineralExplosion, "FieldExplosion")]
    [InlineData(MineralType.MineralExplosion2, "SmallExplosion")]
    public void An_explosion_a_tile_shows_plays_once_and_empties_the_cell(MineralType kind, string effect)
    {
        using var scope = new TileWindowScope();
        Assert.True(GameWorldHelper.updateWorld(kind, 30, -101));
        // No tick runs between the write and this check, so the cell must already be emptied, and
        // the effect started, within updateWorld itself.
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
        Assert.Equal(MineralType.MineralEmpty, scope.tile(30, -101).fieldType);
        Assert.Null(scope.tile(30, -101).activeComponent);
        Assert.Single(scope.effects, e => e.name == effect);
    }

    /// <summary>
    /// Digging and explosion kinds are passing states that must not survive in a cell nobody was
    /// showing, so they end as empty. Mineral_3 is the control: an ordinary kind is shown as
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralDigging, MineralType.MineralEmpty)]
    [InlineData(MineralType.MineralExplosion2, MineralType.MineralEmpty)]
    [InlineData(MineralType.Mineral_3, MineralType.Mineral_3)]
    public void A_tile_moved_onto_a_cell_finishes_what_was_left_there(MineralType left, MineralType shown)
    {
        using var scope = new TileWindowScope();
        scope.set(39, -100, left);
        scope.placeDiggerInCell(31, -100);
        scope.ticks();
        Assert.Equal(shown, scope.at(39, -100));
        Assert.Equal(shown, scope.tile(39, -100).fieldType);
    }

    [Fact]
    public void A_written_cell_redraws_its_tile_and_the_tile_above()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.Mineral_4), (30, -102, MineralType.MineralEmpty));
        var above = scope.tile(30, -100);
        // Counts are taken after the setup, which refreshes tiles too, so only the write below is
        // measured.
        var aboveRefreshes = above.refreshCount;
        var below = scope.tile(30, -102).refreshCount;

        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -101));
        Assert.Equal(MineralType.MineralEmpty, scope.tile(30, -101).fieldType);
        Assert.False(scope.tile(30, -101).hasColliders);
        // Exactly one refresh is expected above, because that tile's look depends on the cell
        // beneath it, and none below. A wider refresh would still draw correctly but would fail
        // here.
        Assert.Equal(aboveRefreshes + 1, above.refreshCount);
        Assert.Equal(below, scope.tile(30, -102).refreshCount);

        // A stone written over the empty cell brings the special object and the colliders back.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralStone_0, 30, -101));
        var tile = scope.tile(30, -101);
        Assert.True(tile.mInsideMineral!.isSpecialVisible);
        Assert.IsType<StoneComponent>(tile.activeComponent);
        Assert.True(tile.hasColliders);
    }

    /// <summary>
    /// A refresh compares the cell with what the tile last drew and redraws only on a difference.
    /// Two refreshes of an unchanged cell therefore leave redrawCount alone, while clearObject
    /// makes the tile forget its content, so the next refresh draws the same kind again and adds
    /// one.
    /// </summary>
    [Fact]
    public void A_refresh_that_finds_the_same_content_does_not_redraw()
    {
        using var scope = new TileWindowScope();
        var tile = scope.tile(30, -101);
        var redraws = tile.redrawCount;
        tile.refreshField();
        GameWorldHelper.updateActualStatus(30, -101);
        Assert.Equal(redraws, tile.redrawCount);
        tile.clearObject();
        tile.refreshField();
        Assert.Equal(redraws + 1, tile.redrawCount);
    }

    /// <summary>
    /// The height is the depth as a positive number. Depth 0 is untinted white, and the channels
    /// fall at their own rates: in the ice world at 1700, red is 0.765, not yet halfway to its 0.47
    /// at 3835, while blue is 0.67, almost at its 0.66.
    /// </summary>
    [Theory]
    [InlineData(World.ice, 0, 1f, 1f, 1f)]
    [InlineData(World.ice, 3835, 0.47f, 0.56f, 0.66f)]
    [InlineData(World.ice, 1700, 0.765f, 0.72f, 0.67f)]
    [InlineData(World.cloud, 4000, 0.52f, 0.52f, 0.52f)]
    public void The_ground_darkens_with_depth_to_the_world_colour(World world, int height, float r, float g, float b)
    {
        Assert.True(WorldTint.tryGetFor(world, out var color, out var change));
        var tint = WorldTint.groundColorAt(color, change, height).ToVector4();
        // Color keeps each channel in 8 bits, a step of about 0.004, so the tolerance of 0.01
        // absorbs the rounding.
        Assert.Equal(r, tint.X, 0.01f);
        Assert.Equal(g, tint.Y, 0.01f);
        Assert.Equal(b, tint.Z, 0.01f);
    }

    [Fact]
    public void Tiles_take_the_depth_tint_of_their_row_and_grey_the_wall_behind()
    {
        using var scope = new TileWindowScope(pictures: true, diggerY: -2000);
        var tile = scope.tile(30, -2000);
        // Row -2000 is passed as depth 2000. The ground and base sprites share the world's tint,
        // while the wall behind has its own grey, falling from 0.7 at the surface to 0.3 here.
        var expected = WorldTint.groundColorAt(WorldTint.ICE_COLOR, WorldTint.ICE_COLOR_CHANGE, 2000);
        Assert.Equal(expected, tile.mInsideMineral!.fieldSprite!.Color);
        Assert.Equal(expected, tile.mInsideMineral.baseFieldSprite!.Color);
        Assert.Equal(WorldTint.backgroundGreyAt(2000), tile.mInsideMineral.backgroundFieldBackSprite!.Color);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), WorldTint.backgroundGreyAt(2000));
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), WorldTint.backgroundGreyAt(0));
    }

    /// <summary>
    /// The wall piece shows at an even column and odd row, as at (4, -3). Changing either parity
    /// hides it. Row 1 is odd as well but shows nothing, so parity alone does not decide for a
    /// positive row.
    /// </summary>
    [Theory]
    [InlineData(4, -3, true)]
    [InlineData(4, -2, false)]
    [InlineData(3, -3, false)]
    [InlineData(4, 1, false)]
    public void One_wall_piece_stands_for_every_other_column_of_every_other_row(int x, int y, bool shown)
    {
        Assert.Equal(shown, Field.showsBackgroundPiece(x, y));
        // The digger stands at (5, -3) so that all four cells of the rows have a tile to ask.
        using var scope = new TileWindowScope(diggerX: 5, diggerY: -3);
        Assert.Equal(shown, scope.tile(x, y).backgroundField!.ActiveSelf);
    }

    [Fact]
    public void Decorations_follow_the_pattern_and_the_open_cells_beside()
    {
        Assert.Equal(12, BackgroundFieldSetScript.patternIndexFor(12, -8));
        Assert.Equal(6, new BackgroundFieldSetScript().BackgroundTopArray[12]);
        // A negative column must still give a usable index. The C# remainder keeps the sign of its
        // left operand, so a bare % could return a negative one.
        Assert.InRange(BackgroundFieldSetScript.patternIndexFor(-3, 2), 0, 69);

        using var scope = new TileWindowScope(pictures: true, diggerX: 12, diggerY: -8);
        var solid = scope.tile(12, -8).backgroundScript!;
        // The cell's pattern index is 12 and entry 12 of the top array is 6, so top object 6 is
        // the one shown. No bottom object shows while the cell below is still solid.
        Assert.True(solid.topObjects[6].ActiveSelf);
        Assert.Single(solid.topObjects, o => o.ActiveSelf);
        Assert.DoesNotContain(solid.bottomObjects, o => o.ActiveSelf);

        // Digging out the cell below shows a bottom decoration hanging from the cell above it.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 12, -9));
        // The same pattern index, 12, is wrapped by the list's length to choose the bottom object.
        // The script was fetched before the write, so this also shows that writing the lower cell
        // updates the tile above it.
        Assert.True(solid.bottomObjects[12 % solid.bottomObjects.Count].ActiveSelf);
        var dug = scope.tile(12, -9).backgroundScript!;
        Assert.DoesNotContain(dug.topObjects, o => o.ActiveSelf);
        Assert.DoesNotContain(dug.bottomObjects, o => o.ActiveSelf);
    }

    [Fact]
    public void A_base_hollow_carries_no_decorations()
    {
        using var scope = new TileWindowScope(pictures: true, diggerX: 12, diggerY: -8);
        // The upper hollow has an open cell below it, which would give ordinary ground a bottom
        // decoration, yet it must stay bare. The ground at row -7 still gets one, since the hollow
        // beneath it counts as open.
        scope.setAndShow((12, -8, MineralType.MineralBaseEmpty), (12, -9, MineralType.MineralBaseEmpty), (12, -10, MineralType.MineralImmortal_Base));
        var upper = scope.tile(12, -8).backgroundScript!;
        Assert.DoesNotContain(upper.topObjects, o => o.ActiveSelf);
        Assert.DoesNotContain(upper.bottomObjects, o => o.ActiveSelf);
        Assert.Contains(scope.tile(12, -7).backgroundScript!.bottomObjects, o => o.ActiveSelf);
    }

    /// <summary>
    /// The three numbers are shares of the dig's duration. For a 2 s dig down they fall at 0.8, 1.4
    /// and 1.8 s, and the test looks at 0.78, 0.82, 1.42 and 1.82 s. The 0.02 s margin keeps frame
    /// steps from deciding the result.
    /// </summary>
    [Theory]
    [InlineData(DigDirection.DigDown, 0.4f, 0.7f, 0.9f)]
    [InlineData(DigDirection.DigRight, 0.4f, 0.6f, 0.8f)]
    [InlineData(DigDirection.DigLeft, 0.4f, 0.6f, 0.8f)]
    public void A_dig_shows_its_crack_stages_on_game_time(DigDirection direction, float first, float second, float third)
    {
        using var scope = new TileWindowScope(pictures: true);
        var tile = scope.tile(30, -101);
        var inside = tile.mInsideMineral!;
        var stages = direction switch
        {
            DigDirection.DigDown => inside.digDownFieldsList,
            DigDirection.DigRight => inside.digHorizontalFieldsList,
            _ => inside.digLeftFieldsList,
        };
        Assert.Equal(3, stages.Count);
        // Stages add up instead of replacing one another, so the count of active ones tells how
        // far the dig has come.
        int shown() => stages.Count(s => s.ActiveSelf);

        // A dig of 2 s (speed 0.5 fields a second), stepped in 10 ms frames.
        tile.digField(direction, 0.5f);
        scope.game.Host.RunFor(2f * first - 0.02f, 0.01f);
        Assert.Equal(0, shown());
        scope.game.Host.RunFor(0.04f, 0.01f);
        Assert.Equal(1, shown());

        // Paused, the stages wait.
        scope.game.Runtime.Time.TimeScale = 0f;
        // Three seconds is longer than the whole dig, so stages timed on unscaled time would all
        // have appeared by now.
        scope.game.Host.RunFor(3f, 0.01f);
        Assert.Equal(1, shown());
        scope.game.Runtime.Time.TimeScale = 1f;

        scope.game.Host.RunFor(2f * (second - first), 0.01f);
        Assert.Equal(2, shown());
        scope.game.Host.RunFor(2f * (third - second), 0.01f);
        Assert.Equal(3, shown());
        Assert.True(inside.isDigRoutineRunning);
        scope.game.Host.RunFor(0.5f, 0.01f);
        Assert.False(inside.isDigRoutineRunning);
        Assert.Equal(3, shown());

        // The end of the routine leaves the cracks up. Stopping the dig is what hides them, and
        // the cell then reads empty.
        tile.stopDiggingField();
        Assert.Equal(0, shown());
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
    }

    /// <summary>
    /// Logs each hit in order instead of setting a flag, so a hazard that hurts twice, or in the
    /// wrong way, fails the comparison.
    /// </summary>
    private sealed class HazardTarget : IFieldHazardTarget
    {
        public readonly List<string> hits = new();
        public void hitToLawa() => hits.Add("lava");
        public void hitToGas() => hits.Add("gas");
        public void hitToWater() => hits.Add("water");
        public void hitToElectricity() => hits.Add("electricity");
        public void hitToSpikes() => hits.Add("spikes");
    }

    /// <summary>
    /// The world takes part in choosing the effect, so each row names both world and kind.
    /// Mineral_2 is the control, with no effect and no hit.
    /// </summary>
    [Theory]
    [InlineData(World.jungle, MineralType.MineralLawa_0, "LawaExplosion2", "lava")]
    [InlineData(World.ice, MineralType.MineralLawa_1, "LawaExplosion", "lava")]
    [InlineData(World.cloud, MineralType.MineralGas_0, "GasEffect", "gas")]
    [InlineData(World.jungle, MineralType.MineralWater_0, "WaterExplosion2", "water")]
    [InlineData(World.jungle, MineralType.MineralThunder, "ThunderExplosion", "electricity")]
    [InlineData(World.ice, MineralType.MineralSpikes, "SpikesExplosion", "spikes")]
    [InlineData(World.ice, MineralType.Mineral_2, null, null)]
    public void Starting_to_dig_a_hazard_plays_its_effect_and_hurts_the_digger_once(World world, MineralType kind, string? effect, string? hit)
    {
        using var scope = new TileWindowScope(worldId: world);
        scope.setAndShow((30, -101, kind));
        var digger = new HazardTarget();
        // Clearing after the setup leaves only what the start of the dig plays.
        scope.effects.Clear();
        scope.tile(30, -101).checkEmiterForActions(digger);
        Assert.Equal(effect == null ? Array.Empty<string>() : new[] { effect }, scope.effects.Select(e => e.name));
        Assert.Equal(hit == null ? Array.Empty<string>() : new[] { hit }, digger.hits);
    }

    [Fact]
    public void Every_hazard_effect_of_every_world_is_in_the_effect_pool_and_throws_up_particles()
    {
        var hazards = new[]
        {
            MineralType.MineralLawa_0, MineralType.MineralLawa_1, MineralType.MineralGas_0, MineralType.MineralGas_1,
            MineralType.MineralWater_0, MineralType.MineralThunder, MineralType.MineralSpikes,
        };
        // Repeated names collapse, and ordinal sorting gives the fixed order the expected array is
        // written in: 21 plays over three worlds leave 8 names.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var world in new[] { World.ice, World.cloud, World.jungle })
        {
            using var scope = new TileWindowScope(worldId: world);
            scope.setAndShow(hazards.Select((kind, i) => (30 + i, -101, kind)).ToArray());
            scope.effects.Clear();
            // A null digger is allowed: the effect still plays, with nobody to hurt.
            for (var i = 0; i < hazards.Length; i++) scope.tile(30 + i, -101).checkEmiterForActions(null);
            Assert.Equal(hazards.Length, scope.effects.Count);
            names.UnionWith(scope.effects.Select(e => e.name));
        }
        Assert.Equal(new[] { "GasEffect", "GasEffect2", "LawaExplosion", "LawaExplosion2", "SpikesExplosion", "ThunderExplosion", "WaterExplosion", "WaterExplosion2" }, names);

        using var fx = new Deepcrust.Game.Tests.Startup.EffectScope();
        EffectTemplates.addAll(fx.Manager);
        foreach (var name in names)
        {
            Assert.NotNull(GCEffectMgr.play(name, 0f, 0f));
            // A started effect is appended to the list, so the last entry is the one just played.
            // It must be read before anything else plays.
            var effect = (TovanParticleEffect)ITAVContent.all[^1];
            fx.Game.Steps(6, 0.05f);
            Assert.Contains(effect.Node.GetComponentsInChildren<Deepcrust.Engine.Particles.ParticleEmitter>(), e => e.Particles.Count > 0);
        }
        Assert.DoesNotContain("can't find", fx.Game.LogBuffer);
    }

    /// <summary>
    /// Dust is left to chance, so the test only bounds it: of 40 digs between 4 and 36 must raise
    /// it, which rules out both never and always. In the jungle no effect of any name may appear.
    /// The triple g in the name is how the effect is registered and must match.
    /// </summary>
    [Theory]
    [InlineData(World.ice, true)]
    [InlineData(World.jungle, false)]
    public void Digging_raises_dust_now_and_then_except_in_the_jungle(World world, bool dust)
    {
        using var scope = new TileWindowScope(worldId: world);
        for (var i = 0; i < 40; i++) scope.tile(30, -101).digField(DigDirection.DigDown, 4f);
        var raised = scope.effects.Count(e => e.name == "DigggingParticle" + (int)world);
        if (dust) Assert.InRange(raised, 4, 36);
        else Assert.Empty(scope.effects);
    }
}
