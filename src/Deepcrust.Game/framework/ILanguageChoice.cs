namespace Deepcrust.Game.Framework;

/// <summary>The language name the texts are loaded for, and the change of it when the player (or the country) picks one.</summary>
public interface ILanguageChoice
{
    string? savedLanguage();

    /// <summary>Keeps the new language name and loads its table.</summary>
    void updateLanguage(string name);
}
