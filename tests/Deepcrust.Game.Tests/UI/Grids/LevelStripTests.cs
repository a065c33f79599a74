/*
 * Checks how a strip of level cells is laid out and coloured for given counts of reached,
 * available and existing levels. The strip is set up once with a width and a maximum number of
 * cells, which it clones from one template cell, and is then refreshed with the three counts.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Grids;

public class LevelStripTests
{
    [Fact]
    public void The_strip_shares_its_width_among_the_levels_available_marks_the_reached_and_greys_the_locked()
    {
        using var ui = new PanelTestScope();
        var strip = new Node(ui.Runtime, "Strip").AddComponent(new ResizableLevelsGridScript());
        var template = TemplateClone.build(ui.Runtime, r =>
        {
            var n = new Node(r, "Cell");
            n.AddComponent(new UISprite());
            new Node(r, "Mark", n);
            n.AddComponent(new ResizableOneItemScript());
            return n;
        });
        strip.oneObject = template.GetComponent<ResizableOneItemScript>();

        strip.setupAs(220, 10);
        // Three levels are reached, six available and eight exist. Of the ten cells eight stay
        // active and share the width, 220 / 8 = 27.5 each, so cell 3 sits at 82.5. Cells 0 to 2
        // carry the mark, and 5 is the last one drawn white before the locked cells begin.
        strip.refreshAs(3, 6, 8);

        var cells = strip.childObj;
        Assert.Equal(10, cells.Count);
        // The template itself is used as the last cell, so ten cells need only nine clones.
        Assert.Same(strip.oneObject, cells[^1]);
        Assert.Equal(Enumerable.Repeat(true, 8).Concat(new[] { false, false }), cells.Select(c => c.Node.ActiveSelf));
        Assert.Equal(new Vector3(27.5f * 3, 0, 0), cells[3].Node.LocalPosition);
        Assert.Equal(21f, cells[0].insideSprite!.Width);
        Assert.Equal(new[] { true, true, true, false, false, false, false, false }, cells.Take(8).Select(c => c.childSprite!.ActiveSelf));
        Assert.Equal(ResizableOneItemScript.LOCKED, cells[6].insideSprite!.Color);
        Assert.Equal(Color.White, cells[5].insideSprite!.Color);
    }
}
