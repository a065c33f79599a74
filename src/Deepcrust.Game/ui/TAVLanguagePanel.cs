using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The language chooser: one button per language registered at start-up, built once at the
/// panel's set-up. A chooser opened with a language callback (at the first start) has no close
/// button: the player has to choose.
/// </summary>
public class TAVLanguagePanel : TAVGuiPanelInterface
{
    /// <summary>The template name of the language dialog.</summary>
    public const string DIALOG_LANGUAGES = "DialogLanguages";

    /// <summary>The button template (set in the template).</summary>
    public TAVButtonLanguageScript? oneButtonLang;

    /// <summary>The grid holding the buttons (set in the template).</summary>
    public UIGrid? gridLangs;

    /// <summary>The scroll view around the grid, for subclasses (set in the template).</summary>
    public UIScrollView? mainScrollView;

    /// <summary>The caller's callback; null when the chooser was opened from the settings.</summary>
    public OnChoosedNewLanguage? langDelegate;

    public override void onAwake(TAVData? data) => createButtons();

    /// <summary>One clone of the button template per registered language, named by its id so the grid sorts them by id.</summary>
    public void createButtons()
    {
        if (oneButtonLang == null) return;
        var languages = TAVLocalization.getAvailableLangs();
        for (var k = 0; k < languages.Count; k++)
        {
            var clone = TemplateClone.clone(oneButtonLang.Node);
            if (clone == null) continue;
            clone.Name = languages[k];
            if (gridLangs != null) clone.SetParent(gridLangs.Node);
            clone.LocalScale = Vector3.One;
            clone.SetActive(true);
            // Bound once active, so a language without a row in the table stays hidden.
            clone.GetComponent<TAVButtonLanguageScript>()?.createAsLang(languages[k], k, this);
        }
        if (gridLangs == null) return;
        gridLangs.Sorting = UIGridSorting.Alphabetic;
        gridLangs.Enabled = true;
        gridLangs.Reposition();
    }

    public override void onShowUpdate()
    {
        if (btnClose != null) btnClose.Node.SetActive(langDelegate == null);
    }

    /// <summary>
    /// The close button and the back key. A chooser opened with a language callback waits for a
    /// choice: closing it then would leave its caller (the start-up) waiting for ever.
    /// </summary>
    public override void onClickClose()
    {
        if (langDelegate != null)
        {
            TAVBaseAbstract.i("A language has to be chosen first");
            return;
        }
        base.onClickClose();
    }

    /// <summary>A language button stored the new language; the caller hears it.</summary>
    public virtual void choosedNewLanguage(string newLangID) => langDelegate?.Invoke(newLangID);
}
