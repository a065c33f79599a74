using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The advert privacy step. The simulated advert network tracks nothing, so the step takes the
/// phone build's path: the consent keys are stored, the network starts and the step ends at once.
/// </summary>
public static class AdsPrivacyUI
{
    public const string TRACKING_KEY = "adsTracking", CAN_ASK_KEY = "canWeAskForTracking";

    public static void showAdsPrivacy(AdsDelegateEndAds? onEnd)
    {
        TAVBaseAbstract.settingsSave(CAN_ASK_KEY, 1);
        TAVBaseAbstract.settingsSave(TRACKING_KEY, 1);
        updateTrackingSettings();
        onEnd?.Invoke();
    }

    /// <summary>The player allowed advert tracking ("adsTracking" is 1).</summary>
    public static bool isAdsTrackingAllowed() => TAVBaseAbstract.settingsGetI(TRACKING_KEY, 0) == 1;

    /// <summary>The consent step has run ("canWeAskForTracking" is 1; start-up writes 10 on every later start).</summary>
    public static bool canWeAskForTracking() => TAVBaseAbstract.settingsGetI(CAN_ASK_KEY, -1) == 1;

    /// <summary>Records that the step ran and starts the advert network.</summary>
    public static void updateTrackingSettings()
    {
        TAVBaseAbstract.settingsSave(CAN_ASK_KEY, 1);
        // The consent is read when the network starts: after the settings' writes, which run on the main thread.
        TAV.runOnMain(() => GameAds.get().initAds());
    }
}
