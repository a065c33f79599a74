using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

public class ObjectComponentTests
{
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

        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -102));
        scope.ticks();
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
        Assert.Contains(scope.effects, e => e.name == ExplosionComponent.SMALL_EFFECT);
        Assert.Contains((button, false, -1, -1), scope.buttons);
    }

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
        scope.run(0.5f);
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -102));
        Assert.Equal(MineralType.MineralWoodHolder, scope.at(30, -103));
    }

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
        var holder = (WoodenHolderComponent)scope.tile(30, -101).mInsideMineral!.fieldScript!
            .allComponents[(int)FieldComponentsPositions.POS_WOOD_HOLDER]!;
        scope.run(0.3f);
        Assert.False(holder.isAvailable);
        Assert.Single(scope.effects, e => e.name == ExplosionComponent.SMALL_EFFECT);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_tree_shows_its_second_look_in_odd_columns(int column, bool second)
    {
        using var scope = new TileWindowScope(pictures: true, diggerX: column);
        scope.setAndShow((column, -101, MineralType.MineralWoodenTree));
        var tree = Assert.IsType<WoodTreeComponent>(scope.tile(column, -101).activeComponent);
        Assert.NotNull(tree.objTree2);
        Assert.Equal(second, tree.objTree2!.ActiveSelf);
        Assert.Equal(!second, tree.objTree1!.ActiveSelf);
        Assert.Equal((ButtonShowType.ButtonTree, column, -101), (tree.insideAction!.btnType, tree.insideAction.fieldX, tree.insideAction.fieldY));
    }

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
        Assert.Same(factory.getSpecialTreasure(2), spriteOf(scope, 32));
        Assert.Same(factory.getCellLook(96), spriteOf(scope, 29));
        Assert.Same(factory.getCellLook(113), spriteOf(scope, 28));
        Assert.All(new[] { 28, 29, 30, 31 }, x => Assert.NotNull(spriteOf(scope, x)));
    }

    private static Deepcrust.Engine.Art.SpriteFrame? spriteOf(TileWindowScope scope, int x) =>
        scope.tile(x, -101).activeComponent!.GetComponent<Deepcrust.Engine.Rendering.SpriteRenderer>()!.Frame;

    [Fact]
    public void A_chest_offers_its_button_while_the_digger_touches_it()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralChest));
        var body = scope.digger.AddComponent(new Body2D { IsKinematic = true, Size = new Vector2(0.8f, 0.8f) });
        scope.digger.Tag = FieldButtonTrigger.PLAYER_TAG;
        scope.placeDiggerInCell(30, -101);
        scope.run(0.1f);
        Assert.Contains((ButtonShowType.ButtonChest, true, 30, -101), scope.buttons);

        scope.buttons.Clear();
        scope.placeDiggerInCell(27, -101);
        scope.run(0.1f);
        Assert.Contains((ButtonShowType.ButtonChest, false, 30, -101), scope.buttons);
        Assert.DoesNotContain(scope.buttons, b => b.visible);
        Assert.NotNull(body);
    }
}
