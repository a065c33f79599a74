namespace Deepcrust.Game.UI;

/// <summary>The game-services panel of the framework; the game's services screens need nothing of it.</summary>
public class TAVPlayerGameServicePanel { }
