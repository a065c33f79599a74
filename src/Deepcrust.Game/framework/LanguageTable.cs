namespace Deepcrust.Game.Framework;

/// <summary>One run's languages: those offered to the player, the texts of the current one, where the tables are and who keeps the name.</summary>
public sealed class LanguageTable
{
    public readonly List<string> offered = new();
    public Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>The folder of the language tables; tests point it elsewhere.</summary>
    public string resourceFolder = TAVLocalization.defaultResourceFolder;

    public ILanguageChoice choice = new LocalLanguageChoice();
}
