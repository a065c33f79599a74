namespace Deepcrust.Game.UI;

/// <summary>What the logo view asks of the menus: the game's language dialog, opened for the first open's choice.</summary>
public interface ILanguageDialog
{
    /// <summary>
    /// Opens the dialog without its close button; <paramref name="chosen"/> hears the language picked,
    /// and the dialog closes. Null when it cannot be shown.
    /// </summary>
    TAVLanguagePanel? showLanguageDialog(OnChoosedNewLanguage chosen);
}
