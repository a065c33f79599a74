using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The rate prompt in the composed game over several launches of one data folder, each ended without quitting.</summary>
public sealed class RatePromptAcrossLaunchesTests
{
    // launch → days after the first launch, and whether the prompt is answered with the tick when it shows
    private static readonly (int day, bool agree)[] Launches = { (0, false), (0, false), (0, false), (0, false), (1, false), (2, true), (4, false) };

    [Fact]
    public void A_prompt_left_open_waits_two_days_like_an_answered_one_and_after_agreeing_it_never_comes_again()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-rate-").FullName;
        try
        {
            var prompt = DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE);
            bool showing() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(prompt)?.isShowing == true;
            var asked = new List<int>();
            for (var launch = 1; launch <= Launches.Length; launch++)
            {
                var (day, agree) = Launches[launch - 1];
                using var game = new StartupHost(dataFolder: folder, beforeStart: () => ((ManualClock)TAVUtils.clock).Advance(TimeSpan.FromDays(day)));
                if (launch == 1)
                {
                    new TutorialDriver(game).passStart();
                    game.Config!.addAllTutorials();
                    game.App!.saveGame();
                    continue;
                }
                Assert.True(game.RunUntil(() => game.IsPlaying, 20000));
                if (!game.RunUntil(showing, 6000)) continue;
                asked.Add(launch);
                // Left open, the game ends with it; agreed to, it closes.
                if (agree) ((TAVDialogBase)TAVBaseAbstract.getDialogIfExist<ITAVPanel>(prompt)!).onClickOK();
                game.RunFor(200);
            }
            // Never in the first two sessions; the third shows it and the game ends with it open; not again
            // that day nor the next; two days later it asks, is agreed to, and never asks again.
            Assert.Equal(new[] { 3, 6 }, asked);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
