/*
 * Checks how the objects in single cells behave: collapsing without support, choosing their looks,
 * and offering buttons and effects to a touching digger. Each test opens a TileWindowScope, writes
 * cells with setAndShow and runs time, then reads the world grid, the tile's active component or
 * the calls recorded by the surroundings. Cells not written hold plain ground, so an object at row
 * -101 is supported unless its test opens row -102. Time has to run before a collapse or a touch
 * can be seen, since behaviours start only after 0.1 s.
 */
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

public class ObjectComponentTests
{
    /// <summary>
    /// The object first has to survive 0.3 s on the ground fill, which shows that the later
    /// collapse comes from the dug cell and not from the start of its behaviour.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralChest, ButtonShowType.ButtonChest)]
    [InlineData(MineralType.MineralOpenedChest, ButtonShowType.ButtonChest)]
    [InlineData(MineralType.MineralTeleport, ButtonShowType.ButtonTeleport)]
    [InlineData(MineralType.MineralWoodenTree, ButtonShowType.ButtonTree)]
    [InlineData(MineralType.MineralDeath, ButtonShowType.ButtonGrave)]
    public void An_object_whose_cell_below_is_dug_out_collapses_and_withdraws_its_button(MineralType kind, ButtonShowType button)
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, kind));
        scope.run(0.3f);
        Assert.Equal(kind, scope.at(30, -101));

        // Going through updateWorld, unlike a direct write to the grid, tells the shown tiles of
        // the change, and a single tick is then enough for the collapse.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -102));
        scope.ticks();
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
        Assert.Contains(scope.effects, e => e.name == ExplosionComponent.SMALL_EFFECT);
        // A collapse withdraws the button with -1, -1 instead of the object's cell.
        Assert.Contains((button, false, -1, -1), scope.buttons);
    }

    /// <summary>
    /// The cell below is open from the start, so the grave falls as soon as its behaviour runs. The
    /// second record, in the same row but another column, shows that the lookup goes by cell and
    /// does not clear the list.
    /// </summary>
    [Fact]
    public void A_collapsing_grave_takes_its_record_with_it()
    {
        using var scope = new TileWindowScope();
        GC.game!.gravesOfLostItems.Add(new GraveDeathsInfo { gravePosX = 30, gravePosY = -101 });
        GC.game.gravesOfLostItems.Add(new GraveDeathsInfo { gravePosX = 20, gravePosY = -101 });
        scope.setAndShow((30, -101, MineralType.MineralDeath), (30, -102, MineralType.MineralEmpty));
        scope.run(0.3f);
        Assert.Null(GC.game.getGraveFor(30, -101));
        Assert.NotNull(GC.game.getGraveFor(20, -101));
    }

    [Fact]
    public void An_object_on_another_object_collapses_too()
    {
        using var scope = new TileWindowScope();
        // A chest on a tree on a holder on ground: the chest and the tree fall in, the holder stays.
        scope.setAndShow((30, -101, MineralType.MineralChest), (30, -102, MineralType.MineralWoodenTree), (30, -103, MineralType.MineralWoodHolder));
        // The holder survives because row -104 is still ground fill. Only the end state is read,
        // so the test does not fix the order in which chest and tree fall.
        scope.run(0.5f);
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -102));
        Assert.Equal(MineralType.MineralWoodHolder, scope.at(30, -103));
    }

    /// <summary>
    /// The cell below decides: either holder carries the upper one, while a chest does not, even
    /// though it stands on ground itself. Row -103 is ground so that the lower object keeps its
    /// place and the result depends on its kind alone.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralMetalHolder, MineralType.MineralWoodHolder)]
    [InlineData(MineralType.MineralWoodHolder, MineralType.MineralWoodHolder)]
    [InlineData(MineralType.MineralChest, MineralType.MineralEmpty)]
    [InlineData(MineralType.MineralEmpty, MineralType.MineralEmpty)]
    public void A_wooden_holder_stands_on_ground_and_holders_and_collapses_over_anything_open(MineralType below, MineralType after)
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralWoodHolder), (30, -102, below), (30, -103, MineralType.MineralGroundOnly_2));
        scope.run(0.5f);
        Assert.Equal(after, scope.at(30, -101));
    }

    [Fact]
    public void A_holder_collapses_once_per_creation()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralWoodHolder), (30, -102, MineralType.MineralEmpty));
        // Taken before time runs, so that this very instance can be examined after its tile has
        // turned empty. The components of a field are indexed by their position in the enum.
        var holder = (WoodenHolderComponent)scope.tile(30, -101).mInsideMineral!.fieldScript!
            .allComponents[(int)FieldComponentsPositions.POS_WOOD_HOLDER]!;
        scope.run(0.3f);
        Assert.False(holder.isAvailable);
        // After the 0.1 s start some 0.2 s remain, enough for several window ticks. A holder still
        // available after its collapse would add a second effect in that time.
        Assert.Single(scope.effects, e => e.name == ExplosionComponent.SMALL_EFFECT);
    }

    /// <summary>
    /// 7 is odd and shows objTree2, 8 is even and shows objTree1; exactly one of the two is active.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_tree_shows_its_second_look_in_odd_columns(int column, bool second)
    {
        // The digger stands in the tree's column because the window reaches only eight columns to
        // either side. Around the default column 30 it shows 22 to 38, and scope.tile would throw
        // for 7 or 8.
        using var scope = new TileWindowScope(pictures: true, diggerX: column);
        scope.setAndShow((column, -101, MineralType.MineralWoodenTree));
        var tree = Assert.IsType<WoodTreeComponent>(scope.tile(column, -101).activeComponent);
        Assert.NotNull(tree.objTree2);
        Assert.Equal(second, tree.objTree2!.ActiveSelf);
        Assert.Equal(!second, tree.objTree1!.ActiveSelf);
        Assert.Equal((ButtonShowType.ButtonTree, column, -101), (tree.insideAction!.btnType, tree.insideAction.fieldX, tree.insideAction.fieldY));
    }

    /// <summary>
    /// Both worlds keep the same component and visible ground. In the cloud world the mineral
    /// sprite flag and the floor sprite's renderer are both off.
    /// </summary>
    [Theory]
    [InlineData(World.ice, true)]
    [InlineData(World.cloud, false)]
    public void A_base_floor_shows_only_ground_in_the_cloud_world(World world, bool floor)
    {
        using var scope = new TileWindowScope(worldId: world);
        scope.setAndShow((30, -101, MineralType.MineralImmortal_Base));
        var tile = scope.tile(30, -101);
        var component = Assert.IsType<ImmortalBaseComponent>(tile.activeComponent);
        Assert.True(tile.mInsideMineral!.isGroundVisible);
        Assert.Equal(floor, tile.mInsideMineral.isMineralSpriteVisible);
        Assert.Equal(floor, component.floorSprite!.Enabled);
    }

    /// <summary>
    /// Stage 1 shows broke1 and stage 2 shows broke2, never both. The jungle still gets the broken
    /// component, but with neither crack object active.
    /// </summary>
    [Theory]
    [InlineData(World.ice, MineralType.MineralHardToDestroy_AlmostDestroyed_1, true, false)]
    [InlineData(World.ice, MineralType.MineralHardToDestroy_AlmostDestroyed_2, false, true)]
    [InlineData(World.jungle, MineralType.MineralHardToDestroy_AlmostDestroyed_2, false, false)]
    public void A_broken_hard_field_shows_its_cracks_in_the_ice_world(World world, MineralType kind, bool first, bool second)
    {
        using var scope = new TileWindowScope(worldId: world);
        scope.setAndShow((30, -101, kind));
        var broken = Assert.IsType<HardFieldBrokenComponent>(scope.tile(30, -101).activeComponent);
        Assert.Equal((first, second), (broken.broke1!.ActiveSelf, broken.broke2!.ActiveSelf));
    }

    [Fact]
    public void Digging_a_hard_field_breaks_it_first()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralHardToDestroy_1));
        // The first digging request on a hard field is accepted but turned into the broken stage;
        // only the second one sets the cell to digging.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralDigging, 30, -101));
        Assert.IsType<HardFieldBrokenComponent>(scope.tile(30, -101).activeComponent);
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralDigging, 30, -101));
        Assert.Equal(MineralType.MineralDigging, scope.tile(30, -101).fieldType);
    }

    [Fact]
    public void Minerals_and_treasures_show_their_own_pictures()
    {
        using var scope = new TileWindowScope(pictures: true);
        var factory = FactoryWorldEarthSprite.factory()!;
        scope.setAndShow((30, -101, MineralType.Mineral_17), (31, -101, MineralType.Mineral_Treasure_9), (32, -101, MineralType.Mineral_Special_Treasure_3),
            (29, -101, MineralType.MineralChest), (28, -101, MineralType.MineralHardToDestroy_2));
        Assert.Same(factory.getMineral(17), spriteOf(scope, 30));
        Assert.Same(factory.getTreasure(9), spriteOf(scope, 31));
        // Special treasures are looked up from zero, so kind 3 is picture 2, whereas minerals and
        // treasures use their own number.
        Assert.Same(factory.getSpecialTreasure(2), spriteOf(scope, 32));
        Assert.Same(factory.getCellLook(96), spriteOf(scope, 29));
        Assert.Same(factory.getCellLook(113), spriteOf(scope, 28));
        // Assert.Same also passes when both sides are null, so this makes sure columns 28 to 31
        // really carry a picture.
        Assert.All(new[] { 28, 29, 30, 31 }, x => Assert.NotNull(spriteOf(scope, x)));
    }

    /// <summary>
    /// Reads the renderer on the active component's own node. The row is fixed at -101, and a
    /// column outside the window throws.
    /// </summary>
    private static Deepcrust.Engine.Art.SpriteFrame? spriteOf(TileWindowScope scope, int x) =>
        scope.tile(x, -101).activeComponent!.GetComponent<Deepcrust.Engine.Rendering.SpriteRenderer>()!.Frame;

    /// <summary>A kinematic digger body tagged as the digger's, so the objects' triggers hear it.</summary>
    private static void diggerBody(TileWindowScope scope)
    {
        // At 0.8 the body is smaller than the 1.12 cell, so centred in one it keeps 0.16 clear of
        // each edge. It is kinematic, so it stays where placeDiggerInCell puts it.
        scope.digger.AddComponent(new Body2D { IsKinematic = true, Size = new Vector2(0.8f, 0.8f) });
        scope.digger.Tag = FieldButtonTrigger.PLAYER_TAG;
    }

    /// <summary>
    /// Chest and tree have no effect, grave and teleport have one each. The last value tells
    /// whether the button call names the object's cell; the teleport passes -1, -1 instead.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralChest, ButtonShowType.ButtonChest, null, true)]
    [InlineData(MineralType.MineralWoodenTree, ButtonShowType.ButtonTree, null, true)]
    [InlineData(MineralType.MineralDeath, ButtonShowType.ButtonGrave, GraveActivityAction.FIREFLIES_EFFECT, true)]
    [InlineData(MineralType.MineralTeleport, ButtonShowType.ButtonTeleport, TeleportActivityAction.PORTAL_EFFECT, false)]
    public void An_object_offers_its_button_while_the_digger_touches_it_with_one_effect_and_leaving_ends_both(
        MineralType kind, ButtonShowType button, string? effect, bool ofItsCell)
    {
        using var scope = new TileWindowScope();
        // With this on, emitEffect returns an action that stops the effect, and calling it adds
        // the name to stoppedEffects. Without it nothing could show that leaving ends the effect.
        scope.surroundings.keepEffects = true;
        scope.setAndShow((30, -101, kind));
        diggerBody(scope);
        scope.placeDiggerInCell(30, -101);
        scope.run(0.5f);
        var (x, y) = ofItsCell ? (30, -101) : (-1, -1);
        Assert.Contains((button, true, x, y), scope.buttons);
        // The digger stays for many physics steps: one effect, kept while it stays.
        Assert.Equal(effect == null ? 0 : 1, scope.effects.Count(e => e.name == effect));
        Assert.Empty(scope.surroundings.stoppedEffects);

        // Dropping the calls from the approach leaves only those made on leaving. Three columns
        // away is 3.36 units, well clear of the object.
        scope.buttons.Clear();
        scope.placeDiggerInCell(27, -101);
        scope.run(0.1f);
        Assert.Contains((button, false, x, y), scope.buttons);
        Assert.DoesNotContain(scope.buttons, b => b.visible);
        Assert.Equal(effect == null ? Array.Empty<string>() : new[] { effect }, scope.surroundings.stoppedEffects);
    }

    /// <summary>
    /// Same body size and cell as a touching digger, only the tag differs, so a missing button or
    /// portal can come only from the tag check.
    /// </summary>
    [Fact]
    public void A_trigger_ignores_what_is_not_the_digger()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralTeleport));
        scope.digger.AddComponent(new Body2D { IsKinematic = true, Size = new Vector2(0.8f, 0.8f) });
        scope.digger.Tag = FieldTemplate.STONE_TAG;
        scope.placeDiggerInCell(30, -101);
        scope.run(0.3f);
        Assert.DoesNotContain(scope.buttons, b => b.visible);
        Assert.DoesNotContain(scope.effects, e => e.name == TeleportActivityAction.PORTAL_EFFECT);
    }

    [Fact]
    public void A_teleport_tile_switched_off_under_the_digger_takes_its_button_and_portal_away_but_another_tiles_switch_leaves_them()
    {
        using var scope = new TileWindowScope();
        scope.surroundings.keepEffects = true;
        scope.setAndShow((30, -101, MineralType.MineralTeleport), (28, -101, MineralType.MineralTeleport));
        diggerBody(scope);
        scope.placeDiggerInCell(30, -101);
        scope.run(0.3f);
        // Both actions are fetched while their nodes are active, and the digger touches only the
        // one in column 30.
        var touched = scope.tile(30, -101).activeComponent!.GetComponent<TeleportActivityAction>()!;
        var other = scope.tile(28, -101).activeComponent!.GetComponent<TeleportActivityAction>()!;
        scope.buttons.Clear();

        // An untouched teleport has offered nothing, so switching it off must not withdraw the
        // button that the touched one still holds.
        other.Node.SetActive(false);
        other.Node.SetActive(true);
        Assert.Empty(scope.buttons);
        Assert.True(touched.areParticlePlaying);

        // The digger does not move here, so no leaving is involved: switching the node off has to
        // withdraw the button and stop the portal by itself.
        touched.Node.SetActive(false);
        Assert.Contains((ButtonShowType.ButtonTeleport, false, -1, -1), scope.buttons);
        Assert.False(touched.areParticlePlaying);
        Assert.Equal(new[] { TeleportActivityAction.PORTAL_EFFECT }, scope.surroundings.stoppedEffects);
    }

    [Fact]
    public void A_teleports_light_is_on_for_5_seconds_and_off_for_8_over_and_over_and_starts_again_when_its_tile_shows_again()
    {
        using var scope = new TileWindowScope(pictures: true);
        scope.setAndShow((30, -101, MineralType.MineralTeleport));
        var station = Assert.IsType<TeleportComponent>(scope.tile(30, -101).activeComponent);
        var light = station.teleportLight!;
        var art = FactoryWorldEarthSprite.factory()!;

        // The checks sit just before and after each switch of a 13 s cycle: lit at 0.2 and 4.9 s,
        // dark at 5.1 and 12.9 s, lit again at 13.1 s.
        scope.run(0.2f);
        Assert.True(light.isLit);
        Assert.True(light.topAnimator!.IsInState(TeleportOnOffScript.TOP_STATE));
        Assert.True(light.bottomAnimator!.IsInState(TeleportOnOffScript.BOTTOM_STATE));
        Assert.Same(art.teleportLights![0], light.topSprite!.Frame);
        Assert.Same(art.teleportLights[1], light.bottomSprite!.Frame);

        scope.run(4.7f);
        Assert.True(light.isLit);
        scope.run(0.2f);
        Assert.False(light.isLit);
        // Dark means that both sprites lose their frame and the top animator stops, not only that
        // the flag changes.
        Assert.Null(light.topSprite.Frame);
        Assert.Null(light.bottomSprite.Frame);
        Assert.False(light.topAnimator.IsPlaying);
        scope.run(7.8f);
        Assert.False(light.isLit);
        scope.run(0.2f);
        Assert.True(light.isLit);
        Assert.NotNull(light.topSprite.Frame);

        // Switched off half-way through the dark time and on again: lit at once, dark 5 s later.
        scope.run(6f);
        Assert.False(light.isLit);
        // Switching the node restarts the cycle instead of resuming it. At about 19.1 s the old
        // cycle would have stayed dark until 26 s, yet the light is on at once and lasts a full 5
        // s.
        station.Node.SetActive(false);
        station.Node.SetActive(true);
        Assert.True(light.isLit);
        scope.run(4.9f);
        Assert.True(light.isLit);
        scope.run(0.2f);
        Assert.False(light.isLit);
    }
}
