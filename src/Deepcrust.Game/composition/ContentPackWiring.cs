using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;

namespace Deepcrust.Game;

/// <summary>
/// The content packs of the worlds, of the boss arena and of the animal puzzle, by the names the download step knows them by:
/// the ice world is part of the game; the other worlds and the bosses are installed into "data/".
/// </summary>
internal static class ContentPackWiring
{
    internal static void install()
    {
        TAVBundles.register(GCFirebase.ICE_WORLD_BUNDLE, () => WorldBundleContent.build(GCFirebase.ICE_WORLD_BUNDLE, (int)World.ice));
        foreach (var (name, world) in new[] { (GCFirebase.savedWorld1Names[0], World.cloud), (GCFirebase.savedWorld2Names[0], World.jungle) })
            registerInstalled(name, () => WorldBundleContent.build(name, (int)world));

        // The boss arena's pack, installed while an ice world is played.
        var bosses = GCFirebase.bosses[0];
        registerInstalled(bosses, () => BossContent.build(bosses));

        // The animal puzzle's skeletons, installed in the background and loaded with the achievements window.
        var puzzle = GCFirebase.savedPuzzleNames[0];
        registerInstalled(puzzle, () => PuzzleContent.build(puzzle));
    }

    /// <summary>A content pack that is installed into "data/": it is built only while its installed files are intact.</summary>
    private static void registerInstalled(string name, Func<ContentPack> build) =>
        TAVBundles.register(name, () => LocalContent.isIntact(name)
            ? build()
            : throw new InvalidDataException("The content pack " + name + " is missing or damaged"));
}
