using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The rules' answers to the application object's steps of a launch.</summary>
public sealed class GameRulesStart : IGameRulesStart
{
    public void onCreated()
    {
        DiggerMissionUtils.addAllTasks();
        // The diamonds shop's badge shows again on every start of the game.
        GC.game?.clearDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
    }

    public void readAdvertTiming(TAVData settings) =>
        GameData.timeBetweenFirstAdsInS = settings.getInt("timeBetweenFirstAdsInS", 300);

    public void initProgression(GameConfig? game) => ProgressionAtStart.run(game);
}
