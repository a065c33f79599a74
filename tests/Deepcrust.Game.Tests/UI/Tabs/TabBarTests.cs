/*
 * Tests how a tab bar, its buttons and its pages work together inside an owner panel. The tabbed
 * helper registers a template that builds the bar, creates the owner from it and returns handles
 * to the parts. Tests then show or hide the owner, or switch tabs through the bar, a button or the
 * owner, and compare page visibility, button state and call counts. The opened tab is remembered
 * by the owner across hiding, so the order of show, select and hide matters.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.UI.Panels;

namespace Deepcrust.Game.Tests.UI.Tabs;

public class TabBarTests
{
    /// <summary>
    /// Holds one built owner and its bar, with casts that fail at once if a slot is empty or has
    /// another type.
    /// </summary>
    private sealed class Tabbed
    {
        public RecordingPanel owner = null!;
        public TAVTabBarProvider bar = null!;
        public RecordingPanel page(int i) => (RecordingPanel)bar.guiViews[i]!;
        public TAVTabButtonScript button(int i) => bar.tabButtons[i]!;
    }

    /// <summary>A panel with a bar of <paramref name="count"/> buttons and pages, built and prepared.</summary>
    private static Tabbed tabbed(PanelTestScope ui, int count = 3)
    {
        ui.register<RecordingPanel>("Panels/Phones/Tabbed", (root, owner) =>
        {
            var rt = root.Runtime;
            var barNode = new Node(rt, "TabBar", root);
            var bar = new TAVTabBarProvider
            {
                tabButtons = new TAVTabButtonScript?[count],
                guiViews = new TAVGuiPanelInterface?[count],
            };
            // Button i and page i share an index, which is the only link between a tab and its
            // content.
            for (var i = 0; i < count; i++)
            {
                bar.tabButtons[i] = new Node(rt, "Tab" + i, barNode).AddComponent(new TAVTabButtonScript());
                var page = PanelTestScope.build<RecordingPanel>(rt, withAnimator: false);
                page.Name = "Page" + i;
                page.SetParent(root);
                bar.guiViews[i] = page.GetComponent<RecordingPanel>();
            }
            // Added once both arrays are filled, so anything the bar does on being added finds its
            // buttons and pages.
            barNode.AddComponent(bar);
            owner.tabBar = bar;
        });
        var panel = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Tabbed")!;
        return new Tabbed { owner = panel, bar = panel.tabBar! };
    }

    [Fact]
    public void A_page_is_set_up_with_its_owner_and_hears_onAwake_twice_and_never_goes_on_the_stack()
    {
        using var ui = new PanelTestScope();
        var t = tabbed(ui);
        // Two calls per page come from creation alone, before the owner is shown; set-up code in
        // onAwake must tolerate running twice.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(2, t.page(i).awakeCount));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Same(t.owner, t.page(i).tabParent));

        t.owner.onShow();

        Assert.Equal(1, TAVBaseAbstract.stackSize);
        Assert.True(t.page(0).isShowing);
        // A page can be showing without being the active interface: only the owner is on the
        // stack, hence size 1.
        Assert.False(t.page(0).isUIActive());
        Assert.True(t.owner.isUIActive());
    }

    [Fact]
    public void Selecting_page_2_shows_it_hides_the_others_and_retitles_the_owner_once()
    {
        using var ui = new PanelTestScope();
        var t = tabbed(ui);
        t.owner.onShow();
        // Taken after onShow, so titles set while opening don't count towards the single change
        // expected from selectTab.
        var titles = t.owner.titleCount;

        t.bar.selectTab(2);

        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => t.page(i).isShowing));
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => t.button(i).btnState));
        Assert.Equal(titles + 1, t.owner.titleCount);
        Assert.Equal(2, t.owner.lastTitle);
        Assert.Equal(2, t.owner.getOpenedTab());
    }

    [Fact]
    public void Clicking_the_selected_tab_does_nothing_and_clicking_another_switches_with_the_tab_sound()
    {
        using var ui = new PanelTestScope();
        var sounds = RecordingSounds.install();
        var t = tabbed(ui);
        t.owner.onShow();
        var updates = t.page(0).showUpdateCount;
        var titles = t.owner.titleCount;

        t.button(0).changeButtonState();
        // Compared as one tuple: no sound, no further show update on the page and no new title.
        Assert.Equal((0, updates, titles), (sounds.count("tab"), t.page(0).showUpdateCount, t.owner.titleCount));

        t.button(1).changeButtonState();
        Assert.Equal(1, sounds.count("tab"));
        Assert.True(t.page(1).isShowing);
        Assert.False(t.page(0).isShowing);
        Assert.Equal(1, t.bar.lastAndFirstTab);
    }

    [Fact]
    public void The_owner_reopens_on_the_page_it_was_closed_on_and_openTab_chooses_another()
    {
        using var ui = new PanelTestScope();
        var t = tabbed(ui);
        t.owner.onShow();
        t.bar.selectTab(1);

        // Hiding clears page visibility and button states but keeps the index, so the next onShow
        // returns to page 1.
        t.owner.onHide();
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(t.page(i).isShowing));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(t.button(i).btnState));

        t.owner.onShow();
        Assert.True(t.page(1).isShowing);
        Assert.Equal(1, t.owner.getOpenedTab());

        t.owner.onHide();
        // Called while the owner is hidden: it must show the owner's page 2 in place of the
        // remembered page 1.
        t.owner.openTab(2);
        Assert.True(t.page(2).isShowing);
        Assert.False(t.page(1).isShowing);
        Assert.Same(t.page(2), t.owner.getTab(2));
    }

    [Fact]
    public void Three_buttons_show_after_initialisation_and_a_bar_left_with_one_shows_none()
    {
        using var ui = new PanelTestScope();
        var t = tabbed(ui);
        t.owner.onShow();
        Assert.All(t.bar.tabButtons, b => Assert.True(b!.Node.ActiveSelf));

        // The array is shorter than the bar. Two tabs are allowed, and the third button, which has
        // no entry, stays visible.
        t.bar.updateVisibilityForTabButtons(new[] { true, true });
        Assert.All(t.bar.tabButtons, b => Assert.True(b!.Node.ActiveSelf));

        // Only one tab is allowed, and a single button offers no choice, so even button 1 is
        // hidden.
        t.bar.updateVisibilityForTabButtons(new[] { false, true, false });
        Assert.All(t.bar.tabButtons, b => Assert.False(b!.Node.ActiveSelf));

        t.bar.updateVisibilityForTabButtons(new[] { true, false, true });
        Assert.Equal(new[] { true, false, true }, t.bar.tabButtons.Select(b => b!.Node.ActiveSelf));
    }

    [Fact]
    public void Hiding_the_owner_during_its_closing_animation_keeps_the_page_it_was_on()
    {
        using var ui = new PanelTestScope();
        var t = tabbed(ui);
        t.owner.onShow();
        t.button(2).changeButtonState();
        // Closing takes some frames, so the test waits for the hide to finish before reading the
        // remembered tab.
        t.owner.onClickClose();
        Assert.True(ui.waitUntil(() => !t.owner.isShowing));
        Assert.Equal(2, t.owner.lastOpenedTab);
        t.owner.onShow();
        Assert.True(t.page(2).isShowing);
    }
}
