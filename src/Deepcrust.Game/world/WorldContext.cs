using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What the underground world keeps for one run, and what it asks of the layers above it. One per engine runtime, made by the composition root.
/// </summary>
public sealed class WorldContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static WorldContext current =>
        RunParts.current<WorldContext>();

    /// <summary>This flow's context, or none where no game was composed (tools and benchmarks that run the rules alone).</summary>
    public static WorldContext? find() => EngineRuntime.Current?.Services.Find<WorldContext>();

    // --- what the world asks of the layers above it; the composition fills these in ---

    /// <summary>The digger, as the tiles and bases see it.</summary>
    public IDiggerView digger = null!;

    /// <summary>The game scene's effects, camera and foreground.</summary>
    public ISceneEffects effects = null!;

    /// <summary>The heads-up display's context buttons.</summary>
    public IContextButtons contextButtons = null!;

    /// <summary>The panel that confirms building a base.</summary>
    public IBaseBuilding baseBuilding = null!;

    /// <summary>The sounds of the world's cells.</summary>
    public IWorldSounds sounds = null!;

    /// <summary>What a new world is generated with.</summary>
    public IWorldGenerationSource generation = null!;

    // --- the run's world state ---

    /// <summary>
    /// The world record the cell gate reads and writes instead of the saved game's own; none (the
    /// usual case) for the saved game's.
    /// </summary>
    public SaveWorldV2? worldOverride;

    /// <summary>The running game scene's tile window; none outside the game scene.</summary>
    public IWorldTileWindow? tileWindow;

    /// <summary>The tile window when it is the game scene's own.</summary>
    public GameWorld? gameWorld => tileWindow as GameWorld;

    /// <summary>The world's ground tint at depth and its change per row, read by every tile.</summary>
    public Vector3 groundColor = Vector3.One, groundColorChanges = Vector3.Zero;

    /// <summary>The random source of the tiles and their behaviours (sparkles, dig dust, shake times); tests seed it.</summary>
    public RandomSource random = new();

    /// <summary>The compass's GPS trail and its searches.</summary>
    public readonly GPSTrail gps = new();
}
