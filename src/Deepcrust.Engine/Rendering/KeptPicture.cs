using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// The bookkeeping of a kept picture of the back of a pass (see <see cref="Camera2D.KeepBelowSortingLayer"/>):
/// each frame's commands are compared with the last frame's, one by one, and the picture is used only
/// where that is cheaper than drawing them. While the camera moves every command changes: then the
/// commands are drawn as they are and the picture is let go. Once a frame draws the same commands as
/// the one before, the picture is drawn whole; after that only the pixels of commands that changed
/// (a spark, a shaking mineral, a dug cell, a drifting cloud) are drawn again, in a few rectangles.
/// </summary>
internal sealed class KeptPicture
{
    /// <summary>Rectangles redrawn at most a frame; more are merged.</summary>
    public const int MAX_RECTANGLES = 4;

    /// <summary>Past this share of the window changed, the commands are drawn as they are.</summary>
    private const float MAX_CHANGED_SHARE = 0.25f;

    /// <summary>Pixels added round a changed command: filtering reaches a pixel past a sprite's edge.</summary>
    private const int MARGIN = 2;

    public enum Plan
    {
        /// <summary>Draw the shown commands as they are; no picture.</summary>
        DrawDirect,

        /// <summary>Draw every command into the picture, then the picture.</summary>
        Rebuild,

        /// <summary>Draw every command into <see cref="Changed"/> of the picture (none: nothing changed), then the picture.</summary>
        Update,
    }

    private DrawCommand[] _last = Array.Empty<DrawCommand>();
    private int _lastCount = -1;
    private int _width, _height;
    private bool _valid;
    private readonly List<Rectangle> _changed = new(MAX_RECTANGLES + 1);

    /// <summary>The window rectangles to draw again this frame (with <see cref="Plan.Update"/>).</summary>
    public IReadOnlyList<Rectangle> Changed => _changed;

    /// <summary>Whether the picture holds the last frame's commands.</summary>
    public bool IsValid => _valid;

    /// <summary>The picture no longer holds what it did (the device lost it, the window was resized).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>What to do with this frame's commands; they become the last frame's.</summary>
    public Plan Next(ReadOnlySpan<DrawCommand> all, int width, int height)
    {
        _changed.Clear();
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _valid = false;
            Remember(all);
            return Plan.DrawDirect;
        }
        var screen = new Rectangle(0, 0, width, height);
        var same = Compare(all, screen);
        var changedArea = 0L;
        foreach (var r in _changed) changedArea += (long)r.Width * r.Height;
        var still = same && _changed.Count == 0;
        var fewChanges = same && changedArea <= MAX_CHANGED_SHARE * width * height;
        Remember(all);
        if (_valid && fewChanges) return Plan.Update;
        _changed.Clear();
        if (still)
        {
            _valid = true;
            return Plan.Rebuild;
        }
        _valid = false;
        return Plan.DrawDirect;
    }

    /// <summary>How far ahead a command of the same renderable is looked for, when the two frames' commands fall out of step.</summary>
    private const int LOOK_AHEAD = 16;

    /// <summary>
    /// Walks this frame's and the last frame's commands side by side, noting the pixels of those that
    /// differ. Where a renderable drew more or fewer commands than before (an emitter's sparks), the
    /// walk gets back in step at the next command of the same renderable. False when the last frame's
    /// commands are unknown.
    /// </summary>
    private bool Compare(ReadOnlySpan<DrawCommand> all, Rectangle screen)
    {
        if (_lastCount < 0) return false;
        var old = _last.AsSpan(0, _lastCount);
        int i = 0, j = 0;
        while (i < all.Length && j < old.Length)
        {
            if (Same(in all[i], in old[j]))
            {
                i++;
                j++;
                continue;
            }
            if (!ReferenceEquals(all[i].Source, old[j].Source))
            {
                var skipOld = Ahead(old, j, all[i].Source);
                var skipNew = skipOld < 0 ? Ahead(all, i, old[j].Source) : -1;
                if (skipOld > 0)
                {
                    for (var k = 0; k < skipOld; k++) Add(PixelsOf(in old[j + k], screen));
                    j += skipOld;
                    continue;
                }
                if (skipNew > 0)
                {
                    for (var k = 0; k < skipNew; k++) Add(PixelsOf(in all[i + k], screen));
                    i += skipNew;
                    continue;
                }
            }
            Add(PixelsOf(in old[j], screen));
            Add(PixelsOf(in all[i], screen));
            i++;
            j++;
        }
        for (; i < all.Length; i++) Add(PixelsOf(in all[i], screen));
        for (; j < old.Length; j++) Add(PixelsOf(in old[j], screen));
        return true;
    }

    /// <summary>How many commands after <paramref name="from"/> the next one of <paramref name="source"/> lies (within the look-ahead), or -1.</summary>
    private static int Ahead(ReadOnlySpan<DrawCommand> commands, int from, Renderable source)
    {
        var end = Math.Min(commands.Length, from + 1 + LOOK_AHEAD);
        for (var k = from + 1; k < end; k++)
            if (ReferenceEquals(commands[k].Source, source)) return k - from;
        return -1;
    }

    private void Remember(ReadOnlySpan<DrawCommand> all)
    {
        if (_last.Length < all.Length) _last = new DrawCommand[Math.Max(all.Length, 2 * _last.Length)];
        // The old tail is cleared so the copies hold no renderable or page past their frame.
        Array.Clear(_last, all.Length, Math.Max(0, _lastCount - all.Length));
        all.CopyTo(_last);
        _lastCount = all.Length;
    }

    /// <summary>Whether two commands draw the same pixels.</summary>
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Page, b.Page) && a.SourceRect == b.SourceRect && a.Transform == b.Transform
        && a.Color == b.Color && a.Clip == b.Clip && ReferenceEquals(a.Font, b.Font) && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.Outline == b.Outline && a.EightWayOutline == b.EightWayOutline && a.OutlineColor == b.OutlineColor
        && ReferenceEquals(a.Vertices, b.Vertices);

    /// <summary>The whole pixels a command may touch, within its clip and the window.</summary>
    private static Rectangle PixelsOf(in DrawCommand command, Rectangle screen)
    {
        var b = command.Bounds;
        var r = new Rectangle((int)MathF.Floor(b.X) - MARGIN, (int)MathF.Floor(b.Y) - MARGIN,
            (int)MathF.Ceiling(b.Width) + 2 * MARGIN + 1, (int)MathF.Ceiling(b.Height) + 2 * MARGIN + 1);
        if (command.Clip is { } clip) r = Rectangle.Intersect(r, clip.ToPixels());
        return Rectangle.Intersect(r, screen);
    }

    /// <summary>Adds a changed rectangle, merging it into the one it grows least when there are too many.</summary>
    private void Add(Rectangle r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        for (var i = 0; i < _changed.Count; i++)
            if (_changed[i].Contains(r)) return;
        _changed.Add(r);
        if (_changed.Count <= MAX_RECTANGLES) return;
        // Merge the pair whose union adds the least area.
        int bi = 0, bj = 1;
        var best = long.MaxValue;
        for (var i = 0; i < _changed.Count; i++)
        for (var j = i + 1; j < _changed.Count; j++)
        {
            var u = Rectangle.Union(_changed[i], _changed[j]);
            var grow = (long)u.Width * u.Height - (long)_changed[i].Width * _changed[i].Height - (long)_changed[j].Width * _changed[j].Height;
            if (grow < best)
            {
                best = grow;
                bi = i;
                bj = j;
            }
        }
        _changed[bi] = Rectangle.Union(_changed[bi], _changed[bj]);
        _changed.RemoveAt(bj);
    }
}
