using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The second analytics channel. It sends nothing: every call the game makes of it (the view-content call
/// when the currency shop is asked for among them) is answered and ends there; the game's analytics all go
/// through <see cref="FirebaseUtils"/>.
/// </summary>
public sealed class FacebookUtils : IShopViewEvents
{
    public void logViewContent() { }

    /// <summary>The player tapped an advert.</summary>
    public static void logClickedOnAd() { }

    /// <summary>The developer's check of this channel: it has nothing to check and passes.</summary>
    public static bool check() => true;
}
