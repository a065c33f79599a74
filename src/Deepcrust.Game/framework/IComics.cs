namespace Deepcrust.Game.Framework;

/// <summary>The comic that the game scene shows on a first visit to a world.</summary>
public interface IComics
{
    /// <summary>Shows a comic; <paramref name="closed"/> runs when it closes.</summary>
    void showComic(ComicsTypes comic, Action closed);
}
