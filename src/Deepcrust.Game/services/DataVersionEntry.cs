using System.Globalization;
using System.Text.Json;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The remote files-to-delete object: member names are app versions, each value reads data version, "#",
/// then file names separated by "|" (such as 7#world_1|world_1.manifest). The names come from outside
/// the game, so only bare names of our own content in "data/" are accepted.
/// </summary>
public static class DataVersionEntry
{
    /// <summary>The entry of an app version; empty for empty input, a missing or non-text member, or a text that is no JSON object.</summary>
    public static string entryFor(string? jsonFile, string appVersion)
    {
        if (string.IsNullOrEmpty(jsonFile)) return "";
        try
        {
            using var document = JsonDocument.Parse(jsonFile);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(appVersion, out var entry) && entry.ValueKind == JsonValueKind.String
                ? entry.GetString() ?? ""
                : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>The data version of an entry (the piece before the first "#"); -1 for an empty entry or one that is not a 64-bit number.</summary>
    public static long dataVersion(string entry)
    {
        if (string.IsNullOrEmpty(entry)) return -1;
        var first = entry.Split('#')[0].Trim();
        return long.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var version) ? version : -1;
    }

    /// <summary>
    /// The file names of an entry (the piece after the "#", split at "|"), keeping only those that are our
    /// own content; null for an entry without a "#". A refused name is logged and left out.
    /// </summary>
    public static List<string>? filesToRemove(string entry)
    {
        if (string.IsNullOrEmpty(entry)) return null;
        var pieces = entry.Split('#');
        if (pieces.Length < 2) return null;
        var names = new List<string>();
        foreach (var raw in pieces[1].Split('|'))
        {
            var name = raw.Trim();
            if (name.Length == 0) continue;
            if (OwnContentFiles.isOwnContentFile(name)) names.Add(name);
            else TAVBaseAbstract.w("Not deleting a file that is not our own content: " + name);
        }
        return names;
    }
}
