using System.Diagnostics;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// A data folder the game may not use (a read-only folder, one of another user, files the player may
/// not read, a bad lock file) is no damage: the game says so, names the path and the problem, exits
/// with its own code and changes nothing. The desktop program is run as a player runs it (without a
/// display its message goes to standard error); run as root, it runs as an ordinary user, since
/// root may read and write everything.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class UnusableDataFolderTests(UnusableDataFolderTests.DesktopProgram desktop) : IClassFixture<UnusableDataFolderTests.DesktopProgram>
{
    /// <summary>
    /// The desktop program as the solution builds it, copied to a folder every user may read when the
    /// tests run as root (the checkout may lie where the ordinary user cannot reach).
    /// </summary>
    public sealed class DesktopProgram : IDisposable
    {
        private readonly string? copy;

        public DesktopProgram()
        {
            // tests/Deepcrust.Game.Tests/bin/<configuration>/<framework>/<runtime>/ beside src/Deepcrust.Desktop/bin/...
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
            var parts = new List<string>();
            while (here.Name != "bin")
            {
                parts.Insert(0, here.Name);
                here = here.Parent!;
            }
            var repo = here.Parent!.Parent!.Parent!.FullName;
            var built = Path.Combine(new[] { repo, "src", "Deepcrust.Desktop", "bin" }.Concat(parts).ToArray());
            Assert.True(File.Exists(Path.Combine(built, "deepcrust.dll")), "the desktop program is built with the solution: " + built);
            if (!IsRoot)
            {
                Dll = Path.Combine(built, "deepcrust.dll");
                return;
            }
            copy = Directory.CreateTempSubdirectory("deepcrust-program-").FullName;
            using (var cp = Process.Start("cp", new[] { "-a", built + "/.", copy })!) cp.WaitForExit();
            using (var chmod = Process.Start("chmod", new[] { "-R", "a+rX", copy })!) chmod.WaitForExit();
            Dll = Path.Combine(copy, "deepcrust.dll");
        }

        public string Dll { get; }

        public void Dispose()
        {
            if (copy != null) Directory.Delete(copy, true);
        }
    }


    private const int UNUSABLE_EXIT = 4;
    private const string THE_FOLDER = "the data folder itself";
    private const int OTHER_USER = 65534;
    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>Runs the game on the folder without a display; as an ordinary user when the tests run as root.</summary>
    private (int exit, string error) RunGame(string folder)
    {
        var start = new ProcessStartInfo(IsRoot ? "setpriv" : "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        if (IsRoot)
            foreach (var arg in new[] { "--reuid=" + OTHER_USER, "--regid=" + OTHER_USER, "--clear-groups", "dotnet" }) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(desktop.Dll);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game stops by itself");
        return (game.ExitCode, error.Result);
    }

    /// <summary>Every entry under the folder with its bytes, mode and owner, to show that nothing changed.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false }).Append(folder))
        {
            var mode = File.GetUnixFileMode(path);
            var kind = FileKinds.Of(path);
            entries[path] = kind + " " + mode + (kind == FileKind.Regular ? " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path))) : "");
        }
        return entries;
    }

    private static void Chown(string path, int user, bool recursive = false)
    {
        using var chown = Process.Start("chown", recursive ? new[] { "-R", user + ":" + user, path } : new[] { user + ":" + user, path })!;
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    /// <summary>A folder played once, its saves, backups and settings written, and the player's own.</summary>
    private static string PlayedFolder()
    {
        // In a folder of its own, so what lies beside it can be watched too.
        var parent = Directory.CreateTempSubdirectory("deepcrust-unusable-").FullName;
        File.SetUnixFileMode(parent, File.GetUnixFileMode(parent) | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var folder = Directory.CreateDirectory(Path.Combine(parent, "data")).FullName;
        using (var first = new StartupHost(folder))
        {
            Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
            Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
        }
        if (IsRoot) Chown(folder, OTHER_USER, recursive: true);
        return folder;
    }

    /// <summary>Makes a file one the player may not read: another user's (root's) when the tests run as root, else without its read bits.</summary>
    private static void TakeAway(string path)
    {
        if (IsRoot) Chown(path, 0);
        File.SetUnixFileMode(path, IsRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);
    }

    [Theory]
    [InlineData("a read-only folder", THE_FOLDER, DataFolderProblemKind.FolderNotWritable)]
    [InlineData("a folder of another user", THE_FOLDER, DataFolderProblemKind.FolderNotWritable)]
    [InlineData("a saved game and backup of another user", TAVBaseAbstract.CONFIG_FILE_NAME, DataFolderProblemKind.FileNotReadable)]
    [InlineData("settings of another user", GameComposition.SETTINGS_FILE, DataFolderProblemKind.FileNotReadable)]
    [InlineData("a world file of another user", WorldFiles.WORLD_FILE, DataFolderProblemKind.FileNotReadable)]
    [InlineData("a log of another user", TAVFilesUtils.LOG_NAME, DataFolderProblemKind.FileNotReadable)]
    [InlineData("a folder as the lock", DataFolderLock.FILE_NAME, DataFolderProblemKind.BadLock)]
    [InlineData("a lock of another user", DataFolderLock.FILE_NAME, DataFolderProblemKind.BadLock)]
    public void A_folder_the_game_may_not_use_is_told_with_its_path_and_nothing_in_it_changes(string how, string named, DataFolderProblemKind kind)
    {
        var folder = PlayedFolder();
        try
        {
            switch (how)
            {
                case "a read-only folder":
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
                    break;
                case "a folder of another user":
                    // Another user's folder the player may look into but not write.
                    if (IsRoot) Chown(folder, 0);
                    else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
                case "a saved game and backup of another user":
                    TakeAway(Path.Combine(folder, TAVBaseAbstract.CONFIG_FILE_NAME));
                    TakeAway(Path.Combine(folder, TAVBaseAbstract.BACKUP_FILE_NAME));
                    break;
                case "a folder as the lock":
                    File.Delete(Path.Combine(folder, named));
                    Directory.CreateDirectory(Path.Combine(folder, named));
                    if (IsRoot) Chown(Path.Combine(folder, named), OTHER_USER);
                    break;
                default:
                    TakeAway(Path.Combine(folder, named));
                    break;
            }
            var before = Snapshot(folder);
            var beside = Directory.GetFileSystemEntries(Path.GetDirectoryName(folder)!).Order().ToArray();

            var (exit, error) = RunGame(folder);

            Assert.Equal(UNUSABLE_EXIT, exit);
            var path = named == THE_FOLDER ? folder : Path.Combine(folder, named);
            Assert.Contains(path + " (", error);
            Assert.Contains(kind switch
            {
                DataFolderProblemKind.FolderNotWritable => "may not write to its data folder",
                DataFolderProblemKind.FileNotReadable => "may not read one of its files",
                _ => "lock file cannot be used",
            }, error);
            Assert.DoesNotContain("   at ", error);
            Assert.DoesNotContain("Exception", error);
            Assert.Equal(before, Snapshot(folder));
            Assert.Equal(beside, Directory.GetFileSystemEntries(Path.GetDirectoryName(folder)!).Order().ToArray());
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a FIFO")]
    public void Something_other_than_a_file_as_the_lock_stops_the_game_before_it_reads_or_writes(string what)
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-unusable-").FullName;
        try
        {
            var lockPath = Path.Combine(folder, DataFolderLock.FILE_NAME);
            if (what == "a folder") Directory.CreateDirectory(lockPath);
            else SpecialFiles.MakeFifo(lockPath);
            var before = Snapshot(folder);

            var refused = Assert.Throws<DataFolderUnusableException>(() => new StartupHost(folder));

            Assert.Equal(DataFolderProblemKind.BadLock, refused.Problem.Kind);
            Assert.Equal(lockPath, refused.Problem.Path);
            Assert.Equal(before, Snapshot(folder));
            var text = GameComposition.folderUnusableText(refused.Problem, new System.Globalization.CultureInfo("de-DE"));
            Assert.StartsWith("Die Sperrdatei des Spiels", text);
            Assert.Contains("The game's lock file cannot be used", text);
            Assert.EndsWith(lockPath + "\n(" + refused.Problem.Detail + ")", text);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
