/*
 * Pins down the static TAVUtils helpers: clock readings, date texts, screen classification,
 * interface size, node listing and small text conversions. Tests that depend on the clock, the
 * screen or scene nodes build a GameTestHost first, change its clock or screen, and then ask
 * TAVUtils, which reads those changes through static state. That is why the host must exist before
 * the helper is called, and why a test may ask the same helper twice around one change. The pure
 * conversions at the end need no host.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class UtilitiesTests
{
    /// <summary>
    /// Two epochs are in play. The getters ending in AsInt count from 2010-01-01 UTC, so one minute
    /// past it reads 60 s, 1 min and 60,000 ms. The others count from 1970-01-01.
    /// </summary>
    [Fact]
    public void The_clocks_count_whole_units_from_their_epochs()
    {
        using var game = new GameTestHost(withApplicationObject: false, now: new DateTimeOffset(2010, 1, 1, 0, 1, 0, TimeSpan.Zero));
        Assert.Equal(60, TAVUtils.getTimeInSecondsAsInt());
        Assert.Equal(1, TAVUtils.getTimeInMinutesAsInt());
        Assert.Equal(60_000, TAVUtils.getTimeInMSAsInt());

        // One millisecond short of a full minute shows that units are cut off, not rounded: 59.999
        // s reads as 59 seconds and 0 minutes.
        game.Clock.Set(new DateTimeOffset(1970, 1, 1, 0, 0, 59, 999, TimeSpan.Zero));
        Assert.Equal(59, TAVUtils.getTimeInSeconds());
        Assert.Equal(0, TAVUtils.getTimeInMinutes());
        Assert.Equal(59_999, TAVUtils.getTimeInMiliseconds());
    }

    [Fact]
    public void The_last_day_of_a_leap_year_is_day_366()
    {
        using var game = new GameTestHost(withApplicationObject: false, now: new DateTimeOffset(2028, 12, 31, 23, 0, 0, TimeSpan.Zero));
        Assert.Equal(366, TAVUtils.getTodaysDay());
    }

    [Fact]
    public void Dates_are_shown_in_the_local_zone_with_a_twelve_hour_clock()
    {
        // A custom zone with a fixed offset of five hours and no daylight saving keeps the
        // expected texts the same on any machine.
        var west = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "West", "West");
        using var game = new GameTestHost(withApplicationObject: false);
        game.Clock.Set(new DateTimeOffset(2026, 3, 1, 14, 5, 9, TimeSpan.Zero));
        // The host's clock has no such zone set here, so TAVUtils gets a clock of its own with the
        // same instant and the western zone.
        TAVUtils.clock = new ManualClock(game.Clock.GetUtcNow(), west);

        // Midnight UTC on 1970-01-01 is 19:00 the evening before in this zone, written as 07 with
        // nothing to tell morning from evening.
        Assert.Equal("1969-12-31 07:00:00", TAVUtils.formatDate(0));
        Assert.Equal("2026-03-01 09:05:09", TAVUtils.formatTimestamp(TAVUtils.getTimeInMiliseconds()));
        // This format leaves the hour unpadded (9), while the file name form below pads it (09)
        // and has no characters that a file name could not hold.
        Assert.Equal("03/01/2026 9:05:09", TAVUtils.getFormatedRightNowTime());
        Assert.Equal("03012026_090509", TAVUtils.getFormatedNowAsFileName());
    }

    /// <summary>
    /// Each false row fails one condition alone: 2400 by 1080 has a ratio of 2.22, 800 is not over
    /// 800 although the screen measures 20 inches, and 1280 by 720 at 300 dpi is only about 4.9
    /// inches across. At 96 dpi the same pixels make 15.3 inches and pass.
    /// </summary>
    [Theory]
    [InlineData(2560, 1600, 320, true)]
    [InlineData(2400, 1080, 160, false)]
    [InlineData(800, 600, 50, false)]
    [InlineData(1280, 720, 96, true)]
    [InlineData(1280, 720, 300, false)]
    public void A_big_screen_has_a_long_side_over_800_px_a_ratio_of_at_most_2_and_more_than_6_5_inches(
        int width, int height, float dpi, bool big)
    {
        using var game = new GameTestHost(withApplicationObject: false);
        game.Runtime.Screen.Resize(width, height);
        game.Runtime.Screen.Dpi = dpi;
        Assert.Equal(big, TAVUtils.isBigScreen());
        Assert.Equal(big ? 2 : 1, TAVUtils.getGameSceneTemplate());
    }

    /// <summary>
    /// 1350 / 1000 is exactly 1.35 and is refused, so the upper limit is exclusive; 1334 / 1000 =
    /// 1.334 lies inside.
    /// </summary>
    [Theory]
    [InlineData(1350, 1000, false)]
    [InlineData(1334, 1000, true)]
    public void An_iPad_ratio_lies_strictly_between_1_32_and_1_35(int width, int height, bool pad)
    {
        using var game = new GameTestHost(withApplicationObject: false);
        game.Runtime.Screen.Resize(width, height);
        // At 1000 dpi the screen is under 1.7 inches across, so a true answer here cannot come
        // from its physical size.
        game.Runtime.Screen.Dpi = 1000;
        Assert.Equal(pad, TAVUtils.isiPad());
    }

    [Fact]
    public void A_2436_by_1125_screen_is_in_the_tall_phone_family()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        game.Runtime.Screen.Resize(2436, 1125);
        Assert.True(TAVUtils.isiPhoneXFamily());
        game.Runtime.Screen.Resize(1920, 1080);
        Assert.False(TAVUtils.isiPhoneXFamily());
    }

    /// <summary>
    /// The height stays at 768 and the width follows the window's ratio: 768 * 800 / 600 = 1024,
    /// and 768 * 2560 / 1080 = 1820.4, cut to 1820. A size kept from the first window would fail
    /// the second check.
    /// </summary>
    [Fact]
    public void The_interface_size_of_a_small_screen_is_kept_for_its_window_and_measured_again_when_the_window_is_resized()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        game.Runtime.Screen.Resize(800, 600);
        Assert.Equal((1024, 768), (TAVUtils.getWidth(), TAVUtils.getHeight()));
        game.Runtime.Screen.Resize(2560, 1080);
        Assert.Equal((1820, 768), (TAVUtils.getWidth(), TAVUtils.getHeight()));
    }

    [Fact]
    public void The_diagonal_is_cached_only_once_the_game_has_started()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        game.Runtime.Screen.Resize(1920, 1080);
        game.Runtime.Screen.Dpi = 96;
        var first = TAVUtils.DeviceDiagonalSizeInInches();
        game.Runtime.Screen.Dpi = 192;
        Assert.NotEqual(first, TAVUtils.DeviceDiagonalSizeInInches());

        // From here on the first measurement is held. The dpi goes back to 96 afterwards, so a
        // fresh measurement would give the earlier, different value and the comparison would fail.
        TAVConst.isGameStarted = true;
        var cached = TAVUtils.DeviceDiagonalSizeInInches();
        game.Runtime.Screen.Dpi = 96;
        Assert.Equal(cached, TAVUtils.DeviceDiagonalSizeInInches());
        Assert.Contains("Getting device inches: ", game.LogBuffer);
    }

    /// <summary>
    /// The fraction is dropped towards zero, so -0.5 counts as 0, where rounding down would give
    /// -1. Infinity counts as different and NaN does not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(-1.2f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NaN, false)]
    public void A_value_differs_from_zero_when_its_whole_part_does(float value, bool differs) =>
        Assert.Equal(differs, TAVUtils.diffThan0(value));

    [Fact]
    public void Children_are_listed_depth_first_with_parents_before_their_children()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var root = new Deepcrust.Engine.Scene.Node(game.Runtime, "root");
        var a = new Deepcrust.Engine.Scene.Node("a", root);
        _ = new Deepcrust.Engine.Scene.Node("a1", a);
        _ = new Deepcrust.Engine.Scene.Node("b", root);

        // With false the listing stops at the direct children, so a1 is left out. The call below
        // starts with the root itself and finishes the branch under a before it reaches b.
        Assert.Equal(new[] { "a", "b" }, TAVUtils.AllChild(root, false).Select(n => n.Name));
        Assert.Equal(new[] { "root", "a", "a1", "b" }, TAVUtils.AndAllChild(root, true).Select(n => n.Name));
    }

    [Fact]
    public void Small_text_helpers_round_trip()
    {
        Assert.Equal("save", TAVUtils.getExtension("saves/gameSaveV2.save"));
        Assert.Equal("", TAVUtils.getExtension("noext"));
        // Letters outside ASCII prove that both directions use the same encoding and that it can
        // hold them.
        Assert.Equal("zażółć", TAVUtils.getString(TAVUtils.getByteArray("zażółć")));
        Assert.Equal("hi", TAVUtils.Base64Decode("aGk="));
        // The length comes first and the value second; swapped, the call would give seven threes.
        Assert.Equal(new[] { 7, 7, 7 }, TAVUtils.populateArrayWithValue(3, 7));
    }
}
