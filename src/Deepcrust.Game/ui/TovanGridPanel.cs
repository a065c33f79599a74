namespace Deepcrust.Game.UI;

/// <summary>The game's short-list panel.</summary>
public class TovanGridPanel : TAVGridGuiPanelInterface { }
