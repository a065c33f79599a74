namespace Deepcrust.Game.Framework;

/// <summary>What start-up and the game scene ask about the content packs of the worlds and the diggers.</summary>
public interface IContentPacks
{
    /// <summary>Checks (and fetches when needed) the packs the saved progress needs; <paramref name="done"/> runs on the main thread.</summary>
    void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> done);

    /// <summary>The content of a world (by id) is present.</summary>
    bool existWorld(int world);

    /// <summary>The diggers' content is present (needed only with more than one digger owned).</summary>
    bool arePlayersDownloadedCorrectly();

    /// <summary>
    /// The boss pack for the ice world's arena: fetched when it is not there (the first open's check
    /// leaves it out); <paramref name="done"/> runs on the main thread once it is there or its copy ended.
    /// </summary>
    void fetchBossPack(Action done);

    /// <summary>The content pack of a world by id.</summary>
    string getWorldNameFor(int world);

    /// <summary>Deletes the fetched content of a world (cloud or jungle) so that the next check fetches it anew, and reloads the game scene.</summary>
    void deleteWorldAssets(int world);
}
