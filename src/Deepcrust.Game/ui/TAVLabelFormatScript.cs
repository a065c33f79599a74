using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A localised label with a fixed look: each style class sets colours, outline, alignment, line limit
/// and size on every refresh. A styled label keeps its template size in every language; only the panel
/// title grows in the small languages.
/// </summary>
public abstract class TAVLabelFormatScript : TAVFont
{
    public ToolkitLabel? tvLabel;

    /// <summary>Never set: the style is applied on every refresh.</summary>
    public bool wasFormatted;

    protected override void Awake()
    {
        tvLabel = GetComponent<ToolkitLabel>();
        if (TAVFontMgr.mgr() is not { } mgr) return;
        if (tvLabel != null) mgr.addLabel(tvLabel);
        refreshText();
    }

    protected override void Start() => refreshText();

    public override void refreshText()
    {
        if (tvLabel != null && !string.IsNullOrEmpty(localizeKey)) tvLabel.Text = TAVLoc.Get(localizeKey);
        wasFormatted = false;
        formatLabel();
    }

    public void formatLabel()
    {
        if (wasFormatted || tvLabel == null) return;
        formatLabelAs(tvLabel);
        tvLabel.MarkAsChanged();
    }

    public abstract void formatLabelAs(ToolkitLabel tvLabel);

    /// <summary>A centred single line with a black outline in eight directions, one unit away.</summary>
    protected static void outlinedLine(ToolkitLabel label, Color color)
    {
        label.Color = color;
        label.Alignment = UITextAlignment.Center;
        label.Effect = UILabelEffect.Outline8;
        label.EffectColor = Color.Black;
        label.EffectDistance = new Vector2(1f, 1f);
        label.MaxLines = 1;
    }
}

public class Style_blackText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => plain(tvLabel, Color.Black);

    internal static void plain(ToolkitLabel label, Color color)
    {
        label.Color = color;
        label.Effect = UILabelEffect.None;
    }
}

public class Style_whiteText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => Style_blackText.plain(tvLabel, Color.White);
}

public class Style_greenText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => Style_blackText.plain(tvLabel, new Color(0f, 1f, 0f, 1f));
}

public class Style_yellowText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => Style_blackText.plain(tvLabel, DefaultValues.ORANGE);
}

public class Style_btnWhiteText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => outlinedLine(tvLabel, Color.White);
}

public class Style_btnYellowText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel) => outlinedLine(tvLabel, DefaultValues.ORANGE);
}

public class Style_counterText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel)
    {
        outlinedLine(tvLabel, Color.White);
        tvLabel.FontSize = 18;
    }
}

public class Style_tabText : TAVLabelFormatScript
{
    public override void formatLabelAs(ToolkitLabel tvLabel)
    {
        outlinedLine(tvLabel, Color.White);
        tvLabel.FontSize = 20;
    }
}

/// <summary>
/// A panel's title over its header: upper case, shrunk to fit a box 40 narrower than the header
/// (350 wide without a header wider than 20), outlined in the header's border colour.
/// </summary>
public class Style_panelTitle : TAVLabelFormatScript
{
    public UISprite? headerSprite;

    /// <summary>The header's width, remembered once; -1 until then.</summary>
    public int startSize = -1;

    public Color headerColorBorder = new(0.62f, 0.35f, 0.12f, 1f);

    public override void formatLabelAs(ToolkitLabel tvLabel)
    {
        headerSprite ??= tvLabel.Node.Parent?.GetComponent<UISprite>();
        if (headerSprite != null) headerSprite.Color = Color.White;
        if (startSize == -1 && headerSprite != null && headerSprite.Width > 20) startSize = (int)headerSprite.Width;

        tvLabel.Color = DefaultValues.TITLE_COLOR;
        tvLabel.Alignment = UITextAlignment.Center;
        tvLabel.Effect = UILabelEffect.Outline8;
        tvLabel.EffectColor = headerColorBorder;
        tvLabel.EffectDistance = new Vector2(0.6f, 0.6f);
        tvLabel.MaxLines = 2;
        tvLabel.FontSize = TAVFontMgr.isSmallLanguage() ? 32 : 26;
        tvLabel.Overflow = UILabelOverflow.ShrinkContent;
        tvLabel.UpperCase = true;
        tvLabel.Node.LocalPosition = new Vector3(0f, 5f, 0f);
        tvLabel.Height = 60;
        tvLabel.Width = startSize == -1 ? 350 : startSize - 40;
    }
}
