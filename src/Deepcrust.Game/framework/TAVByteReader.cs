using System.Text;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Reads lines, CSV rows and "key = value" lines from a byte buffer of UTF-8 text. The CSV dialect
/// is the one of the language tables: cells split at commas, a double quote opens a quoted cell
/// in which commas, doubled quotes ("" for ") and line breaks are text, and the two characters
/// backslash and n stand for a line feed anywhere.
/// </summary>
public class TAVByteReader
{
    /// <summary>
    /// The one list every CSV read fills and returns; the next read overwrites it, so a caller that
    /// keeps a row copies it. One CSV read at a time (main thread).
    /// </summary>
    // The cells of the row just read; each reader reuses its own list.
    private readonly List<string> mTemp = new();

    private readonly byte[]? mBuffer;
    private int mOffset;

    public TAVByteReader(byte[]? bytes)
    {
        mBuffer = bytes;
    }

    /// <summary>A reader over the whole file; null when the file is missing or unreadable.</summary>
    public static TAVByteReader? Open(string path)
    {
        try
        {
            return File.Exists(path) ? new TAVByteReader(File.ReadAllBytes(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool canRead => mBuffer != null && mOffset < mBuffer.Length;

    public string? ReadLine() => ReadLine(true);

    /// <summary>
    /// The next line, or null at the end. Skipping passes over every byte below 0x20 first. A line
    /// ends at CR or LF (one terminator byte is consumed, so CR LF leaves its LF to the next read).
    /// </summary>
    public string? ReadLine(bool skipEmptyLines)
    {
        if (mBuffer == null) return null;
        var max = mBuffer.Length;
        if (skipEmptyLines)
            while (mOffset < max && mBuffer[mOffset] < 0x20) mOffset++;
        if (mOffset >= max)
        {
            mOffset = max;
            return null;
        }
        var end = mOffset;
        while (end < max && mBuffer[end] != '\n' && mBuffer[end] != '\r') end++;
        var line = Encoding.UTF8.GetString(mBuffer, mOffset, end - mOffset);
        mOffset = Math.Min(end + 1, max);
        return line;
    }

    /// <summary>
    /// The cells of the next row, or null at the end (also when the text ends inside an open quoted
    /// cell). A quoted cell may run over several lines; they are joined with a line feed. A line
    /// that ends with a comma or with an opening quote adds no empty last cell.
    /// </summary>
    public List<string>? ReadCSV()
    {
        mTemp.Clear();
        var line = "";
        var insideQuotes = false;
        var wordStart = 0;

        while (canRead)
        {
            if (insideQuotes)
            {
                var next = ReadLine(false);
                if (next == null) return null;
                line += "\n" + next.Replace("\\n", "\n");
            }
            else
            {
                var next = ReadLine(true);
                if (next == null) return null;
                line = next.Replace("\\n", "\n");
                wordStart = 0;
            }

            for (int i = wordStart, max = line.Length; i < max; i++)
            {
                var ch = line[i];
                if (ch == ',')
                {
                    if (insideQuotes) continue;
                    mTemp.Add(line.Substring(wordStart, i - wordStart));
                    wordStart = i + 1;
                }
                else if (ch == '"')
                {
                    if (!insideQuotes)
                    {
                        // Text before the quote in the same cell is dropped.
                        wordStart = i + 1;
                        insideQuotes = true;
                        continue;
                    }
                    if (i + 1 >= max)
                    {
                        mTemp.Add(unquote(line.Substring(wordStart, i - wordStart)));
                        return mTemp;
                    }
                    if (line[i + 1] == '"')
                    {
                        i++;
                        continue;
                    }
                    mTemp.Add(unquote(line.Substring(wordStart, i - wordStart)));
                    insideQuotes = false;
                    if (line[i + 1] == ',')
                    {
                        i++;
                        wordStart = i + 1;
                    }
                    // Otherwise the next cell starts where the quoted text began and includes it
                    // again: kept so that every table reads as it always has.
                }
            }

            if (wordStart < line.Length)
            {
                if (insideQuotes) continue;
                mTemp.Add(line.Substring(wordStart));
            }
            return mTemp;
        }
        return null;
    }

    /// <summary>
    /// All remaining lines as "key = value" pairs: "//" lines are comments, a line splits at its
    /// first "=", lines without two non-empty parts are skipped, both parts are trimmed, "\n" in a
    /// value is a line feed, and a later key overwrites an earlier one.
    /// </summary>
    public Dictionary<string, string> ReadDictionary()
    {
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        while (canRead)
        {
            var line = ReadLine();
            if (line == null) break;
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            var split = line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries);
            if (split.Length != 2) continue;
            dict[split[0].Trim()] = split[1].Trim().Replace("\\n", "\n");
        }
        return dict;
    }

    private static string unquote(string text) => text.Replace("\"\"", "\"");
}
