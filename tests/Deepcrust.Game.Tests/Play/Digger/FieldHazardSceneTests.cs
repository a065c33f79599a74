namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>
/// The hazards and falling fields of the world against the digger of a running game scene: the digger
/// waits in a pocket dug out at row -30 of column 17, on ground, with a field of the test's choice
/// above it or beside it.
/// </summary>
public sealed class FieldHazardSceneTests : IDisposable
{
    private const int X = PlayHost.START_COLUMN, Y = -30;

    private PlayHost? host;
    private readonly List<string> effects = new();

    public void Dispose() => host?.Dispose();

    private PlayHost start(params (int dx, int dy, MineralType kind)[] around)
    {
        host = new PlayHost(world =>
        {
            void set(int x, int y, MineralType kind) => world.worldArray![x + SaveWorldV2.MAX_WIDTH * -y] = (byte)kind;
            set(X, Y, MineralType.MineralEmpty);
            foreach (var (dx, dy, kind) in around) set(X + dx, Y + dy, kind);
            world.diggerPosX = X * 1.12f + 0.56f;
            world.diggerPosY = Y * 1.12f;
        });
        var run = host.Game.Context.world;
        run.effects = new RecordedEffects(run.effects, effects);
        host.State.updateDiggerSettings();
        host.World.activeLife = host.State.getMaxLife();
        Assert.True(host.World.activeLife > 0);
        Assert.Equal((X, Y), host.Field);
        return host;
    }

    [Fact]
    public void A_stone_over_the_digger_falls_on_it()
    {
        var h = start((0, 1, MineralType.MineralStone_0));
        Assert.True(h.RunUntil(() => h.Digger.destroyPlayerType == PlayerTriggerTypes.DeathStone, 4f), "the stone never hit the digger");
        Assert.True(h.World.activeLife <= 0);
    }

    [Fact]
    public void Digging_into_lava_burns_the_digger()
    {
        var h = start((1, 0, MineralType.MineralLawa_0));
        var before = h.World.activeLife;
        h.Press(Microsoft.Xna.Framework.Input.Keys.Right);
        Assert.True(h.RunUntil(() => h.World.activeLife < before, 2f), "the lava did not hurt");
        Assert.Contains(effects, e => e is "LawaExplosion");
    }

    [Fact]
    public void A_mine_beside_the_digger_counts_down_and_blows_up_the_cells_around_it_and_the_digger()
    {
        var h = start((1, 0, MineralType.MineralMine_0));
        // The blast kills the digger, which starts dying in the same frame.
        Assert.True(h.RunUntil(() => effects.Contains("DiggerExplosion"), 5f), "the mine never killed the digger");
        Assert.Equal(PlayerTriggerTypes.DeathExplosion, h.Digger.destroyPlayerType);
        // The plus around the mine (the digger's pocket, the cell beyond, the cells above and below) blew
        // up and is open; then, 20 ms of real time later, the mine's own cell.
        Assert.True(effects.Count(e => e == ExplosionComponent.LARGE_EFFECT) >= 4);
        foreach (var (x, y) in new[] { (X, Y), (X + 2, Y), (X + 1, Y + 1), (X + 1, Y - 1) })
            Assert.Equal(MineralType.MineralEmpty, h.cell(x, y));
        Assert.Equal(MineralType.MineralGroundOnly_2, h.cell(X + 2, Y + 1));
        Assert.True(h.WaitUntil(() => h.cell(X + 1, Y) == MineralType.MineralEmpty, 2000), "the mine's own cell never blew up");
        Assert.Equal(5, effects.Count(e => e == ExplosionComponent.LARGE_EFFECT));
    }

    /// <summary>The damage of one blast, fixed so that a second hit shows in the hull.</summary>
    private const int BLAST_DAMAGE = 4;

    /// <summary>A frame slower than every step length of the table.</summary>
    private const int HITCH_MS = 50;

    [Theory]
    [InlineData(MineralType.MineralMine_0, 1, 0, 8, 20)]
    [InlineData(MineralType.MineralMine_0, 1, 0, 16, 20)]
    [InlineData(MineralType.MineralMine_0, 1, 0, 20, 20)]
    [InlineData(MineralType.MineralMine_0, 1, 0, 33, 20)]
    [InlineData(MineralType.MineralMine_1, -1, 0, 16, 8)]
    [InlineData(MineralType.MineralMine_1, -1, 0, 33, 33)]
    [InlineData(MineralType.MineralExplosionStone_0, 1, 1, 8, 20)]
    [InlineData(MineralType.MineralExplosionStone_0, 1, 1, 16, 20)]
    [InlineData(MineralType.MineralExplosionStone_0, 1, 1, 20, 20)]
    [InlineData(MineralType.MineralExplosionStone_0, 1, 1, 33, 20)]
    [InlineData(MineralType.MineralExplosionStone_1, -1, 1, 20, 33)]
    public void A_blast_beside_the_digger_hits_it_once_whatever_the_frame_and_physics_step_lengths(MineralType kind, int dx, int dy, int frameMs, int stepMs)
    {
        // A mine beside the pocket, or a dynamite stone over the open cell beside it, which it falls into and blows up.
        var h = dy == 0 ? start((dx, 0, kind)) : start((dx, dy, kind), (dx, 0, MineralType.MineralEmpty));
        h.settings.dictionaryIntArray!["damageFromExplosionMinMax"] = new[] { BLAST_DAMAGE, BLAST_DAMAGE };
        h.Runtime.Time.FixedDeltaTime = stepMs / 1000f;
        var before = h.World.activeLife;
        var oneHit = h.State.getExplosionArmorDamage(BLAST_DAMAGE);
        Assert.True(oneHit >= 1 && oneHit < before, $"one hit {oneHit} of {before}");
        var bang = kind is MineralType.MineralMine_0 or MineralType.MineralMine_1 ? ExplosionComponent.LARGE_EFFECT : DynamiteStoneComponent.EXPLOSION_EFFECT;

        for (var t = 0; t < 6000 && !effects.Contains(bang); t += frameMs) h.Game.Step(frameMs / 1000f);
        Assert.Contains(bang, effects);
        // The frame after the bang comes late, as in the window after a frame busy with the blast's own
        // work: the blast's cells are rewritten before the physics steps again.
        h.Game.Step(HITCH_MS / 1000f);
        for (var t = 0; t < 1000; t += frameMs) h.Game.Step(frameMs / 1000f);

        // One hit; the hull loses whole points.
        Assert.Equal(before - (int)oneHit, h.World.activeLife, 3);
    }
}

/// <summary>The scene's effects, with the name of every effect the world emits noted first.</summary>
internal sealed class RecordedEffects(ISceneEffects scene, List<string> names) : ISceneEffects
{
    public Action? emitEffect(string name, float x, float y)
    {
        names.Add(name);
        return scene.emitEffect(name, x, y);
    }

    public void shakeCameraFor(float seconds, float x, float y) => scene.shakeCameraFor(seconds, x, y);

    public void setStateForForeground(bool enabled) => scene.setStateForForeground(enabled);
}
