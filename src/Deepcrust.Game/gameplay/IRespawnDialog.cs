namespace Deepcrust.Game.Gameplay;

/// <summary>The panel that opens when the digger has died.</summary>
public interface IRespawnDialog
{
    /// <summary>
    /// Shows what the death costs (the backpack, the bag, the auras and a tenth of the coins) and reports
    /// the player's answer with it. Nothing is taken while the panel shows, so quitting then loses
    /// nothing: after a respawn in place (<c>DIALOG_OK</c>, already paid for) the digger keeps its load;
    /// after any other answer the caller takes the load and the coins into the grave.
    /// </summary>
    void openRespawn(Action<RespawnAnswer> answered);
}
