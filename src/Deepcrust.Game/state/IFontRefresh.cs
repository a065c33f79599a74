namespace Deepcrust.Game.State;

/// <summary>The interface's labels take the fonts of the saved game's language again (after a language change).</summary>
public interface IFontRefresh
{
    void refreshFonts();
}
