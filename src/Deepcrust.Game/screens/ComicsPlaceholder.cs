using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The comics of a first visit to a world are not built yet: it says so once and counts as closed at once.</summary>
public sealed class ComicsPlaceholder : IComics
{
    public void showComic(ComicsTypes comic, Action closed)
    {
        NotBuiltYet.log("the comics");
        closed();
    }
}
