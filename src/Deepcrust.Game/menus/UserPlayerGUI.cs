using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The profile page of the settings window: the player's name, id, level and experience, the share
/// buttons, and the hidden entry to the developer tools: the sixteenth tap on the player's id opens
/// the password dialog, once for as long as the page lives.
/// </summary>
public sealed class UserPlayerGUI : TAVGuiPanelInterface
{
    /// <summary>The tap on the hidden entry that opens the password dialog finds this many taps before it.</summary>
    public const int TAPS_BEFORE_PASSWORD = 15;

    /// <summary>Where the count goes once the dialog opened, so it never reaches the opening count again.</summary>
    public const int AFTER_PASSWORD = 33;

    public Node? btnDevMode;
    public ToolkitLabel? lPlayerName, lPlayerID, lPlayerLevel, lPlayerValueActualAndNeeded;
    public UIProgressBar? progressBarLevel;
    public UISprite? playerSprite;
    public int clickedCount;

    private static IDeveloperTools developerTools => MenusContext.current.developerTools;

    public override void onShowUpdate()
    {
        btnDevMode?.SetActive(TAVConst.isTestVersion);
        if (lPlayerName != null) lPlayerName.Text = GCGameCenter.get().getUsername();
        var game = GC.game;
        if (lPlayerID != null) lPlayerID.Text = "ID: " + game?.userID;
        TAVBaseAbstract.d("ID: " + game?.userID);
        if (lPlayerLevel != null) lPlayerLevel.Text = TAVLoc.Get("global_lvl") + ": " + ((game?.getUserLevel() ?? 0) + 1);
        var needed = Math.Max(0, game?.getNeededExpForNextLevel() ?? 0);
        var exp = game?.userExp ?? 0;
        if (lPlayerValueActualAndNeeded != null) lPlayerValueActualAndNeeded.Text = exp + " / " + needed;
        // 1 / 0 is infinite: a level without an experience entry shows a full bar once anything is earned.
        if (progressBarLevel != null) progressBarLevel.Value = exp == 0 ? 0f : Math.Clamp(1f / needed * exp, 0f, 1f);
    }

    /// <summary>A tap on the hidden entry.</summary>
    public void onClickAskForPswd()
    {
        if (clickedCount == TAPS_BEFORE_PASSWORD)
        {
            clickedCount = AFTER_PASSWORD;
            developerTools.showPasswordDialog(() => btnDevMode?.SetActive(TAVConst.isTestVersion));
        }
        clickedCount++;
    }

    public void onClickDevMode() => developerTools.showDeveloperMenu(() =>
    {
        if (exists) onShowUpdate();
    });

    public void onClickShareFacebook() => UIContext.current.sharing.shareFacebook();
    public void onClickShareTwitter() => UIContext.current.sharing.shareTwitter();
    public void onClickShareInstagram() => UIContext.current.sharing.shareInstagram();
    public void onClickShareWhatsApp() => UIContext.current.sharing.shareWhatsApp();
    public void onClickShareEmail() => UIContext.current.sharing.shareAll();

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickAskForPswd)] = onClickAskForPswd;
        actions[nameof(onClickDevMode)] = onClickDevMode;
    }
}
