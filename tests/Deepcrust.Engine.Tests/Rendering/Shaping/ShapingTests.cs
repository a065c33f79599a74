/*
 * Checks text whose letters must be reordered or joined before drawing, from the choice of the
 * shaping path to finished draw commands. ComplexScripts decides whether a text needs shaping,
 * TextShaper cuts a line into runs by face and turns them into placed glyphs, and ShapedLabel and
 * ShapedTextPath lay out whole texts. Tests that need real glyphs carry FactNeedingFont, as they
 * depend on an installed Devanagari face. Each font set made here holds the Latin face first and
 * the Devanagari face second.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Rendering.Shaping;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering.Shaping;

public class ShapingTests
{
    private const FontLocator.Script Hindi = FontLocator.Script.Devanagari;

    /// <summary>
    /// The null-forgiving marks rely on both faces being installed, so call this only from tests
    /// that require the font. The caller owns the set and its faces.
    /// </summary>
    private static ShapingFontSet LatinThenDevanagari() =>
        ShapingFontSet.FromFiles("test", new[] { InstalledFonts.FaceFor(FontLocator.Script.Latin)!, InstalledFonts.FaceFor(Hindi)! });

    /// <summary>
    /// Cyrillic and Japanese are not Latin either, yet need no reordering or joining; a single
    /// Devanagari word among digits is enough to say yes.
    /// </summary>
    [Theory]
    [InlineData("Level 12", false)]
    [InlineData("Уровень 3", false)]
    [InlineData("レベル", false)]
    [InlineData("स्तर 5", true)]
    [InlineData("", false)]
    public void Only_texts_with_reordering_or_joining_scripts_take_the_shaping_path(string text, bool shaped) =>
        Assert.Equal(shaped, ComplexScripts.NeedsShaping(text));

    [FactNeedingFont(Hindi)]
    public void The_vowel_sign_i_is_drawn_before_the_consonant_it_follows_in_the_text()
    {
        using var fonts = LatinThenDevanagari();

        var line = TextShaper.Shape(fonts, "कि", 40);

        var run = Assert.Single(line.Runs);
        using var font = run.Face.FontFor(40);
        // U+0915 is the consonant ka, looked up in the same face the run was shaped with, since
        // glyph numbers mean nothing across faces.
        var ka = font.GetGlyph(0x0915);
        // The sign comes first; the font may swap in a wider form of it to reach over the consonant.
        Assert.Equal(2, run.Glyphs.Length);
        Assert.NotEqual(ka, run.Glyphs[0]);
        Assert.Equal(ka, run.Glyphs[1]);
        Assert.True(run.Positions[0].X < run.Positions[1].X, "the sign stands left of its consonant");
    }

    [FactNeedingFont(Hindi)]
    public void A_conjunct_joins_its_letters_into_fewer_glyphs_than_code_points()
    {
        using var fonts = LatinThenDevanagari();
        const string text = "हिन्दी भाषा";

        var line = TextShaper.Shape(fonts, text, 32);

        var glyphs = line.Runs.Sum(r => r.Glyphs.Length);
        // The text has 11 code points, the space included. The joining sign after the first na
        // gets no glyph of its own, which leaves 10.
        Assert.Equal(10, glyphs);
        Assert.True(glyphs < text.Length);
    }

    [FactNeedingFont(Hindi)]
    public void A_mixed_line_is_cut_into_runs_by_the_face_that_has_the_letters_and_marks_stay_with_their_letter()
    {
        using var fonts = LatinThenDevanagari();

        var runs = TextShaper.SplitByFace(fonts, "Level 5: स्तर").ToList();

        // Digits, colon and both spaces stay with the Latin run, and the joining sign in the
        // second word does not split it.
        Assert.Equal(new[] { "Level 5: ", "स्तर" }, runs.Select(r => r.text));
        Assert.NotSame(runs[0].face, runs[1].face);
    }

    [FactNeedingFont(Hindi)]
    public void A_shaped_label_draws_one_white_picture_per_line_tinted_by_its_colour_and_centred_on_its_node()
    {
        var runtime = new EngineRuntime();
        runtime.Screen.Resize(1536, 768);
        var root = new Node(runtime, "UI Root");
        root.AddComponent<InterfaceCamera>();
        var label = new Node(runtime, "Hindi", root).AddComponent(new ShapedLabel
        {
            Text = "हिन्दी\nभाषा", FontSize = 40, Fonts = LatinThenDevanagari(), Color = Color.Red, Outline = 2,
        });
        var renderer = new NullRenderer();

        new SceneDrawer().Draw(runtime, renderer);

        var commands = renderer.Commands.ToList();
        // Two lines, each an outline picture under the filled one.
        Assert.Equal(4, commands.Count);
        // Shaped lines reach the renderer as sprites holding a picture, not as text commands.
        // Order is outline then fill for each line, so 0 and 2 are outlines, 1 and 3 fills.
        Assert.All(commands, c => Assert.Equal(DrawKind.Sprite, c.Kind));
        Assert.Equal(Color.Red, commands[1].Color);
        Assert.Equal(Color.Black, commands[0].Color);
        Assert.True(commands[3].Bounds.Y > commands[1].Bounds.Y, "the second line lies below the first");
        // The window is 1536 wide and the node sits at its middle, x = 768; precision 0 compares
        // to the whole pixel.
        Assert.All(new[] { commands[1], commands[3] }, c => Assert.Equal(768f, c.Bounds.X + c.Bounds.Width / 2, 0));
        Assert.True(label.MeasuredSize.X > 0);

        // A filled picture is white: the tint alone gives the colour.
        var picture = commands[1].Page!.Image;
        // The top byte of a pixel is its alpha. Edge pixels are only partly covered, so the test
        // looks for one with the highest alpha before judging the colour.
        var brightest = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => picture.GetPixel(i % picture.Width, i / picture.Width)).Max(p => p >> 24);
        var opaque = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => picture.GetPixel(i % picture.Width, i / picture.Width)).First(p => p >> 24 == brightest);
        Assert.Equal(0xFFFFFFFFu, opaque);
    }

    [FactNeedingFont(Hindi)]
    public void Long_text_wraps_at_spaces_within_the_wrap_width()
    {
        using var fonts = LatinThenDevanagari();
        var style = new ShapedTextStyle { Text = "हिन्दी भाषा हिन्दी भाषा हिन्दी भाषा", FontSize = 30, Fonts = fonts };
        // No MaxWidth is set yet, so this is the unwrapped size. Half its width then forces at
        // least two lines.
        var oneLine = ShapedTextPath.Measure(style);

        style.MaxWidth = oneLine.X / 2;
        var wrapped = ShapedTextPath.Measure(style);

        Assert.True(wrapped.X <= style.MaxWidth + 0.01f);
        Assert.True(wrapped.Y > oneLine.Y * 1.5f, "more than one line");
    }
}
