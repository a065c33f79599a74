using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A window of the game: built once from its template and registered by name, prepared off screen,
/// then shown and hidden any number of times. A shown top-level panel has an entry on the panel
/// stack; a tab page shows under its owner and never has one. The result callback hears how the
/// panel was closed.
/// </summary>
public partial class TAVGuiPanelInterface : TAVFunctionsBase, ITAVPanel
{
    /// <summary>The name of the child that the opening and closing animations scale.</summary>
    public const string MAIN_UI_PANEL = "MainUIPanel";

    /// <summary>The panel id used on the panel stack; -1 until the first show.</summary>
    public int tavGUIPanelId = -1;

    /// <summary>A hide is in progress; hide requests are ignored meanwhile.</summary>
    public bool isClosing;

    /// <summary>The tab page to select at the next show.</summary>
    public int lastOpenedTab;

    /// <summary>The one-time set-up has run.</summary>
    public bool wasAlreadyCreated;

    /// <summary>The next activation skips the opening animation.</summary>
    public bool noAnimations;

    /// <summary>Keep the result callback after <see cref="onClickClose"/> called it (set in the template).</summary>
    public bool dontRemoveDelegate;

    /// <summary>Destroy and unregister the panel after <see cref="onClickClose"/>.</summary>
    public bool destroyOnHide { get; set; }

    /// <summary>Where the currency counters strip is attached; none means no strip (set in the template).</summary>
    public Node? parentForCounters;

    /// <summary>The animator state played when the panel opens; empty means no opening animation.</summary>
    public string inAnimationName = "";

    /// <summary>The animator state played by a closing hide.</summary>
    public string hideAnimation = "HideAnim";

    /// <summary>The panel's tab bar, if any (set in the template).</summary>
    public TAVTabBarProvider? tabBar;

    /// <summary>The panel whose tab page this panel is; null for a top-level panel.</summary>
    public TAVGuiPanelInterface? tabParent;

    /// <summary>The close button, if any (set in the template).</summary>
    public TovanButton? btnClose;

    /// <summary>The panel's badges (set in the template).</summary>
    public BadgeScript?[]? badges;

    public Animator? panelAnimator;
    public Node? mainUIPanel;
    public SpriteMaxSizeScript? spriteMax;
    public DelegateOnDialogClicked? delegateDialog;

    /// <summary>The picture of <see cref="mainUIPanel"/>, whose alpha a show without animation puts back to 1.</summary>
    public ITintTarget? tempSprite;

    public GlobalCounters? attachedCounters;
    public bool wasPrepared;

    /// <summary>Bumped to drop every delayed action this panel hosts.</summary>
    private int _hostedGeneration;

    // --- ITAVPanel ---

    public Node panelNode => Node;
    public bool isShowing => exists && Node.ActiveSelf;
    public bool drawsOverWaitingPanels => Node.GetComponent<UIPanel>() is { Depth: > WaitingPanelTemplates.DEPTH_WAITING };
    ITAVPanel? ITAVPanel.tabParent => tabParent;
    ITAVPanel ITAVPanel.onShow() => onShow();
    ITAVPanel ITAVPanel.onShowNoAnim() => onShowNoAnim();
    ITAVPanel ITAVPanel.openTab(int position) => openTab(position);
    void ITAVPanel.setClosedCallback(Action onClosed) => setDelegate(_ => onClosed());
    void ITAVPanel.onHideWithAnim(Action? callback, int milliseconds) =>
        onHideWithAnim(callback == null ? null : () => callback(), milliseconds);

    /// <summary>The panel and its object still exist.</summary>
    public bool exists => !IsDestroyed && Node != null && !Node.IsDestroyed;

    // --- the virtual life cycle ---

    /// <summary>Each time the panel becomes active in a show, after the opening animation started.</summary>
    public virtual void onEnable() { }

    /// <summary>At every show (also of a visible panel), after the badges are refreshed. Screens fill their contents here.</summary>
    public virtual void onShowUpdate() { }

    /// <summary>At the end of a show that activated the panel, after the remembered tab page was selected.</summary>
    public virtual void onShowLateUpdate() { }

    /// <summary>During a show that activated a panel with a size script, with that script. Grid panels compute their scroll offset here.</summary>
    public virtual void onShowLateUpdateTab(SpriteMaxSizeScript? spriteMax) { }

    /// <summary>Once, in the one-time set-up, with the global settings bag (a tab page twice, at its owner's set-up).</summary>
    public virtual void onAwake(TAVData? data) { }

    /// <summary>Never called by the toolkit.</summary>
    public virtual object? returnDialogObject(int whatClicked) => null;

    /// <summary>Called by the tab bar after a page was selected, with the selected index.</summary>
    public virtual void updateTitle(int tabPos) { }

    /// <summary>Plays the items' entry animations one after another (grid panels).</summary>
    public virtual void onShowListWithAnimation(int delayBetweenItems) { }

    /// <summary>Puts the items into their hidden pose (grid panels).</summary>
    public virtual void onHideGridAnim() { }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions["onClickClose"] = onClickClose;
        actions["onShow"] = () => onShow();
        actions["onHide"] = onHide;
    }

    // --- small operations ---

    public TAVGuiPanelInterface setDelegate(DelegateOnDialogClicked? newDel)
    {
        delegateDialog = newDel;
        return this;
    }

    private static readonly DelegateOnDialogClicked ResumeGameDelegate = _ => FrameworkContext.current.gameScene.resumeGame();
    private static readonly DelegateOnDialogClicked JustResumeGameDelegate = _ => FrameworkContext.current.gameScene.justResumeGame();

    /// <summary>Closing the panel resumes the game.</summary>
    public TAVGuiPanelInterface withResumeGame() => setDelegate(ResumeGameDelegate);

    /// <summary>Closing the panel resumes the game without changing the game status.</summary>
    public TAVGuiPanelInterface withJustResumeGame() => setDelegate(JustResumeGameDelegate);

    /// <summary>Takes a new id when the panel has none.</summary>
    public void generateUniqueId()
    {
        if (tavGUIPanelId <= 0) tavGUIPanelId = TAVBaseAbstract.generateUniqueID();
    }

    /// <summary>Custom ids start at 1000, above any the counter hands out in a session's first thousand panels.</summary>
    public void setCustomUniqueId(int newId)
    {
        if (newId < 1000)
        {
            TAVBaseAbstract.e("Custom Unique id have to be bigger than 1000!");
            return;
        }
        tavGUIPanelId = newId;
    }

    public bool isGuiFor(int idsToCheck) => idsToCheck == tavGUIPanelId;

    /// <summary>The panel is shown and on top of the panel stack.</summary>
    public bool isUIActive() => exists && IsActiveAndEnabled && TAVBaseAbstract.getActiveUIID() == tavGUIPanelId;

    public SpriteMaxSizeScript? getSpriteMax() => spriteMax;
    public int getWidth() => spriteMax == null ? -1 : spriteMax.getWidth();
    public int getHeight() => spriteMax == null ? -1 : spriteMax.getHeight();

    // --- delayed actions hosted by the panel ---

    /// <summary>
    /// Runs the action on the main thread after that many milliseconds of real time, unless the panel
    /// hides (or is destroyed) first, or a new show of the panel drops the actions it hosts.
    /// </summary>
    public void postOnPanel(int milliseconds, Action action)
    {
        var generation = _hostedGeneration;
        TAVThread.onPostStart(this, milliseconds, () =>
        {
            if (generation != _hostedGeneration || !exists) return;
            action();
        });
    }

    /// <summary>Drops every delayed action this panel hosts.</summary>
    protected void cancelHostedActions() => _hostedGeneration++;
}
