/*
 * Checks the daily advert counters, which the saved game keeps as text of the form date|count, one
 * entry per kind. Asking whether a kind may show and counting a shown advert both compare the
 * entry's date with the host clock's local date, and a different date starts the count again. Caps
 * are held in one static list of eight, in a fixed order of kinds, that loadMaxValueDict replaces
 * as a whole.
 */
using Deepcrust.Game.Tests.State.Economy;

namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>The daily caps of the advert kinds, counted per local date in the saved game (the host's clock reads 1 March 2026).</summary>
public sealed class AdvertCapsTests : IDisposable
{
    /// <summary>
    /// Must match the date of the host's manual clock, in the form the entries are saved in.
    /// </summary>
    private const string TODAY = "2026-03-01";
    private readonly EconomyHost host = new(withWorld: false, withDigger: false);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives null when the kind has no entry, so a test can tell an unwritten counter from one at
    /// zero.
    /// </summary>
    private string? saved(string kind) => host.Config.advertiseUtilsData.GetValueOrDefault(kind);

    [Fact]
    public void Before_the_settings_bag_gives_its_caps_each_kind_has_its_own_and_the_bag_gives_99_each()
    {
        // This needs the caps still at their defaults, so it has to come before the settings bag's
        // list is loaded.
        Assert.Equal(new[] { 10, 4, 5, 5, 10, 2, 20, 3 }, AdvertiseUtils.maxValues);
        AdvertiseUtils.loadMaxValueDict(host.settings.getIArray("advertiseUtils_AND"));
        Assert.All(AdvertiseUtils.maxValues, cap => Assert.Equal(99, cap));
    }

    /// <summary>
    /// The question itself writes: without a valid entry for today it stores a count of 0. With a
    /// cap of 99, a count of 98 may still show and 99 may not, so the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(null, true, TODAY + "|0")]
    [InlineData(TODAY + "|98", true, TODAY + "|98")]
    [InlineData(TODAY + "|99", false, TODAY + "|99")]
    [InlineData("1|99", true, TODAY + "|0")]           // an older save's day of the month reads as another day
    [InlineData("2026-02-01|99", true, TODAY + "|0")]  // the same day of the month in another month is another day
    [InlineData("2026-03-01", true, TODAY + "|0")]     // damaged: no count
    public void A_kind_may_show_while_todays_count_is_below_its_cap_and_a_count_of_another_day_starts_again(string? entry, bool allowed, string after)
    {
        AdvertiseUtils.loadMaxValueDict(Enumerable.Repeat(99, 8).ToArray());
        if (entry != null) host.Config.advertiseUtilsData[AdvertiseUtils.ADS_REWARDS_DAILY] = entry;

        Assert.Equal(allowed, AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        Assert.Equal(after, saved(AdvertiseUtils.ADS_REWARDS_DAILY));
    }

    /// <summary>
    /// A missing or outdated entry counts as zero before the one is added, so 1|4 becomes 1 and not
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(null, TODAY + "|1")]
    [InlineData(TODAY + "|4", TODAY + "|5")]
    [InlineData("1|4", TODAY + "|1")]
    public void Counting_adds_to_todays_count_and_starts_a_new_day_at_one(string? entry, string after)
    {
        if (entry != null) host.Config.advertiseUtilsData[AdvertiseUtils.ADS_BALLOON_REWARDS] = entry;
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_BALLOON_REWARDS);
        Assert.Equal(after, saved(AdvertiseUtils.ADS_BALLOON_REWARDS));
    }

    [Fact]
    public void The_count_of_a_day_stops_the_kind_until_the_next_local_date()
    {
        // Only the first cap is lowered, and the daily rewards kind is the one it applies to: a
        // count of 1 is below 2, a count of 2 is not.
        AdvertiseUtils.loadMaxValueDict(new[] { 2, 99, 99, 99, 99, 99, 99, 99 });
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
        Assert.True(AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
        Assert.False(AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY));

        // Twelve hours carry the host's clock past midnight into 2 March. Nothing resets the
        // counter at that moment; the next question does, and leaves the new date with 0.
        host.Game.Clock.Advance(TimeSpan.FromHours(12));
        Assert.True(AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        Assert.Equal("2026-03-02|0", saved(AdvertiseUtils.ADS_REWARDS_DAILY));
    }

    [Fact]
    public void A_short_list_leaves_the_caps_and_a_long_one_gives_its_first_eight_a_name_that_is_no_kind_never_shows()
    {
        // Seven values are too few for eight kinds, so the list is ignored as a whole rather than
        // applied in part; null is ignored too.
        AdvertiseUtils.loadMaxValueDict(new[] { 1, 2, 3, 4, 5, 6, 7 });
        AdvertiseUtils.loadMaxValueDict(null);
        Assert.Equal(new[] { 10, 4, 5, 5, 10, 2, 20, 3 }, AdvertiseUtils.maxValues);
        AdvertiseUtils.loadMaxValueDict(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 });
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, AdvertiseUtils.maxValues);
        // The third value of the list belongs to this kind, which ties the list's order to the
        // names.
        Assert.Equal(3, AdvertiseUtils.maxValueFor(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER));

        Assert.False(AdvertiseUtils.canShowAdsFor("noSuchKind"));
    }

    [Fact]
    public void Without_a_saved_game_every_kind_may_show_and_nothing_is_written()
    {
        // With no config there is nowhere to count, so asking allows the advert, counting must not
        // throw, and reading gives back the default passed in.
        host.App.gameConfig = null;
        Assert.True(AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
        Assert.Equal(AdvertiseUtils.NO_COUNT, AdvertiseUtils.getStringInSave(AdvertiseUtils.ADS_REWARDS_DAILY, AdvertiseUtils.NO_COUNT));
    }

    [Fact]
    public void The_counters_are_kept_in_the_saved_game()
    {
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_INTERSTITIAL_DAILY);
        // A round trip through JSON shows that the counter is part of what gets saved and not just
        // held in memory.
        var copy = GameConfig.fromJSON(host.Config.getJSON());
        Assert.Equal(TODAY + "|1", copy.advertiseUtilsData[AdvertiseUtils.ADS_INTERSTITIAL_DAILY]);
    }
}
