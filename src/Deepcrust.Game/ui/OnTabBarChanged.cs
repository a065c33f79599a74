namespace Deepcrust.Game.UI;

/// <summary>A tab button reports its index and its new selected state.</summary>
public delegate void OnTabBarChanged(int tabBarId, bool state);
