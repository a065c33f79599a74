namespace Deepcrust.Game.UI;

/// <summary>The game's tab bar.</summary>
public class TovanTabBarProvider : TAVTabBarProvider { }
