using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The comics the game scene asks for, shown in the comic panel; the continuation runs when it closes,
/// also when it cannot show. A comic prepared ahead (the opening comic of a first open) has its
/// pictures made on a pool task while start-up goes on; the panel takes them when it opens.
/// </summary>
public sealed class ComicsShowing : IComics
{
    private ComicsTypes _preparedComic = ComicsTypes.None;
    private Task<ComicsArt.Pictures?>? _prepared;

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

    public void prepareComic(ComicsTypes comic)
    {
        if (_prepared != null) return;
        _preparedComic = comic;
        // A pool task like the start-up's art warm-up: it reads only art files and writes only the art cache.
        _prepared = Task.Run(() =>
        {
            try { return ComicsArt.load(comic); }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error while preparing the comic's art");
                return null;
            }
        });
    }

    /// <summary>The pictures of a comic prepared ahead, waited for if still being made (once; the taker disposes them); null when it was not prepared.</summary>
    public ComicsArt.Pictures? takePrepared(ComicsTypes comic)
    {
        if (_prepared == null || comic != _preparedComic) return null;
        var pictures = _prepared.GetAwaiter().GetResult();
        _prepared = null;
        _preparedComic = ComicsTypes.None;
        return pictures;
    }
}
