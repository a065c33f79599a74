namespace Deepcrust.Game.UI;

/// <summary>The game's plain shop panel.</summary>
public class TovanShopPanel : TAVGuiPanelInterface { }
