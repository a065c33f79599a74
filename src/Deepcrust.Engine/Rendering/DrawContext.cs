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
    }

    internal void Prepare(Renderable renderable, Matrix localToScreen, ScreenRect? clip)
    {
        _current = renderable;
        LocalToScreen = localToScreen;
        Clip = clip;
    }

    /// <summary>Whether a window rectangle can be seen at all (on the window and inside the clip).</summary>
    public bool IsVisible(ScreenRect bounds)
    {
        var visible = Clip is { } clip ? clip.Intersect(Screen) : Screen;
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
            Depth = _current.Depth,
            Sequence = _output.Count,
            Transform = sourceToScreen,
            Color = premultipliedColor,
            Clip = Clip,
            Bounds = bounds,
            Page = page,
            SourceRect = source,
        });
    }

    /// <summary>One line of text; <paramref name="textToScreen"/> carries the font's pixels (top left of the line, y down) to the window.</summary>
    public void AddText(SpriteFontBase font, int fontPixelSize, string text, Vector2 measuredSize, Matrix textToScreen,
        Color premultipliedColor, int outline = 0)
    {
        if (string.IsNullOrEmpty(text) || premultipliedColor.PackedValue == 0) return;
        var bounds = ScreenRect.Bounds(textToScreen, -outline, -outline, measuredSize.X + outline, measuredSize.Y + outline);
        if (!IsVisible(bounds)) return;
        _output.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Source = _current,
            SortingLayer = _current.SortingLayer,
            Depth = _current.Depth,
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
        });
    }
}
