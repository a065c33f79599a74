namespace Deepcrust.Game.UI;

/// <summary>
/// A callback without arguments: the end of an interstitial advert, of the consent step and of the
/// cross-promotion window, and a plain click or completion callback of the counters.
/// </summary>
public delegate void AdsDelegateEndAds();
