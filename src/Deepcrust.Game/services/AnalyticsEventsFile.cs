using Deepcrust.Engine.Platform;
using System.Globalization;
using System.Text;
using System.Text.Json;

using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// Where analytics events go: nothing leaves the machine, each event is one JSON object on its own
/// line of "analytics.jsonl" in the data folder ({"time":..., "event":..., then the parameters}).
/// Lines are appended under a lock, so events sent from any thread never interleave. A file that
/// cannot be written is reported once a run in the log; the game goes on without it.
/// </summary>
public sealed class AnalyticsEventsFile : IAnalyticsSink
{
    public const string FILE_NAME = "analytics.jsonl";

    private static readonly object WriteLock = new();

    /// <summary>UTF-8 without a byte-order mark: every line of the file is one JSON object, the first included.</summary>
    private static readonly Encoding NoByteOrderMark = new UTF8Encoding(false);
    private bool reportedFailure;

    /// <summary>The file in the data folder; null while the game has no data folder.</summary>
    public static string? path => string.IsNullOrEmpty(TAVConst.gameSavePath) ? null : TAVConst.gameSavePath + FILE_NAME;

    /// <summary>One event as its JSON line (without the line feed).</summary>
    public static string toLine(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters, DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            foreach (var (name, value) in parameters)
            {
                switch (value)
                {
                    case null: json.WriteNull(name); break;
                    case string text: json.WriteString(name, text); break;
                    case bool flag: json.WriteBoolean(name, flag); break;
                    case int n: json.WriteNumber(name, n); break;
                    case long n: json.WriteNumber(name, n); break;
                    case float f when float.IsFinite(f): json.WriteNumber(name, f); break;
                    case double f when double.IsFinite(f): json.WriteNumber(name, f); break;
                    default: json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Appends the event to the file; nothing without a data folder.</summary>
    public void send(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        var file = path;
        if (file == null || TAVFilesUtils.isDataFolderClosed) return;
        var line = toLine(eventName, parameters, TAVUtils.clock.GetUtcNow()) + "\n";
        lock (WriteLock)
        {
            try
            {
                DataFile.AppendText(file, line, NoByteOrderMark);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (reportedFailure) return;
                reportedFailure = true;
                TAVBaseAbstract.w("Analytics events cannot be written to " + file + ": " + ex.Message);
            }
        }
    }
}
