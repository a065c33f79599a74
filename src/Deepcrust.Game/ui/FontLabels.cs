using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The font manager's labels.</summary>
public sealed class FontLabels : IFontLabels
{
    public void clearFonts() => TAVFontMgr.clearFonts();
}
