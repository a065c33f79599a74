/*
 * Checks that a fresh run has its interface and framework services filled in, and that item
 * upgrades offer nothing at the start.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.UI;

public class InterfaceWiringTests
{
    [Fact]
    public void A_fresh_run_has_an_answer_for_every_question_the_interface_and_the_framework_ask()
    {
        var context = TestRun.freshContext();
        object[] parts = { context.ui, context.framework };
        // Reflection picks up public fields of interface type, so a newly added one is covered
        // without editing the test. Failures are listed as type and field name.
        var unanswered = parts
            .SelectMany(part => part.GetType().GetFields().Where(f => f.FieldType.IsInterface).Select(f => (part, f)))
            .Where(x => x.f.GetValue(x.part) == null)
            .Select(x => x.part.GetType().Name + "." + x.f.Name)
            .ToList();
        Assert.Empty(unanswered);
    }

    [Fact]
    public void The_item_upgrades_answer_their_badges_themselves_and_never_call_for_attention()
    {
        using var game = new GameTestHost();

        Assert.False(UIContext.current.itemUpgrades.anyOffered());
    }
}
