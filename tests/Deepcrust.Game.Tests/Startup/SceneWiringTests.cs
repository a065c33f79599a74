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
        foreach (var property in run.GetType().GetProperties().Where(p => p.PropertyType.IsInterface || p.PropertyType == typeof(GameScenePanels)))
        {
            try
            {
                if (property.GetValue(run) == null) unanswered.Add(property.Name);
            }
            catch (System.Reflection.TargetInvocationException)
            {
                unanswered.Add(property.Name);
            }
        }
        Assert.Empty(unanswered);
    }

    [Fact]
    public void A_game_scene_panel_not_built_yet_says_so_once_per_run_and_a_comic_without_its_panel_answers_as_if_it_closed_at_once()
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
        Assert.Single(Regex.Matches(game.LogBuffer, "Not built yet: the PauseGUI panel"));
        Assert.Single(Regex.Matches(game.LogBuffer, "Not built yet: the RespawnGUI panel"));

        // A screen that is registered makes its own panel, and the stand-in is not asked.
        var made = 0;
        run.gameScenePanels.register(GameScenePanels.BACKPACK, () => { made++; return null; });
        run.gameScenePanels.create(GameScenePanels.BACKPACK);
        Assert.Equal(1, made);
        Assert.DoesNotMatch("the GameBackpackUI panel", game.LogBuffer);
    }
}
