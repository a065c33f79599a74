using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Makes the pictures of the world and the digger the game scene is about to show while start-up goes
/// on, so the game scene finds them ready instead of rasterising them in its first frames. Each atlas is
/// made once per process; whoever asks for one first (this warm-up or the game scene) makes it, and
/// the other waits for it.
/// </summary>
public static class GameArtWarmUp
{
    /// <summary>Starts making the atlases of the saved world and the active digger (on a first open: the ice world and the free digger).</summary>
    public static void startForSavedGame(GameConfig? game)
    {
        var firstOpen = TAVConst.isFirstOpen || game == null;
        var world = firstOpen ? World.ice : game!.savedWorld?.world ?? World.ice;
        var digger = firstOpen ? PlayerDiggerSettings.FREE_DIGGER_ID : game!.getActiveDigger()?.diggerID ?? PlayerDiggerSettings.FREE_DIGGER_ID;
        start(() => FactoryWorldEarthSprite.warmUpArt((int)world));
        // A first open shows the opening comic before play: its pictures are made meanwhile.
        if (firstOpen) FrameworkContext.current.comics.prepareComic(ComicsTypes.Comics_Start);
        // The other diggers' models come from their content pack: drawn ahead only once it is installed.
        if (digger == ContentPackCatalog.BUILT_IN_DIGGER || ContentPackFiles.isIntact(ContentPackCatalog.DIGGERS))
            start(() => _ = DiggerSprites.atlasOf(digger));
    }

    // Pool tasks like the composition's warm-up: the atlases are process-wide and the game scene waits
    // for any that is not ready, so nothing here runs game rules or touches the run's state.
    private static void start(Action work) =>
        Task.Run(() =>
        {
            try { work(); }
            catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error while preparing the world's art"); }
        });
}
