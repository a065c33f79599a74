namespace Deepcrust.Game.UI;

/// <summary>The game's panel with a vertical recycled list.</summary>
public abstract class TovanVerticalGridPanel : TAVVerticalGridGuiPanelInterface { }
