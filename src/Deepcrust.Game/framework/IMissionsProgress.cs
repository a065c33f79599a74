namespace Deepcrust.Game.Framework;

/// <summary>What the tasks panel's opening asks of the missions: whether it opens on the missions tab.</summary>
public interface IMissionsProgress
{
    /// <summary>The missions are unlocked and one is finished.</summary>
    bool missionsAvailable();
}
