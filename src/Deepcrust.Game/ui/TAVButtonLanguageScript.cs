using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>One language on the chooser: its own name; a click switches the whole interface to it at once.</summary>
public class TAVButtonLanguageScript : TAVButtonBaseScript
{
    public UILabel? tvText;
    public string languageID = TAVLocalization.ENGLISH;
    public TAVLanguagePanel? parentLang;

    public override void onAwake()
    {
        GetComponent<UIButton>()?.OnClick.Add(onChangeLanguage);
    }

    /// <summary>Shows the language's own name; a language without a row in the table is not offered (hidden).</summary>
    public override void initButton(object? dataObj)
    {
        if (tvText == null || !TAVConst.languageDictionary.TryGetValue(languageID, out var row))
        {
            Node.SetActive(false);
            return;
        }
        tvText.Text = row.displayName;
    }

    public void createAsLang(string langId, int position, TAVLanguagePanel? notifyParent)
    {
        btnID = position;
        languageID = langId;
        parentLang = notifyParent;
        initButton(null);
    }

    /// <summary>Stores the language in the saved game (texts and fonts follow at once), then tells the chooser.</summary>
    public void onChangeLanguage()
    {
        if (GC.game != null) TAVLocalization.updateLanguage(languageID);
        parentLang?.choosedNewLanguage(languageID);
    }
}
