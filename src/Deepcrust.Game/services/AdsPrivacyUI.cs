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
        GameAds.get().startNetwork();
        onEnd?.Invoke();
    }
}
