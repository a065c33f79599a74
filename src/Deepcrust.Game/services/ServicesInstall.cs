using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Services;

/// <summary>
/// Composes the online services into the game beyond what start-up asks of them (that is
/// <see cref="StartupServices"/>): remote configuration for the data tables, the advert and analytics
/// questions of the interface, and the content packs of the worlds and the boss arena.
/// </summary>
public static class ServicesInstall
{
    public static void install()
    {

        // Content packs of the worlds: the ice world is part of the game; the others are installed into "data/".
        TAVBundles.register(GCFirebase.ICE_WORLD_BUNDLE, () => WorldBundleContent.build(GCFirebase.ICE_WORLD_BUNDLE, (int)World.ice));
        foreach (var (name, world) in new[] { (GCFirebase.savedWorld1Names[0], World.cloud), (GCFirebase.savedWorld2Names[0], World.jungle) })
            registerInstalled(name, () => WorldBundleContent.build(name, (int)world));

        // The boss arena's pack, installed into "data/" while an ice world is played.
        var bosses = GCFirebase.bossesNames[0];
        registerInstalled(bosses, () => BossContent.build(bosses));
    }

    /// <summary>A content pack that is installed into "data/": it is built only while its installed files are intact.</summary>
    private static void registerInstalled(string name, Func<ContentPack> build) =>
        TAVBundles.register(name, () => LocalContent.isIntact(name)
            ? build()
            : throw new InvalidDataException("The content pack " + name + " is missing or damaged"));
}
