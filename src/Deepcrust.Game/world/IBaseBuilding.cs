namespace Deepcrust.Game.Underground;

/// <summary>The panel that asks the player to confirm building a base.</summary>
public interface IBaseBuilding
{
    /// <summary>The result a closed panel reports when the player confirmed.</summary>
    public const int DIALOG_OK = 0;

    /// <summary>
    /// Opens the panel for the base <paramref name="baseID"/>; <paramref name="done"/> receives its result
    /// when it closes (<see cref="DIALOG_OK"/> when confirmed).
    /// </summary>
    void openBuildBase(int baseID, Action<int> done);
}
