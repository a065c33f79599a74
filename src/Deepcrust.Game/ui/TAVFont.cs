using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Gives a label the current language's font and its localised text (from <see cref="localizeKey"/>),
/// 4 points larger in the small languages. The text and size are applied once per enabling and again
/// whenever the font manager refreshes the fonts.
/// </summary>
public class TAVFont : Component
{
    /// <summary>Points added in a small language (CJK, Devanagari).</summary>
    public const int SMALL_LANGUAGE_EXTRA = 4;

    /// <summary>The localisation key of the text; empty leaves the text as it is.</summary>
    public string localizeKey = "";

    public ToolkitLabel? labelText;
    public bool wasInitialized;

    /// <summary>The label's font size as the template set it.</summary>
    public int startFontSize;

    protected override void Awake()
    {
        if (TAVFontMgr.mgr() == null) return;
        initLabels();
        refreshText();
    }

    protected override void Start()
    {
        setNeedRefresh();
        refreshText();
    }

    protected override void OnEnable()
    {
        setNeedRefresh();
        refreshText();
    }

    public void initLabels()
    {
        if (labelText != null) return;
        labelText = GetComponent<ToolkitLabel>();
        if (labelText == null) return;
        startFontSize = (int)labelText.FontSize;
        TAVFontMgr.mgr()?.addLabel(labelText);
        labelText.MarkAsChanged();
    }

    public void setNeedRefresh()
    {
        if (labelText != null) wasInitialized = false;
    }

    public virtual void refreshText()
    {
        if (labelText == null || wasInitialized) return;
        wasInitialized = true;
        labelText.FontSize = startFontSize + (TAVFontMgr.isSmallLanguage() ? SMALL_LANGUAGE_EXTRA : 0);
        if (!string.IsNullOrEmpty(localizeKey)) labelText.Text = TAVLoc.Get(localizeKey);
        labelText.MarkAsChanged();
    }
}

/// <summary>The game's localised label.</summary>
public class TovanFont : TAVFont { }
