using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// Loads a folder of sound recipes (one JSON file per group, named after the group) and synthesises
/// them. A recipe that cannot be read is reported and left out, so its group stays silent while the
/// others load. With a cache, a group synthesised on an earlier launch from the same recipe is read
/// back instead.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// The groups of the folder's recipes, in file order. Recipes are synthesised side by side: on the
    /// calling thread and on helpers started through <paramref name="startHelper"/> (pool tasks when none
    /// is given).
    /// </summary>
    public static IReadOnlyList<LoadedSoundGroup> LoadFolder(string folder, Action<string> report,
        SoundCache? cache = null, Action<Action>? startHelper = null)
    {
        var loaded = new List<LoadedSoundGroup>();
        if (!Directory.Exists(folder))
        {
            report("Sound folder " + folder + " not found; the game runs without sounds");
            return loaded;
        }
        // Recipes are independent and synthesis is pure, so they render side by side; results and
        // reports keep the files' order.
        var files = Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var results = new LoadedSoundGroup?[files.Length];
        var problems = new string?[files.Length];
        SharedWork.For(files.Length, i =>
        {
            var name = Path.GetFileNameWithoutExtension(files[i]);
            try
            {
                var text = File.ReadAllText(files[i]);
                var recipe = SoundRecipeReader.Parse(name, text);
                var key = cache == null ? null : SoundCache.KeyOf(text);
                if (cache != null && cache.TryLoad(name, key!) is { } clips && clips.Count == recipe.Variations.Count)
                {
                    results[i] = new LoadedSoundGroup(recipe.Settings, clips);
                    return;
                }
                results[i] = recipe.Render();
                cache?.Store(name, key!, results[i]!.Clips);
            }
            catch (Exception ex) when (ex is SoundRecipeException or IOException or UnauthorizedAccessException)
            {
                problems[i] = "Sound recipe " + Path.GetFileName(files[i]) + " is broken (" + ex.Message + "); the group " + name + " stays silent";
            }
        }, startHelper ?? (work => Task.Run(work)), Environment.ProcessorCount - 1);
        for (var i = 0; i < files.Length; i++)
        {
            if (results[i] is { } group) loaded.Add(group);
            else report(problems[i]!);
        }
        return loaded;
    }

    /// <summary>Loads the folder and registers every group that loaded; answers how many did.</summary>
    public static int LoadFolderInto(AudioSystem audio, string folder, Action<string> report)
    {
        var groups = LoadFolder(folder, report);
        foreach (var g in groups) audio.AddGroup(g);
        return groups.Count;
    }
}
