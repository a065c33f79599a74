using System.Text.Json;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The cross-promotion of the maker's other games. The list comes from remote configuration (its
/// "ads" key, kept under "our_ads_s"); each game's picture is fetched into "data/". On a start that is
/// not the first open, at most once a UTC day, one game of the list shows over the whole screen (never
/// the one shown last time, unless it is the only one); tapping it opens its store page. The component
/// lives across scenes and takes its part once a run: after its first showing every later one only
/// goes on with the start.
/// </summary>
public class TAVOurAds : Component
{
    public const string LIST_KEY = "our_ads_s", SHOWN_DAY_KEY = "wasShownAdsAtDay", PREVIOUS_KEY = "prev_ads";

    /// <summary>The window's template.</summary>
    public string pathToAdsInResources = OurGamesAdsTemplate.PATH;

    /// <summary>The window, once built.</summary>
    public TAVAdsGuiPanelInterface? mainAdsParent;

    /// <summary>The game the window shows.</summary>
    public OurAds? currentAd;

    /// <summary>What the start does next, run once the window is done with (or skipped).</summary>
    public AdsDelegateEndAds? endDel;

    /// <summary>The run's component; none before the start scene made it.</summary>
    public static TAVOurAds? ads() => ServicesContext.current.ourAds is { IsDestroyed: false } found ? found : null;

    protected override void Awake()
    {
        var slot = ServicesContext.current.ourAds;
        if (TAVSingletonComponent.claimSingleInstance(ref slot, this)) ServicesContext.current.ourAds = slot;
    }

    /// <summary>Keeps the list a completed fetch brought (empty for none) and asks for the pictures it lacks. Main thread.</summary>
    public static void updateRemoteSettings(string? adsRemoteInfo)
    {
        TAVBaseAbstract.settingsStore.SetString(LIST_KEY, adsRemoteInfo ?? "");
        TAVBaseAbstract.settingsStore.Save();
        parse();
    }

    /// <summary>
    /// The usable games of the kept list, in its order: those whose picture is in "data/" (the others'
    /// pictures are asked for, for a later start). A text that is not a JSON array gives none; an entry
    /// that cannot be read ends the reading, and the games read before it are the answer.
    /// </summary>
    public static List<OurAds> parse()
    {
        var usable = new List<OurAds>();
        try
        {
            var text = TAVBaseAbstract.settingsGetS(LIST_KEY, "");
            if (string.IsNullOrEmpty(text)) return usable;
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return usable;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.Null) continue;
                var game = new OurAds(entry);
                if (game.downloadImageIfNeed()) usable.Add(game);
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            TAVBaseAbstract.exc(ex, "Error in parse updateRemoteSettings");
        }
        return usable;
    }

    /// <summary>Shows the window or skips it; <paramref name="ifAdsIsSkiped"/> runs in both cases, once.</summary>
    public void showAds(AdsDelegateEndAds? ifAdsIsSkiped)
    {
        endDel = ifAdsIsSkiped;
        var list = parse();
        if (list.Count == 0 || !Enabled)
        {
            TAVBaseAbstract.i("No our ads available");
            destroyAndCallDelegates();
            return;
        }
        if (TAVConst.isFirstOpen)
        {
            TAVBaseAbstract.i("It is a first open - no our ads");
            destroyAndCallDelegates();
            return;
        }
        var today = TAVUtils.getTodaysDay();
        if (TAVBaseAbstract.settingsGetI(SHOWN_DAY_KEY, -1) == today)
        {
            TAVBaseAbstract.i("Was our ads visible today - skip");
            destroyAndCallDelegates();
            return;
        }
        TAVBaseAbstract.settingsStore.SetInt(SHOWN_DAY_KEY, today);
        TAVBaseAbstract.settingsStore.Save();

        var (chosen, picture) = pick(list, TAVBaseAbstract.settingsGetI(PREVIOUS_KEY, -1));
        if (chosen < 0 || picture == null)
        {
            TAVBaseAbstract.i("No our ads available");
            destroyAndCallDelegates();
            return;
        }
        TAVBaseAbstract.settingsStore.SetInt(PREVIOUS_KEY, chosen);
        TAVBaseAbstract.settingsStore.Save();
        currentAd = list[chosen];
        TAVBaseAbstract.i("Showing Our Games Ad > " + currentAd.gameName);
        onShowAdsWindow(SpriteFrame.FromImage("ourGame_" + chosen, picture));
    }

    /// <summary>
    /// A game drawn evenly from the list, the next one (round to the first) when it is the one shown last
    /// time, with its picture. A game whose picture cannot be shown is left out and the draw is made
    /// again from the others; -1 when none is left.
    /// </summary>
    public static (int index, RasterImage? picture) pick(List<OurAds> list, int previous)
    {
        var left = Enumerable.Range(0, list.Count).ToList();
        while (left.Count > 0)
        {
            var k = TAVUtils.random(0, left.Count);
            if (left[k] == previous) k = (k + 1) % left.Count;
            var picture = list[left[k]].getImage();
            if (picture != null) return (left[k], picture);
            left.RemoveAt(k);
        }
        return (-1, null);
    }

    /// <summary>Builds the window on first use, puts the picture in and shows it; its result decides whether the game's page opens.</summary>
    public void onShowAdsWindow(SpriteFrame picture)
    {
        if (mainAdsParent is not { exists: true })
        {
            if (!Runtime.Templates.Exists(pathToAdsInResources)) UITemplates.register(Runtime, pathToAdsInResources, OurGamesAdsTemplate.build);
            mainAdsParent = TAVGuiPanelInterface.instantiateDetached(pathToAdsInResources) as TAVAdsGuiPanelInterface;
        }
        if (mainAdsParent == null)
        {
            TAVBaseAbstract.e("The cross-promotion window cannot be built");
            destroyAndCallDelegates();
            return;
        }
        OurGamesAdsTemplate.showPicture(mainAdsParent, picture);
        mainAdsParent.setDelegate(result =>
        {
            if (result == TAVDialogButtonType.DialogOK && currentAd != null)
            {
                FrameworkContext.current.platformLinks.openUrl(currentAd.getGameLink());
                FirebaseUtils.current.logEvent("click_our_game_" + currentAd.gameName);
            }
            destroyAndCallDelegates();
        });
        mainAdsParent.onShow();
    }

    /// <summary>The start goes on; the window goes; every later showing of this run only goes on with its start.</summary>
    public void destroyAndCallDelegates()
    {
        var next = endDel;
        endDel = null;
        try
        {
            next?.Invoke();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error after the cross-promotion");
        }
        if (mainAdsParent is { exists: true } window)
        {
            window.onHide();
            window.Node.Destroy();
        }
        mainAdsParent = null;
        Enabled = false;
    }
}
