namespace Deepcrust.Game.Framework;

/// <summary>The font manager's list of labels, which a scene change empties (the labels go with the scene).</summary>
public interface IFontLabels
{
    void clearFonts();
}
