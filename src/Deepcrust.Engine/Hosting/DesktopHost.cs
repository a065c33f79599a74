using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;

namespace Deepcrust.Engine.Hosting;

/// <summary>
/// The desktop window: a resizable MonoGame window that runs the engine's frame once per Update
/// with the input read from the devices, then draws the scene through its cameras. F11 switches
/// full screen; closing the window quits the runtime first.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly EngineRuntime _runtime;
    private readonly DesktopHostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly SceneDrawer _drawer = new() { CullHidden = true };
    private readonly List<char> _typed = new();
    private readonly object _typedGate = new();

    /// <summary>Keys whose press the window reported since the last frame (the window's events come on the game's thread).</summary>
    private readonly List<Keys> _pressedSinceLastFrame = new();
    private SpriteBatchRenderer? _renderer;
    private KeyboardState _previousKeyboard;
    private int _previousScroll;
    private int _frames;
    private bool _resizing;
    private Point _windowedSize;
    private readonly FrameRateMeter? _meter;
    private readonly System.Diagnostics.Stopwatch _clock = new();
    // Refilled every frame; the runtime copies it.
    private readonly Input.InputSnapshot _input = new();
    private bool _measured;
    // Frame time run so far, for --drive.
    private double _runTime;

    public DesktopHost(EngineRuntime runtime, DesktopHostOptions options)
    {
        _runtime = runtime;
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Measured frames are not held back to the display's refresh.
            SynchronizeWithVerticalRetrace = options.MeasureSeconds == null,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
            // Everything is drawn in order with no depth test: a depth buffer would only take memory
            // (a window's worth) and be cleared every frame.
            PreferredDepthStencilFormat = Microsoft.Xna.Framework.Graphics.DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        _windowedSize = new Point(options.Width, options.Height);
        if (options.MeasureSeconds is { } seconds)
        {
            _meter = new FrameRateMeter(seconds);
            // Each scene is measured afresh: the rate of the scene that runs at the end is the one logged.
            _runtime.SceneLoaded += BeginMeasurement;
        }
    }

    private void BeginMeasurement(int scene)
    {
        if (_meter == null || _measured) return;
        _meter.Restart();
        EngineConsole.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Measuring the frame rate of scene {0} for {1:0.###} s after {2:0.###} s of warm-up", scene, _meter.Seconds, _meter.WarmUpSeconds));
    }

    /// <summary>0 after a clean run; 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    public int FramesRun => _frames;

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = _options.Title;
        Window.AllowUserResizing = true;
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Window.ClientSizeChanged += OnClientSizeChanged;
        _runtime.Screen.Dpi = DesktopHostDisplay.QueryDpi();
        SyncScreen();
        EngineConsole.Log($"Window {_runtime.Screen.Width}x{_runtime.Screen.Height}, {_runtime.Screen.Dpi:0} dpi, {GraphicsDevice.Adapter.Description}");
    }

    protected override void LoadContent()
    {
        _renderer = new SpriteBatchRenderer(GraphicsDevice);
        // The window opens at the platform's default size and is then resized; a software GL takes the new
        // size for its drawable only at a swap. One blank frame now makes the first real picture (the logo)
        // fill the window instead of the corner the window was created with.
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_meter != null) MeasureFrame();
        var keyboard = Keyboard.GetState();
        var mouse = Mouse.GetState();
        var gamepad = GamePad.GetState(PlayerIndex.One);
        var snapshot = _input;
        DesktopHostInput.Read(snapshot, keyboard, mouse, gamepad, IsActive, _previousScroll);
        if (SdlPointer.TryGetPosition(out var pointerX, out var pointerY)) snapshot.PointerPosition = new Point(pointerX, pointerY);
        DesktopHostInput.AddKeysPressedSinceLastFrame(snapshot, _pressedSinceLastFrame);
        lock (_typedGate)
        {
            snapshot.TypedCharacters.AddRange(_typed);
            _typed.Clear();
        }
        _previousScroll = mouse.ScrollWheelValue;

        var f11 = keyboard.IsKeyDown(Keys.F11) && !_previousKeyboard.IsKeyDown(Keys.F11) && IsActive;
        _previousKeyboard = keyboard;
        if (f11 || _runtime.Screen.FullscreenToggleRequested)
        {
            _runtime.Screen.FullscreenToggleRequested = false;
            ToggleFullscreen();
        }

        var frameTime = _options.Steady ? DesktopHostOptions.STEADY_FRAME_SECONDS : (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (_options.Drive)
        {
            var turn = (long)(_runTime / DesktopHostOptions.DRIVE_SECONDS);
            snapshot.KeysDown.Add(turn % 2 == 0 ? Keys.Right : Keys.Left);
        }
        _runTime += frameTime;
        _runtime.Frame(frameTime, snapshot);
        _frames++;
        // Without a screenshot to take, --frames does not wait for a drawn frame (a minimised window draws none).
        if (_options.ScreenshotPath == null && _options.LastFrame is { } n && _frames >= n) _runtime.Quit();
        if (_runtime.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer != null) _drawer.Draw(_runtime, _renderer);
        var last = _options.LastFrame;
        if (last is { } n && _frames >= n)
        {
            // The back buffer still holds this frame: it is presented only after Draw returns.
            if (_options.ScreenshotPath != null) SaveScreenshot(_options.ScreenshotPath);
            _runtime.Quit();
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>Takes the real time since the last frame began; once the span is measured, logs the rate and quits.</summary>
    private void MeasureFrame()
    {
        if (!_clock.IsRunning)
        {
            BeginMeasurement(_runtime.ActiveSceneIndex);
            _clock.Start();
            return;
        }
        var frame = _clock.Elapsed.TotalSeconds;
        _clock.Restart();
        if (_measured) return;
        var complete = _meter!.Add(frame);
        // Read only at the first measured frame and at the last: asking allocates.
        if (_meter.FrameCount == 1 || complete)
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            _meter.NoteProcessorTime(process.TotalProcessorTime);
        }
        if (!complete) return;
        ReportFrameRate();
        _runtime.Quit();
        Exit();
    }

    private void ReportFrameRate()
    {
        if (_measured || _meter == null) return;
        _measured = true;
        // The figure is what --measure-fps asks for: it goes to standard output even when the console
        // is off for everything else (a release build).
        Console.Out.WriteLine(_meter.IsComplete ? _meter.Summary() : _meter.Summary() + " (cut short: the window closed first)");
        Console.Out.Flush();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        ReportFrameRate();
        _runtime.Quit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
        base.UnloadContent();
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => _pressedSinceLastFrame.Add(e.Key);

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        lock (_typedGate) _typed.Add(e.Character);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        _resizing = true;
        try
        {
            if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            if (!_graphics.IsFullScreen) _windowedSize = new Point(bounds.Width, bounds.Height);
            SyncScreen();
        }
        finally { _resizing = false; }
    }

    private void ToggleFullscreen()
    {
        _resizing = true;
        try
        {
            if (_graphics.IsFullScreen)
            {
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = _windowedSize.X;
                _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            }
            else
            {
                _windowedSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                _graphics.IsFullScreen = true;
                _graphics.PreferredBackBufferWidth = mode.Width;
                _graphics.PreferredBackBufferHeight = mode.Height;
            }
            _graphics.ApplyChanges();
            SyncScreen();
        }
        finally { _resizing = false; }
    }

    private void SyncScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _runtime.Screen.IsFullscreen = _graphics.IsFullScreen;
        _runtime.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
            var colors = new Color[width * height];
            GraphicsDevice.GetBackBufferData(colors);
            var pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(colors.AsSpan()).ToArray();
            // The window is opaque; whatever alpha the blending left in the back buffer is not part of the picture.
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var bitmap = new SKBitmap(info);
            var rowBytes = width * 4;
            for (var y = 0; y < height; y++)
                System.Runtime.InteropServices.Marshal.Copy(pixels, y * rowBytes, bitmap.GetPixels() + y * bitmap.RowBytes, rowBytes);
            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(full, png.AsSpan());
            EngineConsole.Log($"Screenshot written to {full} ({width}x{height})");
        }
        catch (Exception ex)
        {
            EngineConsole.Error($"Could not write the screenshot '{path}': {ex.Message}");
            ExitCode = 1;
        }
    }
}
