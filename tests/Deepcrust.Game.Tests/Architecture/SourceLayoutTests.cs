/*
 * Checks the game's source text with regular expressions, not the compiled assembly. GameSource
 * finds the source folder from the test's output folder, and Files yields every source file with
 * its top folder and text. One test compares namespaces and partial classes against the folders,
 * the other looks for global usings of the game's namespaces.
 */
using System.Text.RegularExpressions;

namespace Deepcrust.Game.Tests.Architecture;

/// <summary>
/// The game's source files say in their own text which folder they belong to and which folders they
/// use: a file's namespace is its folder's, a partial class stays in one folder, and no file imports
/// the game's folders for every other file.
/// </summary>
public class SourceLayoutTests
{
    /// <summary>
    /// Keys are top folder names, matched with exact case. A new top folder needs an entry here, or
    /// its files with a namespace are reported.
    /// </summary>
    private static readonly Dictionary<string, string> NamespaceOfFolder = new()
    {
        ["framework"] = "Deepcrust.Game.Framework",
        ["state"] = "Deepcrust.Game.State",
        ["world"] = "Deepcrust.Game.Underground",
        ["gameplay"] = "Deepcrust.Game.Gameplay",
        ["ui"] = "Deepcrust.Game.UI",
        ["screens"] = "Deepcrust.Game.Screens",
        ["services"] = "Deepcrust.Game.Services",
        ["menus"] = "Deepcrust.Game.Menus",
        ["composition"] = "Deepcrust.Game",
    };

    /// <summary>
    /// Climbs from the output folder until a folder holds the solution file. If the root is passed
    /// without finding one, dir is null and the assertion fails the test.
    /// </summary>
    private static string GameSource()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Deepcrust.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Deepcrust.Game");
    }

    private static IEnumerable<(string folder, string file, string text)> Files()
    {
        var root = GameSource();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal)) continue;
            // Only the first path segment counts: "ui/panels/Shop.cs" belongs to "ui", and a file
            // directly in the source folder to "".
            var folder = relative.Contains(Path.DirectorySeparatorChar) ? relative[..relative.IndexOf(Path.DirectorySeparatorChar)] : "";
            yield return (folder, relative, File.ReadAllText(file));
        }
    }

    [Fact]
    public void Each_file_is_in_its_folders_namespace_and_partial_classes_stay_in_one_folder()
    {
        var wrongNamespace = new List<string>();
        var partsByClass = new Dictionary<string, HashSet<string>>();
        foreach (var (folder, file, text) in Files())
        {
            var ns = Regex.Match(text, @"^namespace ([\w.]+)", RegexOptions.Multiline);
            // A file without a namespace, for instance one with only assembly attributes, has
            // nothing to compare.
            if (!ns.Success) continue;
            // "?" can never equal a captured namespace, which holds only word characters and dots,
            // so a file in an unlisted folder always fails.
            var expected = folder.Length == 0 ? "Deepcrust.Game" : NamespaceOfFolder.GetValueOrDefault(folder, "?");
            if (ns.Groups[1].Value != expected) wrongNamespace.Add(file + ": " + ns.Groups[1].Value);
            foreach (Match m in Regex.Matches(text, @"\bpartial (?:class|struct|record|interface) (\w+)"))
            {
                var name = ns.Groups[1].Value + "." + m.Groups[1].Value;
                if (!partsByClass.TryGetValue(name, out var folders)) partsByClass[name] = folders = new HashSet<string>();
                folders.Add(folder);
            }
        }
        Assert.Empty(wrongNamespace);
        // Source root and "composition" share the namespace "Deepcrust.Game", so a class split
        // between them passes the first assertion and is caught only here.
        Assert.Empty(partsByClass.Where(p => p.Value.Count > 1).Select(p => p.Key + " in " + string.Join(", ", p.Value)));
    }

    [Fact]
    public void No_file_imports_a_game_folder_for_every_other_file()
    {
        var global = Files()
            .Where(f => Regex.IsMatch(f.text, @"^global using (static )?Deepcrust\.Game\.[\w.]+;", RegexOptions.Multiline))
            .Select(f => f.file)
            .ToList();
        Assert.Empty(global);
    }
}
