using System.Globalization;

namespace Deepcrust.Game.Framework;

/// <summary>The short front of the localised texts used everywhere.</summary>
public static class TAVLoc
{
    public const string MARKER = "%1%";

    public static string Get(string? key) => TAVLocalization.Get(key);

    /// <summary>The text of the key made of the key, "_" and the value ("mission_3").</summary>
    public static string Get(string key, int value) =>
        TAVLocalization.Get(key + "_" + value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The text of the key with every "%1%" replaced by the value. The value -1 means "no number":
    /// every " %1%" is removed with its leading space (a marker with no space before it stays).
    /// </summary>
    public static string GetFormated(string? key, long value)
    {
        var text = TAVLocalization.Get(key);
        return value == -1
            ? text.Replace(" " + MARKER, "", StringComparison.Ordinal)
            : text.Replace(MARKER, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
