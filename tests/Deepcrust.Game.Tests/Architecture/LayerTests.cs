namespace Deepcrust.Game.Tests.Architecture;

/// <summary>
/// The game's folders and which of them each may use, as ARCHITECTURE.md draws them, checked over
/// the compiled game: a type that uses a type of a folder its own folder may not use fails the test.
/// A lower folder that needs a higher one declares an interface that the composition root fills.
/// </summary>
public class LayerTests
{
    private const string ROOT = "Deepcrust.Game";

    /// <summary>Each folder's namespace and the namespaces it may use besides its own.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> MayUse = new Dictionary<string, string[]>
    {
        [ROOT + ".Framework"] = new string[0],
        [ROOT + ".State"] = new[] { ROOT + ".Framework" },
        [ROOT + ".Underground"] = new[] { ROOT + ".Framework", ROOT + ".State" },
        [ROOT + ".Gameplay"] = new[] { ROOT + ".Framework", ROOT + ".State", ROOT + ".Underground" },
        [ROOT + ".UI"] = new[] { ROOT + ".Framework", ROOT + ".State" },
        [ROOT + ".Screens"] = new[] { ROOT + ".Framework", ROOT + ".State", ROOT + ".Underground", ROOT + ".Gameplay", ROOT + ".UI" },
        [ROOT + ".Services"] = new[] { ROOT + ".Framework", ROOT + ".State", ROOT + ".UI" },
        [ROOT + ".Menus"] = new[] { ROOT + ".Framework", ROOT + ".State", ROOT + ".Underground", ROOT + ".Gameplay", ROOT + ".UI", ROOT + ".Screens", ROOT + ".Services" },
    };

    private static AssemblyReferences game() => new(typeof(GameComposition).Assembly.Location);

    [Fact]
    public void No_folder_uses_a_folder_above_it()
    {
        var wrong = game().Uses()
            .Where(u => u.fromNamespace != ROOT && u.fromNamespace != u.toNamespace)
            .Where(u => !(MayUse.TryGetValue(u.fromNamespace, out var allowed) && allowed.Contains(u.toNamespace)))
            .Where(u => !(u.fromNamespace == ROOT + ".Framework" && SavedGameModel.Contains(u.to)))
            .Where(u => !KnownUpwardUses.Contains(u.from + " -> " + u.to))
            .Select(u => u.from + " -> " + u.to)
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();
        Assert.True(wrong.Count == 0, "Uses the layers do not allow:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_type_of_the_game_lives_in_a_folder_of_the_layers()
    {
        var outside = game().Uses().Select(u => u.fromNamespace).Distinct()
            .Where(ns => ns != ROOT && !MayUse.ContainsKey(ns)).ToList();
        Assert.Empty(outside);
    }

    /// <summary>
    /// The application object owns the saved game, so the framework may use the saved game's model
    /// (the record, its base chain and the records and kinds it is made of) of the state folder, and
    /// nothing else of it.
    /// </summary>
    public static readonly HashSet<string> SavedGameModel = new(StringComparer.Ordinal)
    {
        ROOT + ".State.ConfigWithStats",
        ROOT + ".State.DiggerData",
        ROOT + ".State.GameConfig",
        ROOT + ".State.MineralType",
        ROOT + ".State.PlayerDiggerSettings",
        ROOT + ".State.SaveWorldV2",
        ROOT + ".State.TAVSavableGameConfig",
        ROOT + ".State.World",
    };

    /// <summary>Uses of a higher folder that are still to be turned into interfaces; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownUpwardUses = new(StringComparer.Ordinal)
    {
    };
}
