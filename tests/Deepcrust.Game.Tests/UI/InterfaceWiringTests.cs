using System.Text.RegularExpressions;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.UI;

public class InterfaceWiringTests
{
    [Fact]
    public void A_fresh_run_has_an_answer_for_every_question_the_interface_and_the_framework_ask()
    {
        var context = TestRun.freshContext();
        object[] parts = { context.ui, context.framework };
        var unanswered = parts
            .SelectMany(part => part.GetType().GetFields().Where(f => f.FieldType.IsInterface).Select(f => (part, f)))
            .Where(x => x.f.GetValue(x.part) == null)
            .Select(x => x.part.GetType().Name + "." + x.f.Name)
            .ToList();
        Assert.Empty(unanswered);
    }

    [Fact]
    public void A_window_not_built_yet_says_so_once_per_run_and_answers_as_if_it_closed_or_never_opened()
    {
        using var game = new GameTestHost();
        var ui = UIContext.current;

        Assert.False(ui.itemUpgrades.anyOffered());
        Assert.False(ui.itemUpgrades.anyOffered());
        Assert.Single(Regex.Matches(game.LogBuffer, "Not built yet: the item-upgrade window"));

        using var next = new GameTestHost();
        Assert.False(UIContext.current.itemUpgrades.anyOffered());
        Assert.Single(Regex.Matches(next.LogBuffer, "Not built yet: the item-upgrade window"));
    }
}
