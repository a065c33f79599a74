using System.Globalization;
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Bench;

/// <summary>
/// Bytes the main thread allocates in each frame of steady play, counted frame by frame (BenchmarkDotNet's
/// "Allocated" counts every thread: the autosave's writer and the searches' workers too). Drives to and
/// fro as <see cref="FrameAllocationBenchmarks"/> does, or digs, or stands, and prints the median, the mean,
/// how many frames made nothing and the largest frame.
///   dotnet run -c Release --project bench/Deepcrust.Bench -- main-thread-bytes [drive|dig|display] [FRAMES]
/// </summary>
public static class MainThreadAllocation
{
    public static int Run(string[] args)
    {
        var mode = args.Length > 1 ? args[1] : "drive";
        var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 6000;
        var data = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        var host = GameSceneBenchmarks.StartGameScene(data);
        try
        {
            host.Runtime.Screen.Resize(1280, 720);
            var drawer = new SceneDrawer { CullHidden = true };
            var renderer = new DiscardingRenderer();
            var bytes = new long[frames];
            for (var frame = -300; frame < frames; frame++)
            {
                var input = DiggerInputManager.input!;
                switch (mode)
                {
                    case "drive":
                        var right = (frame + 300) / 240 % 2 == 0;
                        input.simulateRightArrow(right);
                        input.simulateLeftArrow(!right);
                        break;
                    case "dig":
                        input.simulateDownArrow(true);
                        break;
                }
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                drawer.Draw(host.Runtime, renderer);
                if (frame >= 0) bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            var sorted = (long[])bytes.Clone();
            Array.Sort(sorted);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0}: main thread, {1} frames: median {2} B a frame, mean {3:0.0} B, {4} frames made nothing, largest {5} B",
                mode, frames, sorted[frames / 2], bytes.Average(), bytes.Count(b => b == 0), sorted[^1]));
            // The sizes that come back most often say what makes them (a snapshot's size, a closure's).
            foreach (var g in bytes.Where(b => b != 0).GroupBy(b => b).OrderByDescending(g => g.Count()).Take(5))
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0} B in {1} frames", g.Key, g.Count()));
            return 0;
        }
        finally { GameSceneBenchmarks.StopGameScene(data); }
    }
}
