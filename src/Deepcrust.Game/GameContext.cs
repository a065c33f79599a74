using Deepcrust.Engine;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game;

/// <summary>
/// Everything one run of the game keeps, hung on its engine runtime: one part per folder of the game.
/// Only <see cref="GameComposition"/> makes it; each folder reaches its own part through that part's
/// <c>current</c>, and the static accessors of the game are views on these parts. A test that wants a
/// fresh game makes a new context instead of resetting anything.
/// </summary>
public sealed class GameContext
{
    internal GameContext(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.Services.Set(this);
        runtime.Services.Set(framework);
        runtime.Services.Set(state);
        runtime.Services.Set(world);
        runtime.Services.Set(gameplay);
        runtime.Services.Set(ui);
        runtime.Services.Set(screens);
        runtime.Services.Set(services);
        runtime.Services.Set(menus);
    }

    /// <summary>The context of the runtime this flow runs; null where no game was composed.</summary>
    public static GameContext? current => EngineRuntime.Current?.Services.Find<GameContext>();

    public EngineRuntime Runtime { get; }
    public FrameworkContext framework { get; } = new();
    public StateContext state { get; } = new();
    public WorldContext world { get; } = new();
    public GameplayContext gameplay { get; } = new();
    public UIContext ui { get; } = new();
    public ScreensContext screens { get; } = new();
    public ServicesContext services { get; } = new();
    public MenusContext menus { get; } = new();
}
