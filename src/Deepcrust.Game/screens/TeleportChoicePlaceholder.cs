using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Stands in for the teleport choice window until it is built: it closes at once with no teleport made.</summary>
public sealed class TeleportChoicePlaceholder : ITeleportChoice
{
    public void open(Action<bool> done)
    {
        NotBuiltYet.log("the teleport choice");
        done(false);
    }
}
