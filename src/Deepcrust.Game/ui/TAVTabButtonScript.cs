using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// One tab button of a tab bar. A click on a button that is not selected selects it and tells the
/// bar; styled buttons override the show, hide, select and deselect steps to move their parts.
/// </summary>
public class TAVTabButtonScript : Component
{
    public OnTabBarChanged? tabBarDelegate;

    /// <summary>True while this is the selected button; true until the bar initialises it.</summary>
    public bool btnState = true;

    /// <summary>The button's index in its bar.</summary>
    public int btnId;

    /// <summary>A moving part for styled buttons (set in the template); unused here.</summary>
    public Node? objAnimation;

    /// <summary>The owner panel has been shown.</summary>
    public virtual void onShowButton(int id) { }

    /// <summary>The bar has been hidden or initialised.</summary>
    public virtual void onHideButton() { }

    public virtual void initAsTabButton(int id, bool startState, OnTabBarChanged? del)
    {
        btnId = id;
        tabBarDelegate = del;
        btnState = startState;
    }

    public virtual void selectButton() => btnState = true;

    public virtual void deselectButton() => btnState = false;

    public virtual void showButton() => Node.SetActive(true);

    public virtual void hideButton() => Node.SetActive(false);

    public virtual string getButtonText() => "";

    /// <summary>Writes the caption again in the current language (styled buttons have one).</summary>
    public virtual void refreshText() { }

    public void updateButtonState(bool state) { }

    /// <summary>The click handler: selects this button unless it is selected already.</summary>
    public void changeButtonState()
    {
        if (btnState) return;
        UIContext.current.sounds.playChangeTab();
        btnState = true;
        tabBarDelegate?.Invoke(btnId, true);
    }
}
