using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UISpriteType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the corners keep their size, the edges stretch along one axis, the middle along both.</summary>
    Sliced,

    /// <summary>Shown part-way, by <see cref="UISprite.FillAmount"/> along <see cref="UISprite.FillDirection"/>.</summary>
    Filled,
}

public enum UIFillDirection
{
    /// <summary>From the left edge (the right with <see cref="UISprite.InvertFill"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top with <see cref="UISprite.InvertFill"/>).</summary>
    Vertical,

    /// <summary>A sweep around the middle, starting straight up, clockwise (anticlockwise with <see cref="UISprite.InvertFill"/>).</summary>
    Radial360,
}

/// <summary>
/// A widget that draws a sprite frame over its rectangle: simple, nine-sliced or filled (bars and
/// cool-down sweeps), tinted by its colour, optionally with a vertical two-colour gradient multiplied
/// in and mirrored within its rectangle. A filled sprite whose frame has slice borders is filled
/// sliced (a bar keeps its rounded ends). Frames come as <see cref="Frame"/> or by name from
/// <see cref="Atlas"/>.
/// </summary>
public class UISprite : Widget
{
    private string? _spriteName;
    private SpriteAtlas? _atlas;

    public SpriteFrame? Frame { get; set; }

    /// <summary>Where <see cref="SpriteName"/> is looked up.</summary>
    public SpriteAtlas? Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            if (_spriteName != null) SpriteName = _spriteName;
        }
    }

    /// <summary>The frame by its name in <see cref="Atlas"/> (a name the atlas lacks leaves no frame).</summary>
    public string? SpriteName
    {
        get => Frame?.Name ?? _spriteName;
        set
        {
            _spriteName = value;
            if (value == null) Frame = null;
            else if (_atlas != null) Frame = _atlas.Get(value);
        }
    }

    public UISpriteType Type { get; set; } = UISpriteType.Simple;
    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    /// <summary>How much of a filled sprite shows, 0..1.</summary>
    public float FillAmount { get; set; } = 1f;

    public bool InvertFill { get; set; }

    /// <summary>Draw the middle of a sliced sprite (false leaves a frame).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Slice borders in source pixels instead of the frame's own.</summary>
    public SliceBorder? Border { get; set; }

    /// <summary>Scales the slice borders as drawn (the corners of a 0.5 pixel-size sprite are drawn half size).</summary>
    public float PixelSize { get; set; } = 1f;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Multiply a vertical gradient from <see cref="GradientBottom"/> to <see cref="GradientTop"/> into the tint.</summary>
    public bool ApplyGradient { get; set; }

    public Color GradientTop { get; set; } = Color.White;
    public Color GradientBottom { get; set; } = new(179, 179, 179);

    /// <summary>The slice borders in use, in source pixels.</summary>
    public SliceBorder EffectiveBorder => Border ?? Frame?.Border ?? default;

    /// <summary>Sets the size to the frame's natural size.</summary>
    public void SetNativeSize()
    {
        if (Frame is { } f) Size = f.Size;
    }

    /// <summary>Sets the vertical gradient and switches it on.</summary>
    public void SetGradient(Color top, Color bottom)
    {
        GradientTop = top;
        GradientBottom = bottom;
        ApplyGradient = true;
    }

    private readonly List<SpriteMesh.Piece> _pieces = new(9);

    protected internal override void Emit(DrawContext context)
    {
        var frame = Frame;
        if (frame == null || frame.Page.IsDisposed || Width <= 0 || Height <= 0) return;
        var alpha = Alpha * InheritedAlpha;
        if (alpha <= 0f || Color.A == 0) return;

        var rect = LocalBox;
        var toScreen = context.LocalToScreen;
        if (FlipX || FlipY)
        {
            var c = rect.Center;
            toScreen = Matrix.CreateTranslation(-c.X, -c.Y, 0) * Matrix.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1)
                       * Matrix.CreateTranslation(c.X, c.Y, 0) * toScreen;
        }

        // Kept from frame to frame: the display's sprites are cut into pieces every frame.
        var pieces = _pieces;
        pieces.Clear();
        var border = EffectiveBorder;
        var sliced = (Type == UISpriteType.Sliced || Type == UISpriteType.Filled) && !border.IsEmpty;
        if (sliced) SpriteMesh.Slice(frame, border, PixelSize, rect, Type != UISpriteType.Sliced || FillCenter, pieces);
        else pieces.Add(new SpriteMesh.Piece(rect, frame.Source));

        var fill = Math.Clamp(FillAmount, 0f, 1f);
        var filled = Type == UISpriteType.Filled;
        if (filled && fill <= 0f) return;

        if (filled && FillDirection == UIFillDirection.Radial360 && fill < 1f)
        {
            SpriteMesh.EmitRadial(context, frame.Page, pieces, rect, fill, InvertFill, toScreen, CornerColor, rect);
            return;
        }
        var visible = rect;
        if (filled && fill < 1f) visible = SpriteMesh.FillRegion(rect, FillDirection, fill, InvertFill);

        if (ApplyGradient) SpriteMesh.EmitMesh(context, frame.Page, pieces, visible, toScreen, CornerColor, rect);
        else
        {
            var color = Premultiply(Color, alpha);
            foreach (var piece in pieces) SpriteMesh.EmitPiece(context, frame.Page, piece, visible, toScreen, color);
        }
    }

    /// <summary>The premultiplied colour at a height of the rectangle (the gradient, when on, times the tint).</summary>
    private Color CornerColor(float y, UIBox rect)
    {
        var tint = Color;
        if (ApplyGradient && rect.Height > 0)
        {
            var t = Math.Clamp((y - rect.Bottom) / rect.Height, 0f, 1f);
            var g = Color.Lerp(GradientBottom, GradientTop, t);
            tint = new Color(tint.R * g.R / 255, tint.G * g.G / 255, tint.B * g.B / 255, tint.A * g.A / 255);
        }
        return Premultiply(tint, Alpha * InheritedAlpha);
    }
}
