namespace Deepcrust.Game.UI;

/// <summary>The game's panel with a horizontal recycled list.</summary>
public abstract class TovanHorizontalGridPanel : TAVHorizontalGridGuiPanelInterface { }
