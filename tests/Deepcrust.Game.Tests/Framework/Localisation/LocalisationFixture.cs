using Deepcrust.Game.Tests.Framework.Files;

namespace Deepcrust.Game.Tests.Framework.Localisation;

/// <summary>
/// Small language tables in a temporary table folder, with the localisation state reset before and
/// after: the offered languages, the current table and the language link.
/// </summary>
public sealed class LocalisationFixture : IDisposable
{
    public const string English = """"
        KEY,English,Notes
        depth,Depth %1%
        start_marker,%1% m
        twice,Twice %1% and %1%
        greeting,"Hello, ""miner"""
        multi,"first line
        second line"
        mission_3,Third mission
        lonely
        ,no key
        dup,first
        dup,second
        """";

    public const string German = """
        KEY,Deutschland
        depth,Tiefe %1%
        greeting,Hallo
        """;

    private readonly TempDataFolder _data = new();

    public LocalisationFixture()
    {
        Folder = Directory.CreateTempSubdirectory("deepcrust-loc-").FullName;
        TAVLocalization.resourceFolder = Folder;
        Write("English", English, ".csv");
        Write("Deutschland", German, ".csv");
    }

    public string Folder { get; }

    public IReadOnlyList<string> Console => _data.Console;

    public void Write(string language, string text, string extension) =>
        File.WriteAllText(Path.Combine(Folder, "Localization - " + language + extension), text);

    public void Dispose()
    {
        _data.Dispose();
        try { Directory.Delete(Folder, true); } catch { /* best effort */ }
    }
}
