namespace Deepcrust.Game.Framework;

/// <summary>The language name kept by the localisation itself, until the saved game takes it over; English at first.</summary>
public sealed class LocalLanguageChoice : ILanguageChoice
{
    private string? language = TAVLocalization.ENGLISH;

    public string? savedLanguage() => language;

    public void updateLanguage(string name)
    {
        language = name;
        TAVLocalization.loadLocalization();
    }
}
