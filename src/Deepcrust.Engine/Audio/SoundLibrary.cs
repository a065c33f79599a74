namespace Deepcrust.Engine.Audio;

/// <summary>
/// Loads a folder of sound recipes (one JSON file per group, named after the group) and synthesises
/// them. A recipe that cannot be read is reported and left out, so its group stays silent while the
/// others load.
/// </summary>
public static class SoundLibrary
{
    public static IReadOnlyList<LoadedSoundGroup> LoadFolder(string folder, Action<string> report)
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
        Parallel.For(0, files.Length, i =>
        {
            var name = Path.GetFileNameWithoutExtension(files[i]);
            try
            {
                results[i] = SoundRecipeReader.Parse(name, File.ReadAllText(files[i])).Render();
            }
            catch (Exception ex) when (ex is SoundRecipeException or IOException or UnauthorizedAccessException)
            {
                problems[i] = "Sound recipe " + Path.GetFileName(files[i]) + " is broken (" + ex.Message + "); the group " + name + " stays silent";
            }
        });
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
