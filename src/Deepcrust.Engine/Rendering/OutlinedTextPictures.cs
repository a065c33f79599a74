using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Pictures of outlined lines of text, each drawn once (the eight outline copies, then the line) into
/// a render target and kept while it is drawn, so that a label with the eight-way outline fills its
/// pixels once a frame and lays out no glyphs. A picture is drawn with the same scale and the same
/// fraction of a pixel as the line would be, so the window shows it texel for pixel exactly as the
/// nine draws would look. Pictures not drawn for a while are let go.
/// </summary>
internal sealed class OutlinedTextPictures : IDisposable
{
    /// <summary>Frames a picture is kept without being drawn (a counter that ticks keeps its few last values).</summary>
    private const int KEEP_FRAMES = 120;

    /// <summary>Pictures kept at most; past it the least recently drawn goes first.</summary>
    private const int MAX_PICTURES = 256;

    /// <summary>Steps a pixel is divided into for the line's position inside its first pixel.</summary>
    private const int SUBPIXEL = 16;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<Key, Picture> _pictures = new();
    private readonly List<Key> _stale = new();
    private long _frame;

    public OutlinedTextPictures(GraphicsDevice device) => _device = device;

    public int Count => _pictures.Count;

    private readonly record struct Key(SpriteFontBase Font, string Text, uint Color, uint OutlineColor, Vector2 Outline, Vector2 Scale, int FracX, int FracY);

    private sealed class Picture(RenderTarget2D target, Point offset)
    {
        public readonly RenderTarget2D Target = target;

        /// <summary>Where the picture's top-left pixel lies from the line's whole-pixel origin.</summary>
        public readonly Point Offset = offset;

        public long LastDrawn;
    }

    /// <summary>Counts a frame and lets go of the pictures not drawn for <see cref="KEEP_FRAMES"/> frames.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 30 != 0) return;
        _stale.Clear();
        foreach (var (key, picture) in _pictures)
            if (_frame - picture.LastDrawn > KEEP_FRAMES) _stale.Add(key);
        foreach (var key in _stale) Drop(key);
    }

    /// <summary>
    /// The picture of the command's line at <paramref name="scale"/>, and the window pixel its top-left
    /// corner goes to; made first when there is none. <paramref name="beforeMaking"/> runs before a picture
    /// is drawn (the caller ends its batch, as the device's target changes), <paramref name="afterMaking"/> after;
    /// the device then draws into <paramref name="drawingInto"/> again (null: the window).
    /// </summary>
    public Texture2D Get(in DrawCommand command, Vector2 position, Vector2 scale, SpriteBatch batch, Action beforeMaking, Action afterMaking,
        RenderTarget2D? drawingInto, out Vector2 topLeft)
    {
        var whole = new Vector2(MathF.Floor(position.X), MathF.Floor(position.Y));
        var fx = Math.Min(SUBPIXEL - 1, (int)MathF.Round((position.X - whole.X) * SUBPIXEL));
        var fy = Math.Min(SUBPIXEL - 1, (int)MathF.Round((position.Y - whole.Y) * SUBPIXEL));
        var key = new Key(command.Font!, command.Text!, command.Color.PackedValue, command.OutlineColor.PackedValue, command.EightWayOutline,
            scale, fx, fy);
        if (!_pictures.TryGetValue(key, out var picture) || picture.Target.IsDisposed)
        {
            if (picture != null) Drop(key);
            if (_pictures.Count >= MAX_PICTURES) DropOldest();
            beforeMaking();
            picture = Make(command, scale, new Vector2((float)fx / SUBPIXEL, (float)fy / SUBPIXEL), batch, drawingInto);
            afterMaking();
            _pictures[key] = picture;
        }
        picture.LastDrawn = _frame;
        topLeft = whole + new Vector2(picture.Offset.X, picture.Offset.Y);
        return picture.Target;
    }

    private Picture Make(in DrawCommand command, Vector2 scale, Vector2 fraction, SpriteBatch batch, RenderTarget2D? drawingInto)
    {
        var outline = command.EightWayOutline * scale;
        // A pixel of room past the outline on each side for the glyphs' soft edges.
        var padX = (int)MathF.Ceiling(MathF.Abs(outline.X)) + 2;
        var padY = (int)MathF.Ceiling(MathF.Abs(outline.Y)) + 2;
        var font = command.Font!;
        var measured = font.MeasureString(command.Text!, scale);
        var width = Math.Clamp((int)MathF.Ceiling(Math.Max(measured.X, command.TextSize.X * scale.X)) + 2 * padX + 1, 1, 4096);
        var height = Math.Clamp((int)MathF.Ceiling(Math.Max(measured.Y, command.TextSize.Y * scale.Y)) + 2 * padY + 1, 1, 4096);
        var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(target);
        _device.Clear(Color.Transparent);
        // The same blending and filtering as the line drawn straight to the window.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var origin = new Vector2(padX, padY) + fraction;
        var text = command.Text!;
        if (command.OutlineColor.PackedValue != 0)
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0)
                    font.DrawText(batch, text, origin + new Vector2(dx * outline.X, dy * outline.Y), command.OutlineColor, 0f, Vector2.Zero, scale);
        if (command.Color.PackedValue != 0) font.DrawText(batch, text, origin, command.Color, 0f, Vector2.Zero, scale);
        batch.End();
        _device.SetRenderTarget(drawingInto);
        return new Picture(target, new Point(-padX, -padY));
    }

    private void DropOldest()
    {
        Key? oldest = null;
        var when = long.MaxValue;
        foreach (var (key, picture) in _pictures)
            if (picture.LastDrawn < when)
            {
                when = picture.LastDrawn;
                oldest = key;
            }
        if (oldest is { } k) Drop(k);
    }

    private void Drop(Key key)
    {
        if (_pictures.Remove(key, out var picture)) picture.Target.Dispose();
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) picture.Target.Dispose();
        _pictures.Clear();
    }
}
