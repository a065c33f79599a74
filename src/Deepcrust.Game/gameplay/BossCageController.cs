using Deepcrust.Engine;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The boss arena of the ice world: the closed room at the bottom of the world (columns 5..35, rows
/// 3992..3998, under a ceiling with one opening at column 5 of row 3991). It loads the boss and its
/// falling stones from the "bosses_v2" content pack, notices once a second of real time whether the
/// digger is in the room, starts the boss when it enters and puts it back once when it leaves, keeps
/// the opening open during the fight and, 150 ms after the digger has left, closes it: as ground
/// while the boss lives, as indestructible rock once it is beaten. While the digger is in the room
/// the game is in boss mode. In any other world the arena removes itself.
/// </summary>
public sealed class BossCageController : Component, IBossArena
{
    public const string BUNDLE_NAME = "bosses_v2";
    public const string BOSS_ASSET = "boss_obj", STONE_ASSET = "fallingStone";
    public const string BOSS_NAME = "Boss";

    /// <summary>The generator's cage: its bottom-left cell (column, row) and its size in cells.</summary>
    public const int CAGE_X = 5, CAGE_ROW = 3998, CAGE_WIDTH = 30, CAGE_HEIGHT = 6;

    /// <summary>The diggable way in, in the ceiling above the room's first column.</summary>
    public const int OPENING_X = CAGE_X, OPENING_ROW = CAGE_ROW - CAGE_HEIGHT - 1;

    public const int STONE_COUNT = 6;

    /// <summary>The range of the stones around the digger's x (the upper end excluded).</summary>
    public const int STONE_SPREAD = 6;

    /// <summary>Real milliseconds after the boss is put back before the opening is closed.</summary>
    public const int OPENING_DELAY_MS = 150;

    /// <summary>Real seconds between two looks at the digger.</summary>
    public const float TICK_SECONDS = 1f;

    /// <summary>Boss mode: the digger is in the room.</summary>
    public bool isPlayerInCage;

    public Player? playerRef;
    public BossController? bossCtrl;

    /// <summary>The room's first row, and the first column right of it.</summary>
    public int startDeepY, startDeepX = CAGE_X + CAGE_WIDTH + 1;

    public Node? bossStartPos, fallingStoneStartPos, bossPlatform;

    /// <summary>The boss was put back since the digger left.</summary>
    public bool isBossAlreadyReset;

    public readonly List<BossFallingStone> fallingStone = new();

    private float _tickTimer;
    private bool _loaded, _started;

    /// <summary>The scene point of a cell's lower left corner (column, row counted downwards).</summary>
    public static Vector3 cellPosition(int x, int row) => new(GC.worldBoxSize.x * x, -GC.worldBoxSize.y * row, 0f);

    // ------------------------------------------------------------------ queries

    public static bool isBossMode() => live() is { isPlayerInCage: true };

    public static bool isBossDead() => live()?.bossCtrl is { isBossDead: true };

    public static BossController? getBossController() => live()?.bossCtrl;

    /// <summary>The arena of the run's game scene: the one registered on the run while it lives; none in another world or scene.</summary>
    public static BossCageController? get() => live();

    private static BossCageController? live() =>
        GameplayContext.current.bossArena is BossCageController { IsDestroyed: false } arena ? arena : null;

    /// <summary>Boss mode on: the digger restarts in the arena after a death in it.</summary>
    public void setAsInCadeMode() => isPlayerInCage = true;

    // What the digger meets while this arena is registered on its run.
    bool IBossArena.isBossDead() => bossCtrl is { isBossDead: true };
    void IBossArena.setBossArenaAsInCageMode() => setAsInCadeMode();
    int IBossArena.bossAttack1Damage() => (int)(bossCtrl?.bossAttack1Damage ?? 0f);
    int IBossArena.bossAttack2Damage() => (int)(bossCtrl?.bossAttack2Damage ?? 0f);
    int IBossArena.bossAttack3Damage() => (int)(bossCtrl?.bossAttack3Damage ?? 0f);
    void IBossArena.destroyBossStone(Node? stone) => stone?.GetComponent<BossFallingStone>()?.destroyStone();

    // ------------------------------------------------------------------ set-up

    /// <summary>The arena object with its placement objects, under the game scene's root.</summary>
    public static BossCageController create(EngineRuntime runtime, Node parent)
    {
        var node = new Node(runtime, "BossCage", parent);
        var room = cellPosition(CAGE_X, CAGE_ROW);
        // The boss waits at the right end of the room, standing on its floor.
        new Node(runtime, "bossStartPos", node) { LocalPosition = new Vector3(room.X + (CAGE_WIDTH - 5) * GC.worldBoxSize.x, room.Y + BossContent.BOSS_ORIGIN_HEIGHT, 0f) };
        // The stones hang in the room's top row; their x is the scene x.
        new Node(runtime, "fallingStoneStartPos", node) { LocalPosition = new Vector3(0f, -GC.worldBoxSize.y * (OPENING_ROW + 0.5f), 0f) };
        var platform = new Node(runtime, "bossPlatform", node) { Layer = BossController.BOSS_PLATFORM_LAYER };
        platform.SetActive(false);
        // The platform lies just under the surface of the floor cells: the boss stands on the cells, and
        // its ground test finds the platform below its feet; nothing else ever touches it.
        platform.AddComponent(new Body2D
        {
            IsKinematic = true,
            Size = new Vector2((CAGE_WIDTH + 1) * GC.worldBoxSize.x, 0.2f),
            Offset = new Vector2((CAGE_WIDTH + 1) * GC.worldBoxSize.x / 2f, -0.12f),
            CollisionMask = 0,
        });
        return node.AddComponent<BossCageController>();
    }

    protected override void Awake()
    {
        if (!checkIfThisIsCorrectMap())
        {
            Node.Destroy();
            return;
        }
        GameplayContext.of(Runtime).registerBossArena(this);
        bossStartPos ??= Node.Find("bossStartPos");
        fallingStoneStartPos ??= Node.Find("fallingStoneStartPos");
        bossPlatform ??= Node.Find("bossPlatform");
        startDeepY = CAGE_ROW - CAGE_HEIGHT;
        startDeepX = CAGE_X + CAGE_WIDTH + 1;
        if (bossPlatform != null)
        {
            bossPlatform.WorldPosition = cellPosition(CAGE_X, CAGE_ROW);
            bossPlatform.SetActive(true);
        }
        // The pack is fetched first when it is not there yet (a first session plays without it).
        FrameworkContext.current.contentPacks.fetchBossPack(() =>
        {
            if (!IsDestroyed) TAVBundles.loadFromFileAsync(Runtime, BUNDLE_NAME, onBundleLoaded);
        });
    }

    /// <summary>Only an ice world's record has the arena.</summary>
    public static bool checkIfThisIsCorrectMap() => PlayerController.get().world() is { world: World.ice };

    private void onBundleLoaded(ContentPack? pack)
    {
        if (IsDestroyed) return;
        if (pack == null)
        {
            TAVBaseAbstract.e("Can't load bosses assets!!");
            Node.Destroy();
            return;
        }
        createBossFromResources();
        createFallingFields();
        TAVBundles.unload(Runtime, BUNDLE_NAME);
        _loaded = true;
        if (_started) onSceneStart();
    }

    public void createBossFromResources()
    {
        try
        {
            var boss = Runtime.Templates.Instantiate(BOSS_ASSET, Node) ?? throw new InvalidDataException("The pack has no " + BOSS_ASSET);
            boss.LocalScale = Vector3.One;
            boss.LocalPosition = bossStartPos?.WorldPosition ?? Vector3.Zero;
            boss.SetActive(true);
            boss.Name = BOSS_NAME;
            bossCtrl = boss.GetComponent<BossController>() ?? throw new InvalidDataException("The boss has no behaviour");
            bossCtrl.parentCtr = this;
            TAVBaseAbstract.i("Loded boss correctly");
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while createBossFromResources");
            TAVBaseAbstract.e("createBossFromResources - Boss doesn't exist! - " + (int)(PlayerController.get().world()?.world ?? World.none));
            bossCtrl = null;
        }
    }

    public void createFallingFields()
    {
        try
        {
            for (var i = 0; i < STONE_COUNT; i++)
            {
                var node = Runtime.Templates.Instantiate(STONE_ASSET, fallingStoneStartPos ?? Node)
                           ?? throw new InvalidDataException("The pack has no " + STONE_ASSET);
                node.LocalScale = Vector3.One;
                node.LocalPosition = new Vector3(10f, 0f, 1f);
                node.SetActive(true);
                var stone = node.GetComponent<BossFallingStone>() ?? throw new InvalidDataException("The stone has no behaviour");
                fallingStone.Add(stone);
                // A resting stone is put away, so that its still body blocks nothing.
                stone.putAway();
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while createFallingFields");
            TAVBaseAbstract.e("createFallingFields - wrong path to falling stone resources");
        }
    }

    protected override void Start()
    {
        _started = true;
        if (_loaded) onSceneStart();
    }

    private void onSceneStart()
    {
        playerRef = InGameController.getPlayer();
        resetBoss();
    }

    protected override void OnDestroy()
    {
        Runtime.Services.Find<GameplayContext>()?.unregisterBossArena(this);
    }

    // ------------------------------------------------------------------ the look at the digger

    protected override void Update()
    {
        _tickTimer -= Runtime.Time.UnscaledDeltaTime;
        if (_tickTimer > 0) return;
        _tickTimer = TICK_SECONDS;
        customUpdate();
    }

    public void customUpdate()
    {
        if (playerRef == null || playerRef.IsDestroyed)
        {
            playerRef = InGameController.getPlayer();
            isPlayerInCage = false;
            return;
        }
        var x = playerRef.getPlayerFieldX();
        var y = playerRef.getPlayerFieldY();
        if (y > -startDeepY || x >= startDeepX)
        {
            isPlayerInCage = false;
            resetBoss();
            return;
        }
        // During the fight the way in stays open: digging it closed again is undone.
        var opening = GameWorldHelper.getWorld(OPENING_X, -OPENING_ROW);
        if (opening is not (MineralType.MineralEmpty or MineralType.MineralDigging))
            GameWorldHelper.updateWorldUnlocked(MineralType.MineralEmpty, OPENING_X, -OPENING_ROW);
        if (isPlayerInCage) return;
        isPlayerInCage = true;
        playBoss();
    }

    public void playBoss()
    {
        isBossAlreadyReset = false;
        bossCtrl?.startBoss();
    }

    /// <summary>Puts the boss back once after the digger left, then closes the opening 150 ms later unless the digger is back.</summary>
    public void resetBoss()
    {
        if (isBossAlreadyReset || bossCtrl == null) return;
        TAVBaseAbstract.i("Outside boss cage");
        isBossAlreadyReset = true;
        bossCtrl.restartBoss(bossStartPos);
        TAVThread.onPostStart(this, OPENING_DELAY_MS, () =>
        {
            if (isPlayerInCage) return;
            var killed = PlayerController.get().boss()?.wasBossKilled ?? false;
            GameWorldHelper.updateWorldUnlocked(killed ? MineralType.MineralImmortal_Base : MineralType.MineralGroundOnly_2, OPENING_X, -OPENING_ROW);
        });
    }

    // ------------------------------------------------------------------ falling stones

    /// <summary>The stamp's stones: the first falls at the digger's x at once, five more around it 20 to 60 ms of game time later.</summary>
    public void showRandomFallingFields(int pX)
    {
        if (fallingStone.Count == 0) return;
        var first = fallingStone[0];
        first.Node.LocalPosition = new Vector3(pX, 0f, 1f);
        first.go();
        for (var i = 1; i < fallingStone.Count; i++)
        {
            var stone = fallingStone[i];
            stone.Node.LocalPosition = new Vector3(TAVUtils.random(pX - STONE_SPREAD, pX + STONE_SPREAD), 0f, 1f);
            TAVSyncThread.onPostStart(10 * (i + 1), () =>
            {
                if (!stone.IsDestroyed) stone.go();
            });
        }
    }

    /// <summary>After the digger's death in the fight: every stone back, in its drawing order, and broken.</summary>
    public void restartFallingFields()
    {
        for (var i = 0; i < fallingStone.Count; i++)
        {
            var stone = fallingStone[i];
            stone.Node.LocalPosition = new Vector3(0f, 0f, 1f);
            stone.setZOrder(i + 1);
            stone.destroyStone();
        }
    }
}
