using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The logo view's language choice, answered by the game's language dialog.</summary>
public sealed class LanguageDialogOpener : ILanguageDialog
{
    public TAVLanguagePanel? showLanguageDialog(OnChoosedNewLanguage chosen) => LanguageDialog.showLanguageDialog(chosen);
}
