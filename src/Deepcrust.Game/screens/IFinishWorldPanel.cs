using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The panel that celebrates the end of a world, as the display opens it.</summary>
public interface IFinishWorldPanel
{
    /// <summary>Shows the end of the world with <paramref name="world"/> as the one to go on to.</summary>
    void play(World world);
}
