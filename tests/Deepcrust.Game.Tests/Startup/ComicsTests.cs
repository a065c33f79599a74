/*
 * Runs the comics inside a started game and checks what the player sees and when play goes on. The
 * start comic is followed tap by tap up to the start of play, and its pictures can also be
 * prepared ahead and taken once. Later comics need the comics pack in the data folder; when it is
 * missing or altered, the comic must still report that it closed, because the flow behind it waits
 * for that callback. The last test checks on bare names how a comic's parts are picked and
 * ordered.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The story comics in the composed game: the start comic of a first game, the later ones from their content pack.</summary>
public sealed class ComicsTests
{
    /// <summary>
    /// Null both when the panel does not exist and when it exists but is hidden, so a test can wait
    /// for either change with one check.
    /// </summary>
    private static ComicsUI? shown => TAVGuiPanelInterface.findUI(ComicsUI.PANEL_NAME) as ComicsUI is { isShowing: true } panel ? panel : null;

    [Fact]
    public void A_first_game_opens_with_the_start_comic_which_shows_a_part_a_tap_and_starts_play_when_it_fades_out()
    {
        using var game = new StartupHost(showComics: true);
        Assert.True(game.RunUntil(() => shown != null), game.Log);
        var panel = shown!;
        var comic = panel.currentComics!;
        Assert.Equal(4, comic.getCountOfParts());
        // No part is active until the first delay has passed; -1 stands for that state.
        Assert.Equal(-1, comic.active);
        Assert.False(game.IsPlaying);

        game.RunFor(ComicsUI.FIRST_PART_DELAY_MS + 100);
        Assert.Equal(0, comic.active);
        Assert.True(comic.comicsPartsList[0].Node.ActiveSelf);
        Assert.False(comic.comicsPartsList[1].Node.ActiveSelf);

        // Part 0 came by itself, so three taps bring parts 1 to 3, and the earlier parts stay
        // visible beside the new one.
        for (var tap = 1; tap < 4; tap++) panel.onClickedGoNext();
        Assert.Equal(3, comic.active);
        Assert.All(comic.comicsPartsList, p => Assert.True(p.Node.ActiveSelf));
        // The comic does not finish on a timer: with the last part shown, play still waits for a
        // tap.
        game.RunFor(1000);
        Assert.False(game.IsPlaying);

        panel.onClickedGoNext(); // no part left: the finish
        // The active index stays at 4, the number of parts, so a second tap during the fade
        // neither advances nor restarts the finish.
        panel.onClickedGoNext(); // ignored
        Assert.True(panel.isFinishing);
        Assert.Equal(4, comic.active);
        Assert.True(game.RunUntil(() => game.IsPlaying, 3000), game.Log);
        Assert.Null(shown);
        Assert.DoesNotContain("Can't load comics", game.Log);
    }

    [Fact]
    public void A_comic_prepared_ahead_hands_its_pictures_once_to_the_comic_it_was_prepared_for()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        var comics = new ComicsShowing();
        comics.prepareComic(ComicsTypes.Comics_Start);

        // Asking for another comic gives null and leaves the prepared pictures in place, as the
        // next call shows.
        Assert.Null(comics.takePrepared(ComicsTypes.Comics_IceCity));
        var pictures = comics.takePrepared(ComicsTypes.Comics_Start);
        Assert.NotNull(pictures);
        Assert.Equal(4, pictures.parts.Count);
        Assert.All(pictures.parts, part => Assert.True(pictures.atlas.TryGet(part, out _)));
        Assert.Null(comics.takePrepared(ComicsTypes.Comics_Start));
        // Whoever takes the pictures owns their atlas, so the test disposes it.
        pictures.atlas.Dispose();
    }

    [Theory]
    [InlineData(ComicsTypes.Comics_IceCity, 3)]
    [InlineData(ComicsTypes.Comics_NewWorld, 3)]
    [InlineData(ComicsTypes.Comics_IceCityFight, 3)]
    public void The_later_comics_come_from_the_comics_pack_a_first_open_fetched(ComicsTypes comicID, int parts)
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        Assert.True(ContentPackFiles.isIntact(ContentPackCatalog.COMICS));

        var closed = false;
        new ComicsShowing().showComic(comicID, () => closed = true);
        Assert.True(game.RunUntil(() => shown != null));
        Assert.Equal(parts, shown!.currentComics!.getCountOfParts());
        Assert.All(shown.currentComics.comicsPartsList, p => Assert.NotNull(p.alphaSprite!.Frame));
        Assert.False(closed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_intact_comics_pack_a_later_comic_closes_at_once_and_the_flow_behind_it_goes_on(bool altered)
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        var pack = Path.Combine(game.DataFolder, "data", ContentPackCatalog.COMICS);
        // The file still exists but its content no longer matches, which takes the refusal path
        // rather than the missing file path checked by the other case.
        if (altered) File.AppendAllText(pack, "altered");
        else File.Delete(pack);

        var closed = false;
        new ComicsShowing().showComic(ComicsTypes.Comics_NewWorld, () => closed = true);
        // The callback must come within 500 ms, with no panel left showing.
        Assert.True(game.RunUntil(() => closed, 500));
        Assert.Null(shown);
        Assert.Contains(altered ? "The content pack comics_2 is refused" : "File doesn't exist - comics_2 in path", game.Log);
        Assert.Contains("Can't load comics!!! Comics_NewWorld", game.Log);
    }

    [Fact]
    public void A_comics_parts_are_taken_in_their_number_order_and_other_pictures_are_left_out()
    {
        // Text order would put 3_10 before 3_2, so the numbers must be compared as numbers. The
        // name with 30 guards against matching only the leading 3, and 3_x has no part number.
        var names = new[] { "comics/2/comicsPref_3_10", "comics/2/comicsPref_3_2", "comics/2/comicsPref_30_0", "comics/2/comicsPref_3_x", "comics/2/comicsPref_3_0" };
        Assert.Equal(new[] { "comics/2/comicsPref_3_0", "comics/2/comicsPref_3_2", "comics/2/comicsPref_3_10" },
            ComicsArt.partsOf(ComicsTypes.Comics_NewWorld, names));
    }
}
