namespace Deepcrust.Game.Services;

/// <summary>
/// The share service. The desktop has no share sheet and no target apps, so each share does nothing
/// and never calls its completion: the game expects nothing back and never waits for it. A sharing
/// back-end goes behind these six operations without touching the screens.
/// </summary>
public sealed class GCShare
{
    public static GCShare get() => ServicesContext.current.share ??= new GCShare();

    public void shareFacebook(string text, Action<bool>? shareEndCallback) { }
    public void shareTwitter(string text, Action<bool>? shareEndCallback) { }
    public void shareInstagram(string text, Action<bool>? shareEndCallback) { }
    public void shareWhatsApp(string text, Action<bool>? shareEndCallback) { }
    public void shareEmail(string text, Action<bool>? shareEndCallback) { }
    public void shareAll(string text, Action<bool>? shareEndCallback) { }

    /// <summary>Hides the waiting panels and the loading screen and resumes the game, on the main thread (nothing calls it).</summary>
    public void resumeGame(Deepcrust.Game.Framework.ITAVPanel? lastActiveUI) =>
        Deepcrust.Game.Framework.TAV.runOnMain(() =>
        {
            Deepcrust.Game.Framework.TAVBaseAbstract.stopLoadingADS();
            Deepcrust.Game.Framework.TAVBaseAbstract.stopLoadingIAP();
            Deepcrust.Game.Framework.TAVBaseAbstract.stopLoadingScreen();
            Deepcrust.Game.Framework.FrameworkContext.current.gameScene.resumeGame();
        });
}
