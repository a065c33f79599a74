using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Draws gathered frames with MonoGame's SpriteBatch: one deferred batch per camera pass (so runs of
/// the same atlas page go to the device together), restarted only where the scissor changes.
/// Every texture holds premultiplied alpha, drawn with <see cref="BlendState.AlphaBlend"/>.
/// </summary>
public sealed class SpriteBatchRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RasterizerState _plain = new() { CullMode = CullMode.None, Name = "Deepcrust.Plain" };
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true, Name = "Deepcrust.Scissor" };
    private bool _open;
    private ScreenRect? _clip;
    private Rectangle _viewport;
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
    }

    /// <summary>Batches sent to the device in the last frame.</summary>
    public int BatchCount { get; private set; }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        _viewport = new Rectangle(0, 0, width, height);
        BatchCount = 0;
        _device.Clear(clearColor);
    }

    public void BeginCamera(Camera2D camera)
    {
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
        if (!_open || command.Clip != _clip) Restart(command.Clip);

        if (command.Kind == DrawKind.Sprite && command.Page != null)
        {
            var texture = command.Page.GetTexture(_device);
            Decompose(command.Transform, out var position, out var rotation, out var scale, out var flipped);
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
            command.Font.DrawText(_batch, command.Text, position, command.Color, rotation, Vector2.Zero, scale,
                effect: command.Outline > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None, effectAmount: command.Outline);
        }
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
        _meshEffect ??= new BasicEffect(_device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _meshEffect.World = Matrix.Identity;
        _meshEffect.View = Matrix.Identity;
        _meshEffect.Projection = Matrix.CreateOrthographicOffCenter(0, _viewport.Width, _viewport.Height, 0, 0, 1);
        _meshEffect.Texture = _meshPage.GetTexture(_device);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        if (_meshClip is { } c)
        {
            _device.ScissorRectangle = Rectangle.Intersect(c.ToPixels(), _viewport);
            _device.RasterizerState = _scissored;
        }
        else _device.RasterizerState = _plain;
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
    }

    private void Restart(ScreenRect? clip)
    {
        if (_open) _batch.End();
        _clip = clip;
        if (clip is { } c)
        {
            var r = c.ToPixels();
            _device.ScissorRectangle = Rectangle.Intersect(r, _viewport);
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clip == null ? _plain : _scissored);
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
        _batch.Dispose();
        _plain.Dispose();
        _scissored.Dispose();
    }
}
