using Deepcrust.Engine.Art;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

public enum DrawKind
{
    Sprite,
    Text,

    /// <summary>Textured triangles with a colour per corner (gradients, radial fills).</summary>
    Mesh,
}

/// <summary>One corner of a mesh: window pixels, page pixels (u right, v down) and a premultiplied colour.</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Texel, Color Color);

/// <summary>
/// One quad or one line of text, ready for a renderer: everything in window pixels.
/// <see cref="Transform"/> carries the command's own space (source pixels of a sprite, u right and
/// v down; pixels of the font at <see cref="FontPixelSize"/> for text) to window pixels.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Renderable Source { get; init; }
    public int SortingLayer { get; init; }

    /// <summary>The depth of the outermost sort group the command lies in (see <see cref="IDrawGroup"/>); 0 outside any.</summary>
    public int GroupDepth { get; init; }

    public int Depth { get; init; }

    /// <summary>Order of emission in the gathering pass (the tie breaker after layer and depth).</summary>
    public int Sequence { get; init; }

    public Matrix Transform { get; init; }

    /// <summary>Premultiplied colour multiplied into the texels.</summary>
    public Color Color { get; init; }

    /// <summary>The scissor in window pixels when the command lies under a clip rectangle.</summary>
    public ScreenRect? Clip { get; init; }

    /// <summary>Where the command lands on the window (before clipping).</summary>
    public ScreenRect Bounds { get; init; }

    public AtlasPage? Page { get; init; }
    public Rectangle SourceRect { get; init; }

    public SpriteFontBase? Font { get; init; }
    public int FontPixelSize { get; init; }
    public string? Text { get; init; }

    /// <summary>The line's measured size in font pixels.</summary>
    public Vector2 TextSize { get; init; }

    /// <summary>Outline width in font pixels (0 for none).</summary>
    public int Outline { get; init; }

    /// <summary>
    /// The distance (font pixels) of an outline made of eight copies of the line in
    /// <see cref="OutlineColor"/>, moved that far along each axis and each diagonal and drawn behind
    /// it; zero for none. The window draws the line and its copies once into a picture it keeps, and
    /// that picture each frame.
    /// </summary>
    public Vector2 EightWayOutline { get; init; }

    /// <summary>The premultiplied colour of the <see cref="EightWayOutline"/> copies.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>A mesh's triangles, three corners each.</summary>
    public MeshVertex[]? Vertices { get; init; }

    public override string ToString() =>
        Kind switch
        {
            DrawKind.Sprite => $"sprite {Source?.Node.Name} [{SortingLayer}/{GroupDepth}/{Depth}] {Bounds}",
            DrawKind.Mesh => $"mesh {Source?.Node.Name} [{SortingLayer}/{GroupDepth}/{Depth}] {Bounds}",
            _ => $"text \"{Text}\" {Source?.Node.Name} [{SortingLayer}/{GroupDepth}/{Depth}] {Bounds}",
        };
}
