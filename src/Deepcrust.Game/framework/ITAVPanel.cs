using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the application object needs of a panel (the interface toolkit's panels implement it):
/// show and hide, the close path, the refresh on show, and whether it is a tab of another panel.
/// </summary>
public interface ITAVPanel
{
    Node panelNode { get; }
    bool isShowing { get; }
    bool destroyOnHide { get; set; }

    /// <summary>The panel that shows this one as a tab, or null.</summary>
    ITAVPanel? tabParent { get; }

    ITAVPanel onShow();
    void onHide();
    void onHideWithAnim(Action? callback, int milliseconds);
    void onClickClose();
    void onShowUpdate();

    /// <summary>Drawn over the waiting panels (the loading view), so the player sees it and may answer it while they show.</summary>
    bool drawsOverWaitingPanels => false;

    // --- what the game scene's controller asks of its screens ---

    /// <summary>The panel's component and scene object are not destroyed.</summary>
    bool exists { get; }

    /// <summary>The panel's component is enabled and its scene object active.</summary>
    bool IsActiveAndEnabled { get; }

    /// <summary>Shows the panel without its opening animation.</summary>
    ITAVPanel onShowNoAnim();

    /// <summary>Shows the panel on the tab at that position.</summary>
    ITAVPanel openTab(int position);

    /// <summary>Its closing, by any button, runs <paramref name="onClosed"/> (in place of any earlier result callback).</summary>
    void setClosedCallback(Action onClosed);

    /// <summary>Shows the panel's back button, which returns to the window it was opened from; a panel without one ignores it.</summary>
    ITAVPanel showBackButton() => this;
}

/// <summary>A currency counter widget registered with the application object.</summary>
public interface ITAVCounter
{
    bool isAliveAndEnabled { get; }
    bool exists { get; }
    void setValue();
}
