namespace Deepcrust.Game.UI;

/// <summary>The game's count-down label.</summary>
public class TovanTimerScript : TAVTimerScript { }
