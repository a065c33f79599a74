/*
 * Checks drawing order by drawing a scene into a NullRenderer and comparing the positions of the
 * recorded commands: a command further on in a pass paints over the earlier ones. Both tests build
 * a world, play effects at one cell through playEffects, draw one frame with draw and then sort
 * that pass's commands by the node or renderer they came from. One test compares effects with the
 * tile window, the other with the digger and the interface's pass. Effects must have been stepped
 * before the draw, or there would be no particles to find.
 */
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

/// <summary>
/// Where the effect pool's effects are drawn, read from the headless draw gathering: over every cell
/// of the tile window (solid ground, dug cells, minerals, cracks), under the digger, and before the
/// interface's pass.
/// </summary>
public class EffectLayerTests
{
    private const int X = 30, Y = -100;

    /// <summary>The effect pool with the game's templates, and effects played at the cell's middle until their particles show.</summary>
    private static List<ParticleRenderer> playEffects(Engine.EngineRuntime runtime, Action<float> step, int x, int y, params string[] names)
    {
        // Emit is static and is given no manager, so the manager and its templates have to exist
        // before the first effect is emitted.
        var manager = new Node(runtime, "Effects").AddComponent<GCEffectMgr>();
        EffectTemplates.addAll(manager);
        var played = new List<ParticleRenderer>();
        foreach (var name in names)
        {
            var effect = GCEffectMgr.Emit<TovanParticleEffect>(name, new Vector3((x + 0.5f) * GC.worldBoxSize.x, (y + 0.5f) * GC.worldBoxSize.y, 0f))!;
            // The mark effect gets its road activity before Play; the other effects are played as
            // they come from their template.
            if (name == GPSGenerator.MARK_EFFECT) GPSRoadActivity.attachTo(effect);
            effect.Play();
            played.AddRange(effect.Node.GetComponentsInChildren<ParticleRenderer>());
        }
        // Ten steps of 0.05 make half a second of game time. The renderers were collected before
        // it, so the list still identifies them in the later draw.
        for (var i = 0; i < 10; i++) step(0.05f);
        return played;
    }

    /// <summary>
    /// Walks up the parents, the node itself included, so a renderer at any depth below the root
    /// counts as part of it.
    /// </summary>
    private static bool under(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    private static NullRenderer draw(Engine.EngineRuntime runtime)
    {
        var renderer = new NullRenderer();
        new SceneDrawer().Draw(runtime, renderer);
        return renderer;
    }

    [Theory]
    [InlineData(World.ice)]
    [InlineData(World.cloud)]
    [InlineData(World.jungle)]
    public void Effects_draw_over_every_cell_of_the_tile_window_in_every_world(World world)
    {
        using var scope = new TileWindowScope(world, pictures: true, diggerX: X, diggerY: Y);
        // Solid ground around a dug cell, a mineral and a cell being dug with its cracks.
        scope.setAndShow((X, Y, MineralType.MineralEmpty), (X + 1, Y, MineralType.Mineral_3), (X - 1, Y, MineralType.MineralGroundOnly_2));
        // The cell must already be shown, because digging acts on its tile. The effects are later
        // played at this same cell, where cracks and particles overlap.
        scope.tile(X - 1, Y).digField(DigDirection.DigLeft, 1f);
        new Node(scope.game.Runtime, "Camera") { LocalPosition = scope.digger.LocalPosition }.AddComponent(new WorldCamera { OrthographicSize = 3.2f });
        var effects = playEffects(scope.game.Runtime, dt => scope.game.Step(dt), X - 1, Y, GPSGenerator.MARK_EFFECT, ExplosionComponent.LARGE_EFFECT, "Spark");

        var pass = Assert.Single(draw(scope.game.Runtime).Passes).Commands;
        var tiles = pass.Select((c, i) => (c, i)).Where(p => under(p.c.Source.Node, scope.window.Node)).Select(p => p.i).ToList();
        var sparks = pass.Select((c, i) => (c, i)).Where(p => effects.Contains(p.c.Source)).Select(p => p.i).ToList();
        Assert.NotEmpty(sparks);
        // Without this check the order test below could pass with no crack drawn.
        Assert.Contains(pass, c => c.SortingLayer == WorldSortingLayers.FIELD_CRACK);
        // The last tile command must come before the first effect command, so one tile drawn late
        // is enough to fail.
        Assert.True(tiles.Max() < sparks.Min(), "a cell is drawn over an effect");
        Assert.All(effects, r => Assert.True(r.SortingLayer < WorldSortingLayers.DIGGER));
    }

    [Fact]
    public void Effects_draw_under_the_digger_and_before_the_interface()
    {
        using var host = new PlayHost(world =>
        {
            // The array is laid out row by row, so this opens the start column in row 30. The
            // digger is then put at the middle of that column, half of the 1.12 cell width from
            // its edge.
            world.worldArray![PlayHost.START_COLUMN + SaveWorldV2.MAX_WIDTH * 30] = (byte)MineralType.MineralEmpty;
            world.diggerPosX = PlayHost.START_COLUMN * 1.12f + 0.56f;
            world.diggerPosY = -30 * 1.12f;
        });
        var (x, y) = host.Field;
        var effects = playEffects(host.Runtime, dt => host.Game.Step(dt), x, y, ExplosionComponent.LARGE_EFFECT, "DiggerHitGround");

        var passes = draw(host.Runtime).Passes;
        var world = passes.First(p => p.Camera is WorldCamera).Commands;
        // Counts just the digger's sprites; other kinds of renderer below its node don't take part
        // in the comparison.
        var digger = world.Select((c, i) => (c, i)).Where(p => under(p.c.Source.Node, host.Digger.Node) && p.c.Source is SpriteRenderer).Select(p => p.i).ToList();
        var sparks = world.Select((c, i) => (c, i)).Where(p => effects.Contains(p.c.Source)).Select(p => p.i).ToList();
        Assert.NotEmpty(digger);
        Assert.NotEmpty(sparks);
        Assert.True(sparks.Max() < digger.Min(), "an effect is drawn over the digger");
        // FindIndex gives -1 for a missing pass. The world pass was found above, so its index is
        // at least 0 and a missing interface pass fails here as well.
        Assert.True(passes.ToList().FindIndex(p => p.Camera is WorldCamera) < passes.ToList().FindIndex(p => p.Camera is InterfaceCamera));
    }
}
