namespace Deepcrust.Game.Screens;

/// <summary>The grave's dialog panel, as the display's grave button opens it.</summary>
public interface IGraveDialog
{
    /// <summary>Shows what the grave at the field holds.</summary>
    void showForGrave(int fieldX, int fieldY);
}
