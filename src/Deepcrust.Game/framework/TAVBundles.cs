using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game's content bundles: named content packs (templates built in code) that a scene loads and
/// unloads as a group. A bundle is registered by name when the game is composed; loading it builds
/// its pack and hands it over on the main thread, as a loaded bundle file would arrive. The bundles
/// are the run's (its framework context keeps them). Main thread only.
/// </summary>
public static class TAVBundles
{
    private static Dictionary<string, Func<ContentPack>> Builders => FrameworkContext.current.bundleBuilders;
    private static HashSet<string> Loaded => FrameworkContext.current.loadedBundles;

    public static void register(string name, Func<ContentPack> build) => Builders[name] = build;

    public static bool exists(string? name) => !string.IsNullOrEmpty(name) && Builders.ContainsKey(name);

    /// <summary>
    /// Loads the bundle of that name into the runtime's templates; <paramref name="done"/> hears the
    /// pack at the next pass of the main-thread queue, or null (logged) when there is no such bundle
    /// or it cannot be built.
    /// </summary>
    public static void loadFromFileAsync(EngineRuntime runtime, string? name, Action<ContentPack?> done)
    {
        ContentPack? pack = null;
        if (name == null || !Builders.TryGetValue(name, out var build))
        {
            TAVBaseAbstract.e("There is no content bundle named " + name);
        }
        else
        {
            try
            {
                pack = build();
                runtime.Templates.LoadPack(pack);
                Loaded.Add(pack.Name);
            }
            catch (InvalidDataException ex)
            {
                // A pack that is missing or refused is said plainly; the caller decides what follows.
                TAVBaseAbstract.e("Error while loading the content bundle " + name + ": " + ex.Message);
                pack = null;
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error while loading the content bundle " + name);
                pack = null;
            }
        }
        TAV.runOnMain(() => done(pack));
    }

    /// <summary>Unloads one bundle; the objects already made from it stay.</summary>
    public static void unload(EngineRuntime runtime, string name)
    {
        runtime.Templates.UnloadPack(name);
        Loaded.Remove(name);
    }

    /// <summary>Unloads every bundle loaded through here (a scene change).</summary>
    public static void unloadAll(EngineRuntime runtime)
    {
        foreach (var name in Loaded.ToArray()) runtime.Templates.UnloadPack(name);
        Loaded.Clear();
    }
}
