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
}

/// <summary>A currency counter widget registered with the application object.</summary>
public interface ITAVCounter
{
    bool isAliveAndEnabled { get; }
    bool exists { get; }
    void setValue();
}
