using Deepcrust.Engine.Art;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// What a renderable is told while it emits: the camera, the window, its node's local-to-window
/// transform and the clip it lies under. Its commands go in through <see cref="AddSprite"/> and
/// <see cref="AddText"/>.
/// </summary>
public sealed class DrawContext
{
    private readonly List<DrawCommand> _output;
    private Renderable _current = null!;

    internal DrawContext(List<DrawCommand> output) => _output = output;

    public Camera2D Camera { get; private set; } = null!;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>The emitting node's local space (scene units, y up) to window pixels.</summary>
    public Matrix LocalToScreen { get; private set; }

    public ScreenRect? Clip { get; private set; }

    /// <summary>The window's own rectangle.</summary>
    public ScreenRect Screen => new(0, 0, ScreenWidth, ScreenHeight);

    internal void BeginCamera(Camera2D camera, int width, int height)
    {
        Camera = camera;
        ScreenWidth = width;
        ScreenHeight = height;
        // A camera that keeps a picture gathers what lies just past the window too: the picture reaches there.
        _gathered = camera.KeepBelowSortingLayer != null ? KeptPicture.GatheredArea(width, height) : Screen;
    }

    private ScreenRect _gathered;

    internal void Prepare(Renderable renderable, Matrix localToScreen, ScreenRect? clip, int groupDepth = 0, int depthOffset = 0)
    {
        _current = renderable;
        LocalToScreen = localToScreen;
        Clip = clip;
        GroupDepth = groupDepth;
        DepthOffset = depthOffset;
    }

    /// <summary>The sort group depth of the emitting renderable (see <see cref="IDrawGroup"/>).</summary>
    public int GroupDepth { get; private set; }

    /// <summary>What the inner sort groups above the emitting renderable add to its depth.</summary>
    public int DepthOffset { get; private set; }

    /// <summary>Whether a window rectangle can be seen at all (on the window, or the kept picture's margin past it, and inside the clip).</summary>
    public bool IsVisible(ScreenRect bounds)
    {
        var visible = Clip is { } clip ? clip.Intersect(_gathered) : _gathered;
        return !bounds.IsEmpty && visible.Overlaps(bounds);
    }

    /// <summary>A quad showing <paramref name="source"/> of the page; <paramref name="sourceToScreen"/> carries source pixels to the window.</summary>
    public void AddSprite(AtlasPage page, Rectangle source, Matrix sourceToScreen, Color premultipliedColor)
    {
        if (source.Width <= 0 || source.Height <= 0 || premultipliedColor.PackedValue == 0) return;
        var bounds = ScreenRect.Bounds(sourceToScreen, 0, 0, source.Width, source.Height);
        if (!IsVisible(bounds)) return;
        _output.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Source = _current,
            SortingLayer = _current.SortingLayer,
            GroupDepth = GroupDepth,
            Depth = _current.Depth + DepthOffset,
            Sequence = _output.Count,
            Transform = sourceToScreen,
            Color = premultipliedColor,
            Clip = Clip,
            Bounds = bounds,
            Page = page,
            SourceRect = source,
        });
    }

    /// <summary>
    /// Textured triangles (three corners each, already in window pixels) from one page. Corners whose
    /// colours are all transparent, and meshes outside the visible area, are dropped.
    /// </summary>
    public void AddMesh(AtlasPage page, MeshVertex[] vertices)
    {
        if (vertices.Length < 3) return;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var anyColor = false;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.Position.X); y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X); y1 = MathF.Max(y1, v.Position.Y);
            anyColor |= v.Color.PackedValue != 0;
        }
        if (!anyColor) return;
        var bounds = ScreenRect.FromEdges(x0, y0, x1, y1);
        if (!IsVisible(bounds)) return;
        _output.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Source = _current,
            SortingLayer = _current.SortingLayer,
            GroupDepth = GroupDepth,
            Depth = _current.Depth + DepthOffset,
            Sequence = _output.Count,
            Transform = Matrix.Identity,
            Color = Color.White,
            Clip = Clip,
            Bounds = bounds,
            Page = page,
            Vertices = vertices,
        });
    }

    /// <summary>One line of text; <paramref name="textToScreen"/> carries the font's pixels (top left of the line, y down) to the window.</summary>
    public void AddText(SpriteFontBase font, int fontPixelSize, string text, Vector2 measuredSize, Matrix textToScreen,
        Color premultipliedColor, int outline = 0)
        => AddText(font, fontPixelSize, text, measuredSize, textToScreen, premultipliedColor, outline, Vector2.Zero, default);

    /// <summary>
    /// One line of text with an outline of eight copies in <paramref name="outlineColor"/>, moved
    /// <paramref name="eightWayOutline"/> font pixels along each axis and diagonal (see
    /// <see cref="DrawCommand.EightWayOutline"/>).
    /// </summary>
    public void AddOutlinedText(SpriteFontBase font, int fontPixelSize, string text, Vector2 measuredSize, Matrix textToScreen,
        Color premultipliedColor, Vector2 eightWayOutline, Color outlineColor)
        => AddText(font, fontPixelSize, text, measuredSize, textToScreen, premultipliedColor, 0, eightWayOutline, outlineColor);

    private void AddText(SpriteFontBase font, int fontPixelSize, string text, Vector2 measuredSize, Matrix textToScreen,
        Color premultipliedColor, int outline, Vector2 eightWayOutline, Color outlineColor)
    {
        if (string.IsNullOrEmpty(text) || (premultipliedColor.PackedValue == 0 && outlineColor.PackedValue == 0)) return;
        var ex = Math.Max(outline, MathF.Abs(eightWayOutline.X));
        var ey = Math.Max(outline, MathF.Abs(eightWayOutline.Y));
        var bounds = ScreenRect.Bounds(textToScreen, -ex, -ey, measuredSize.X + ex, measuredSize.Y + ey);
        if (!IsVisible(bounds)) return;
        _output.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Source = _current,
            SortingLayer = _current.SortingLayer,
            GroupDepth = GroupDepth,
            Depth = _current.Depth + DepthOffset,
            Sequence = _output.Count,
            Transform = textToScreen,
            Color = premultipliedColor,
            Clip = Clip,
            Bounds = bounds,
            Font = font,
            FontPixelSize = fontPixelSize,
            Text = text,
            TextSize = measuredSize,
            Outline = outline,
            EightWayOutline = eightWayOutline,
            OutlineColor = outlineColor,
        });
    }
}
