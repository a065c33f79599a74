/*
 * Runs two composed games one after the other over the same data folder, so the second starts from
 * what the first left on disk. The published list is written there before either run, and both
 * runs take their content from a temporary source folder that holds one picture. The first run
 * must reach play with no promotion shown and then store the picture. The second must show the
 * promotion before play, open its page on a click and go on to play.
 */
using Deepcrust.Game.Tests.Services;
using Deepcrust.Game.Tests.UI;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop promotes a game of the remote list at a later start, with the picture its first run fetched.</summary>
public sealed class ComposedCrossPromotionTests
{
    [Fact]
    public void A_listed_games_picture_fetched_in_the_first_run_shows_at_the_next_start_and_a_tap_opens_its_page_before_play()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-promo-").FullName;
        var source = Directory.CreateTempSubdirectory("deepcrust-promo-source-").FullName;
        try
        {
            // The folders under the source repeat the list's photoAndroid value,
            // ads/android/cave_ads.png, since the picture is looked up by that relative path.
            Directory.CreateDirectory(Path.Combine(source, "ads", "android"));
            File.WriteAllBytes(Path.Combine(source, "ads", "android", "cave_ads.png"), CrossPromotionTests.png(300, 150));
            File.WriteAllText(Path.Combine(folder, LocalRemoteConfigFiles.PUBLISHED_FILE),
                "{\"ads\": [{\"game\": \"Cave Run\", \"ios\": \"\", \"android\": \"https://example.org/cave\", " +
                "\"photoAndroid\": \"ads/android/cave_ads.png\", \"photoiOS\": \"\", \"priority\": 0}]}");
            void useSource() => ServicesContext.current.contentSource = source;

            using (var first = new StartupHost(folder, beforeStart: useSource))
            {
                Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
                Assert.Null(TAVOurAds.ads()!.mainAdsParent);
                // The picture is stored as cave_.png, not under its source name, and it arrives
                // some time after play began, hence the long wait of up to 70000 ms.
                Assert.True(first.RunUntil(() => File.Exists(Path.Combine(folder, "data", "cave_.png")), 70000), first.Log);
            }

            var links = new RecordingLinks();
            // Declared inside the try, so this host is disposed before the finally block deletes
            // the folders it uses.
            using var second = new StartupHost(folder, beforeStart: () =>
            {
                useSource();
                FrameworkContext.current.platformLinks = links;
            });
            Assert.True(second.RunUntil(() => TAVOurAds.ads()?.mainAdsParent is { isShowing: true }), second.Log);
            Assert.False(second.IsPlaying);
            Assert.Contains("Showing Our Games Ad > Cave Run", second.Log);

            second.Click(TAVOurAds.ads()!.mainAdsParent!.spriteWithTexture!.Node);

            Assert.Equal(new[] { "https://example.org/cave" }, links.opened);
            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(source, true);
        }
    }
}
