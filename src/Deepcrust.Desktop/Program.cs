using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game;

// The desktop entry point: reads the command line, wires the game into an engine runtime and runs the window.
// A release build writes none of the game's or the engine's log lines to the console (they are in the
// data folder's log); what the command line itself asks for, and why the game cannot start, still are.
if (Deepcrust.Desktop.ReleaseBuild.IsRelease) EngineConsole.Enabled = false;
// Before the art is rasterised on the pool's threads, so they share the allocator's arenas.
NativeHeap.ShareArenas();
var options = DesktopHostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("deepcrust: " + error);
    return 64;
}
if (options.ShowHelp)
{
    Console.WriteLine("usage: deepcrust [options]\n" + DesktopHostOptions.Usage);
    return 0;
}

var noDisplay = DesktopHostDisplay.MissingDisplayReason();
if (noDisplay != null && options.EmptyScene)
{
    Console.Error.WriteLine("deepcrust: " + noDisplay);
    return 2;
}

if (options.EmptyScene) return RunWindow(EmptyScene(), options with { Title = GameComposition.GAME_TITLE });

// A data folder the game may not use (no permission, a read-only folder, a bad lock file, one of its
// files unreadable) stops the game before it writes a byte there: it says so in a window (or on
// standard error) and exits with its own code.
const int FOLDER_UNUSABLE_EXIT = 4;
int refuse(DataFolderProblem problem)
{
    var text = GameComposition.folderUnusableText(problem, System.Globalization.CultureInfo.CurrentUICulture);
    Console.Error.WriteLine("deepcrust: " + text.Replace("\n\n", " ").Replace('\n', ' '));
    return noDisplay != null ? FOLDER_UNUSABLE_EXIT : RunWindow(MessageScene(text), options with { Title = GameComposition.GAME_TITLE }, FOLDER_UNUSABLE_EXIT);
}

string dataFolder;
try
{
    dataFolder = DataFolder.Resolve(GameComposition.GAME_FOLDER_NAME, options.DataDir);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    string named;
    try { named = DataFolder.Locate(GameComposition.GAME_FOLDER_NAME, options.DataDir, Environment.GetEnvironmentVariable, DataFolder.PasswdHome); }
    catch (Exception) { named = options.DataDir ?? "~/.local/share/" + GameComposition.GAME_FOLDER_NAME; }
    return refuse(new DataFolderProblem(DataFolderProblemKind.FolderUnusable, named, ex.Message));
}
if (GameComposition.checkDataFolder(dataFolder) is { } unusable)
{
    if (!options.SetDeveloperPassword) return refuse(unusable);
    Console.Error.WriteLine("deepcrust: " + GameComposition.folderUnusableText(unusable, System.Globalization.CultureInfo.CurrentUICulture).Replace("\n\n", " ").Replace('\n', ' '));
    return FOLDER_UNUSABLE_EXIT;
}

// The developer password is kept as a hash in the data folder; the digits are read from standard input
// (not echoed at a terminal), so they never stand on a command line or in the shell's history.
if (options.SetDeveloperPassword)
{
    var problem = GameComposition.setDeveloperPassword(dataFolder, ReadPassword() ?? "");
    if (problem != null)
    {
        Console.Error.WriteLine("deepcrust: " + problem);
        return 64;
    }
    Console.Out.WriteLine("The developer password is kept, as a hash, in " + Path.Combine(dataFolder, Deepcrust.Game.Menus.DeveloperPassword.FILE_NAME));
    return 0;
}

// One game per data folder; a second one says so (in a window when there is a display) and
// leaves the folder untouched.
DataFolderLock? probe;
try
{
    probe = DataFolderLock.TryTake(dataFolder);
}
catch (DataFolderUnusableException ex)
{
    return refuse(ex.Problem);
}
if (probe == null)
{
    var text = GameComposition.folderInUseText(System.Globalization.CultureInfo.CurrentUICulture);
    Console.Error.WriteLine("deepcrust: " + text.Replace("\n\n", " ") + " (" + dataFolder + ")");
    return noDisplay != null ? 3 : RunWindow(MessageScene(text), options with { Title = GameComposition.GAME_TITLE }, 3);
}
probe.Dispose();

if (noDisplay != null)
{
    Console.Error.WriteLine("deepcrust: " + noDisplay);
    return 2;
}

var runtime = new EngineRuntime();
try
{
    GameComposition.install(runtime, dataFolder, releaseBuild: Deepcrust.Desktop.ReleaseBuild.IsRelease);
}
catch (DataFolderInUseException)
{
    // Another game took the folder in the moment since the probe.
    Console.Error.WriteLine("deepcrust: " + GameComposition.folderInUseText(System.Globalization.CultureInfo.CurrentUICulture).Replace("\n\n", " "));
    return 3;
}
catch (DataFolderUnusableException ex)
{
    return refuse(ex.Problem);
}
runtime.LoadSceneNow(0);
return RunWindow(runtime, options with { Title = GameComposition.GAME_TITLE });

// One line of standard input; at a terminal it is typed without being shown.
static string? ReadPassword()
{
    if (Console.IsInputRedirected) return Console.In.ReadLine();
    Console.Error.Write("Developer password (10 digits): ");
    var typed = new System.Text.StringBuilder();
    for (var key = Console.ReadKey(intercept: true); key.Key != ConsoleKey.Enter; key = Console.ReadKey(intercept: true))
    {
        if (key.Key == ConsoleKey.Backspace) { if (typed.Length > 0) typed.Length--; }
        else if (!char.IsControl(key.KeyChar)) typed.Append(key.KeyChar);
    }
    Console.Error.WriteLine();
    return typed.ToString();
}

static int RunWindow(EngineRuntime runtime, DesktopHostOptions options, int? exitCode = null)
{
    try
    {
        using var host = new DesktopHost(runtime, options);
        host.Run();
        return exitCode ?? host.ExitCode;
    }
    catch (Exception ex) when (ex is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
    {
        Console.Error.WriteLine($"deepcrust: cannot open a window: {ex.Message}");
        return 2;
    }
}

// A scene with only a camera: what the window costs with nothing to draw, the measure for the game's rate.
static EngineRuntime EmptyScene()
{
    var runtime = new EngineRuntime();
    runtime.Scenes.Register(0, "Empty", rt => new Node(rt, "Camera").AddComponent(new WorldCamera { Background = Color.Black }));
    runtime.LoadSceneNow(0);
    return runtime;
}

// A window that shows one message in the middle until it is closed.
static EngineRuntime MessageScene(string text)
{
    var runtime = new EngineRuntime();
    runtime.Scenes.Register(0, "Message", rt =>
    {
        new Node(rt, "Camera").AddComponent(new WorldCamera { Background = new Color(24, 30, 44) });
        var root = Deepcrust.Engine.UI.InterfaceRoot.Create(rt);
        var label = Deepcrust.Engine.UI.UIBuild.Label(root.Node, "Message", text, 34f);
        label.Overflow = Deepcrust.Engine.UI.UILabelOverflow.ResizeHeight;
        label.Width = 1100;
    });
    runtime.LoadSceneNow(0);
    return runtime;
}
