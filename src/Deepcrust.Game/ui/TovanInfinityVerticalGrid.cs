namespace Deepcrust.Game.UI;

/// <summary>The game's vertical recycled list.</summary>
public class TovanInfinityVerticalGrid : TAVInfinityVerticalGridScript { }
