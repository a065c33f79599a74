namespace Deepcrust.Game.Gameplay;

/// <summary>The panel that opens when the digger has died.</summary>
public interface IRespawnDialog
{
    /// <summary>
    /// Takes the backpack, the bag, the auras and a tenth of the coins before it shows, then reports the
    /// player's answer with what was taken. After a paid respawn it gives all of it back itself, after
    /// the callback has run.
    /// </summary>
    void openRespawn(Action<RespawnAnswer> answered);
}
