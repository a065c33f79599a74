using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Boss;

/// <summary>
/// A running ice-world game whose bottom holds the boss cage as the generator lays it (columns 5..35,
/// rows 3992..3998 open, walls and ceiling indestructible, the way in at column 5 of row 3991 as
/// ground) with its boss record, a pocket to stand in above the ceiling at column 20, and the boss
/// pack registered.
/// </summary>
public static class BossArenaHost
{
    public const int POCKET_X = 20, POCKET_ROW = 3985;

    public static void shapeCage(SaveWorldV2 world)
    {
        for (var row = BossCageController.OPENING_ROW; row < SaveWorldV2.MAX_HEIGHT; row++)
        for (var x = 0; x <= 40; x++)
        {
            MineralType cell;
            if (row == BossCageController.OPENING_ROW) cell = x == 5 ? MineralType.MineralGroundOnly_2 : MineralType.MineralImmortal2;
            else if (row == SaveWorldV2.MAX_HEIGHT - 1) cell = MineralType.MineralImmortal2;
            else cell = x <= 4 || x >= 36 ? MineralType.MineralImmortal2 : MineralType.MineralEmpty;
            world.worldArray![x + SaveWorldV2.MAX_WIDTH * row] = (byte)cell;
        }
        world.worldArray![POCKET_X + SaveWorldV2.MAX_WIDTH * POCKET_ROW] = (byte)MineralType.MineralEmpty;
        world.createBossData(4, BossCageController.OPENING_ROW - 1);
    }

    public static PlayHost start(bool bossKilled = false)
    {
        var host = new PlayHost(world =>
        {
            shapeCage(world);
            world.boss!.wasBossKilled = bossKilled;
        }, start: false);
        registerPack();
        host.startGameScene();
        Assert.True(host.WaitUntil(() => BossCageController.getBossController() != null), "the boss was not loaded");
        return host;
    }

    public static void registerPack() =>
        TAVBundles.register(BossCageController.BUNDLE_NAME, () => BossContent.build(BossCageController.BUNDLE_NAME));

    /// <summary>Stands the digger at the bottom of a cell (column, row counted downwards).</summary>
    public static void putDigger(PlayHost host, int column, int row) =>
        host.Digger.Node.WorldPosition = new Vector3(column * 1.12f + 0.56f, -1.12f * row, 0f);

    /// <summary>Just over one real-time look of the arena.</summary>
    public static void tick(PlayHost host) => host.Run(1.05f);

    public static MineralType opening(PlayHost host) => host.cell(BossCageController.OPENING_X, -BossCageController.OPENING_ROW);

    public static BossCageController arena => BossCageController.get()!;

    public static MamutController boss => (MamutController)BossCageController.getBossController()!;
}
