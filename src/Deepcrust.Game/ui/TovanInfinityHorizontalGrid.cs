namespace Deepcrust.Game.UI;

/// <summary>The game's horizontal recycled list.</summary>
public class TovanInfinityHorizontalGrid : TAVInfinityHorizontalGridScript { }
