using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>Measures a stretch of text (in the units the layout works in): its width, plain or bold.</summary>
internal delegate float TextMeasure(string text, bool bold);

/// <summary>
/// Lines of styled text broken to fit a width: breaks at spaces and around every CJK character (those
/// scripts have no spaces), but never before a character that may not start a line (a small kana, the
/// long-vowel mark, closing punctuation) nor after one that may not end it (an opening bracket); only a
/// word wider than the width is broken between its letters (<see cref="BrokeWord"/>); leading spaces
/// after a soft break are dropped (spaces at the start of the text or of a written line are kept).
/// Positions count from each line's left edge; source indexes count characters of the text without
/// its mark-up.
/// </summary>
internal sealed class TextLayout
{
    public sealed class Segment
    {
        public string Text = "";
        public TextStyle Style;
        public float X;
        public float Width;
        public int SourceStart;
    }

    public sealed class Line
    {
        public readonly List<Segment> Segments = new();
        public float Width;
        public int SourceStart;
        public int SourceEnd;
        internal bool HasWord;
        internal float TrailingSpace;
    }

    public List<Line> Lines { get; } = new();
    public float LineHeight { get; private set; }
    public float Spacing { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Lines were left out (more than the line limit).</summary>
    public bool Clipped { get; private set; }

    /// <summary>A word wider than the width had to be broken between its letters (a label that may shrink should rather shrink).</summary>
    public bool BrokeWord { get; private set; }

    private enum TokenKind { Word, Space, Newline }

    private readonly record struct Token(TokenKind Kind, string Text, TextStyle Style, int Source);

    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextMeasure measure, float lineHeight, float spacing,
        float maxWidth, int maxLines)
    {
        var layout = new TextLayout { LineHeight = lineHeight, Spacing = spacing };
        var tokens = Tokenize(runs);
        if (tokens.Count == 0)
        {
            layout.Size = Vector2.Zero;
            return layout;
        }
        var wrap = maxWidth > 0 && float.IsFinite(maxWidth) ? maxWidth : float.PositiveInfinity;
        var line = new Line();
        var softWrapped = false;

        void Finish(bool soft, int nextSource)
        {
            if (soft)
            {
                // A soft break drops the spaces it broke at.
                line.Width -= line.TrailingSpace;
                TrimTrailingSpaces(line);
            }
            layout.Lines.Add(line);
            line = new Line { SourceStart = nextSource, SourceEnd = nextSource };
            softWrapped = soft;
        }

        void Append(Token t, float width)
        {
            var last = line.Segments.Count > 0 ? line.Segments[^1] : null;
            if (last != null && last.Style == t.Style && last.SourceStart + last.Text.Length == t.Source)
            {
                last.Text += t.Text;
                last.Width += width;
            }
            else line.Segments.Add(new Segment { Text = t.Text, Style = t.Style, X = line.Width, Width = width, SourceStart = t.Source });
            line.Width += width;
            line.SourceEnd = t.Source + t.Text.Length;
            if (t.Kind == TokenKind.Word)
            {
                line.HasWord = true;
                line.TrailingSpace = 0;
            }
            else line.TrailingSpace += width;
        }

        foreach (var t in tokens)
        {
            switch (t.Kind)
            {
                case TokenKind.Newline:
                    Finish(false, t.Source + 1);
                    break;
                case TokenKind.Space:
                    if (softWrapped && line.Segments.Count == 0) break;
                    Append(t, measure(t.Text, t.Style.Bold));
                    break;
                default:
                    var w = measure(t.Text, t.Style.Bold);
                    if (line.HasWord && line.Width + w > wrap) Finish(true, t.Source);
                    if (w > wrap)
                    {
                        // Wider than a line: break between letters, the last resort.
                        layout.BrokeWord = true;
                        for (var i = 0; i < t.Text.Length; i++)
                        {
                            var len = char.IsHighSurrogate(t.Text[i]) && i + 1 < t.Text.Length ? 2 : 1;
                            var piece = new Token(TokenKind.Word, t.Text.Substring(i, len), t.Style, t.Source + i);
                            var pw = measure(piece.Text, piece.Style.Bold);
                            if (line.HasWord && line.Width + pw > wrap) Finish(true, piece.Source);
                            Append(piece, pw);
                            i += len - 1;
                        }
                    }
                    else Append(t, w);
                    break;
            }
        }
        layout.Lines.Add(line);

        if (maxLines > 0 && layout.Lines.Count > maxLines)
        {
            layout.Lines.RemoveRange(maxLines, layout.Lines.Count - maxLines);
            layout.Clipped = true;
        }
        var width = 0f;
        foreach (var l in layout.Lines) width = MathF.Max(width, l.Width);
        var n = layout.Lines.Count;
        layout.Size = new Vector2(width, n * lineHeight + Math.Max(0, n - 1) * spacing);
        return layout;
    }

    /// <summary>Measures the block again after lines were changed.</summary>
    public void Refit()
    {
        var width = 0f;
        foreach (var l in Lines) width = MathF.Max(width, l.Width);
        var n = Lines.Count;
        Size = new Vector2(width, n * LineHeight + Math.Max(0, n - 1) * Spacing);
    }

    private static void TrimTrailingSpaces(Line line)
    {
        while (line.Segments.Count > 0)
        {
            var last = line.Segments[^1];
            var trimmed = last.Text.TrimEnd(' ', '\t');
            if (trimmed.Length == last.Text.Length) break;
            if (trimmed.Length == 0)
            {
                line.Segments.RemoveAt(line.Segments.Count - 1);
                continue;
            }
            // The width of what was cut went with the line's trailing space.
            last.Width = Math.Max(0, line.Width - last.X);
            last.Text = trimmed;
            break;
        }
        line.TrailingSpace = 0;
    }

    private static List<Token> Tokenize(IReadOnlyList<TextRun> runs)
    {
        var tokens = new List<Token>();
        var source = 0;
        foreach (var run in runs)
        {
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\r')
                {
                    i++;
                    source++;
                    continue;
                }
                if (c == '\n')
                {
                    tokens.Add(new Token(TokenKind.Newline, "\n", run.Style, source));
                    i++;
                    source++;
                    continue;
                }
                var start = i;
                if (c == ' ' || c == '\t')
                {
                    while (i < text.Length && (text[i] == ' ' || text[i] == '\t')) i++;
                    tokens.Add(new Token(TokenKind.Space, text[start..i], run.Style, source));
                }
                else if (IsBreakAround(c))
                {
                    i++;
                    // An opening bracket may not end a line: it stays with the character or word after it.
                    while (IsNoLineEnd(text[i - 1]) && i < text.Length && text[i] is not (' ' or '\t' or '\n' or '\r'))
                    {
                        if (IsBreakAround(text[i])) i++;
                        else while (i < text.Length && text[i] is not (' ' or '\t' or '\n' or '\r') && !IsBreakAround(text[i])) i++;
                    }
                    i = SkipNoLineStart(text, i);
                    tokens.Add(new Token(TokenKind.Word, text[start..i], run.Style, source));
                }
                else
                {
                    while (i < text.Length && text[i] is not (' ' or '\t' or '\n' or '\r') && !IsBreakAround(text[i])) i++;
                    i = SkipNoLineStart(text, i);
                    tokens.Add(new Token(TokenKind.Word, text[start..i], run.Style, source));
                }
                source += i - start;
            }
        }
        return tokens;
    }

    // Chinese and Japanese line breaking: these may not start a line (small kana, the long-vowel mark,
    // iteration marks, closing brackets and punctuation), so they stay with what comes before them...
    private const string NoLineStart =
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーゝゞヽヾ々〻" +
        "、。，．・：；？！‼⁇⁈⁉）］｝〕〉》」』】〙〗〟’”｠»゠–〜～ｧｨｩｪｫｬｭｮｯｰ｡｣､･";

    // ...and these may not end one (opening brackets), so they stay with what comes after them.
    private const string NoLineEnd = "（［｛〔〈《「『【〘〖〝‘“｟«｢";

    internal static bool IsNoLineStart(char c) => NoLineStart.Contains(c);
    internal static bool IsNoLineEnd(char c) => NoLineEnd.Contains(c);

    /// <summary>The index past the characters from <paramref name="i"/> on that may not start a line.</summary>
    private static int SkipNoLineStart(string text, int i)
    {
        while (i < text.Length && IsNoLineStart(text[i])) i++;
        return i;
    }

    /// <summary>Characters a line may break before and after: CJK ideographs, kana, hangul and full-width forms.</summary>
    internal static bool IsBreakAround(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
