using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The game-scene panels whose screens are not built yet (the backpack, pause, respawn, the shops, the
/// city, tasks and the rest): each says so in the log the first time it is asked for, and there is no
/// panel, so its caller goes on as when a panel closes at once.
/// </summary>
public sealed class GameScenePanelsPlaceholder : IGameScenePanels
{
    public ITAVPanel? create(string className)
    {
        NotBuiltYet.log("the " + className + " panel");
        return null;
    }
}
