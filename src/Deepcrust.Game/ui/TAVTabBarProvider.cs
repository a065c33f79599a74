using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// A panel's tab bar: buttons, each with one page (a panel of its own). While the owner shows,
/// exactly one page shows, the one at <see cref="lastAndFirstTab"/>; a selection is reported to the
/// owner so that it can change its title.
/// </summary>
public class TAVTabBarProvider : Component
{
    /// <summary>The visibility every bar of three buttons starts with.</summary>
    private static readonly bool[] DefaultVisibility = { true, true, true };

    /// <summary>The buttons, left to right (set in the template).</summary>
    public TAVTabButtonScript?[] tabButtons = Array.Empty<TAVTabButtonScript?>();

    /// <summary>The pages; page i belongs to button i (set in the template).</summary>
    public TAVGuiPanelInterface?[] guiViews = Array.Empty<TAVGuiPanelInterface?>();

    /// <summary>Lays the visible buttons out; may be missing.</summary>
    public UIGrid? tabsGrid;

    public TAVGuiPanelInterface? tabParent;
    public OnTabBarChanged? tabDelegate;

    /// <summary>The index of the current page.</summary>
    public int lastAndFirstTab;

    public bool tabsInitiated;

    protected override void Awake() => initTabs();

    protected override void OnDisable() => initTabBars();

    /// <summary>The one-time initialisation: every button deselected and bound to the bar.</summary>
    public void initTabs()
    {
        if (tabsInitiated) return;
        tabsInitiated = true;
        tabsGrid = GetComponent<UIGrid>();
        tabDelegate += onTabChanged;
        lastAndFirstTab = 0;
        for (var i = 0; i < tabButtons.Length; i++)
            tabButtons[i]?.initAsTabButton(i, false, tabDelegate);
        updateVisibilityForTabButtons(DefaultVisibility);
        initTabBars();
    }

    public void initTabBars()
    {
        foreach (var button in tabButtons)
            button?.onHideButton();
    }

    private void onTabChanged(int tabBarId, bool state)
    {
        lastAndFirstTab = tabBarId;
        selectTab(tabBarId);
    }

    /// <summary>Shows page <paramref name="id"/> and selects its button; every other page hides. An id out of range hides them all.</summary>
    public void selectTab(int id)
    {
        initTabs();
        if (tabButtons.Length == 0 || guiViews.Length == 0) return;
        lastAndFirstTab = id;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            var page = i < guiViews.Length ? guiViews[i] : null;
            var button = tabButtons[i];
            if (i == id)
            {
                if (tabParent?.spriteMax is { } size) page?.onShowLateUpdateTab(size);
                page?.onShow();
                button?.selectButton();
                tabParent?.updateTitle(lastAndFirstTab);
            }
            else
            {
                page?.onHide();
                button?.deselectButton();
            }
        }
    }

    /// <summary>
    /// Shows button i when flag i is set; a bar left with one visible button shows none. Flags whose
    /// number differs from the number of buttons change nothing.
    /// </summary>
    public void updateVisibilityForTabButtons(bool[]? visibilityForButtons)
    {
        // The bar's own initialisation shows every button: it runs first, so it never undoes these flags.
        initTabs();
        if (visibilityForButtons == null || tabButtons.Length == 0 || visibilityForButtons.Length != tabButtons.Length) return;
        var shown = 0;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            var button = tabButtons[i];
            if (button == null) continue;
            if (visibilityForButtons[i])
            {
                button.showButton();
                shown++;
            }
            else
            {
                button.hideButton();
            }
        }
        if (shown <= 1)
            foreach (var button in tabButtons)
                button?.hideButton();
        if (tabsGrid == null) return;
        tabsGrid.HideInactive = true;
        tabsGrid.Enabled = true;
        tabsGrid.Reposition();
    }

    /// <summary>Hides every page and resets every button (the owner hides).</summary>
    public void onHide()
    {
        for (var i = 0; i < tabButtons.Length; i++)
        {
            if (i < guiViews.Length) guiViews[i]?.onHide();
            var button = tabButtons[i];
            if (button == null) continue;
            button.deselectButton();
            button.onHideButton();
        }
    }

    public void onShowButtons()
    {
        for (var i = 0; i < tabButtons.Length; i++)
            tabButtons[i]?.onShowButton(i);
    }

    public int getCount() => tabButtons.Length;

    public void setParent(TAVGuiPanelInterface? parent) => tabParent = parent;
}
