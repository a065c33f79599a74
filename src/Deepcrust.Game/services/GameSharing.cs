using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>The panels' share buttons, answered by the share dialog's operations.</summary>
public sealed class GameSharing : IGameSharing
{
    public void shareFacebook() => DialogShareUI.shareFacebook();
    public void shareTwitter() => DialogShareUI.shareTwitter();
    public void shareInstagram() => DialogShareUI.shareInstagram();
    public void shareWhatsApp() => DialogShareUI.shareWhatsApp();
    public void shareAll() => DialogShareUI.shareAll();
}
