namespace Deepcrust.Game.Framework;

/// <summary>The saved game's language: English while there is no saved game, and a choice without one is not kept.</summary>
public sealed class SavedGameLanguageChoice : ILanguageChoice
{
    public string? savedLanguage() => GC.game?.language ?? TAVLocalization.ENGLISH;

    public void updateLanguage(string name)
    {
        if (GC.game is { } g) g.updateLanguage(name);
    }
}
