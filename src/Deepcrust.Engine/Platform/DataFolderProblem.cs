namespace Deepcrust.Engine.Platform;

/// <summary>Why the game may not use its data folder at all.</summary>
public enum DataFolderProblemKind
{
    /// <summary>The folder cannot be made or is no folder (a file in its place, a home that does not exist).</summary>
    FolderUnusable,

    /// <summary>The game may not write into the folder (read-only, owned by another user, a read-only file system).</summary>
    FolderNotWritable,

    /// <summary>One of the game's files is there but the game may not read it (or, for the log, append to it).</summary>
    FileNotReadable,

    /// <summary>The lock file cannot be used: a folder or a special file in its place, or no permission to open it.</summary>
    BadLock,
}

/// <summary>What keeps the game from its data folder: the path concerned and what is wrong with it.</summary>
public sealed record DataFolderProblem(DataFolderProblemKind Kind, string Path, string Detail);

/// <summary>The game may not use its data folder; it must stop without writing anything there.</summary>
public sealed class DataFolderUnusableException(DataFolderProblem problem)
    : Exception(problem.Kind + ": " + problem.Path + " (" + problem.Detail + ")")
{
    public DataFolderProblem Problem { get; } = problem;
}
