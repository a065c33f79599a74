/*
 * Calls the analytics facade and GCFirebase on an EconomyHost without world or digger, which
 * collects what would be sent in host.events. The constructor fixes the player, country, session,
 * day and advert count, so the default parameters have known values. The tests then compare the
 * names, parameters and order of the collected events, and read the settings for the marks by
 * which once-only and daily events are remembered. Since events are told apart by position, the
 * order of calls in a test matters.
 */
using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services;

/// <summary>The analytics facade's gates, name rule, default parameters and its memory of once-only and daily events.</summary>
public sealed class AnalyticsFacadeTests : IDisposable
{
    private readonly EconomyHost host = new(withWorld: false, withDigger: false);
    private readonly GCFirebase cloud;

    public AnalyticsFacadeTests()
    {
        cloud = GCFirebase.get()!;
        TAVBaseAbstract.userUniqueID = "player-1";
        TAVBaseAbstract.countryCode = "PL";
        // Three different numbers, so two default parameters that were swapped would be noticed.
        host.Config.sessionCounter = 3;
        host.Config.daySinceOpen = 2;
        host.Config.adsWatched = 4;
    }

    public void Dispose() => host.Dispose();

    private static FirebaseUtils facade => FirebaseUtils.current;

    private IEnumerable<string> names => host.events.Select(e => e.name);

    /// <summary>
    /// Answers -1 for a key that was never written.
    /// </summary>
    private static int setting(string key) => TAVBaseAbstract.settingsGetI(key, -1);

    [Fact]
    public void The_generic_senders_normalise_the_name_and_end_with_the_default_parameters_the_dedicated_ones_keep_theirs()
    {
        facade.logEvent("Open Map-Screen");
        facade.logEvent("Used Item", ("slot", 3));
        facade.logEventWithValue("Shop-Open", "tab", "coins");
        facade.logDailyGameOpen();
        facade.logStartLevelEvent(2, (int)World.cloud);

        // The generic senders turn capitals into small letters and spaces and hyphens into
        // underscores, while dailyGameOpen keeps its capitals. The last name is built from level 2
        // and the number of the world, 1.
        Assert.Equal(new[] { "open_map_screen", "used_item", "shop_open", "dailyGameOpen", "startlevel_2_w_1" }, names);
        var defaults = new[] { "user_unique_id", "user_country", "session_number", "day", "ads" };
        Assert.Equal(defaults, host.events[0].parameters.Keys);
        // The numbers travel as text, in the same order as the keys.
        Assert.Equal(new object?[] { "player-1", "PL", "3", "2", "4" }, host.events[0].parameters.Values);
        // A parameter passed to logEvent stands before the defaults, whereas logEventWithValue
        // puts its own after them.
        Assert.Equal(new[] { "slot" }.Concat(defaults), host.events[1].parameters.Keys);
        Assert.Equal(defaults.Append("tab"), host.events[2].parameters.Keys);
        Assert.Equal("3", host.events[3].parameters["day"]); // the daily open counts the new day first
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)] // the cloud services are not ready
    [InlineData(true, false, false, false)] // not a release build
    [InlineData(true, true, true, false)]   // the test version
    public void Nothing_is_sent_unless_the_services_are_ready_in_a_release_build_outside_the_test_version(
        bool ready, bool release, bool testVersion, bool sent)
    {
        cloud.firebaseInitialized = ready;
        TAVConst.isRelease = release;
        TAVConst.isTestVersion = testVersion;

        facade.logEvent("openingTheGame");
        facade.logSpendMoneyEvent(-5, EventSpendOn.Spend_Respawn);
        facade.updateUserPropertyForFirebase();

        // Each of the three calls sends one event through an open gate and none through a closed
        // one.
        Assert.Equal(sent ? 3 : 0, host.events.Count);
        // This check leaves the test version out: in the last row it answers true although nothing
        // is sent.
        Assert.Equal(ready && release, facade.canSendEventTest());
    }

    [Fact]
    public void The_test_version_still_writes_the_retention_keys_and_the_first_open_flag_but_counts_no_day()
    {
        TAVConst.isTestVersion = true;

        facade.logDailyGameOpen();
        facade.logFirstStartGame();
        GCFirebase.trackRetentionEvent(5);

        Assert.Empty(host.events);
        // Still the constructor's 2; outside the test version logDailyGameOpen would have made it
        // 3.
        Assert.Equal(2, host.Config.daySinceOpen);
        Assert.True(host.Config.trueFirstAppOpen);
        // The mark is written although the event was dropped, so day 5 counts as handled from now
        // on.
        Assert.Equal(FirebaseUtils.SENT_MARK, setting("day_5"));
    }

    [Fact]
    public void A_once_only_event_is_remembered_under_its_unconverted_name_and_a_daily_one_for_the_day()
    {
        Assert.True(facade.logEventUnique("fNew_Tutorial_1_st"));
        // The answer tells whether the event was sent, and the mark under this name stops the
        // second call.
        Assert.False(facade.logEventUnique("fNew_Tutorial_1_st"));
        facade.logEventDailyUnique("Bonus Chest-Open");
        facade.logEventDailyUnique("Bonus Chest-Open");
        // The daily event is remembered by the number of the day, so moving the clock one day on
        // lets it through again.
        host.Game.Clock.Advance(TimeSpan.FromDays(1));
        facade.logEventDailyUnique("Bonus Chest-Open", "kind", "gold");

        // The once-only name is put in small letters, but the daily one keeps its capitals and
        // hyphen and only loses the space.
        Assert.Equal(new[] { "fnew_tutorial_1_st", "Bonus_Chest-Open", "Bonus_Chest-Open" }, names);
        Assert.Equal(FirebaseUtils.SENT_MARK, setting("fNew_Tutorial_1_st"));
        // The settings key is the name as passed in, and its value is the day itself, not the mark
        // a once-only event leaves.
        Assert.Equal(TAVUtils.getTodaysDay(), setting("Bonus Chest-Open"));
        Assert.Equal("gold", host.events[2].parameters["kind"]);
    }

    [Fact]
    public void A_first_dig_at_row_130_sends_twelve_depth_milestones_and_three_once_only_ones_and_a_second_sends_nothing()
    {
        // Rows below ground are negative. One dig at depth 130 catches up on all milestones
        // passed, from 5 up to 125, the last one not deeper than 130.
        facade.logDeepDiggingFor(-130);

        var deep = host.events.Where(e => e.name == "digg_deep").Select(e => e.parameters["deep"]);
        Assert.Equal(new[] { 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 125 }.Select(d => "deep " + d), deep);
        Assert.Equal(new[] { "digdeepr_10", "digdeepr_50", "digdeepr_100" }, names.Where(n => n.StartsWith("digdeepr_")));
        Assert.Equal(FirebaseUtils.SENT_MARK, setting("diggDeep_125"));
        // The key keeps its capitals although the event goes out as digdeepr_100.
        Assert.Equal(FirebaseUtils.SENT_MARK, setting("digDeepR_100"));

        // Emptied so that the check below sees only what the second dig sends.
        host.events.Clear();
        facade.logDeepDiggingFor(-130);
        Assert.Empty(host.events);
    }

    [Fact]
    public void A_dig_below_row_2000_sends_the_depth_milestones_up_to_it_but_no_once_only_ones()
    {
        facade.logDeepDiggingFor(-2001);

        // Counted from the table itself. The depth milestones go on past the point where the
        // once-only ones stop, as the table reaches 9990.
        Assert.Equal(FirebaseUtils.arrayOfDeep.Count(d => d <= 2000), host.events.Count(e => e.name == "digg_deep"));
        Assert.DoesNotContain(names, n => n.StartsWith("digdeepr_"));
        Assert.Equal(59, FirebaseUtils.arrayOfDeep.Length);
        Assert.Equal(9990, FirebaseUtils.arrayOfDeep[^1]);
    }

    [Fact]
    public void A_currency_event_carries_the_exact_amount_and_needs_a_place()
    {
        // The minus sign is dropped. The amount is odd and above 16,777,216, where a float holds
        // only even numbers, so a detour through float would show up as 20,000,000.
        facade.logSpendMoneyEvent(-20_000_001, EventSpendOn.Spend_Respawn);
        // Without a place nothing is sent, which is why a single event remains below.
        facade.logEarnWoodsEvent(5, null);

        var spend = host.events.Single().parameters;
        Assert.Equal(new[] { "user_unique_id", "user_country", "session_number", "day", "ads", "money", "value", "spendOn", "virtual_currency_name" },
            spend.Keys);
        Assert.Equal(20_000_001L, spend["money"]);
        Assert.Equal(20_000_001L, spend["value"]);
        Assert.Equal("money", spend["virtual_currency_name"]);
    }

    [Fact]
    public void A_retention_day_is_handled_once_and_only_the_listed_days_send()
    {
        GCFirebase.trackRetentionEvent(4);
        GCFirebase.trackRetentionEvent(5);
        GCFirebase.trackRetentionEvent(5);

        Assert.Equal(new[] { "day_5_retention" }, names);
        // Day 4 sends nothing but is still marked, so a day is handled whether or not it is among
        // the listed ones.
        Assert.Equal(FirebaseUtils.SENT_MARK, setting("day_4"));
    }

    [Fact]
    public void Passing_tutorial_steps_sends_their_numbered_events_and_the_whole_tutorial_once()
    {
        // Starts with no step passed, so each one added below counts as new.
        host.Config.clearAllTutorials();

        host.Config.addTutorial("st");
        host.Config.addTutorial("lft"); // no number: nothing of its own
        host.Config.addTutorial("ftut");
        host.Config.addTutorial("fbt");

        // The number belongs to the step and not to its turn: "fbt" comes fourth and is number 2.
        // "ftut" sends the completion event, even though "fbt" has not been passed yet.
        Assert.Equal(new[] { "fnew_tutorial_1_st", "newcompletedtutorial", "fnew_tutorial_2_fbt" }, names);
    }

    [Fact]
    public void A_paid_out_advert_is_counted_even_when_the_gate_drops_its_event()
    {
        // A count below zero is taken as zero before adding: the rewarded advert makes it 1 and
        // the interstitial 2, where plain adding from -3 would end at -1.
        host.Config.adsWatched = -3;
        TAVConst.isTestVersion = true;
        facade.logSuccessWatchingRewardAds("diamonds");
        TAVConst.isTestVersion = false;
        facade.logInterstitialAds("interstitial");

        Assert.Equal(2, host.Config.adsWatched);
        // The rewarded advert's event was dropped in the test version, so only the interstitial's
        // is left.
        Assert.Equal("successInterstitialAds", host.events.Single().name);
        Assert.Equal("interstitial", host.events.Single().parameters["placement"]);
    }

    [Fact]
    public void The_players_properties_are_decimal_texts_of_the_saved_game()
    {
        host.Config.userLevel = 6;
        host.Config.money = 1234;

        facade.updateUserPropertyForFirebase();
        facade.logUserSaveData();

        var start = host.events[0].parameters;
        // The player's properties have names and an order of their own, apart from the default
        // parameters of the events.
        Assert.Equal(new[] { "user_country", "user_unique_id", "user_day_played", "user_level", "user_ads", "user_session_nr", "sign_up_method" }, start.Keys);
        Assert.Equal("6", start["user_level"]);
        // The second event comes from logUserSaveData, and its money is text as well.
        Assert.Equal("1234", host.events[1].parameters["user_money"]);
    }
}
