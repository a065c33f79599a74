namespace Deepcrust.Game.Services;

/// <summary>The game's cross-promotion component.</summary>
public sealed class TovanOurAdsPanel : TAVOurAds { }
