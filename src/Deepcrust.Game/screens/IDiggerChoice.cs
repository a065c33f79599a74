namespace Deepcrust.Game.Screens;

/// <summary>
/// What the repair dialog (and the screens that change the digger later) ask of the garage: the card
/// that lets the player pick one of the owned diggers, and the one routine that makes a digger the
/// active one.
/// </summary>
public interface IDiggerChoice
{
    /// <summary>
    /// Lets the player pick an owned digger, which <paramref name="chosen"/> receives; with
    /// <paramref name="allowAutoChoose"/> and a single owned digger it is chosen without a card.
    /// Closing the card without a choice calls nothing.
    /// </summary>
    void showUnlockedDiggers(Action<int> chosen, bool allowAutoChoose);

    /// <summary>Makes the digger the active one and starts it again at the scene position (999999 for none stored); every panel hides and play resumes.</summary>
    void changeDiggerInto(int diggerID, float x, float y);
}
