using System.Globalization;

namespace Deepcrust.Game.Services;

/// <summary>How app versions compare: part by part as numbers, so 1.10.2 is newer than 1.9.9.</summary>
public static class AppVersions
{
    /// <summary>
    /// Whether <paramref name="current"/> is at least <paramref name="newest"/>. Parts are the numbers
    /// between the dots; a missing part counts as 0 (1.0 is 1.0.0). A version that does not parse (empty,
    /// or a part that is not a number) makes the running app count as the latest, so a broken published
    /// value never forces an update.
    /// </summary>
    public static bool isAtLeast(string? current, string? newest)
    {
        if (parse(current) is not { } have || parse(newest) is not { } want) return true;
        for (var i = 0; i < Math.Max(have.Length, want.Length); i++)
        {
            var a = i < have.Length ? have[i] : 0;
            var b = i < want.Length ? want[i] : 0;
            if (a != b) return a > b;
        }
        return true;
    }

    /// <summary>The numbers of a version such as "1.10.2"; null when it does not parse.</summary>
    public static long[]? parse(string? version)
    {
        var text = version?.Trim();
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('.');
        var numbers = new long[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }
}
