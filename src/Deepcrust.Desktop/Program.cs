using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Game;

// The desktop entry point: reads the command line, wires the game into an engine runtime and runs the window.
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
if (noDisplay != null)
{
    Console.Error.WriteLine("deepcrust: " + noDisplay);
    return 2;
}

string dataFolder;
try
{
    dataFolder = DataFolder.Resolve(GameComposition.GAME_FOLDER_NAME, options.DataDir);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"deepcrust: cannot use the data folder: {ex.Message}");
    return 1;
}

var runtime = new EngineRuntime();
GameComposition.install(runtime, dataFolder);
runtime.LoadSceneNow(0);

try
{
    using var host = new DesktopHost(runtime, options with { Title = GameComposition.GAME_TITLE });
    host.Run();
    return host.ExitCode;
}
catch (Exception ex) when (ex is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
{
    Console.Error.WriteLine($"deepcrust: cannot open a window: {ex.Message}");
    return 2;
}
