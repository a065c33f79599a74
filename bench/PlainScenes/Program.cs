using System.Globalization;
using PlainScenes;

// Plain MonoGame programs to measure the game's frame rate against (bench/windowed-fps.sh):
//   plain-scenes comparable SECONDS   three full-screen layers of 64-px tiles, 60 sprites and 20
//                                     outlined labels, drawn the naive way (everything blended and
//                                     linearly filtered, each outline as eight offset copies)
//   plain-scenes one-fill SECONDS     one opaque full-screen textured quad a frame
// Each runs without vsync for a second of warm-up and then SECONDS, and prints
// "Frame rate: median N fps (M ms), over K frames".
//   plain-scenes start                the one-fill program's launch: prints "Start-up: N ms from launch to
//                                     the first frame" (from the process's start, as the game counts its
//                                     own) once its first frame is drawn, then quits (bench/startup.sh)
if (args is ["start"])
{
    using var start = new PlainGame(false, 0, quitAfterFirstFrame: true);
    start.Run();
    return start.Reported ? 0 : 1;
}
if (args.Length != 2 || args[0] is not ("comparable" or "one-fill")
    || !double.TryParse(args[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0))
{
    Console.Error.WriteLine("usage: plain-scenes comparable|one-fill SECONDS, or plain-scenes start");
    return 2;
}
using var game = new PlainGame(args[0] == "comparable", seconds);
game.Run();
return game.Reported ? 0 : 1;
