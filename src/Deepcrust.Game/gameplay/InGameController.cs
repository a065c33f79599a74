using Deepcrust.Engine;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The root of the game scene: it builds the digger, the tile window, the physics grid over the
/// cells and the scenery from the world's templates, restarts the digger after a death or a change
/// of digger, moves the digger and the world together for teleports, and shakes the camera near
/// explosions. Every layer reaches it through <see cref="get"/>; it has no per-frame work.
/// </summary>
public sealed class InGameController : Component, IGameSceneRoot
{
    /// <summary>Game milliseconds before a restarted digger appears, and before a teleported one does.</summary>
    public const int RESTART_DELAY_MS = 200, TELEPORT_DELAY_MS = 500;

    /// <summary>Explosions farther from the digger than this (scene units) do not shake the camera.</summary>
    public const float SHAKE_DISTANCE = 4f;

    /// <summary>The game camera's half height on phone-class and big screens.</summary>
    public const float CAMERA_SIZE = 3.2f, CAMERA_SIZE_BIG = 4.2f;

    /// <summary>The game scene's root of the run, while the game scene lives.</summary>
    public static InGameController? instance => GameplayContext.current.gameRoot;

    public Player? player1;
    public GameWorld? gameWorld;
    public WorldCamera? onePlayerCamera;
    public TAVCameraShakeScript? shakeCam;
    public TAVCamera2DFollow? followCam;
    public ParalaxForeground? activeForeground;

    /// <summary>The scenery layers behind the world.</summary>
    public SceneryLayers? scenery;

    public static InGameController? get() => instance is { IsDestroyed: false } ? instance : null;

    public static Player? getPlayer() => get()?.player1;

    public GameWorld? getGameWorld() => gameWorld;

    /// <summary>Makes the root of the game scene with the digger, the tile window and the scenery under it.</summary>
    public static InGameController create(EngineRuntime runtime)
    {
        var node = new Node(runtime, "InGameController");
        node.SetActive(false);
        var player = DiggerTemplate.build(runtime, node);
        var worldNode = new Node(runtime, "GameWorld", node);
        worldNode.AddComponent<BaseControllerScript>();
        var root = node.AddComponent<InGameController>();
        root.player1 = player.GetComponent<Player>();
        root.gameWorld = worldNode.AddComponent<GameWorld>();
        BossCageController.create(runtime, node); // the boss arena of the ice world (it removes itself elsewhere)
        node.SetActive(true);
        return root;
    }

    protected override void Awake()
    {
        GameplayContext.of(Runtime).gameRoot = this;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        findCamera();
        player1 ??= Node.Find("Player1")?.GetComponent<Player>();
        gameWorld ??= Node.GetComponentInChildren<GameWorld>(true);
        initDelegatesAndRecountDiggerSettings();
    }

    protected override void OnDestroy()
    {
        if (Runtime.Services.Find<GameplayContext>() is not { } run || run.gameRoot != this) return;
        run.gameRoot = null;
    }

    private void findCamera()
    {
        followCam = Runtime.FindComponent<TAVCamera2DFollow>();
        if (followCam == null)
        {
            // A scene without a game camera (tests, tools) gets one of its own.
            var node = new Node(Runtime, "GameCamera", Node) { LocalPosition = new Vector3(0f, 0f, -10f) };
            node.AddComponent(new WorldCamera { OrthographicSize = TAVUtils.isBigScreen() ? CAMERA_SIZE_BIG : CAMERA_SIZE, Background = SceneryLayers.SKY_CLEAR });
            followCam = node.AddComponent<TAVCamera2DFollow>();
            node.AddComponent<TAVCameraShakeScript>();
        }
        onePlayerCamera = followCam.Node.GetComponent<WorldCamera>() ?? Runtime.FindComponent<WorldCamera>();
        // The cells stay put while the camera rests: the window keeps them as a picture, and draws the
        // effects, the boss and the digger over it.
        if (onePlayerCamera != null) onePlayerCamera.KeepBelowSortingLayer = WorldSortingLayers.EFFECTS;
        shakeCam = followCam.Node.GetComponent<TAVCameraShakeScript>();
    }

    /// <summary>With a world record: the digger's stats are recounted and hull and fuel capped at their new maximums.</summary>
    public void initDelegatesAndRecountDiggerSettings()
    {
        var player = PlayerController.get();
        var world = player.world();
        if (world == null) return;
        player.updateDiggerSettings();
        world.activeLife = Math.Min(world.activeLife, player.getMaxLife());
        world.activeFuel = Math.Min(world.activeFuel, player.getMaxFuel());
    }

    // ------------------------------------------------------------------ the game-scene start

    /// <summary>Builds the game from the world's templates: the physics grid, the scenery and foreground, the digger and the tile window.</summary>
    public void createGameControllerWithAssets(Node? field, Node? foreground, Node? worldBase)
    {
        var world = PlayerController.get().world();
        FieldGrid.install(Runtime, Node);
        var worldID = world?.world ?? World.ice;
        scenery ??= SceneryLayers.build(Runtime, Node, worldID, player1?.Node, onePlayerCamera);
        // Content without a foreground of its own gets the world's clouds.
        if (foreground?.GetComponent<ParalaxForeground>() == null)
        {
            foreground?.Destroy();
            foreground = ForegroundController.foregroundAsset(worldID)(Runtime);
        }
        activeForeground = ForegroundController.loadForegroundFor(foreground, Node, player1?.Node, onePlayerCamera);
        setStateForForeground(true);
        if (player1 != null) createAndInitPlayer(player1, 0, world?.diggerSettingsId ?? DiggerModel.BUILT_IN_DIGGER);
        if (gameWorld == null) return;
        gameWorld.movableObject = player1?.Node;
        // Content without a tile or a base of its own falls back to the world's templates.
        var tiles = tileBuilder(field, worldID);
        if (worldBase != null && worldBase.GetComponentInChildren<BaseScript>(true) == null)
        {
            worldBase.Destroy();
            worldBase = null;
        }
        gameWorld.createFromAssetsBundles(tiles, worldBase);
    }

    /// <summary>The tiles of the window: the given tile object first, then more of its kind (the world's tiles when it has no maker).</summary>
    private Func<Node?> tileBuilder(Node? field, World world)
    {
        var fallback = WorldFieldContent.loadFieldTemplate(Runtime, world);
        if (field == null || field.GetComponent<Field>() == null)
        {
            field?.Destroy();
            return fallback;
        }
        var more = field.GetComponent<FieldTemplateSource>()?.builder ?? fallback;
        Node? first = field;
        return () =>
        {
            if (first is { IsDestroyed: false } given)
            {
                first = null;
                return given;
            }
            return more();
        };
    }

    /// <summary>Names the digger's object, loads its model and resets it; answers the digger.</summary>
    public static Player createAndInitPlayer(Player playerToInit, int playerID, int diggerSettId)
    {
        playerToInit.Node.Name = "Player_" + playerID;
        playerToInit.createPlayerAs(playerID, diggerSettId);
        playerToInit.initializePlayer();
        return playerToInit;
    }

    public static Player createAndAttachPlayerTo(Player playerToInit, int playerID, int diggerSettId) =>
        createAndInitPlayer(playerToInit, playerID, diggerSettId);

    public void restartPlayers() => restartPlayers(PlayerController.get().world());

    public void restartPlayers(SaveWorldV2? world) => player1?.restartPlayer(world, Player.PLAYER_RESET_POSITION);

    public void startPlayers() => player1?.startPlayerWithParticle();

    /// <summary>After a death: the digger made again for the world's digger, placed on the record, and started 200 ms of game time later.</summary>
    public void restartPlayerAfterDeath(SaveWorldV2 world, bool loadFromBase)
    {
        if (player1 == null) return;
        createAndInitPlayer(player1, 0, world.diggerSettingsId);
        player1.restartPlayer(world, Player.PLAYER_RESET_POSITION);
        TAVSyncThread.onPostStart(RESTART_DELAY_MS, startPlayers);
    }

    /// <summary>After a change of digger: the same at the given position.</summary>
    public void restartPlayerAfterChangeFromTheMap(SaveWorldV2 world, float pX, float pY)
    {
        if (player1 == null) return;
        createAndInitPlayer(player1, 0, world.diggerSettingsId);
        player1.restartPlayer(null, new Vector2(pX, pY));
        TAVSyncThread.onPostStart(RESTART_DELAY_MS, startPlayers);
    }

    // ------------------------------------------------------------------ moving the digger and the world

    /// <summary>To the middle of a column, at the top of a row (positive downwards).</summary>
    public void forceRepositionWorldForPlayerToField(int fieldX, int fieldY) =>
        forceRepositionWorldForPlayerToPos(fieldX * GC.worldBoxSize.x + GC.halfWorldBoxSize.x, -fieldY * GC.worldBoxSize.y);

    /// <summary>Puts the digger (hidden and still until it starts) at a position and lays the tile window out around it.</summary>
    public void forceRepositionWorldForPlayerToPos(float posX, float posY)
    {
        var player = player1;
        if (player == null) return;
        player.waitForMapUpdate(true);
        place(player, posX, posY);
        updatePlayerCam();
        if (gameWorld != null)
        {
            gameWorld.movableObject = player.Node;
            gameWorld.repositionWorld();
        }
        place(player, posX, posY);
        gameWorld?.repositionWorld();
        scenery?.forceRepositioning(player.Node.WorldPosition);
    }

    private static void place(Player player, float x, float y)
    {
        var z = player.Node.WorldPosition.Z;
        player.Node.WorldPosition = new Vector3(x, y, z);
    }

    /// <summary>A teleport to a field (row form), with its sound; the digger appears 500 ms of game time later.</summary>
    public void teleportPlayerTo(float X, float Y)
    {
        FactorySound.factory()?.playEnterTeleport();
        forceRepositionWorldForPlayerToField((int)X, (int)Y);
        TAVSyncThread.onPostStart(TELEPORT_DELAY_MS, startPlayers);
    }

    /// <summary>A teleport to a scene position; then the digger appears, the callback runs and the item chooser hides.</summary>
    public void teleportPlayerToCoordinates(float X, float Y, Action? endTeleport)
    {
        FactorySound.factory()?.playEnterTeleport();
        forceRepositionWorldForPlayerToPos(X, Y);
        TAVSyncThread.onPostStart(TELEPORT_DELAY_MS, () =>
        {
            startPlayers();
            endTeleport?.Invoke();
            GameplayContext.of(Runtime).itemChooser.hideItemChooser();
        });
    }

    /// <summary>The follow camera jumps to the digger.</summary>
    public void updatePlayerCam()
    {
        if (followCam == null || player1 == null) return;
        followCam.target = player1.Node;
        followCam.showPlayerPosRightNow();
        followCam.updateCamera();
    }

    /// <summary>Shakes the camera for an explosion within 4 units of the digger.</summary>
    public void shakeCameraFor(float time, Vector2 explosionPosition)
    {
        if (player1 == null) return;
        var p = player1.Node.WorldPosition;
        if (Vector2.Distance(new Vector2(p.X, p.Y), explosionPosition) >= SHAKE_DISTANCE) return;
        shakeCameraFor(time);
    }

    public void shakeCameraFor(float time)
    {
        if (TAVUtils.getTimeScale() < 0.1f) return;
        shakeCam?.startShaking(time);
    }

    /// <summary>Hides (true) or shows (false) the tiles.</summary>
    public void pauseResumeGameWorld(bool isPause) => gameWorld?.pauseResumeGameWorld(isPause);

    public void setStateForForeground(bool isEnabled) => activeForeground?.Node.SetActive(isEnabled);

    // ------------------------------------------------------------------ what the game-scene controller reads

    public bool isPlayerDying => player1?.isDyingAnimation ?? false;

    public (int x, int y) diggerField => player1 is { } p ? (p.getPlayerFieldX(), p.getPlayerFieldY()) : (0, 0);
}
