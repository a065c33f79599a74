using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// A settings switch: shows its on or off object for one flag of the saved game (sound, music,
/// vibration, notifications) and flips it when clicked. It changes the saved game in memory only;
/// the settings window saves. A custom switch binds a state of its own through the two virtuals.
/// </summary>
public class TAVToogleButtonScript : Component, INamedActionSource
{
    public const string CLICK_HANDLER = "onClickedChangeButtonState";

    public TAVButtonToogleType buttonType;

    /// <summary>Shown in the on state; may be absent.</summary>
    public Node? btnEnable;

    /// <summary>Shown in the off state.</summary>
    public Node? btnDisable;

    public bool btnState = true;

    public virtual bool getCustomState() => false;
    public virtual void updateCustomState(bool newValue) { }

    public Action? namedAction(string name) => name == CLICK_HANDLER ? onClickedChangeButtonState : null;

    protected override void Awake()
    {
        // Added to whatever handlers the template bound.
        GetComponent<UIButton>()?.OnClick.Add(onClickedChangeButtonState);
        refreshButtonStatus();
    }

    protected override void Start() => refreshButtonStatus();

    protected override void OnEnable() => refreshButtonStatus();

    public void refreshButtonStatus()
    {
        var game = GC.game;
        if (game == null) return;
        btnState = buttonType switch
        {
            TAVButtonToogleType.soundButton => game.isSound,
            TAVButtonToogleType.musicButton => game.isMusic,
            TAVButtonToogleType.vibrateButton => game.isVibrate,
            TAVButtonToogleType.notificationButton => game.isNotification,
            TAVButtonToogleType.customButton => getCustomState(),
            _ => btnState,
        };
        updateButtonState(btnState);
    }

    public void updateButtonState(bool state)
    {
        btnEnable?.SetActive(state);
        btnDisable?.SetActive(!state);
    }

    public void onClickedChangeButtonState()
    {
        UIContext.current.sounds.playClickButton();
        changeButtonState();
    }

    public void changeButtonState()
    {
        var game = GC.game;
        if (game == null) return;
        btnState = !btnState;
        switch (buttonType)
        {
            case TAVButtonToogleType.soundButton:
                game.isSound = btnState;
                if (!btnState) UIContext.current.sounds.stopAllSounds();
                break;
            case TAVButtonToogleType.musicButton:
                game.isMusic = btnState;
                if (btnState) UIContext.current.sounds.updateMusic(Runtime.ActiveSceneIndex);
                else UIContext.current.sounds.stopMusic();
                break;
            case TAVButtonToogleType.vibrateButton:
                game.isVibrate = btnState;
                break;
            case TAVButtonToogleType.notificationButton:
                game.isNotification = btnState;
                break;
            case TAVButtonToogleType.customButton:
                updateCustomState(btnState);
                break;
        }
        updateButtonState(btnState);
    }
}

/// <summary>The game's settings switch.</summary>
public class TovanToogleButtonScript : TAVToogleButtonScript { }
