using System.Text;

namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>
/// Randomly damaged saved games and world files, thousands of them, through the real loaders: each
/// is read, repaired or reported unreadable, and none throws past its loader.
/// </summary>
public sealed class DamagedSaveFuzzTests : IDisposable
{
    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    private const string Pieces = "{}[]\",:0123456789.-+eE truefalsnul\\u00ff";

    private static readonly string[] Values = { "null", "true", "false", "1.5", "-1", "300", "4294967297", "\"x\"", "[]", "{}", "[1,2]", "[{}]", "[null]", "1e400", "99999999999999999999" };

    /// <summary>One to three random edits of the text: cut, insert, replace, repeat, or a member's value swapped for another kind.</summary>
    internal static string mutate(Random random, string text)
    {
        var edits = random.Next(1, 4);
        for (var k = 0; k < edits && text.Length > 0; k++)
        {
            var at = random.Next(0, text.Length);
            switch (random.Next(0, 6))
            {
                case 0:
                    text = text.Remove(at, Math.Min(random.Next(1, 40), text.Length - at));
                    break;
                case 1:
                    text = text.Insert(at, Pieces[random.Next(Pieces.Length)].ToString());
                    break;
                case 2:
                    text = text[..at] + Pieces[random.Next(Pieces.Length)] + text[(at + 1)..];
                    break;
                case 3:
                    var length = Math.Min(random.Next(1, 60), text.Length - at);
                    text = text.Insert(at, text.Substring(at, length));
                    break;
                case 4:
                    text = text[..at];
                    break;
                default:
                    // Replace the value after a member name with one of another kind.
                    var colon = text.IndexOf("\":", at, StringComparison.Ordinal);
                    if (colon < 0) break;
                    var end = colon + 2;
                    while (end < text.Length && text[end] is not (',' or '}')) end++;
                    if (text[colon + 2] is '[' or '{') break;
                    text = text[..(colon + 2)] + Values[random.Next(Values.Length)] + text[end..];
                    break;
            }
        }
        return text;
    }

    /// <summary>What every saved game the reader hands over as readable must hold.</summary>
    internal static void assertUsable(GameConfig game)
    {
        Assert.All(Enumerable.Range(0, GameConfig.DIGGERS_COUNT), id =>
        {
            var digger = game.getDigger(id);
            Assert.NotNull(digger);
            Assert.True(digger!.levelArray!.Length >= PlayerDiggerSettings.LEVELS_SIZE);
        });
        Assert.Equal(21, game.rewardsListToClaim.Length);
        Assert.True(game.activeUserChoosedActionsRefreshTimestamp.Length >= 25);
        // The questions the rest of the game asks must answer, whatever the save held.
        game.getNumberOfPuzzleToUnlock();
        game.getActiveDigger();
        game.getDigger(4)!.getCurrentSkin();
        game.getDigger(4)!.getFullUpgradeDiggerCost();
        game.isLevelPassed(20);
        game.getActionLevelForId(3);
        game.isMaxActionForId(3);
        game.checkMaxValues();
        game.getMineralFor(5, 0);
        game.isAvailableRewardForPuzzleAnimal(2);
        var again = GameConfig.fromPlainJSON(game.getPlainJSON()!, out var failed);
        Assert.False(failed);
        Assert.Equal(game.getPlainJSON(), again.getPlainJSON());
    }

    [Fact]
    public void Thousands_of_damaged_save_texts_are_read_repaired_or_reported()
    {
        var random = new Random(20260301);
        var sources = new[] { SampleSaves.LateGame().getPlainJSON()!, new GameConfig().getPlainJSON()! };
        int readable = 0, unreadable = 0;
        for (var n = 0; n < 3000; n++)
        {
            var text = mutate(random, sources[n % 2]);
            GameConfig game = null!;
            var failed = false;
            var ex = Record.Exception(() => game = GameConfig.fromPlainJSON(text, out failed));
            Assert.Null(ex);
            Assert.NotNull(game);
            if (failed)
            {
                unreadable++;
                continue;
            }
            readable++;
            assertUsable(game);
        }
        Assert.True(readable > 100 && unreadable > 100, readable + " readable, " + unreadable + " unreadable");
    }
}
