/*
 * Tests how label styles and the font manager set a label's font, size, text and look. The manager
 * and label helpers build their nodes on a toolkit host; tests then change the language or step a
 * frame and read the label back. The manager is reached through static calls, so a test that needs
 * one creates it before its labels.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Labels;

public class LabelStyleTests
{
    /// <summary>
    /// Pairs languages with fonts by index, in two arrays of equal length. With no pairs given,
    /// both arrays are empty and only the default font is left.
    /// </summary>
    private static TAVFontMgr manager(ToolkitTestHost host, params (string language, TextFont font)[] fonts)
    {
        var node = host.Node("fonts");
        // The node stays inactive until the component is attached and its fields are filled, so
        // that activation finds the font tables in place.
        node.SetActive(false);
        var mgr = node.AddComponent(new TovanFontMgr
        {
            defaultFont = FontLibrary.Shared.Regular,
            languageNames = fonts.Select(f => f.language).ToArray(),
            fontForNames = fonts.Select(f => (TextFont?)f.font).ToArray(),
        });
        node.SetActive(true);
        return mgr;
    }

    /// <summary>A label built the way templates build them: the label first, its style component after.</summary>
    private static (UILabel label, T style) label<T>(ToolkitTestHost host, string key, float size, Node? parent = null) where T : TAVFont, new()
    {
        var node = host.Node("label " + key, parent);
        // Activation waits until both components are on the node, so the style finds a finished
        // label with its starting size.
        node.SetActive(false);
        var label = node.AddComponent(new UILabel { FontSize = size, Width = 300, Height = 40 });
        var style = node.AddComponent(new T { localizeKey = key });
        node.SetActive(true);
        return (label, style);
    }

    [Fact]
    public void Changing_to_Japanese_gives_its_font_re_reads_the_texts_and_enlarges_plain_labels_by_four()
    {
        using var host = new ToolkitTestHost();
        // Holds no font data; the assertions only check that labels receive this very object.
        var cjk = new TextFont("cjk", Array.Empty<byte[]>());
        var mgr = manager(host, ("Japanese", cjk));
        host.ChangeLanguage("English");
        var (plain, _) = label<TovanFont>(host, "global_please_wait", 24);
        var (title, _) = label<Style_panelTitle>(host, "global_please_wait", 24);
        var (counter, _) = label<Style_counterText>(host, "", 30);
        // In English the plain label keeps its 24, the title style makes 24 into 26, and the
        // counter style replaces 30 with its own 18.
        Assert.Equal((24f, 26f, 18f), (plain.FontSize, title.FontSize, counter.FontSize));
        // Kept from before the switch, to prove that the text is read again and not just given a
        // new font.
        var english = plain.Text;

        host.ChangeLanguage("Japanese");

        Assert.Equal("Japanese", mgr.fontID);
        Assert.Same(cjk, plain.Font);
        Assert.Same(cjk, title.Font);
        Assert.NotEqual(english, plain.Text);
        Assert.Equal(TAVLoc.Get("global_please_wait"), plain.Text);
        // The plain label gains 4 and the title goes from 26 to 32, while the counter keeps its
        // fixed 18.
        Assert.Equal((28f, 32f, 18f), (plain.FontSize, title.FontSize, counter.FontSize));
    }

    [Fact]
    public void A_language_without_a_font_of_its_own_uses_the_default_font()
    {
        using var host = new ToolkitTestHost();
        var mgr = manager(host, ("Japanese", new TextFont("cjk", Array.Empty<byte[]>())));
        var (plain, _) = label<TovanFont>(host, "", 20);

        host.ChangeLanguage("Hindi");

        // The manager knows only Japanese, so Hindi falls back to the default font; the size still
        // grows from 20 to 24, as enlarging does not depend on having a special font.
        Assert.Same(mgr.defaultFont, plain.Font);
        Assert.Equal(24f, plain.FontSize); // Hindi is a small language too
    }

    [Fact]
    public void A_saved_game_without_a_language_gets_English_stored_when_the_language_is_asked()
    {
        using var host = new ToolkitTestHost();
        host.Config.language = null;

        // Asking has a side effect: the missing language is also written to the config, which the
        // next assertion checks.
        Assert.Equal("English", TAVFontMgr.getDefId());
        Assert.Equal("English", host.Config.language);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        using var host = new ToolkitTestHost();
        var first = manager(host);
        var second = manager(host);

        // The first manager stays the shared one, so labels keep using its fonts when another is
        // created by mistake.
        Assert.Same(first, TAVFontMgr.mgr());
        Assert.True(second.Node.IsDestroyed);
    }

    [Fact]
    public void Without_a_manager_a_plain_label_is_left_alone_but_a_styled_one_still_takes_its_look()
    {
        using var host = new ToolkitTestHost();
        var (plain, font) = label<TovanFont>(host, "global_please_wait", 24);
        var (styled, _) = label<Style_btnYellowText>(host, "", 24);
        // Gives both labels a frame before checking, so the plain one had its chance to pick up a
        // text. It has a key, yet its text stays empty without a manager.
        host.Step();

        Assert.Null(font.labelText);
        Assert.Equal("", plain.Text);
        Assert.Equal(DefaultValues.ORANGE, styled.Color);
        Assert.Equal((UILabelEffect.Outline8, 1, UITextAlignment.Center), (styled.Effect, styled.MaxLines, styled.Alignment));
    }

    /// <summary>
    /// A header of 520 gives 520 - 40 = 480. A header of 20 would give a negative width, so it
    /// falls back to 350, as does a parent without a sprite.
    /// </summary>
    [Theory]
    [InlineData(null, 350f)]
    [InlineData(20f, 350f)]
    [InlineData(520f, 480f)]
    public void A_panel_title_is_40_narrower_than_its_header_or_350_without_one(float? headerWidth, float width)
    {
        using var host = new ToolkitTestHost();
        var header = host.Node("header");
        // Starts red so that the last assertion can show the title style turning its header white.
        if (headerWidth is { } w) header.AddComponent(new UISprite { Width = w, Height = 80, Color = Color.Red });

        var (title, style) = label<Style_panelTitle>(host, "", 24, header);

        Assert.Equal(width, title.Width);
        Assert.Equal(60f, title.Height);
        Assert.Equal(new Vector3(0, 5, 0), title.Node.LocalPosition);
        Assert.True(title.UpperCase);
        Assert.Equal(UILabelOverflow.ShrinkContent, title.Overflow);
        Assert.Equal(style.headerColorBorder, title.EffectColor);
        if (headerWidth != null) Assert.Equal(Color.White, header.GetComponent<UISprite>()!.Color);
    }
}
