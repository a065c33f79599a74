using System.Text;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// Which texts need a shaper: scripts whose glyphs reorder, join or stack (Devanagari and the other
/// Indic scripts, Arabic and Hebrew, Thai, Lao, Myanmar, Khmer). The glyph-by-glyph font path draws
/// everything else correctly and faster.
/// </summary>
public static class ComplexScripts
{
    public static bool NeedsShaping(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var c in text)
            if (c >= '\u0590' && IsComplex(c)) return true;
        return false;
    }

    /// <summary>True for a code point of a script that needs shaping.</summary>
    public static bool IsComplex(int codePoint) =>
        codePoint is >= 0x0590 and <= 0x08FF // Hebrew, Arabic, Syriac, Thaana, N'Ko, Arabic extensions
            or >= 0x0900 and <= 0x0DFF // Devanagari .. Sinhala
            or >= 0x0E00 and <= 0x0EFF // Thai, Lao
            or >= 0x1000 and <= 0x109F // Myanmar
            or >= 0x1780 and <= 0x17FF // Khmer
            or >= 0xA8E0 and <= 0xA8FF // Devanagari extended
            or >= 0xFB1D and <= 0xFDFF // Hebrew and Arabic presentation forms
            or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Marks and joiners stay with the run of the letter before them, whatever face holds them.</summary>
    internal static bool AttachesToPrevious(Rune rune) =>
        rune.Value is 0x200C or 0x200D // zero-width non-joiner, joiner
        || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.SpacingCombiningMark
            or System.Globalization.UnicodeCategory.EnclosingMark;
}
