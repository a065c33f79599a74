namespace Deepcrust.Game.Services;

/// <summary>The maker's cross-promotion adverts; the desktop build carries none, so the callback runs at once.</summary>
public static class TAVOurAds
{
    public static void showAds(Action? callback) => callback?.Invoke();

    /// <summary>The remote list of adverts; nothing is shown from it on the desktop.</summary>
    public static void updateRemoteSettings(string? adsJson) { }
}
