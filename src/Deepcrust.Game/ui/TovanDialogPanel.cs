namespace Deepcrust.Game.UI;

/// <summary>The game's dialog panel, carried by the dialog templates.</summary>
public class TovanDialogPanel : TAVDialogBase { }
