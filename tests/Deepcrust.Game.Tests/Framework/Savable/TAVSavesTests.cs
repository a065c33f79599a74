/*
 * Covers how a save id is generated, cached, stored in the settings and overridden. The host's
 * manual clock makes the time part of the id predictable.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Savable;

public class TAVSavesTests
{
    [Fact]
    public void The_save_id_is_made_once_from_the_game_name_and_the_milliseconds_since_2000_and_then_kept()
    {
        // One day after the start of 2000 is 24 * 60 * 60 * 1000 = 86400000 ms. An id made again
        // after the five-second advance would end in 86405000.
        using var game = new GameTestHost(withApplicationObject: false, now: new DateTimeOffset(2000, 1, 2, 0, 0, 0, TimeSpan.Zero));

        var id = TAVSaves.getSaveUniquId();
        game.Clock.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal("your game_86400000", id);
        Assert.Equal(id, TAVSaves.getSaveUniquId());
        Assert.Equal(id, TAVBaseAbstract.settingsStore.GetString("saveUniqueID"));
    }

    [Fact]
    public void A_stored_text_null_counts_as_no_id_and_an_override_is_cached_and_stored()
    {
        using var game = new GameTestHost(withApplicationObject: false, now: new DateTimeOffset(2000, 1, 1, 0, 0, 1, TimeSpan.Zero));
        // The four-letter text "null" is replaced by a new id, here one second after the start of
        // 2000, hence 1000.
        TAVBaseAbstract.settingsStore.SetString("saveUniqueID", "null");
        Assert.Equal("your game_1000", TAVSaves.getSaveUniquId());

        var saves = new Deepcrust.Engine.Scene.Node(game.Runtime, "Saves").AddComponent<GCSaves>();
        TAVSaves.gameSaves = null;
        saves.overrideSaveUniqueId("player_42");

        Assert.Equal("player_42", saves.getSaveID());
        // The override also replaces the generated id that the first call had stored.
        Assert.Equal("player_42", TAVBaseAbstract.settingsStore.GetString("saveUniqueID"));
        Assert.Contains("I: Overriding saveUniqueID: player_42", game.LogBuffer);
    }
}
