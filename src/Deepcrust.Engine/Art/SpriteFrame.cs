using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Slice borders of a nine-sliced sprite in source pixels: the corners keep their size, the edges
/// stretch along one axis and the middle along both.
/// </summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// A named picture on an atlas page: where it sits on the page, how big it is in scene units and
/// where its pivot is (0..1 from its bottom-left corner, y up).
/// </summary>
public sealed class SpriteFrame
{
    public SpriteFrame(string name, AtlasPage page, Rectangle source, float pixelsPerUnit,
        Vector2? pivot = null, SliceBorder border = default)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Page = page;
        Source = source;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }
    public AtlasPage Page { get; }

    /// <summary>The picture's pixels on the page, gutter excluded.</summary>
    public Rectangle Source { get; }

    /// <summary>Source pixels per scene unit; the natural size is the source size divided by it.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }
    public SliceBorder Border { get; }

    /// <summary>Natural size in scene units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>A frame covering a whole standalone image (a picture that is not part of an atlas).</summary>
    public static SpriteFrame FromImage(string name, RasterImage image, float pixelsPerUnit = 1f, Vector2? pivot = null) =>
        new(name, new AtlasPage(name, image), new Rectangle(0, 0, image.Width, image.Height), pixelsPerUnit, pivot);

    public override string ToString() => $"{Name} {Source} on {Page.Name}";
}
