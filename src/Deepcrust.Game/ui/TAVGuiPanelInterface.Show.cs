using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

public partial class TAVGuiPanelInterface
{
    /// <summary>Where the preparation puts the main panel while it shows the panel once: far left of any screen.</summary>
    private static readonly Vector3 OffScreen = new(-2000f, 0f, 0f);

    /// <summary>
    /// Shows the panel. A visible panel only refreshes its badges and contents; a hidden one is set
    /// up on its first show, activated with its opening animation, filled, given its remembered tab
    /// page and, unless it is a tab page, pushed on the panel stack.
    /// </summary>
    public virtual TAVGuiPanelInterface onShow()
    {
        if (panelAnimator == null)
        {
            panelAnimator = GetComponent<Animator>();
            if (panelAnimator != null)
            {
                panelAnimator.Enabled = true;
                panelAnimator.Stop();
                panelAnimator.UseRealTime = true;
                mainUIPanel = Node.Find(MAIN_UI_PANEL);
            }
        }

        if (Node.ActiveSelf)
        {
            noAnimations = false;
            checkAllUIBadges();
            onShowUpdate();
            return this;
        }

        if (tavGUIPanelId <= 0) tavGUIPanelId = TAVBaseAbstract.generateUniqueID();
        cancelHostedActions();
        if (!wasAlreadyCreated) runOneTimeSetUp();

        // Activation runs the opening step (see OnEnable).
        Node.SetActive(true);

        if (spriteMax != null)
        {
            if (tabBar == null) onShowLateUpdateTab(spriteMax);
            else
                foreach (var page in tabBar.guiViews)
                    page?.onShowLateUpdateTab(spriteMax);
        }
        checkAllUIBadges();
        onShowUpdate();
        tabBar?.selectTab(lastOpenedTab);
        onShowLateUpdate();
        if (tabParent == null) TAVBaseAbstract.pushUI(tavGUIPanelId, this);
        tabBar?.onShowButtons();
        return this;
    }

    /// <summary>Shows the panel without its opening animation, fully opaque and at full size.</summary>
    public TAVGuiPanelInterface onShowNoAnim()
    {
        noAnimations = true;
        if (mainUIPanel != null)
        {
            mainUIPanel.SetActive(true);
            mainUIPanel.LocalScale = Vector3.One;
            tempSprite ??= mainUIPanel.GetComponent<ITintTarget>();
            if (tempSprite != null) tempSprite.Alpha = 1f;
        }
        return onShow();
    }

    /// <summary>
    /// The one-time set-up: size script, close button, tab bar owner, counters strip, onAwake, and
    /// the set-up of every tab page (whose onAwake runs twice: once in its own set-up, once here).
    /// </summary>
    private void runOneTimeSetUp()
    {
        wasAlreadyCreated = true;
        spriteMax = GetComponent<SpriteMaxSizeScript>();
        if (btnClose != null) bindCloseButton(btnClose);
        tabBar?.setParent(this);
        attachGlobalCounters();
        onAwake(TAVBaseAbstract.data);
        if (tabBar == null) return;
        foreach (var page in tabBar.guiViews)
        {
            if (page == null || page.wasAlreadyCreated) continue;
            page.tabParent = this;
            page.runOneTimeSetUp();
            page.onAwake(TAVBaseAbstract.data);
        }
    }

    /// <summary>The close button forgets its handlers and closes this panel.</summary>
    protected virtual void bindCloseButton(TovanButton button)
    {
        button.clearOnClickDelegate();
        button.addOnClickDelegate(this, "onClickClose");
    }

    /// <summary>
    /// The opening step of an activation: main panel on, opening animation, onEnable, counters.
    /// Sealed so that no panel can lose it: panels hook in through <see cref="onEnable"/>.
    /// </summary>
    protected sealed override void OnEnable()
    {
        // Until the first show has set the panel up, its activation is only the template being built.
        if (!wasAlreadyCreated) return;
        TAVUtils.enable(mainUIPanel);
        playAnimation(inAnimationName);
        noAnimations = false;
        onEnable();
        TAVBaseAbstract._instance?.refreshCounters();
    }

    /// <summary>Plays an animator state on the panel; false without an animator, when animations are off, or for no state.</summary>
    public bool playAnimation(string? animToPlay)
    {
        if (panelAnimator == null || noAnimations) return false;
        if (string.IsNullOrEmpty(animToPlay))
        {
            panelAnimator.Enabled = false;
            return false;
        }
        if (mainUIPanel != null)
        {
            mainUIPanel.SetActive(true);
            mainUIPanel.LocalScale = Vector3.Zero;
        }
        panelAnimator.Enabled = true;
        panelAnimator.Play(animToPlay);
        return true;
    }

    /// <summary>
    /// The one-time preparation: the panel is shown once (main panel off screen) with every tab page,
    /// so its set-up and first fill happen at build time, then hidden again, off the panel stack.
    /// </summary>
    public TAVGuiPanelInterface prepareMain()
    {
        if (wasPrepared) return this;
        wasPrepared = true;
        TAVBaseAbstract.i("Prepare panel " + Node.Name);
        prepare();
        onHideGridAnim();
        onHideWithoutDestroy();
        return this;
    }

    public TAVGuiPanelInterface prepare()
    {
        if (mainUIPanel != null) mainUIPanel.LocalPosition = OffScreen;
        onShow();
        if (tabBar != null)
            foreach (var page in tabBar.guiViews)
                page?.onShow();
        if (mainUIPanel != null) mainUIPanel.LocalPosition = Vector3.Zero;
        return this;
    }

    /// <summary>Refreshes the panel as a new show would, and its current tab page.</summary>
    public void onShowUpdateForTabs()
    {
        wasOffsetCounted = false;
        onShowLateUpdateTab(spriteMax);
        onShowUpdate();
        onShowLateUpdate();
        if (tabBar == null) return;
        var page = getTab(tabBar.lastAndFirstTab);
        if (page == null) return;
        page.wasOffsetCounted = false;
        page.onShowLateUpdateTab(spriteMax);
        page.onShowUpdate();
        page.onShowLateUpdate();
    }

    // --- tabs ---

    /// <summary>Shows the panel on tab page <paramref name="position"/> (just shows it without a tab bar).</summary>
    public TAVGuiPanelInterface openTab(int position)
    {
        if (tabBar == null) return onShow();
        lastOpenedTab = position;
        onShow();
        lastOpenedTab = position;
        return this;
    }

    /// <summary>Remembers the tab page for the next show.</summary>
    public TAVGuiPanelInterface setTab(int position)
    {
        if (tabBar != null) lastOpenedTab = position;
        return this;
    }

    public TAVGuiPanelInterface? getTab(int id)
    {
        var pages = tabBar?.guiViews;
        if (pages == null || id < 0 || id >= pages.Length) return null;
        return pages[id];
    }

    public TAVTabButtonScript? getTabButtonAt(int id)
    {
        var buttons = tabBar?.tabButtons;
        if (buttons == null || id < 0 || id >= buttons.Length) return null;
        return buttons[id];
    }

    public int getOpenedTab() => tabBar == null ? -1 : tabBar.lastAndFirstTab;

    public TAVGuiPanelInterface? getParent() => tabParent;
}
