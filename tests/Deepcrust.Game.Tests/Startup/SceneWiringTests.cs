/*
 * Checks that the objects the scene flow asks for are wired. One test reads the framework
 * context's properties by reflection on a fresh context; the other asks a GameTestHost's context
 * for panels and comics and reads the complaints from the log buffer. The host has to exist before
 * FrameworkContext.current is read, since the second test works on the context that belongs to it.
 */
using System.Text.RegularExpressions;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

public class SceneWiringTests
{
    [Fact]
    public void A_fresh_run_has_an_answer_for_every_question_the_scene_flow_asks()
    {
        var run = TestRun.freshContext().framework;
        var unanswered = new List<string>();
        // Looks at properties of an interface type and at GameScenePanels; a property of another
        // class may be null without failing here. Names are gathered first, so one failure lists
        // all the gaps.
        foreach (var property in run.GetType().GetProperties().Where(p => p.PropertyType.IsInterface || p.PropertyType == typeof(GameScenePanels)))
        {
            try
            {
                if (property.GetValue(run) == null) unanswered.Add(property.Name);
            }
            catch (System.Reflection.TargetInvocationException)
            {
                // Reflection wraps whatever a getter throws in this exception, so a throwing
                // getter counts as unanswered and the loop goes on.
                unanswered.Add(property.Name);
            }
        }
        Assert.Empty(unanswered);
    }

    [Fact]
    public void A_game_scene_panel_nobody_registered_is_logged_as_an_error_naming_it_and_a_comic_without_its_panel_answers_as_if_it_closed_at_once()
    {
        using var game = new GameTestHost();
        var run = FrameworkContext.current;
        var closed = 0;

        Assert.Null(run.gameScenePanels.create(GameScenePanels.PAUSE));
        Assert.Null(run.gameScenePanels.create(GameScenePanels.PAUSE));
        Assert.Null(run.gameScenePanels.create(GameScenePanels.RESPAWN));
        run.comics.showComic(ComicsTypes.Comics_Start, () => closed++);
        run.comics.showComic(ComicsTypes.Comics_NewWorld, () => closed++);

        Assert.Equal(2, closed);
        Assert.False(run.missionsProgress.missionsAvailable());
        // Asking for one is a fault of the caller: each asking is told.
        Assert.Equal(2, Regex.Matches(game.LogBuffer, "E: No screen is registered for the panel PauseGUI").Count);
        Assert.Single(Regex.Matches(game.LogBuffer, "E: No screen is registered for the panel RespawnGUI"));

        // A screen that is registered makes its own panel, and nothing is told.
        var made = 0;
        // The factory returns null as the unregistered case does, so the counter, not the result,
        // shows that it ran.
        run.gameScenePanels.register(GameScenePanels.BACKPACK, () => { made++; return null; });
        run.gameScenePanels.create(GameScenePanels.BACKPACK);
        Assert.Equal(1, made);
        Assert.DoesNotMatch("the panel GameBackpackUI", game.LogBuffer);
    }
}
