/*
 * Covers plain text from the choice of font files to the lines a Label draws. The label and
 * shared-face tests read real fonts from the machine and assert first that these are there. The
 * FontLocator tests touch no files: they pass in functions for the environment, the font search
 * and the file check, so the result depends only on the values given here.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class TextTests
{
    [Fact]
    public void A_label_draws_a_line_per_row_stacked_down_and_centred_on_its_pivot()
    {
        var scene = new RenderTestScene(1536, 768);
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        var node = new Node(scene.Runtime, "Caption", uiRoot);
        var label = node.AddComponent(new Label { Text = "Depth\n1250 m", FontSize = 40 });
        // Checked before drawing, so a machine without fonts fails with a clear message and not
        // with odd measurements.
        Assert.True(FontLibrary.Shared.Regular.HasFaces, "a Latin font is installed (fonts-dejavu-core)");

        var lines = Assert.Single(scene.Draw()).Commands.ToList();

        Assert.Equal(new[] { "Depth", "1250 m" }, lines.Select(c => c.Text));
        Assert.All(lines, c => Assert.Equal(40, c.FontPixelSize));
        Assert.True(lines[1].Bounds.Y > lines[0].Bounds.Y, "the second line lies below the first");
        // Centre alignment: each line's middle is on the node's x; the block is centred on its y.
        Assert.All(lines, c => Assert.Equal(768f, c.Bounds.X + c.Bounds.Width / 2, 0));
        // Two rows at size 40 make 80. Centred on y = 384, the block starts 40 above, at 344.
        Assert.Equal(80f, label.MeasuredSize.Y, 0);
        Assert.Equal(384f - 40f, lines[0].Bounds.Y, 0);
    }

    [Fact]
    public void A_face_in_two_font_lists_is_read_once_and_outlives_the_list_that_is_disposed()
    {
        const string dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        Assert.True(File.Exists(dejavu), "a Latin font is installed (fonts-dejavu-core)");
        var faces = new SharedFontFaces();
        // Both systems get the same loader, which is where the sharing happens.
        FontStashSharp.FontSystem List() => new(new FontStashSharp.FontSystemSettings { FontLoader = faces });
        var first = List();
        var second = List();
        // Each call reads the file into an array of its own, so the single face counted below must
        // be matched by content, not by array.
        first.AddFont(File.ReadAllBytes(dejavu));
        second.AddFont(File.ReadAllBytes(dejavu));
        var width = first.GetFont(30).MeasureString("Depth").X;

        // The second list still uses the face, so disposing the first must leave it alive; the
        // equal width at the end proves it can still be measured.
        first.Dispose();

        Assert.Equal(1, faces.Count);
        Assert.True(width > 0);
        Assert.Equal(width, second.GetFont(30).MeasureString("Depth").X);
    }

    [Fact]
    public void Fonts_named_in_the_override_replace_the_search_and_missing_files_are_skipped()
    {
        var files = new HashSet<string> { "/fonts/a.ttf", "/fonts/b.ttf" };
        var env = new Dictionary<string, string?> { [FontLocator.OverrideVariable] = "/fonts/a.ttf:/fonts/missing.ttf:/fonts/b.ttf" };

        // The search function throws, so the test fails if the override does not keep the search
        // from running. The missing middle file drops out and the order of the others stays.
        var faces = FontLocator.Locate(k => env.GetValueOrDefault(k), _ => throw new InvalidOperationException("no search"), files.Contains);

        Assert.Equal(new[] { "/fonts/a.ttf", "/fonts/b.ttf" }, faces.Regular);
        // The override names no bold faces, so the same list serves both weights.
        Assert.Equal(faces.Regular, faces.Bold);
    }

    [Fact]
    public void Fontconfig_answers_of_another_family_are_not_taken_for_the_asked_script()
    {
        // fc-match answers every pattern with its best guess; here nothing but DejaVu is installed.
        const string dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        const string dejavuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        var files = new HashSet<string> { dejavu, dejavuBold };
        // The sink is static and shared with other tests. It is silenced for this call and put
        // back in the finally block, even when an assertion fails.
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = _ => { };
        try
        {
            // The search answers in the form family|path and gives DejaVu Sans for whatever script
            // is asked. Each list ends up with one path, as the answers for other scripts are
            // dropped.
            var faces = FontLocator.Locate(_ => null,
                pattern => pattern.EndsWith(":bold") ? "DejaVu Sans|" + dejavuBold : "DejaVu Sans|" + dejavu,
                files.Contains);

            Assert.Equal(new[] { dejavu }, faces.Regular);
            Assert.Equal(new[] { dejavuBold }, faces.Bold);
        }
        finally { EngineConsole.Sink = sink; }
    }
}
