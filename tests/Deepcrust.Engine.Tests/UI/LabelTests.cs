/*
 * Tests text from markup to draw commands: parsing tags into styled runs, fitting and wrapping
 * text in a box, and drawing it with colours and outlines. The layout tests use the Label helper,
 * which puts a label of font size 24 under the scene's root, and then read its printed lines, size
 * and font size. Real fonts do the measuring, so those tests mostly check bounds and relations
 * between labels and seldom exact widths. The drawing tests filter the scene's commands down to
 * text and rely on their order, outline first and the line itself last.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Tests.Rendering;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class LabelTests
{
    // Each expected run: text|colour (rrggbbaa or -)|b for bold.
    [Theory]
    [InlineData("[ff0000]red[-] plain", "red|ff0000ff|", " plain|-|")]
    [InlineData("[b]bold[/b] x", "bold|-|b", " x|-|")]
    [InlineData("[b][D95F16]   UPDATE[-][/b]\nnotes", "   UPDATE|d95f16ff|b", "\nnotes|-|")]
    [InlineData("[00ff00]a[0000ff]b[-]c[-]d", "a|00ff00ff|", "b|0000ffff|", "c|00ff00ff|", "d|-|")]
    [InlineData("[FF000080]half", "half|ff000080|")]
    [InlineData("[url=https://example.org]link[/url]", "link|-|")]
    [InlineData("[x] [12] 1[2] [ffff0g]", "[x] [12] 1[2] [ffff0g]|-|")]
    [InlineData("[ffff00][B]About[/B][-]", "About|ffff00ff|b")]
    public void Markup_is_read_into_styled_runs_and_anything_else_in_brackets_stays_text(string text, params string[] expected)
    {
        // Colours nest: [-] returns to the colour before, so c is green again and d has none.
        // Eight digits carry alpha, and tag letters may be of either case. A url tag vanishes and
        // leaves its text, while a bracket that is no tag stays as typed.
        var runs = TextMarkup.Parse(text);

        // Flattens each run into one string, so a mismatch in text, colour or weight shows in a
        // single comparison.
        var shown = runs.Select(r =>
            $"{r.Text}|{(r.Style.Color is { } c ? $"{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}" : "-")}|{(r.Style.Bold ? "b" : "")}");
        Assert.Equal(expected, shown);
    }

    private static UILabel Label(UITestScene scene, string text, UILabelOverflow overflow, float width = 200, float height = 30, int maxLines = 0)
    {
        // Checked first, so that a machine without the font fails with this reason and not with an
        // odd measurement later.
        Assert.True(FontLibrary.Shared.Regular.HasFaces, "a Latin font is installed (fonts-dejavu-core)");
        return UIBuild.Child(scene.Root.Node, "Label").AddComponent(new UILabel
        {
            Text = text, FontSize = 24, Overflow = overflow, Width = width, Height = height, MaxLines = maxLines,
        });
    }

    [Fact]
    public void A_one_line_label_shrinks_its_font_until_the_text_fits_its_box()
    {
        var scene = new UITestScene();
        var label = Label(scene, "A rather long title for a small header", UILabelOverflow.ShrinkContent, maxLines: 1);

        Assert.True(label.PrintedFontSize < 24f);
        Assert.Equal(1, label.LineCount);
        Assert.True(label.PrintedSize.X <= 200f);
        Assert.True(label.PrintedSize.Y <= 30f);

        label.Text = "Short";
        // The size is worked out again from FontSize for the new text, not carried over from the
        // last shrink.
        Assert.Equal(24f, label.PrintedFontSize);
    }

    [Fact]
    public void Overflow_modes_size_wrap_and_cut_the_text()
    {
        var scene = new UITestScene();
        const string text = "one two three four five six seven";

        var free = Label(scene, text, UILabelOverflow.ResizeFreely);
        Assert.Equal(1, free.LineCount);
        // ResizeFreely replaces the width of 200 passed in by the helper with that of the single
        // printed line.
        Assert.Equal(free.PrintedSize, free.Size);
        Assert.True(free.Width > 200f);

        var height = Label(scene, text, UILabelOverflow.ResizeHeight, width: 120);
        Assert.True(height.LineCount >= 3);
        // The space at which a line is broken belongs to neither line.
        Assert.All(height.PrintedLines, line => Assert.False(line.StartsWith(' ') || line.EndsWith(' ')));
        Assert.Equal(height.PrintedSize.Y, height.Height);
        // ResizeHeight keeps the width and lets the height follow the text.
        Assert.Equal(120f, height.Width);

        var clamp = Label(scene, text, UILabelOverflow.ClampContent, width: 120, height: 60);
        Assert.Equal(2, clamp.LineCount);
        Assert.True(clamp.IsClipped);
        // Clamping drops whole lines that don't fit in the height; the lines that remain wrap as
        // they do in the unclamped label of the same width.
        Assert.Equal(height.PrintedLines.Take(2), clamp.PrintedLines);
    }

    [FactNeedingFont(FontLocator.Script.Cjk)]
    public void Text_without_spaces_breaks_between_cjk_characters()
    {
        var scene = new UITestScene();
        var cjk = Label(scene, "日本語のテキストです", UILabelOverflow.ResizeHeight, width: 80);
        Assert.True(cjk.LineCount >= 3);
        // Joining the lines gives the text back, so a break between characters neither loses nor
        // adds one.
        Assert.Equal("日本語のテキストです", string.Concat(cjk.PrintedLines));
    }

    [Fact]
    public void Leading_spaces_are_kept()
    {
        var scene = new UITestScene();
        var spaced = Label(scene, "   UPDATE", UILabelOverflow.ResizeFreely);
        var plain = Label(scene, "UPDATE", UILabelOverflow.ResizeFreely);
        // Compared through the width, which follows the printed text in this mode. The margin of
        // 10 keeps a rounding difference from passing as three spaces.
        Assert.True(spaced.Width > plain.Width + 10f);
    }

    [Theory]
    [InlineData("一番近いテレポート")]
    [InlineData("「テレポート」を作りました。次へ！")]
    [InlineData("最寄りのテレポート、ショップ（店）。")]
    [InlineData("チャレンジ「Boss」クリア。")]
    public void Japanese_and_chinese_lines_never_start_with_a_mark_that_must_follow_nor_end_with_an_opening_bracket(string text)
    {
        var scene = new UITestScene();
        // Every width from the widest unbreakable run ("「Boss」") up to the whole text, so each place a
        // break could fall is tried; a line narrower than such a run breaks it between letters.
        for (var width = 90; width <= 300; width += 6)
        {
            var label = Label(scene, text, UILabelOverflow.ResizeHeight, width: width);
            var lines = label.PrintedLines.ToList();
            // Moving a mark to another line must not drop or double it.
            Assert.Equal(text, string.Concat(lines));
            // Starts at the second line, as the first one begins where the text does and not at a
            // break. The loop below leaves out the last line for the same reason.
            for (var i = 1; i < lines.Count; i++)
                Assert.False(TextLayout.IsNoLineStart(lines[i][0]), "width " + width + ": a line starts with " + lines[i][0] + " in " + string.Join(" | ", lines));
            for (var i = 0; i < lines.Count - 1; i++)
                Assert.False(TextLayout.IsNoLineEnd(lines[i][^1]), "width " + width + ": a line ends with " + lines[i][^1] + " in " + string.Join(" | ", lines));
        }
    }

    // The compass screen's names: a word longer than its line shrinks the label instead of breaking.
    [Theory]
    [InlineData("Emplacement pour une base", 144, 98)]
    [InlineData("Find en puslespilsbrik", 144, 98)]
    [InlineData("Teletransporte más cercano", 144, 98)]
    [InlineData("Teletrasporto più vicino", 144, 98)]
    [InlineData("Téléporteur le plus proche", 144, 98)]
    [InlineData("Nærmeste teleport", 60, 98)]
    public void A_label_that_may_shrink_keeps_every_word_whole(string text, float width, float height)
    {
        var scene = new UITestScene();
        var label = Label(scene, text, UILabelOverflow.ShrinkContent, width, height);

        var words = text.Split(' ');
        // A piece of a broken word would not be found among the original words.
        Assert.All(label.PrintedLines, line => Assert.All(line.Split(' '), w => Assert.Contains(w, words)));
        // Joined by single spaces, the lines must give the text back, so breaks fell at spaces and
        // no word was lost.
        Assert.Equal(text, string.Join(' ', label.PrintedLines));
        // The 0.01 allows for rounding in the measured size.
        Assert.True(label.PrintedSize.X <= width + 0.01f && label.PrintedSize.Y <= height + 0.01f);
        // Shrinking has a floor: MIN_WHOLE_WORD_SHRINK is the smallest share of the font size a
        // label goes down to for the sake of whole words.
        Assert.True(label.PrintedFontSize >= 24f * UILabel.MIN_WHOLE_WORD_SHRINK);
    }

    [Fact]
    public void Only_a_word_wider_than_its_line_is_broken_and_a_shrinking_label_splits_it_rather_than_turn_tiny()
    {
        var scene = new UITestScene();
        // Wide enough for the long word: wrapping at spaces alone.
        var wide = Label(scene, "Emplacement pour une base", UILabelOverflow.ResizeHeight, width: 160);
        Assert.Equal(new[] { "Emplacement", "pour une base" }, wide.PrintedLines);

        // A label that may not shrink breaks the word as a last resort, and keeps every letter.
        var narrow = Label(scene, "Emplacement pour", UILabelOverflow.ResizeHeight, width: 80);
        // The space is missing from the joined lines because a break fell on it, so "pour" starts
        // a line of its own and the long word takes at least two.
        Assert.Equal("Emplacementpour", string.Concat(narrow.PrintedLines));
        Assert.True(narrow.LineCount >= 3);

        // One word that would need less than half the size to fit whole: split at a readable size.
        var tiny = Label(scene, "Donaudampfschifffahrtsgesellschaft", UILabelOverflow.ShrinkContent, width: 80, height: 120);
        Assert.True(tiny.PrintedFontSize >= 24f * UILabel.MIN_WHOLE_WORD_SHRINK);
        Assert.Equal("Donaudampfschifffahrtsgesellschaft", string.Concat(tiny.PrintedLines));
        // Once split, the word still has to fit the box in both directions.
        Assert.True(tiny.PrintedSize.X <= 80.01f && tiny.PrintedSize.Y <= 120.01f);
    }

    [Fact]
    public void A_label_draws_each_coloured_stretch_in_its_colour_with_its_outline_behind()
    {
        var scene = new UITestScene();
        var label = Label(scene, "[ff0000]red[-] white", UILabelOverflow.ResizeFreely);
        label.Effect = UILabelEffect.Outline8;
        label.EffectColor = Color.Black;

        var texts = scene.Draw().Where(c => c.Kind == DrawKind.Text).ToList();

        // Two stretches, each with eight outline copies and the text itself: 2 * 9 = 18.
        Assert.Equal(18, texts.Count);
        // All the copies come before either stretch; mixed in, the outline of the second could
        // cover the edge of the first.
        Assert.All(texts.Take(16), c => Assert.Equal(Color.Black, c.Color));
        Assert.Equal(new[] { "red", " white" }, texts.Skip(16).Select(c => c.Text));
        Assert.Equal(Color.Red, texts[16].Color);
        Assert.Equal(Color.White, texts[17].Color);
        // The stretches sit side by side along one line.
        Assert.True(texts[17].Bounds.X >= texts[16].Bounds.Right - 1f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1.5f)]
    public void A_plain_outlined_line_goes_out_once_carrying_its_outline_where_its_copies_would_lie(float dx, float dy)
    {
        var scene = new UITestScene();
        var outlined = Label(scene, "1500", UILabelOverflow.ResizeFreely);
        outlined.Effect = UILabelEffect.Outline8;
        outlined.EffectColor = new Color(40, 20, 10, 255);
        outlined.EffectDistance = new Vector2(dx, dy);
        var texts = scene.Draw().Where(c => c.Kind == DrawKind.Text).ToList();
        // One stretch in one colour needs a single command with the outline in its own fields,
        // where the two-coloured label above sends out 18.
        var one = Assert.Single(texts);

        // The same line with the four diagonal copies, which still go out one by one: its last command
        // is the line itself, and the copies reach as far as all eight would.
        outlined.Effect = UILabelEffect.Outline;
        var copies = scene.Draw().Where(c => c.Kind == DrawKind.Text).ToList();
        // Four diagonal copies and the line itself.
        Assert.Equal(5, copies.Count);
        var line = copies[^1];

        Assert.Equal((line.Text, line.Color, line.Transform), (one.Text, one.Color, one.Transform));
        Assert.Equal(new Color(40, 20, 10, 255), one.OutlineColor);
        // The outline distance is held in the text's own units, before the transform, so it is
        // multiplied by the transform's scale to compare it with a shift on the screen.
        SpriteBatchRenderer.Decompose(one.Transform, out _, out _, out var scale, out _);
        // A diagonal copy is shifted along both axes, so any one of them shows the full reach;
        // taking absolute values makes it unimportant which corner is drawn first.
        var reach = copies[0].Transform.Translation - line.Transform.Translation;
        Assert.Equal(MathF.Abs(reach.X), one.EightWayOutline.X * scale.X, 3);
        Assert.Equal(MathF.Abs(reach.Y), one.EightWayOutline.Y * scale.Y, 3);
        // The single command's bounds must take in the outline, reaching as far on each side as
        // the outermost copy.
        Assert.Equal(copies.Min(c => c.Bounds.X), one.Bounds.X, 2);
        Assert.Equal(copies.Max(c => c.Bounds.Right), one.Bounds.Right, 2);
        Assert.Equal(copies.Min(c => c.Bounds.Y), one.Bounds.Y, 2);
        Assert.Equal(copies.Max(c => c.Bounds.Bottom), one.Bounds.Bottom, 2);
    }
}
