using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

/// <summary>
/// A headless game scene with the tile window of one world over a 70 × 4000 world of one kind, a
/// digger transform for the window to follow, and what the world asks of the scene around it recorded
/// (effects, camera shakes, buttons, the foreground, the base the digger is in). Pictures (the world sprite factory) only when asked for. Puts every process-wide setting back when disposed.
/// </summary>
internal sealed class TileWindowScope : IDisposable
{
    public const float CELL = 1.12f;

    /// <summary>Seconds of real time per window tick while the game runs.</summary>
    public const float TICK = 1f / 24f;

    public readonly GameTestHost game;
    public readonly SaveWorldV2 world;
    public readonly Node digger;
    public readonly GameWorld window;
    public readonly WorldSurroundings surroundings = new();
    public List<(string name, float x, float y)> effects => surroundings.effects;
    public List<(ButtonShowType type, bool visible, int x, int y)> buttons => surroundings.buttons;
    public List<bool> foreground => surroundings.foreground;
    public List<bool> insideBase => surroundings.insideBase;
    public List<(float time, float x, float y)> shakes => surroundings.shakes;

    public TileWindowScope(World worldId = World.ice,
        MineralType fill = MineralType.MineralGroundOnly_2, bool phone = true, bool pictures = false, bool build = true,
        int diggerX = 30, int diggerY = -100)
    {
        resetStatics();
        game = new GameTestHost();
        var run = game.Context.world;
        run.random = new RandomSource(1234);
        run.effects = surroundings;
        run.contextButtons = surroundings;
        run.digger = surroundings;
        if (phone) game.Runtime.Screen.Resize(800, 450);
        game.App!.gameConfig = new GameConfig();
        world = new SaveWorldV2 { world = worldId, worldArray = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT] };
        Array.Fill(world.worldArray, (byte)fill);
        GC.game!.savedWorld = world;

        if (pictures)
        {
            var factory = new Node(game.Runtime, FactoryWorldEarthSprite.OBJECT_NAME).AddComponent<FactoryWorldEarthSprite>();
            factory.loadWorld((int)worldId);
            factory.initFactory();
        }

        digger = new Node(game.Runtime, "Digger");
        placeDiggerInCell(diggerX, diggerY);
        var root = new Node(game.Runtime, "GameWorld");
        window = root.AddComponent<GameWorld>();
        window.movableObject = digger;
        if (build) this.build();
    }

    public void build() =>
        window.createFromAssetsBundles(WorldFieldContent.loadFieldTemplate(game.Runtime, world.world), null);

    /// <summary>Puts the digger transform in the middle of cell (x, y).</summary>
    public void placeDiggerInCell(int x, int y) => digger.LocalPosition = new Vector3((x + 0.5f) * CELL, (y + 0.5f) * CELL, 0f);

    public Field tile(int x, int y) => window.getField(x, y) ?? throw new InvalidOperationException($"no tile shows ({x}, {y})");

    public void set(int x, int y, MineralType type) => world.worldArray![x + SaveWorldV2.MAX_WIDTH * -y] = (byte)type;

    public MineralType at(int x, int y) => (MineralType)world.worldArray![x + SaveWorldV2.MAX_WIDTH * -y];

    /// <summary>Writes cells straight into the grid and lays the window out again, as a freshly loaded world would show.</summary>
    public void setAndShow(params (int x, int y, MineralType type)[] cells)
    {
        foreach (var (x, y, type) in cells) set(x, y, type);
        window.repositionWorld();
    }

    /// <summary>Runs frames of one window tick each; the first few also pass the 0.1 s before behaviours start.</summary>
    public void ticks(int count = 1)
    {
        for (var i = 0; i < count; i++) game.Step(TICK);
    }

    /// <summary>Runs game time in frames of 1/60 s.</summary>
    public void run(float seconds) => game.Host.RunFor(seconds);

    public int tickNumber => window.frameNumber;

    public static void resetStatics()
    {
    }

    public void Dispose()
    {
        game.Dispose();
        resetStatics();
    }
}

/// <summary>
/// The game scene around a tile window, as the world sees it, recording what it is asked: effects
/// (none is emitted), camera shakes, context buttons, the foreground and the base the digger is in.
/// The digger's vertical speed is what the test sets.
/// </summary>
internal sealed class WorldSurroundings : ISceneEffects, IContextButtons, IDiggerView
{
    public readonly List<(string name, float x, float y)> effects = new();
    public readonly List<(ButtonShowType type, bool visible, int x, int y)> buttons = new();
    public readonly List<bool> foreground = new();
    public readonly List<bool> insideBase = new();
    public readonly List<(float time, float x, float y)> shakes = new();

    /// <summary>Whether foreground switches are recorded (a list that grows allocates).</summary>
    public bool recordForeground = true;

    public float speedY;

    /// <summary>
    /// Whether an emitted effect is kept (answered with what stops it, which the test sees in
    /// <see cref="stoppedEffects"/>), as the game scene keeps an ambient effect; otherwise none is.
    /// </summary>
    public bool keepEffects;

    public readonly List<string> stoppedEffects = new();

    public Action? emitEffect(string name, float x, float y)
    {
        effects.Add((name, x, y));
        return keepEffects ? () => stoppedEffects.Add(name) : null;
    }

    public void shakeCameraFor(float seconds, float x, float y) => shakes.Add((seconds, x, y));

    public void setStateForForeground(bool enabled)
    {
        if (recordForeground) foreground.Add(enabled);
    }

    public void updateBottomBtnVisibility(ButtonShowType type, bool visible, int x, int y) => buttons.Add((type, visible, x, y));

    public float playerSpeedY() => speedY;

    public void setPlayerInsideBase(bool inside) => insideBase.Add(inside);
}
