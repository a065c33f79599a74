namespace Deepcrust.Game.Services;

/// <summary>The game's gift checker, on the application object's scene object.</summary>
public class TovanGiftsScript : TAVGiftsScript { }
