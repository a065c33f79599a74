using System.Text;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The log entries of one run that wait to be appended to the log file, whole lines, with the lock that
/// every reader and writer of the buffer and of the log file takes (entries come from any thread).
/// </summary>
public sealed class GatheredLog
{
    public readonly object gate = new();
    public readonly StringBuilder text = new();
}
