/*
 * Measures what plain MonoGame drawing costs, as a yardstick for the game's own frame rate.
 * LoadContent builds the textures and labels from a fixed random seed, and Draw then paints either
 * the layered scene or a single opaque fill. Update times the gap between its own calls, drops the
 * first second, and once enough time is gathered prints the median, sets Reported and exits. In
 * first-frame mode Update does nothing, and Draw prints the launch time and exits instead.
 * Program.cs reads Reported after Run for the exit code, so it must be set only once a figure is
 * printed.
 */
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PlainScenes;

/// <summary>A window that draws one of the two reference scenes as fast as it can and reports the median frame rate.</summary>
internal sealed class PlainGame : Game
{
    private const int WIDTH = 1280, HEIGHT = 720, TILE = 64, SPRITES = 60, LABELS = 20;

    private readonly bool _comparable;
    private readonly double _seconds;
    private readonly List<double> _frames = new();
    private readonly System.Diagnostics.Stopwatch _clock = new();
    /// <summary>
    /// Both are sums of frame times in seconds. _measured starts only when _warmUp has reached one
    /// second.
    /// </summary>
    private double _warmUp, _measured;
    private SpriteBatch _batch = null!;
    private Texture2D[] _tiles = [];
    private Texture2D _sprite = null!;
    private Texture2D _fill = null!;
    private SpriteFontBase? _font;
    private readonly string[] _labels = new string[LABELS];
    private int _frame;
    private readonly bool _quitAfterFirstFrame;
    /// <summary>
    /// Read at the end of the first measured frame, so the frames it covers number one less than
    /// _frames holds.
    /// </summary>
    private TimeSpan _cpuAtStart;

    /// <summary>
    /// Takes a new Process object on each call, because one that is kept caches the times it has
    /// read.
    /// </summary>
    private static TimeSpan ProcessorTime()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// Vertical sync and the fixed time step must both be off, or the loop would be held to the
    /// display's or the step's rate and the median would show that limit and not the drawing cost.
    /// </summary>
    public PlainGame(bool comparable, double seconds, bool quitAfterFirstFrame = false)
    {
        _comparable = comparable;
        _seconds = seconds;
        _quitAfterFirstFrame = quitAfterFirstFrame;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WIDTH,
            PreferredBackBufferHeight = HEIGHT,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>
    /// Stays false when the window is closed before a figure is printed, which Program.cs turns
    /// into exit code 1.
    /// </summary>
    public bool Reported { get; private set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        var random = new Random(15);
        // The back layer is opaque; the two in front have holes, as walls, ground and minerals do.
        _tiles = [Noise(TILE, TILE, random, 0f), Noise(TILE, TILE, random, 0.3f), Noise(TILE, TILE, random, 0.7f)];
        _sprite = Disc(96);
        _fill = Noise(WIDTH, HEIGHT, random, 0f);
        var path = FindFont();
        if (path != null)
        {
            var fonts = new FontSystem();
            fonts.AddFont(File.ReadAllBytes(path));
            _font = fonts.GetFont(26);
        }
        else Console.Error.WriteLine("plain-scenes: no DejaVu font found; the labels are left out");
        for (var i = 0; i < LABELS; i++) _labels[i] = (1000 + 37 * i).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_quitAfterFirstFrame) return;
        // The first call has no earlier one to measure from, so it only starts the clock.
        if (!_clock.IsRunning)
        {
            _clock.Start();
            return;
        }
        var frame = _clock.Elapsed.TotalSeconds;
        _clock.Restart();
        // The frame that carries the sum past one second is still dropped; measuring starts with
        // the next.
        if (_warmUp < 1.0)
        {
            _warmUp += frame;
            return;
        }
        _frames.Add(frame);
        _measured += frame;
        // The processor time of every thread a frame took, counted as the game's host counts it.
        if (_frames.Count == 1) _cpuAtStart = ProcessorTime();
        if (_measured < _seconds) return;
        // 500 measured frames divide by 499, since the baseline was read when the first had ended.
        // Math.Max keeps a run of one frame from dividing by zero.
        var cpu = (ProcessorTime() - _cpuAtStart).TotalMilliseconds / Math.Max(1, _frames.Count - 1);
        _frames.Sort();
        var n = _frames.Count;
        // With four sorted frames this averages indexes 1 and 2; with five it takes index 2.
        var median = n % 2 == 1 ? _frames[n / 2] : (_frames[n / 2 - 1] + _frames[n / 2]) / 2;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Frame rate: median {0:0.0} fps ({1:0.000} ms), over {2} frames, processor {3:0.000} ms a frame",
            1 / median, median * 1000, n, cpu));
        Reported = true;
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        _frame++;
        GraphicsDevice.Clear(Color.Black);
        if (!_comparable)
        {
            // Opaque blending and point sampling leave the fill as little work per pixel as a
            // textured quad allows.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
            _batch.Draw(_fill, Vector2.Zero, Color.White);
            _batch.End();
            if (_quitAfterFirstFrame) ReportFirstFrame();
            return;
        }
        // SpriteBatch's defaults: alpha blending and linear filtering for everything.
        _batch.Begin();
        // Runs from 0 to 63, so the front layers move up to 63 pixels right and 31.5 down. The
        // loops begin one tile outside the window to cover the gap this opens.
        var scroll = _frame % TILE;
        for (var layer = 0; layer < _tiles.Length; layer++)
            for (var y = -TILE; y < HEIGHT + TILE; y += TILE)
            for (var x = -TILE; x < WIDTH + TILE; x += TILE)
            {
                var position = new Vector2(x + (layer == 0 ? 0 : scroll), y + (layer == 0 ? 0 : scroll) * 0.5f);
                // Skips tiles wholly outside the window, so they cost no draw.
                if (position.X >= WIDTH || position.Y >= HEIGHT || position.X <= -TILE || position.Y <= -TILE) continue;
                _batch.Draw(_tiles[layer], position, Color.White);
            }
        for (var i = 0; i < SPRITES; i++)
        {
            // Adding i sets each disc at another point of the same path. Centres stay within 80 to
            // 1200 across and 60 to 660 down, and t is also the rotation in radians.
            var t = _frame * 0.01f + i;
            var position = new Vector2(640 + MathF.Cos(t * 0.7f) * 560, 360 + MathF.Sin(t * 1.3f) * 300);
            _batch.Draw(_sprite, position, null, Color.White, t, new Vector2(48, 48), 0.75f, SpriteEffects.None, 0);
        }
        if (_font != null)
            for (var i = 0; i < LABELS; i++)
            {
                // Five columns by four rows: label 7 falls in column 2, row 1, at (540, 210).
                var position = new Vector2(40 + i % 5 * 250, 40 + i / 5 * 170);
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) _font.DrawText(_batch, _labels[i], position + new Vector2(dx * 2, dy * 2), Color.Black);
                // Drawn last, so the white text lies over its black copies.
                _font.DrawText(_batch, _labels[i], position, Color.White);
            }
        _batch.End();
    }

    /// <summary>The launch figure, counted as the game counts its own: from the process's start.</summary>
    private void ReportFirstFrame()
    {
        // Keeps a further Draw from printing a second figure.
        if (Reported) return;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var ms = (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
        Console.WriteLine("Start-up: " + ms.ToString(CultureInfo.InvariantCulture) + " ms from launch to the first frame");
        Reported = true;
        Exit();
    }

    /// <summary>A tile of coloured noise; <paramref name="holes"/> of its pixels (in round blobs) are transparent.</summary>
    private Texture2D Noise(int width, int height, Random random, float holes)
    {
        var pixels = new Color[width * height];
        var (cx, cy) = (random.Next(width), random.Next(height));
        // Radius of a circle whose area is the wanted share: 0.3 of a 64 by 64 tile gives about
        // 19.8 pixels. The centre is random, so an edge may cut the circle.
        var radius = MathF.Sqrt(holes * width * height / MathF.PI);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var v = (byte)random.Next(90, 200);
            var inHole = holes > 0 && (x - cx) * (x - cx) + (y - cy) * (y - cy) < radius * radius;
            pixels[y * width + x] = inHole ? Color.Transparent : new Color(v, (byte)(v * 0.9f), (byte)(v * 0.8f), (byte)255);
        }
        var texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>A filled disc with a soft edge, in premultiplied alpha.</summary>
    private Texture2D Disc(int size)
    {
        var pixels = new Color[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
            // Full inside, falling to zero over the last pixel: in the 96-pixel disc a distance of
            // 47.25 gives 0.75.
            var a = Math.Clamp(r - d, 0f, 1f);
            pixels[y * size + x] = new Color(0.9f * a, 0.6f * a, 0.2f * a, a);
        }
        var texture = new Texture2D(GraphicsDevice, size, size);
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>
    /// Prefers the bold face; null makes LoadContent warn and Draw leave the labels out.
    /// </summary>
    private static string? FindFont()
    {
        foreach (var path in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" })
            if (File.Exists(path)) return path;
        return null;
    }
}
