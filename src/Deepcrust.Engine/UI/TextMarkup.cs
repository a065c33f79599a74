using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>The look of a stretch of label text as its mark-up sets it.</summary>
public readonly record struct TextStyle(Color? Color, bool Bold, bool Italic, bool Underline, bool Strike);

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextRun(string Text, TextStyle Style);

/// <summary>
/// The labels' bracket mark-up: <c>[rrggbb]</c> or <c>[rrggbbaa]</c> starts a colour (multiplied with
/// the label's tint) and <c>[-]</c> goes back to the colour before it; <c>[b]</c>…<c>[/b]</c> bold,
/// <c>[i]</c>…<c>[/i]</c> italic (drawn upright: there is no italic face), <c>[u]</c>…<c>[/u]</c>
/// underlined, <c>[s]</c>…<c>[/s]</c> struck through; <c>[url=…]</c>, <c>[/url]</c>, <c>[c]</c>,
/// <c>[/c]</c>, <c>[sub]</c>, <c>[/sub]</c>, <c>[sup]</c> and <c>[/sup]</c> are accepted and drawn as
/// plain text. Tags are read without regard to case; any other bracket is text.
/// </summary>
public static class TextMarkup
{
    public static List<TextRun> Parse(string? text, bool markup = true)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var style = new TextStyle(null, false, false, false, false);
        if (!markup)
        {
            runs.Add(new TextRun(text, style));
            return runs;
        }
        var colors = new Stack<Color>();
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), style));
            sb.Clear();
        }
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '[')
            {
                var close = text.IndexOf(']', i + 1);
                var next = style;
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref next, colors))
                {
                    // The text before a tag keeps the style it was written in.
                    Flush();
                    style = next;
                    i = close;
                    continue;
                }
            }
            sb.Append(c);
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref TextStyle style, Stack<Color> colors)
    {
        if (tag.Length == 0) return false;
        var lower = tag.ToString().ToLowerInvariant();
        switch (lower)
        {
            case "-":
                if (colors.Count > 0) colors.Pop();
                style = style with { Color = colors.Count > 0 ? colors.Peek() : null };
                return true;
            case "b": style = style with { Bold = true }; return true;
            case "/b": style = style with { Bold = false }; return true;
            case "i": style = style with { Italic = true }; return true;
            case "/i": style = style with { Italic = false }; return true;
            case "u": style = style with { Underline = true }; return true;
            case "/u": style = style with { Underline = false }; return true;
            case "s": style = style with { Strike = true }; return true;
            case "/s": style = style with { Strike = false }; return true;
            case "c" or "/c" or "sub" or "/sub" or "sup" or "/sup" or "/url": return true;
        }
        if (lower.StartsWith("url=", StringComparison.Ordinal)) return true;
        if ((tag.Length == 6 || tag.Length == 8) && uint.TryParse(tag, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
        {
            var color = tag.Length == 6
                ? new Color((int)(hex >> 16) & 255, (int)(hex >> 8) & 255, (int)hex & 255, 255)
                : new Color((int)(hex >> 24) & 255, (int)(hex >> 16) & 255, (int)(hex >> 8) & 255, (int)hex & 255);
            colors.Push(color);
            style = style with { Color = color };
            return true;
        }
        return false;
    }
}
