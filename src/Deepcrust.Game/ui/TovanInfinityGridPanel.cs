namespace Deepcrust.Game.UI;

/// <summary>The game's long-list panel.</summary>
public abstract class TovanInfinityGridPanel : TAVInfinityGridGuiPanelInterface { }
