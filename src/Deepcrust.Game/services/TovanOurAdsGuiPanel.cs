namespace Deepcrust.Game.Services;

/// <summary>The game's cross-promotion window.</summary>
public sealed class TovanOurAdsGuiPanel : TAVAdsGuiPanelInterface { }
