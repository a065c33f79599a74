/*
 * Drives TAVOurAds the way the running game does and checks what follows in the saved settings,
 * the log, the opened links and the analytics events. A test first hands over a list with its
 * pictures (list, or picture with updateRemoteSettings), then calls start, which replaces the
 * component and asks it to show the window. The helper window then tells whether a panel is up.
 * The host's clock, settings and data folder outlive each start, so a second start in a test
 * behaves like a later launch on the same device.
 */
using System.Text.Json;
using Deepcrust.Game.Tests.Support;
using Deepcrust.Game.Tests.UI;
using SkiaSharp;

namespace Deepcrust.Game.Tests.Services;

/// <summary>
/// The cross-promotion window at the start: which list it reads, on which starts it shows, which game
/// it picks, which pictures and names it refuses, and what a tap on it does.
/// </summary>
public sealed class CrossPromotionTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly RecordingLinks links = new();
    private readonly List<string> events = new();
    /// <summary>
    /// Counts the callbacks of showAds. The game waits for that callback, so it must come once per
    /// request, whether or not a window was shown.
    /// </summary>
    private int continued;

    public CrossPromotionTests()
    {
        // A static flag that another test may have left set; while it is true no window shows.
        TAVConst.isFirstOpen = false;
        FrameworkContext.current.platformLinks = links;
        // Keeps only the event names; the parameters are dropped.
        FirebaseUtils.current.sink = new Deepcrust.Game.Tests.Support.RecordingAnalytics((name, _) => events.Add(name));
        AnalyticsGates.open();
        // WriteAllBytes makes no folders, so "data" must be there before the first call of
        // picture.
        Directory.CreateDirectory(Path.Combine(host.DataFolder, "data"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>An encoded PNG of that size.</summary>
    public static byte[] png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(40, 120, 200));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private void picture(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(host.DataFolder, "data", name), bytes);

    /// <summary>
    /// Gives all six keys, because an entry without "priority" ends the reading of the list. The
    /// iOS fields stay empty, so only the Android link and photo can be used.
    /// </summary>
    private static object entry(string game, string photo, string link = "https://example.org/") =>
        new Dictionary<string, object> { ["game"] = game, ["ios"] = "", ["android"] = link, ["photoAndroid"] = photo, ["photoiOS"] = "", ["priority"] = 1 };

    /// <summary>Keeps the list as a completed fetch would, each game's picture already in "data/".</summary>
    private void list(params string[] games)
    {
        // The file must bear the name localNameOf derives from the photo path:
        // "ads/android/alpha.png" becomes "alpha.png". A game name that itself holds "ads" would
        // be looked for under another file name.
        foreach (var game in games) picture(game + ".png", png(64, 32));
        TAVOurAds.updateRemoteSettings(JsonSerializer.Serialize(games.Select(g => entry(g, "ads/android/" + g + ".png"))));
    }

    /// <summary>A start of the game: a new run's component, asked to show the window.</summary>
    private TAVOurAds start()
    {
        TAVOurAds.ads()?.Node.Destroy();
        // Lets a frame pass so that the destroyed component is gone before the new one takes its
        // place as TAVOurAds.ads().
        host.Step();
        var ads = new Deepcrust.Engine.Scene.Node(host.Runtime, "_OurAds").AddComponent(new TovanOurAdsPanel());
        Assert.Same(ads, TAVOurAds.ads());
        ads.showAds(() => continued++);
        return ads;
    }

    /// <summary>
    /// Null stands for both cases without a window: no panel at all, and a panel that is not
    /// showing.
    /// </summary>
    private static TAVAdsGuiPanelInterface? window(TAVOurAds ads) => ads.mainAdsParent is { isShowing: true } shown ? shown : null;

    /// <summary>
    /// Walks one saved state through four starts: a first open, a normal start, another on the same
    /// day and one on the next day. The running count of callbacks shows at each step whether the
    /// game was held back.
    /// </summary>
    [Fact]
    public void The_window_shows_at_most_once_a_UTC_day_never_on_a_first_open_and_not_twice_in_one_run()
    {
        list("alpha", "beta");
        TAVConst.isFirstOpen = true;
        Assert.Null(window(start()));
        Assert.Equal(1, continued);
        // The skipped first open leaves the day unset (-1 is the default passed in), so the next
        // start may still show the window.
        Assert.Equal(-1, TAVBaseAbstract.settingsGetI(TAVOurAds.SHOWN_DAY_KEY, -1));

        TAVConst.isFirstOpen = false;
        var ads = start();
        Assert.NotNull(window(ads));
        // Still 1: while the window is open the game has not been told to go on.
        Assert.Equal(1, continued);
        window(ads)!.onClickClose();
        // The callback after a close is looked for only once ten frames have run.
        host.Steps(10);
        Assert.Equal(2, continued);
        Assert.Equal(60, TAVBaseAbstract.settingsGetI(TAVOurAds.SHOWN_DAY_KEY, -1));
        // A second request in the same run: no window, and the callback comes at once.
        ads.showAds(() => continued++);
        Assert.Null(window(ads));
        Assert.Equal(3, continued);

        // Another start the same UTC day reads no picture: a broken one is never looked at.
        picture("alpha.png", new byte[] { 1, 2, 3 });
        picture("beta.png", new byte[] { 1, 2, 3 });
        Assert.Null(window(start()));
        Assert.Equal(4, continued);
        Assert.Contains("Was our ads visible today - skip", host.LogBuffer);
        Assert.DoesNotContain("cannot be shown", host.LogBuffer);

        // Writes readable pictures again over the broken ones, or the next start would have
        // nothing to show.
        list("alpha", "beta");
        // Twelve hours are enough to go from day 60 to 61: the rule compares calendar days, not 24
        // hours passed.
        host.Clock.Advance(TimeSpan.FromHours(12));
        Assert.NotNull(window(start()));
        Assert.Equal(61, TAVBaseAbstract.settingsGetI(TAVOurAds.SHOWN_DAY_KEY, -1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Each_day_shows_another_game_than_the_day_before_unless_the_list_holds_only_one(int games)
    {
        // With games = 1 the list is only "alpha", the case where a repeat is allowed.
        list(new[] { "alpha", "beta" }.Take(games).ToArray());
        var shown = new List<int>();
        for (var day = 0; day < 6; day++)
        {
            // The same draw every day: only the rule against the last game makes the days differ.
            TAVUtils.randomSource = new Deepcrust.Engine.Platform.RandomSource(7);
            var ads = start();
            Assert.NotNull(window(ads));
            // The saved value is the index of the shown game in the list, here 0 for "alpha" and 1
            // for "beta".
            shown.Add(TAVBaseAbstract.settingsGetI(TAVOurAds.PREVIOUS_KEY, -1));
            Assert.Equal(shown[^1] == 0 ? "alpha" : "beta", ads.currentAd!.gameName);
            host.Clock.Advance(TimeSpan.FromDays(1));
        }
        // Zipping the list with itself moved by one pairs each day with the next: six days give
        // five pairs, so two games must alternate.
        if (games == 1) Assert.All(shown, index => Assert.Equal(0, index));
        else Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Tapping_the_picture_opens_the_games_page_and_counts_the_click_while_closing_opens_nothing()
    {
        list("Cave Run");
        var ads = start();
        // No frames are run after the tap, so the link, the event and the callback must all come
        // within the call itself, unlike after a close.
        window(ads)!.onClickedAds();

        Assert.Equal(new[] { "https://example.org/" }, links.opened);
        // The event name carries the game's name in lower case with the space as an underscore:
        // "Cave Run" gives "cave_run".
        Assert.Contains("click_our_game_cave_run", events);
        Assert.Equal(1, continued);
        Assert.Null(ads.mainAdsParent);
        Assert.False(ads.Enabled);

        // Without a new day the second start would skip the window, and there would be nothing to
        // close.
        host.Clock.Advance(TimeSpan.FromDays(1));
        var next = start();
        window(next)!.onClickClose();
        host.Steps(10);
        // The one link is still that of the tap before; closing added none.
        Assert.Single(links.opened);
        Assert.Equal(2, continued);
    }

    [Fact]
    public void The_picture_name_is_the_path_without_its_folder_words_and_slashes()
    {
        // The words go wherever they stand, in the file name too: "ads/android/x_ads.png" loses
        // "ads" twice, "android" and both slashes, which leaves "x_.png".
        Assert.Equal("x_.png", OurAds.localNameOf("ads/android/x_ads.png"));
        Assert.Equal("mine.png", OurAds.localNameOf("ads/android/mine.png"));
        Assert.Equal("promo.jpg", OurAds.localNameOf("ios/promo.jpg"));
    }

    /// <summary>
    /// The first three names fail by what is left of them: "android" leaves nothing, "ads/.."
    /// leaves "..", and the third keeps its backslashes. The other four are proper names whose file
    /// is at fault.
    /// </summary>
    [Theory]
    [InlineData("android", "picture")]                 // names nothing
    [InlineData("ads/..", "picture")]                  // the parent folder
    [InlineData("ads/sub\\..\\x.png", "picture")]       // a path after all
    [InlineData("big.png", "too large file")]
    [InlineData("wide.png", "too many pixels")]
    [InlineData("broken.png", "not a picture")]
    [InlineData("fifo.png", "a FIFO in its place, which would block the read")]
    public void A_game_whose_picture_name_or_picture_is_refused_is_left_out_with_a_log_line_and_another_shows(string photo, string why)
    {
        SpecialFiles.MakeFifo(Path.Combine(host.DataFolder, "data", "fifo.png"));
        // A valid small picture with MAX_IMAGE_BYTES zero bytes behind it, so its length alone is
        // the reason to refuse it.
        picture("big.png", png(16, 16).Concat(new byte[LocalContent.MAX_IMAGE_BYTES]).ToArray());
        // One pixel over the limit in one direction, while the file itself stays small.
        picture("wide.png", png(OurAds.MAX_PICTURE_PIXELS + 1, 1));
        // The first 60 bytes hold the PNG signature and the size header (33 bytes together), but
        // the file breaks off after them: the size can be read, the picture cannot.
        picture("broken.png", png(64, 32).Take(60).ToArray());
        picture("good.png", png(64, 32));
        TAVOurAds.updateRemoteSettings(JsonSerializer.Serialize(new[] { entry("refused", photo), entry("good", "good.png") }));
        // The good game showed last time, so the refused one is tried first.
        TAVBaseAbstract.settingsStore.SetInt(TAVOurAds.PREVIOUS_KEY, 1);

        var ads = start();

        Assert.NotNull(window(ads));
        Assert.Equal("good", ads.currentAd!.gameName);
        // The text in why is only the message of a failing case; the log line looked for is the
        // same for all seven.
        Assert.True(host.LogBuffer.Contains("Cross-promotion of refused left out"), why);
    }

    /// <summary>
    /// The only entry is refused, so no other game can step in; the callback must come all the
    /// same, or the game would hang at its start.
    /// </summary>
    [Fact]
    public void When_no_picture_of_the_list_can_be_shown_the_start_goes_on_without_the_window()
    {
        picture("broken.png", new byte[] { 137, 80, 78, 71 });
        TAVOurAds.updateRemoteSettings(JsonSerializer.Serialize(new[] { entry("refused", "broken.png") }));

        Assert.Null(window(start()));
        Assert.Equal(1, continued);
    }

    /// <summary>
    /// The third text shows that a bad entry stops the reading: "two" lacks "priority", so "three"
    /// is not reached although it is good. In the fourth, the leading null is passed over, while
    /// the number in "ios" ends the reading. Both give 1.
    /// </summary>
    [Theory]
    [InlineData("{\"game\": 1}", 0)]
    [InlineData("not json", 0)]
    [InlineData("[{\"game\": \"one\", \"ios\": \"\", \"android\": \"\", \"photoAndroid\": \"one.png\", \"photoiOS\": \"\", \"priority\": 1}, "
        + "{\"game\": \"two\", \"ios\": \"\", \"android\": \"\", \"photoAndroid\": \"two.png\", \"photoiOS\": \"\"}, "
        + "{\"game\": \"three\", \"ios\": \"\", \"android\": \"\", \"photoAndroid\": \"three.png\", \"photoiOS\": \"\", \"priority\": 1}]", 1)]
    [InlineData("[null, {\"game\": \"one\", \"ios\": \"\", \"android\": \"\", \"photoAndroid\": \"one.png\", \"photoiOS\": \"\", \"priority\": 1}, "
        + "{\"game\": \"two\", \"ios\": 5, \"android\": \"\", \"photoAndroid\": \"two.png\", \"photoiOS\": \"\", \"priority\": 1}]", 1)]
    public void A_list_that_is_no_array_gives_no_game_and_a_bad_entry_ends_the_reading_after_the_good_ones(string text, int usable)
    {
        foreach (var name in new[] { "one", "two", "three" }) picture(name + ".png", png(8, 8));

        TAVOurAds.updateRemoteSettings(text);

        // The text is saved as it came, even when it cannot be read; parse deals with it later.
        Assert.Equal(text, TAVBaseAbstract.settingsGetS(TAVOurAds.LIST_KEY, ""));
        Assert.Equal(usable, TAVOurAds.parse().Count);
        if (text.StartsWith('[')) Assert.Contains("Error in parse updateRemoteSettings", host.LogBuffer);
    }

    [Fact]
    public void An_empty_fetch_keeps_an_empty_list()
    {
        list("alpha");
        TAVOurAds.updateRemoteSettings(null);
        // The default differs from the expected value, so a key that was missing would fail here.
        Assert.Equal("", TAVBaseAbstract.settingsGetS(TAVOurAds.LIST_KEY, "x"));
        Assert.Null(window(start()));
        Assert.Contains("No our ads available", host.LogBuffer);
    }
}
