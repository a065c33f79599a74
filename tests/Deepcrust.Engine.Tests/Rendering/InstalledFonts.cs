using Deepcrust.Engine.Rendering;
using SkiaSharp;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>
/// The machine's font files as the game finds them (<see cref="FontLocator.Locate"/>, so
/// <c>DEEPCRUST_FONTS</c> narrows them as it narrows the game's), and which of them draws a script.
/// </summary>
internal static class InstalledFonts
{
    private static readonly Lazy<IReadOnlyList<string>> Files = new(() => FontLocator.Locate().Regular);

    /// <summary>A letter each script's face must have.</summary>
    private static int SampleOf(FontLocator.Script script) => script switch
    {
        FontLocator.Script.Cjk => '日',
        FontLocator.Script.Devanagari => 'क',
        _ => 'A',
    };

    /// <summary>The first of the game's font files that has the script's letters, or null when the machine lacks one.</summary>
    public static string? FaceFor(FontLocator.Script script)
    {
        var sample = SampleOf(script);
        foreach (var file in Files.Value)
        {
            using var typeface = SKTypeface.FromFile(file);
            if (typeface == null) continue;
            using var font = new SKFont(typeface);
            if (font.ContainsGlyph(sample)) return file;
        }
        return null;
    }
}

/// <summary>
/// A test that draws or measures a script with the machine's font: skipped, naming the package to
/// install, where no face of that script is found (CI installs the packages, so it runs there).
/// </summary>
internal sealed class FactNeedingFontAttribute : FactAttribute
{
    public FactNeedingFontAttribute(params FontLocator.Script[] scripts)
    {
        var missing = scripts.Where(s => InstalledFonts.FaceFor(s) == null).Select(s => $"a {s} font ({FontLocator.PackageFor(s)})").ToList();
        if (missing.Count > 0) Skip = "Needs " + string.Join(" and ", missing) + ", not found on this machine";
    }
}
