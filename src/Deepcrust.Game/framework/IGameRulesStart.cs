using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>The game rules' steps of a launch, which the application object runs when it is created and when it initialises the game.</summary>
public interface IGameRulesStart
{
    /// <summary>When the application object is created: the mission table built, the badges of the last run cleared.</summary>
    void onCreated();

    /// <summary>The advert timing read from the settings bag.</summary>
    void readAdvertTiming(TAVData settings);

    /// <summary>The level unlocks listed and today's daily tasks restored from the saved game (or a new day started).</summary>
    void initProgression(GameConfig? game);
}
