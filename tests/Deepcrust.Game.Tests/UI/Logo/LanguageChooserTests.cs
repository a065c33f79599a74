/*
 * Checks how the logo view settles the game's language before it reports DialogOK, and how the
 * chooser and the flag button present languages. The first argument of onShowWithDelegate picks
 * the path: true looks up the country and opens the chooser if that gives no language, false keeps
 * the saved language and goes on after a short delay. FixedCountry supplies the country through
 * UIContext.current, and the result is read from the saved game's language and the list of
 * callback results. The scope method must run first, since it installs the dialog, the languages
 * and the saved game.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Logo;

public class LanguageChooserTests
{
    /// <summary>
    /// Hands out the saved game so that tests can set or read its language. The caller owns the
    /// returned scope and has to dispose it.
    /// </summary>
    private static PanelTestScope scope(out GameConfig game)
    {
        var ui = new PanelTestScope();
        LanguageDialog.install(ui.Runtime);
        TAVLocalization.addOfferedLanguages();
        game = ui.withSavedGame();
        return ui;
    }

    private static TAVPopupLogoView logo(PanelTestScope ui) => new Node(ui.Runtime, "Logo").AddComponent(new TovanLogoView());

    /// <summary>
    /// Null means that no panel is registered under the dialog's name, or that the one registered
    /// is of another type; the tests read it as "no chooser".
    /// </summary>
    private static TAVLanguagePanel? chooser() => TAVGuiPanelInterface.findUI(TAVLanguagePanel.DIALOG_LANGUAGES) as TAVLanguagePanel;

    [Fact]
    public void A_first_open_in_a_known_country_takes_its_language_and_goes_on_at_once()
    {
        using var ui = scope(out var game);
        UIContext.current.country = new FixedCountry("FR");
        var results = new List<TAVDialogButtonType>();

        logo(ui).onShowWithDelegate(true, results.Add);

        // No frame has been stepped, so the language is set and the callback made within the call
        // itself.
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, results);
        Assert.Equal(TAVLocalization.FRENCH, game.language);
        Assert.Contains("Auto language choose for FR > French", ui.log);
        Assert.Null(chooser());
    }

    [Theory]
    [InlineData("")]
    [InlineData("N/A")]
    [InlineData("KR")]
    public void A_first_open_without_a_language_for_the_country_opens_the_chooser_which_only_a_choice_closes(string country)
    {
        using var ui = scope(out var game);
        UIContext.current.country = new FixedCountry(country);
        var results = new List<TAVDialogButtonType>();

        logo(ui).onShowWithDelegate(true, results.Add);
        // The chooser opens with a delay: it must still be absent after 150 ms, and only then does
        // the test wait for it.
        ui.waitMs(150);
        Assert.Null(chooser());

        Assert.True(ui.waitUntil(() => chooser()?.isShowing == true));
        var panel = chooser()!;
        // With the close button hidden and Escape ignored, the player cannot leave without a
        // language, so the callback list stays empty until a choice is made.
        Assert.False(panel.btnClose!.Node.ActiveSelf);
        ui.Game.Host.TapKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        ui.waitMs(100);
        Assert.True(panel.isShowing);
        Assert.Empty(results);

        // Buttons are found by node name, which is the language id and not the caption shown to
        // the player.
        var russian = panel.gridLangs!.Node.Children.Single(c => c.Name == TAVLocalization.RUSSIAN);
        UIEventSystem.SendClick(russian);

        Assert.Equal(TAVLocalization.RUSSIAN, game.language);
        // The result arrives during the click, while the panel itself is destroyed some frames
        // later.
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, results);
        Assert.True(ui.waitUntil(() => panel.Node.IsDestroyed));
    }

    [Fact]
    public void A_later_start_goes_on_50_ms_later_whatever_the_country()
    {
        using var ui = scope(out var game);
        game.language = TAVLocalization.ENGLISH;
        // RU would lead to another language on a first open, so English surviving shows that the
        // country is not consulted here.
        UIContext.current.country = new FixedCountry("RU");
        var results = new List<TAVDialogButtonType>();

        logo(ui).onShowWithDelegate(false, results.Add);

        Assert.Empty(results);
        Assert.True(ui.waitUntil(() => results.Count == 1));
        Assert.Equal(TAVLocalization.ENGLISH, game.language);
    }

    [Fact]
    public void A_later_start_waits_for_the_logo_to_be_drawn_once_however_long_that_frame_takes()
    {
        using var ui = scope(out var game);
        game.language = TAVLocalization.ENGLISH;
        var results = new List<TAVDialogButtonType>();

        logo(ui).onShowWithDelegate(false, results.Add);
        // 0.2 s is already longer than the 50 ms delay, yet nothing is called: the delay counts
        // only from after this frame. The next step of 0.06 s then covers it.
        ui.Game.Step(0.2f); // the first frame with the logo, slow as a first frame is
        Assert.Empty(results);

        ui.Game.Step(0.06f);
        Assert.Single(results);
    }

    [Fact]
    public void The_chooser_offers_one_button_per_registered_language_with_its_own_name_sorted_by_id()
    {
        using var ui = scope(out _);
        TAVLocalization.addLang("Klingon");
        var panel = TAVGuiPanelInterface.createDifferent<TAVLanguagePanel>(TAVLanguagePanel.DIALOG_LANGUAGES)!;
        panel.onShow();

        var buttons = panel.gridLangs!.Node.Children.ToList();
        // The ten offered languages and the added "Klingon" give eleven buttons. The added one
        // gets a button too, but an inactive one.
        Assert.Equal(11, buttons.Count);
        Assert.False(buttons.Single(b => b.Name == "Klingon").ActiveSelf);
        var russian = buttons.Single(b => b.Name == TAVLocalization.RUSSIAN).GetComponent<TAVButtonLanguageScript>()!;
        Assert.Equal("Русский", russian.tvText!.Text);
        Assert.Equal(3, russian.btnID);
        // Opened directly and not by a first start, the chooser can be closed without a choice.
        Assert.True(panel.btnClose!.Node.ActiveSelf);
        // The order is checked on node names with an ordinal comparison, so captions in other
        // scripts and the machine's culture play no part.
        var shown = panel.gridLangs.GetChildList().Select(n => n.Name).ToList();
        Assert.Equal(shown.OrderBy(n => n, StringComparer.Ordinal), shown);
    }

    [Fact]
    public void The_flag_button_follows_a_language_change_within_a_quarter_of_a_second()
    {
        using var ui = scope(out var game);
        game.language = TAVLocalization.ENGLISH;
        var page = new AtlasPage("flags", new RasterImage(8, 8));
        // The frame's name carries the language code, and the assertions use that name to tell
        // which flag is shown.
        SpriteFrame flag(string code) => new("flag" + code, page, new Rectangle(0, 0, 4, 4), 1f);
        var node = new Node(ui.Runtime, "FlagButton");
        node.SetActive(false);
        var script = node.AddComponent(new TovanShowDefaultLanguageScript
        {
            icoFlag = new Node(ui.Runtime, "Flag", node).AddComponent(new UISprite()),
            tvText = new Node(ui.Runtime, "Text", node).AddComponent(new UILabel()),
            flagSprites = new[] { flag("EN"), flag("FR"), flag("RU") },
        });
        node.SetActive(true);
        ui.Game.Step();
        Assert.Equal("flagEN", script.icoFlag!.Frame!.Name);

        TAVLocalization.updateLanguage(TAVLocalization.RUSSIAN);
        // Allows up to 16 frames, about a quarter of a second at 60 a second, because the button
        // need not change in the same frame as the language.
        for (var i = 0; i < 16 && script.icoFlag.Frame!.Name != "flagRU"; i++) ui.Game.Step();

        Assert.Equal("flagRU", script.icoFlag.Frame!.Name);
        Assert.Equal("язык", script.tvText!.Text);
    }
}
