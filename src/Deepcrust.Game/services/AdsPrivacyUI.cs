using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The advert privacy step. The simulated advert network tracks nothing, so the step takes the
/// phone build's path: the consent keys are stored, the network starts and the step ends at once.
/// </summary>
public static class AdsPrivacyUI
{
    public static void showAdsPrivacy(AdsDelegateEndAds? onEnd)
    {
        TAVBaseAbstract.settingsSave("canWeAskForTracking", 1);
        TAVBaseAbstract.settingsSave("adsTracking", 1);
        // The consent is read when the network starts: after the settings' writes, which run on the main thread.
        TAV.runOnMain(() => GameAds.get().initAds());
        onEnd?.Invoke();
    }

    /// <summary>The player allowed advert tracking ("adsTracking" is 1).</summary>
    public static bool isAdsTrackingAllowed() => TAVBaseAbstract.settingsGetI("adsTracking", 0) == 1;
}
