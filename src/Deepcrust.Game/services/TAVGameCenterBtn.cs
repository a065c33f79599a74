using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The settings window's game-services button: its label tells whether the player is signed in,
/// signing in or signed out (or that there is no internet), twice a second; a tap signs out, or signs
/// in by hand, which allows the automatic sign-in at later starts again.
/// </summary>
public class TAVGameCenterBtn : TAVCustomTimeRefreshScript
{
    public const int STATE_IDLE = -1, STATE_SIGNING_IN = 0, STATE_SIGNING_OUT = 1;

    public const string KEY_NO_INTERNET = "settingsui_google_no_internet", KEY_CONNECTING = "settingsui_google_connecting",
        KEY_SIGNED_IN = "settingsui_google_bottom_text", KEY_SIGNED_OUT = "settingsui_google_disconnected";

    public UILabel? lState;
    public int state = STATE_IDLE;

    protected override void Awake()
    {
        base.Awake();
        updateNumberPerSecond = 2f;
        state = STATE_IDLE;
    }

    public override void customUpdate()
    {
        if (lState == null) return;
        lState.Text = TAVLoc.Get(!TAVConst.isInternetConnection ? KEY_NO_INTERNET
            : state == STATE_SIGNING_IN ? KEY_CONNECTING
            : state == STATE_IDLE && GCGameCenter.get().isPlayerConnected() ? KEY_SIGNED_IN
            : KEY_SIGNED_OUT);
    }

    public void onClickedButton()
    {
        UIContext.current.sounds.playClickButton();
        if (!TAVConst.isInternetConnection)
        {
            if (lState != null) lState.Text = TAVLoc.Get(KEY_NO_INTERNET);
            TAV.checkInternetConnection();
            return;
        }
        if (state != STATE_IDLE) return;
        var services = GCGameCenter.get();
        if (services.isPlayerConnected())
        {
            state = STATE_SIGNING_OUT;
            services.signOut(() => state = STATE_IDLE);
            return;
        }
        state = STATE_SIGNING_IN;
        TAVBaseAbstract.settingsSave(TAVGameCenter.DONT_ASK_SIGN_IN_AGAIN, -1);
        // The setting is stored through the main-thread queue: the sign-in asks it after that write.
        TAV.runOnMain(() => services.signIn(_ => state = STATE_IDLE));
    }
}

/// <summary>The game-services button as the game's templates place it.</summary>
public sealed class TovanGameCenterButton : TAVGameCenterBtn { }
