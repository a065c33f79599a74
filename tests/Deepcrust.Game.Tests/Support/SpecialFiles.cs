using System.Diagnostics;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Support;

/// <summary>Files of the kinds that are no regular file, made as a user would make them.</summary>
public static class SpecialFiles
{
    /// <summary>A named pipe at the path (mkfifo): opening it to read waits for a writer.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", new[] { path })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        Assert.Equal(FileKind.Special, FileKinds.Of(path));
    }
}
