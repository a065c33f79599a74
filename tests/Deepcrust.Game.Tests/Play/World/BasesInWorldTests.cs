/*
 * Tests how the bases of an underground world are shown and found: a single building object is
 * moved to the base in reach and given its finished or ruined look. withBases puts three BuildData
 * entries into a TileWindowScope, and the tests then either call BaseControllerScript with a
 * position or move the digger and let ticks run the window. Respawn positions, and the buttons
 * offered to a digger standing in a base, are covered too. Each test disposes its scope through
 * using.
 */
using Deepcrust.Engine.Physics;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Underground;

public class BasesInWorldTests
{
    private static BuildData baseAt(int id, int x, int row, bool built) =>
        new() { ID = id, baseTeleportX = (short)x, baseTeleportY = (short)row, isBuild = built };

    /// <summary>The surface base (built) at column 10 and two unfinished bases at row 300, 18 units either side of column 30.</summary>
    private static TileWindowScope withBases(bool pictures = false, int diggerX = 30, int diggerY = -100, bool surfaceBuilt = true)
    {
        // The scope is made with build: false because the bases must be in the world before
        // build() runs, when the controller works out their positions.
        var scope = new TileWindowScope(pictures: pictures, build: false, diggerX: diggerX, diggerY: diggerY);
        scope.world.baseBuildsData = new List<BuildData> { baseAt(0, 10, 0, surfaceBuilt), baseAt(1, 20, 300, false), baseAt(2, 40, 300, false) };
        scope.build();
        return scope;
    }

    private static BaseControllerScript bases(TileWindowScope scope) => scope.window.baseContrl!;

    [Fact]
    public void The_building_stands_at_the_nearest_base_in_reach_with_its_look()
    {
        using var scope = withBases();
        var controller = bases(scope);
        var building = controller.baseToBuild!;
        // A cell is 1.12 units wide: column 10 lies at x 11.2 and column 40 at 44.8, while row 300
        // lies at y -336. The building stands 0.05 lower than its row.
        Assert.Equal(new Vector3(11.2f, -0.05f, 0f), controller.basesPositions[0]);
        Assert.Equal(new Vector3(44.8f, -0.05f - 336f, 0f), controller.basesPositions[2]);
        Assert.Same(scope.window.Node, building.Node.Parent);

        controller.updateBaseData(new Vector3(11.2f + 17.9f, -0.05f, 0f), 0f, false);
        Assert.True(building.Node.ActiveSelf);
        Assert.Equal(controller.basesPositions[0], building.Node.WorldPosition);
        Assert.Equal((0, true), (building.getBaseId(), building.isBuild));
        Assert.True(building.fullBase!.ActiveSelf);
        Assert.False(building.destroyedBase!.ActiveSelf);

        // At 17.9 units the base was in reach; at 18 it is not, so the limit itself counts as
        // outside. prevShownBase keeps 0 although the building is switched off.
        controller.updateBaseData(new Vector3(11.2f + 18f, -0.05f, 0f), 0f, false);
        Assert.False(building.Node.ActiveSelf);
        Assert.Equal(0, controller.prevShownBase);

        // Halfway between bases 1 and 2: the earlier one in the list is shown, unfinished.
        controller.updateBaseData(new Vector3(33.6f, -336.05f, 0f), 0f, false);
        Assert.True(building.Node.ActiveSelf);
        Assert.Equal((1, false), (building.getBaseId(), building.isBuild));
        Assert.False(building.fullBase.ActiveSelf);
        Assert.True(building.destroyedBase.ActiveSelf);
    }

    [Fact]
    public void The_window_brings_the_building_to_the_base_the_digger_reaches()
    {
        using var scope = withBases(pictures: true, diggerX: 12, diggerY: 0);
        scope.ticks(6);
        var building = bases(scope).baseToBuild!;
        Assert.True(building.Node.ActiveInHierarchy);
        Assert.Equal(new Vector3(11.2f, -0.05f, 0f), building.Node.WorldPosition);
        Assert.NotNull(building.fullBase!.GetComponent<Deepcrust.Engine.Rendering.SpriteRenderer>()!.Frame);

        // Cell rows run negative downwards, so -299 is the cell just above the base in row 300.
        // The controller is not called here; the ticks must bring the building over.
        scope.placeDiggerInCell(40, -299);
        scope.ticks(6);
        Assert.Equal((2, false), (building.getBaseId(), building.isBuild));
        Assert.Equal(new Vector3(44.8f, -336.05f, 0f), building.Node.WorldPosition);
    }

    [Fact]
    public void A_digger_flying_high_above_its_base_leaves_the_building_standing_in_the_view_below()
    {
        using var scope = withBases(diggerX: 12, diggerY: 0);
        scope.ticks(6);
        var building = bases(scope).baseToBuild!;
        Assert.True(building.Node.ActiveSelf);

        // Far above the camera's ceiling: the view stays on the ground, and so does the building.
        scope.digger.WorldPosition = new Vector3(12 * TileWindowScope.CELL, 40f, 0f);
        scope.ticks(6);
        Assert.True(building.Node.ActiveSelf);
        Assert.Equal(0, building.getBaseId());
    }

    [Fact]
    public void Respawns_go_to_the_nearest_built_base_and_to_the_surface_base_when_none_is()
    {
        using var scope = withBases();
        var controller = bases(scope);
        // This point is 4.8 units across and about 6 up from base 2, far nearer than the surface
        // base. Base 2 is still passed over until its isBuild flag is set.
        var deep = new Vector3(40f, -330f, 0f);
        Assert.Equal(controller.basesPositions[0], controller.getNearestBase(deep));
        scope.world.baseBuildsData![0].isBuild = false;
        Assert.Equal(controller.basesPositions[0], controller.getNearestBase(deep));
        scope.world.baseBuildsData[2].isBuild = true;
        Assert.Equal(controller.basesPositions[2], controller.getNearestBase(deep));

        // The respawn point lies half a unit to the right of the base's column and without the
        // 0.05 drop of the building.
        Assert.Equal(new Vector3(44.8f + 0.5f, -336f, 0f), BaseControllerScript.getNearestBaseOrTeleport(deep));
        scope.world.baseBuildsData[2].isBuild = false;
        // With no base built this method gives a point near the origin, whereas getNearestBase
        // above fell back to the first base's position.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), BaseControllerScript.getNearestBaseOrTeleport(deep));
    }

    /// <summary>
    /// Being inside depends on the built flag alone. The tutorial decides whether a button shows,
    /// and the built flag then decides which: an unfinished base offers building while still
    /// reporting the digger as outside.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, null)]
    [InlineData(true, true, true, ButtonShowType.ButtonEnterBase)]
    [InlineData(false, true, false, ButtonShowType.ButtonBuildBase)]
    [InlineData(false, false, false, null)]
    public void Only_a_built_base_counts_as_inside_and_its_buttons_wait_for_the_trading_tutorial(
        bool built, bool tutorialPassed, bool inside, ButtonShowType? button)
    {
        using var scope = withBases(diggerX: 10, diggerY: 0, surfaceBuilt: built);
        TutorialSpy.current().onIsTutorialPassedFor = id => tutorialPassed && id == BaseScript.TUTORIAL_AUTO_SELL_AND_REPAIR;
        // Tag and body are added before any time runs, so that the base can recognise the digger
        // as the player and physics has something to report. The body is smaller than one cell.
        scope.digger.Tag = BaseScript.PLAYER_TAG;
        scope.digger.AddComponent(new Body2D { IsKinematic = true, Size = new Vector2(0.9f, 0.8f) });
        scope.ticks(6);
        scope.run(0.2f);
        Assert.NotEmpty(scope.insideBase);
        Assert.All(scope.insideBase, flag => Assert.Equal(inside, flag));
        // A button may be reported visible more than once, so repeats are dropped; null stands for
        // no button made visible at all.
        Assert.Equal(button == null ? Array.Empty<ButtonShowType>() : new[] { button.Value },
            scope.buttons.Where(b => b.visible).Select(b => b.type).Distinct());

        scope.placeDiggerInCell(30, -100);
        scope.run(0.2f);
        Assert.False(scope.insideBase.Last());
        // On leaving, both buttons are hidden, whichever of them had been shown.
        Assert.Contains((ButtonShowType.ButtonEnterBase, false, -1, -1), scope.buttons);
        Assert.Contains((ButtonShowType.ButtonBuildBase, false, -1, -1), scope.buttons);
    }

    [Fact]
    public void A_world_without_bases_never_shows_the_building()
    {
        using var scope = new TileWindowScope();
        var controller = bases(scope);
        Assert.Empty(controller.basesPositions);
        // With no bases, the update and the build request must pass without an exception and leave
        // the building off. The position queries still give fixed answers: zero, and the point
        // half a unit beside it.
        controller.updateBaseData(Vector3.Zero, 0f, false);
        controller.goBuildBase();
        Assert.False(controller.baseToBuild!.Node.ActiveSelf);
        Assert.Equal(Vector3.Zero, controller.getNearestBase(Vector3.Zero));
        Assert.Equal(new Vector3(0.5f, 0f, 0f), BaseControllerScript.getNearestBaseOrTeleport(Vector3.Zero));
    }
}
