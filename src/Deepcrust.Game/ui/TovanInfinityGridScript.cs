namespace Deepcrust.Game.UI;

/// <summary>The game's long-list content.</summary>
public class TovanInfinityGridScript : TAVInfinityGridScript { }
