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
        var before = h.World.activeLife;
        Assert.True(h.RunUntil(() => h.World.activeLife < before, 5f), "the mine never hurt the digger");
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
