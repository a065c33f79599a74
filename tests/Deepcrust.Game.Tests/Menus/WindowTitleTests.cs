/*
 * Opens the city or the backpack window and measures, for each offered language and each visible
 * tab, how high the title reaches. All measuring is done in the coordinates of the window's root
 * node, where Y grows upwards, so title and frame can be compared directly. The language is static
 * state, which is why Dispose puts it back.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The title at the top left of a tabbed window, which names the open tab: in every language it stays on the board.</summary>
public sealed class WindowTitleTests : IDisposable
{
    private readonly PlayHost host = new();

    public WindowTitleTests()
    {
        if (GlobalSprites.factory() == null) GlobalSprites.create(host.Runtime);
        ProgressionAtStart.run(host.Config);
        host.Config.userLevel = 1;
    }

    public void Dispose()
    {
        // Without this the last language tried would stay set for tests that run later in the same
        // process.
        TAVLocalization.updateLanguage(TAVLocalization.ENGLISH);
        host.Dispose();
    }

    public static TheoryData<string> windows() => new() { "city", "backpack" };

    [Theory]
    [MemberData(nameof(windows))]
    public void The_title_of_every_tab_stays_below_the_boards_top_edge_in_every_language(string which)
    {
        TAVGuiPanelInterface window;
        UILabel title;
        if (which == "city")
        {
            var city = UserCityUI.create()!;
            (window, title) = (city, city.lTitle!);
        }
        else
        {
            var backpack = GameBackpackUI.create()!;
            (window, title) = (backpack, backpack.lTitle!);
        }
        window.onShowNoAnim();
        host.Step();
        var root = window.Node;
        var frame = UIBounds.Calculate(root, window.mainUIPanel!.Find("Frame")!)!.Value;
        foreach (var language in TAVLocalization.OFFERED_LANGUAGES)
        {
            TAVLocalization.updateLanguage(language);
            for (var tab = 0; tab < window.tabBar!.guiViews.Length; tab++)
            {
                // A tab without a button, or with a hidden one, can't be opened by the player, so
                // its title is not measured.
                if (window.tabBar.tabButtons[tab] is not { } button || !button.Node.ActiveSelf) continue;
                window.tabBar.selectTab(tab);
                // The title is measured only after a frame has passed with the new tab and
                // language.
                host.Step();
                var toRoot = title.Node.WorldMatrix * Matrix.Invert(root.WorldMatrix);
                // The top of the text is taken as half its printed height above the node's origin:
                // a text 40 high gives the local point (0, 20), which is then carried into root
                // coordinates.
                var top = Vector2.Transform(new Vector2(0, title.PrintedSize.Y * 0.5f), toRoot).Y;
                // The frame's border is 20 units thick: the text stays below it.
                Assert.True(top <= frame.Top - 20f, $"{language}, tab {tab}: \"{title.Text}\" reaches {top}, the board's edge is at {frame.Top}");
            }
        }
    }
}
