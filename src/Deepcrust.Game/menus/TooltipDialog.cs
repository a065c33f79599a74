using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The game's tooltip panel.</summary>
public class TooltipDialog : TAVToolTipInterface { }
