using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Draws gathered frames with MonoGame's SpriteBatch: one deferred batch per camera pass (so runs of
/// the same atlas page go to the device together), restarted only where the scissor, the blending or
/// the filtering changes. Every texture holds premultiplied alpha, drawn with
/// <see cref="BlendState.AlphaBlend"/>; a sprite whose texels are all opaque, drawn at full colour,
/// replaces the pixels instead (blending it would give the same pixels at more cost), and a sprite that
/// lands texel for pixel on whole pixels is sampled at points (filtering would give each texel as it is).
/// </summary>
public sealed class SpriteBatchRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RasterizerState _plain = new() { CullMode = CullMode.None, Name = "Deepcrust.Plain" };
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true, Name = "Deepcrust.Scissor" };
    private readonly Dictionary<(Art.AtlasPage Page, Rectangle Source), bool> _opaque = new();
    private readonly OutlinedTextPictures _pictures;
    private readonly Action _endBatch;
    private readonly Action _resumeBatch;
    private bool _open;
    private ScreenRect? _clip;
    private bool _opaqueBlend, _pointSampled;
    private readonly KeptPicture _kept = new();
    private RenderTarget2D? _keptTarget;
    private Texture2D? _blank;
    // While the kept picture is drawn again in part: the rectangle every scissor is cut to.
    private Rectangle? _forcedScissor;
    private Color _clearColor;
    // The window is emptied to the clear colour just before the first thing is drawn on it, so a frame
    // whose kept picture covers the whole window (drawn unblended) skips that full-window fill.
    private bool _clearPending;
    private int _passes;
    // The target drawn into: the window (null) or the kept picture.
    private RenderTarget2D? _target;
    private Rectangle _viewport;
    // The bounds of the target drawn into.
    private Rectangle _surface;
    // The scene-to-window matrix of the pass being drawn.
    private Matrix _view;
    private BasicEffect? _meshEffect;
    // Queued mesh corners, kept from frame to frame.
    private VertexPositionColorTexture[] _mesh = new VertexPositionColorTexture[96];
    private int _meshCount;
    private Art.AtlasPage? _meshPage;
    private ScreenRect? _meshClip;

    public SpriteBatchRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _pictures = new OutlinedTextPictures(device);
        _endBatch = () =>
        {
            if (_open) _batch.End();
            _open = false;
        };
        _resumeBatch = () => Restart(_clip, _opaqueBlend, _pointSampled);
    }

    /// <summary>Pictures of outlined lines kept on the device.</summary>
    public int OutlinedTextPictureCount => _pictures.Count;

    /// <summary>Batches sent to the device in the last frame.</summary>
    public int BatchCount { get; private set; }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        _viewport = new Rectangle(0, 0, width, height);
        _surface = _viewport;
        BatchCount = 0;
        _clearColor = clearColor;
        _passes = 0;
        _pictures.BeginFrame();
        // A picture of an outlined line (and the kept picture) is drawn into its own target in the middle
        // of a pass; the device then clears the window's buffer when it comes back to it unless the buffer
        // keeps its contents, and the frame would show only what was drawn after (a black window under a
        // new popup). Asked every frame: a reset of the device (a resize, full screen) brings new parameters.
        if (_device.PresentationParameters.RenderTargetUsage != RenderTargetUsage.PreserveContents)
            _device.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _clearPending = true;
    }

    /// <summary>Empties the window to the frame's clear colour if nothing has been drawn on it yet this frame.</summary>
    private void ClearIfPending()
    {
        if (!_clearPending || _target != null) return;
        _clearPending = false;
        _device.Clear(_clearColor);
    }

    public void WindowCovered()
    {
        if (_passes == 1) _clearPending = false;
    }

    public void BeginCamera(Camera2D camera)
    {
        _passes++;
        _view = camera.GetViewMatrix(_viewport.Width, _viewport.Height);
        _open = false;
        _clip = null;
    }

    public void Draw(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Mesh)
        {
            AddMesh(command);
            return;
        }
        FlushMesh();

        if (command.Kind == DrawKind.Sprite && command.Page != null)
        {
            var page = command.Page;
            var texture = page.GetTexture(_device);
            if (page.HoldsPixelsInMemory) page.ReleasePixels();
            Decompose(command.Transform, out var position, out var rotation, out var scale, out var flipped);
            var opaque = command.Color.A == 255 && IsOpaque(page, command.SourceRect);
            Use(command.Clip, opaque, LandsTexelForPixel(command.Transform));
            var origin = flipped ? new Vector2(0, command.SourceRect.Height) : Vector2.Zero;
            _batch.Draw(texture, position, command.SourceRect, command.Color, rotation, origin, scale,
                flipped ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
        }
        else if (command.Kind == DrawKind.Text && command.Font != null && command.Text != null)
        {
            Decompose(command.Transform, out var position, out var rotation, out var scale, out var flipped);
            if (flipped)
            {
                // Text is never mirrored: under a mirrored parent the line keeps reading left to right
                // from the box's other end.
                var m = command.Transform;
                position += new Vector2(m.M11, m.M12) * command.TextSize.X;
                rotation = MathF.Atan2(-m.M21, m.M22);
            }
            if (command.EightWayOutline != Vector2.Zero)
            {
                DrawOutlined(command, position, rotation, scale);
                return;
            }
            Use(command.Clip, false, false);
            command.Font.DrawText(_batch, command.Text, position, command.Color, rotation, Vector2.Zero, scale,
                effect: command.Outline > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None, effectAmount: command.Outline);
        }
    }

    /// <summary>
    /// A line with the eight-way outline: upright, its kept picture texel for pixel; turned, its eight
    /// copies and the line one by one (no picture is kept of a line that turns).
    /// </summary>
    private void DrawOutlined(in DrawCommand command, Vector2 position, float rotation, Vector2 scale)
    {
        var font = command.Font!;
        if (MathF.Abs(rotation) < 1e-4f)
        {
            Use(command.Clip, false, true);
            var picture = _pictures.Get(command, position, scale, _batch, _endBatch, _resumeBatch, _target, out var topLeft);
            _batch.Draw(picture, topLeft, Color.White);
            return;
        }
        Use(command.Clip, false, false);
        var (sin, cos) = MathF.SinCos(rotation);
        var d = command.EightWayOutline * scale;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dy == 0) continue;
            var offset = new Vector2(dx * d.X * cos - dy * d.Y * sin, dx * d.X * sin + dy * d.Y * cos);
            font.DrawText(_batch, command.Text!, position + offset, command.OutlineColor, rotation, Vector2.Zero, scale);
        }
        font.DrawText(_batch, command.Text!, position, command.Color, rotation, Vector2.Zero, scale);
    }

    /// <summary>Whether every texel of the page's rectangle is fully opaque; asked once per rectangle.</summary>
    private bool IsOpaque(Art.AtlasPage page, Rectangle source)
    {
        if (_opaque.TryGetValue((page, source), out var opaque)) return opaque;
        opaque = page.IsOpaque(source);
        _opaque[(page, source)] = opaque;
        return opaque;
    }

    /// <summary>
    /// Whether a sprite's texels fall one to a window pixel, on whole pixels and unturned: then each
    /// pixel's centre meets a texel's centre, where filtering gives that texel alone.
    /// </summary>
    public static bool LandsTexelForPixel(Matrix m)
    {
        const float E = 1e-4f;
        return MathF.Abs(m.M11 - 1f) < E && MathF.Abs(m.M22 - 1f) < E && MathF.Abs(m.M12) < E && MathF.Abs(m.M21) < E
            && MathF.Abs(m.M41 - MathF.Round(m.M41)) < 1e-3f && MathF.Abs(m.M42 - MathF.Round(m.M42)) < 1e-3f;
    }

    /// <summary>Keeps the open batch when its scissor, blending and filtering are the ones asked for; else begins another.</summary>
    private void Use(ScreenRect? clip, bool opaque, bool point)
    {
        if (_open && clip == _clip && opaque == _opaqueBlend && point == _pointSampled) return;
        Restart(clip, opaque, point);
    }

    /// <summary>How the last frame drew its kept picture.</summary>
    internal KeptPicture.Plan LastKeptPlan { get; private set; }

    /// <summary>
    /// The back of the first pass, through its kept picture (see <see cref="KeptPicture"/>): the picture
    /// drawn again where it must be, then drawn to the window (moved by the camera's fraction of a
    /// pixel, filtered, when it moved), then the rectangles in front of it. A later pass's back is
    /// drawn as it is: its picture would have to keep what lies under it.
    /// </summary>
    public void DrawKept(ReadOnlySpan<DrawCommand> all, ReadOnlySpan<DrawCommand> shown)
    {
        if (_passes != 1)
        {
            LastKeptPlan = KeptPicture.Plan.DrawDirect;
            foreach (ref readonly var command in shown) Draw(in command);
            return;
        }
        int width = _viewport.Width + 2 * KeptPicture.SCROLL_MARGIN, height = _viewport.Height + 2 * KeptPicture.SCROLL_MARGIN;
        if (_keptTarget == null || _keptTarget.IsDisposed || _keptTarget.Width != width || _keptTarget.Height != height) _kept.Invalidate();
        var plan = _kept.Next(all, _viewport.Width, _viewport.Height, _view);
        LastKeptPlan = plan;
        if (plan == KeptPicture.Plan.DrawDirect)
        {
            foreach (ref readonly var command in shown) Draw(in command);
            return;
        }
        if (_keptTarget == null || _keptTarget.IsDisposed || _keptTarget.Width != width || _keptTarget.Height != height)
        {
            _keptTarget?.Dispose();
            _keptTarget = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        if (plan == KeptPicture.Plan.Rebuild || _kept.Changed.Count > 0)
        {
            EndBatch();
            _device.SetRenderTarget(_keptTarget);
            _target = _keptTarget;
            _surface = new Rectangle(0, 0, width, height);
            if (plan == KeptPicture.Plan.Rebuild)
                DrawIntoPicture(all, new Rectangle(_kept.Origin.X, _kept.Origin.Y, width, height));
            else
                foreach (var rect in _kept.Changed) DrawIntoPicture(all, rect);
            EndBatch();
            _forcedScissor = null;
            _device.SetRenderTarget(null);
            _target = null;
            _surface = _viewport;
        }
        DrawPicture();
        // What changed lately lies in front of the picture: its rectangles are drawn again on the
        // window from the clear colour up, with every command that shows in them, in order (what
        // opaque ones in front hide is left out, as when the commands are drawn as they are).
        foreach (var rect in _kept.InFront)
        {
            RedrawRectangle(rect, _clearColor);
            var area = new ScreenRect(rect.X, rect.Y, rect.Width, rect.Height);
            foreach (ref readonly var command in shown)
                if (command.Bounds.Overlaps(area)) Draw(in command);
            EndBatch();
            _forcedScissor = null;
        }
    }

    /// <summary>
    /// Draws the picture's commands into one rectangle of the picture (picture space). The picture
    /// wraps round, so the rectangle falls into up to four pieces of the target, each drawn with the
    /// commands moved to it.
    /// </summary>
    private void DrawIntoPicture(ReadOnlySpan<DrawCommand> all, Rectangle area)
    {
        int w = _keptTarget!.Width, h = _keptTarget.Height;
        var offset = _kept.Offset;
        for (var y = area.Top; y < area.Bottom;)
        {
            var ky = FloorDiv(y, h);
            var y1 = Math.Min(area.Bottom, (ky + 1) * h);
            for (var x = area.Left; x < area.Right;)
            {
                var kx = FloorDiv(x, w);
                var x1 = Math.Min(area.Right, (kx + 1) * w);
                var piece = new ScreenRect(x, y, x1 - x, y1 - y);
                RedrawRectangle(new Rectangle(x - kx * w, y - ky * h, x1 - x, y1 - y), _clearColor);
                var shift = Matrix.CreateTranslation(-offset.X - kx * w, -offset.Y - ky * h, 0);
                for (var i = 0; i < all.Length; i++)
                {
                    ref readonly var command = ref all[i];
                    if (!_kept.InPicture(i)) continue;
                    var b = command.Bounds;
                    if (!piece.Overlaps(new ScreenRect(b.X - offset.X, b.Y - offset.Y, b.Width, b.Height))) continue;
                    Draw(command with { Transform = command.Transform * shift });
                }
                EndBatch();
                x = x1;
            }
            y = y1;
        }
    }

    private static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);

    /// <summary>Empties a rectangle of the current target to a colour and cuts every later draw to it.</summary>
    private void RedrawRectangle(Rectangle rect, Color empty)
    {
        EndBatch();
        _forcedScissor = rect;
        _blank ??= Blank();
        Use(null, true, true);
        _batch.Draw(_blank, rect, empty);
    }

    /// <summary>
    /// The picture on the window: the part of it the window shows lands where the camera's move puts
    /// it; the texture wraps round. On whole pixels each texel is one pixel; between pixels it is filtered.
    /// </summary>
    private void DrawPicture()
    {
        EndBatch();
        int w = _keptTarget!.Width, h = _keptTarget.Height;
        var offset = _kept.Offset;
        // The picture-space pixel that lands just past the window's top left corner, and the window and a
        // pixel round it from there (the picture holds that much and what filtering reads beyond).
        var first = new Point(-(int)MathF.Round(offset.X) - 1, -(int)MathF.Round(offset.Y) - 1);
        var at = new Vector2(first.X + offset.X, first.Y + offset.Y);
        var whole = MathF.Abs(at.X - MathF.Round(at.X)) < 1e-3f && MathF.Abs(at.Y - MathF.Round(at.Y)) < 1e-3f;
        if (whole) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        var source = new Rectangle(((first.X % w) + w) % w, ((first.Y % h) + h) % h, _viewport.Width + 2, _viewport.Height + 2);
        // The picture replaces every pixel of the window (it reaches a pixel past each edge): what was
        // drawn on the window before is covered, and an empty window need not be filled first.
        _clearPending = false;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, whole ? SamplerState.PointWrap : SamplerState.LinearWrap,
            DepthStencilState.None, _plain);
        _batch.Draw(_keptTarget, at, source, Color.White);
        _batch.End();
        BatchCount++;
    }

    private void EndBatch()
    {
        FlushMesh();
        if (_open) _batch.End();
        _open = false;
    }

    private Texture2D Blank()
    {
        var texture = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
        texture.SetData(new[] { Color.White });
        return texture;
    }

    public void EndCamera()
    {
        FlushMesh();
        if (_open) _batch.End();
        _open = false;
    }

    /// <summary>
    /// Queues a mesh; runs of meshes from one page under one scissor go to the device together, between
    /// sprite batches (the batch is ended first so the order of drawing is kept).
    /// </summary>
    private void AddMesh(in DrawCommand command)
    {
        if (command.Page == null || command.Vertices == null || command.Page.IsDisposed) return;
        if (_meshCount > 0 && (_meshPage != command.Page || _meshClip != command.Clip)) FlushMesh();
        if (_open)
        {
            _batch.End();
            _open = false;
        }
        _meshPage = command.Page;
        _meshClip = command.Clip;
        float iw = 1f / command.Page.Width, ih = 1f / command.Page.Height;
        if (_mesh.Length < _meshCount + command.Vertices.Length)
            Array.Resize(ref _mesh, Math.Max(_meshCount + command.Vertices.Length, 2 * _mesh.Length));
        foreach (var v in command.Vertices)
            _mesh[_meshCount++] = new VertexPositionColorTexture(new Vector3(v.Position, 0), v.Color, new Vector2(v.Texel.X * iw, v.Texel.Y * ih));
    }

    private void FlushMesh()
    {
        if (_meshCount < 3 || _meshPage == null)
        {
            _meshCount = 0;
            return;
        }
        ClearIfPending();
        _meshEffect ??= new BasicEffect(_device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _meshEffect.World = Matrix.Identity;
        _meshEffect.View = Matrix.Identity;
        _meshEffect.Projection = Matrix.CreateOrthographicOffCenter(0, _surface.Width, _surface.Height, 0, 0, 1);
        _meshEffect.Texture = _meshPage.GetTexture(_device);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = ApplyScissor(_meshClip) ? _scissored : _plain;
        foreach (var pass in _meshEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _mesh, 0, _meshCount / 3);
        }
        BatchCount++;
        _meshCount = 0;
        _meshPage = null;
    }

    public void EndFrame()
    {
        ClearIfPending();
    }

    /// <summary>Sets the device's scissor for a clip (and the kept picture's rectangle being drawn again); false when none cuts.</summary>
    private bool ApplyScissor(ScreenRect? clip)
    {
        if (clip == null && _forcedScissor == null) return false;
        var r = clip is { } c ? Rectangle.Intersect(c.ToPixels(), _surface) : _surface;
        if (_forcedScissor is { } forced) r = Rectangle.Intersect(r, forced);
        _device.ScissorRectangle = r;
        return true;
    }

    private void Restart(ScreenRect? clip, bool opaque, bool point)
    {
        if (_open) _batch.End();
        ClearIfPending();
        _clip = clip;
        _opaqueBlend = opaque;
        _pointSampled = point;
        var scissored = ApplyScissor(clip);
        _batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend,
            point ? SamplerState.PointClamp : SamplerState.LinearClamp, DepthStencilState.None, scissored ? _scissored : _plain);
        _open = true;
        BatchCount++;
    }

    /// <summary>
    /// Splits a 2D transform into SpriteBatch's position, rotation and scale. A mirroring transform
    /// comes back as a vertical flip (the caller moves the origin to the source's bottom edge).
    /// Skew, which only a rotated child of a non-uniformly scaled parent has, is dropped.
    /// </summary>
    public static void Decompose(Matrix m, out Vector2 position, out float rotation, out Vector2 scale, out bool flipped)
    {
        position = new Vector2(m.M41, m.M42);
        var u = new Vector2(m.M11, m.M12);
        var v = new Vector2(m.M21, m.M22);
        rotation = MathF.Atan2(u.Y, u.X);
        var sx = u.Length();
        // v's length along the rotated down axis (-sin, cos); negative when the transform mirrors.
        var sy = -MathF.Sin(rotation) * v.X + MathF.Cos(rotation) * v.Y;
        flipped = sy < 0;
        scale = new Vector2(sx, MathF.Abs(sy));
    }

    public void Dispose()
    {
        _meshEffect?.Dispose();
        _pictures.Dispose();
        _keptTarget?.Dispose();
        _blank?.Dispose();
        _batch.Dispose();
        _plain.Dispose();
        _scissored.Dispose();
    }
}
