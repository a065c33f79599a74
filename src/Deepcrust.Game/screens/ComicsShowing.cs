using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The comics the game scene asks for, shown in the comic panel; the continuation runs when it closes, also when it cannot show.</summary>
public sealed class ComicsShowing : IComics
{
    public void showComic(ComicsTypes comic, Action closed)
    {
        var panel = ComicsUI.showComicsWithID(comic);
        if (panel == null)
        {
            closed();
            return;
        }
        panel.setDelegate(_ => closed());
    }
}
