namespace Deepcrust.Game.UI;

/// <summary>The game's logo view.</summary>
public class TovanLogoView : TAVPopupLogoView { }
