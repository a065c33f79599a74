namespace Deepcrust.Game.UI;

/// <summary>The game's tooltip panel.</summary>
public class TovanTooltipPanel : TAVToolTipInterface { }
