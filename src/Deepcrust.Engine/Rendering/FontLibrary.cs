namespace Deepcrust.Engine.Rendering;

/// <summary>
/// The machine's fonts as two lists, regular and bold, each falling back to the CJK and Devanagari
/// faces. <see cref="Shared"/> is found once per process, on first use.
/// </summary>
public sealed class FontLibrary
{
    private static readonly Lazy<FontLibrary> SharedLibrary = new(() => FromFaces(FontLocator.Machine));

    public FontLibrary(TextFont regular, TextFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public static FontLibrary Shared => SharedLibrary.Value;

    /// <summary>
    /// Held around every measuring and laying out of text: the font system caches glyphs as it goes and
    /// is not safe to use from two threads at once (tests lay out text side by side).
    /// </summary>
    public static readonly object Gate = new();

    public TextFont Regular { get; }
    public TextFont Bold { get; }

    public static FontLibrary FromFaces(FontLocator.Faces faces)
    {
        var regular = TextFont.FromFiles("Regular", faces.Regular);
        var bold = faces.Bold.SequenceEqual(faces.Regular) ? regular : TextFont.FromFiles("Bold", faces.Bold);
        return new FontLibrary(regular, bold);
    }
}
