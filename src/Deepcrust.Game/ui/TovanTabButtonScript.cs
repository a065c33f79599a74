namespace Deepcrust.Game.UI;

/// <summary>The game's tab button.</summary>
public class TovanTabButtonScript : TAVTabButtonScript { }
