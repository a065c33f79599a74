namespace Deepcrust.Game.Framework;

/// <summary>The comic that the game scene shows on a first visit to a world.</summary>
public interface IComics
{
    /// <summary>Shows a comic; <paramref name="closed"/> runs when it closes.</summary>
    void showComic(ComicsTypes comic, Action closed);

    /// <summary>
    /// Starts making a comic's pictures away from the main thread (and so into the art cache), so that
    /// showing it later takes them made; nothing here: a comic shown without it makes them as it opens.
    /// </summary>
    void prepareComic(ComicsTypes comic) { }
}
