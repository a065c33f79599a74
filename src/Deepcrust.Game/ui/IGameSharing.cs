namespace Deepcrust.Game.UI;

/// <summary>What the share buttons of the panels ask of the share service: share the game's text to one target, or through the general share.</summary>
public interface IGameSharing
{
    void shareFacebook();
    void shareTwitter();
    void shareInstagram();
    void shareWhatsApp();

    /// <summary>The general share (the e-mail buttons use it).</summary>
    void shareAll();
}
