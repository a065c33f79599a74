using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// The bookkeeping of a kept picture of the back of a pass (see <see cref="Camera2D.KeepBelowSortingLayer"/>).
/// <para>
/// The picture is larger than the window (<see cref="SCROLL_MARGIN"/> on every side) and holds the
/// commands as they were drawn when it was made, in "picture space": window pixels at the camera's
/// place then. When the camera moves by D pixels, everything standing still in the scene moves by
/// exactly D on the window: the picture is kept and drawn to the window once, moved by D (filtered
/// for the fraction of a pixel). Only once the window comes near the picture's edge is its origin
/// moved (by whole pixels; it wraps round, so nothing is copied) and the rows and columns that come
/// in drawn: drawing into the picture makes the software rasteriser finish what it had queued, so
/// that is done once in many frames, not every frame. When the camera
/// comes to rest between pixels the picture is made again where it rests, so a still view is drawn
/// exactly as its commands would draw it.
/// </para>
/// <para>
/// Each frame's commands are matched with the last frame's by their renderable. A renderable whose
/// command changed (a spark, a shaking mineral, a dug cell, a drifting cloud) is drawn in front of
/// the picture, not into it, until it has stood still for <see cref="SETTLE_FRAMES"/> frames: the
/// window rectangles where such renderables lie are drawn again on the window after the picture,
/// with everything that lies in them, in order, so those pixels come out as the commands make them.
/// The picture itself is drawn again only where a renderable left it or came back into it.
/// </para>
/// When too much changes at once, or a command cannot be moved (a mesh, a clipped one), the commands
/// are drawn as they are and the picture is let go.
/// </summary>
internal sealed class KeptPicture
{
    /// <summary>Rectangles of the picture redrawn at most a frame (each a switch of target); more are merged.</summary>
    public const int MAX_RECTANGLES = 4;

    /// <summary>
    /// Rectangles drawn in front at most a frame; more are merged. They go straight to the window, so
    /// many small ones (a dozen minerals and pools animating over the whole view) cost less than the few
    /// large ones merging them would make.
    /// </summary>
    public const int MAX_FRONT_RECTANGLES = 16;

    /// <summary>Past this share of the window changed, the commands are drawn as they are.</summary>
    private const float MAX_CHANGED_SHARE = 0.25f;

    /// <summary>Pixels added round a changed command: filtering reaches a pixel past a sprite's edge.</summary>
    private const int MARGIN = 2;

    /// <summary>Pixels the picture reaches past each window edge when its origin is placed.</summary>
    public const int SCROLL_MARGIN = 24;

    /// <summary>Pixels past each window edge the picture must always hold: what filtering the moved picture reads.</summary>
    private const int FILTER_REACH = 2;

    /// <summary>Frames a renderable that changed stays in front of the picture before it goes back into it.</summary>
    public const int SETTLE_FRAMES = 20;

    /// <summary>How far apart (pixels) two positions may be and still count as one.</summary>
    private const float SAME_PLACE = 1f / 64f;

    public enum Plan
    {
        /// <summary>Draw the shown commands as they are; no picture.</summary>
        DrawDirect,

        /// <summary>Draw the picture's commands into all of the picture, then the picture, then <see cref="InFront"/>.</summary>
        Rebuild,

        /// <summary>Draw the picture's commands into <see cref="Changed"/> of the picture, then the picture, then <see cref="InFront"/>.</summary>
        Update,
    }

    private DrawCommand[] _last = Array.Empty<DrawCommand>();
    private bool[] _lastInPicture = Array.Empty<bool>();
    private bool[] _lastMatched = Array.Empty<bool>();
    private int _lastCount = -1;
    private Vector2 _lastView;
    private Vector4 _scale;
    private int _width, _height;
    private bool _valid;
    private Vector2 _anchor;
    private Point _origin;
    private bool[] _inPicture = Array.Empty<bool>();
    private long _frame;
    private readonly List<Rectangle> _changed = new(MAX_RECTANGLES + 1);
    private readonly List<Rectangle> _inFront = new(MAX_FRONT_RECTANGLES + 1);
    // Window rectangles (this frame's) the picture must draw again: where it held a renderable that
    // changed, or where one that settled comes back.
    private readonly List<ScreenRect> _redraw = new();

    // The renderables' commands of the last frame and this one: first index and count, by renderable.
    private Dictionary<Renderable, (int First, int Count)> _lastRuns = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Renderable, (int First, int Count)> _runs = new(ReferenceEqualityComparer.Instance);

    // The frame each renderable last changed in; those within the settling frames are drawn in front.
    private readonly Dictionary<Renderable, long> _changedAt = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderable> _settled = new();

    /// <summary>The rectangles of the picture (picture space) to draw again this frame (with <see cref="Plan.Update"/>).</summary>
    public IReadOnlyList<Rectangle> Changed => _changed;

    /// <summary>The window rectangles drawn again on the window after the picture, with everything in them.</summary>
    public IReadOnlyList<Rectangle> InFront => _inFront;

    /// <summary>Whether this frame's command <paramref name="index"/> is drawn into the picture (not in front of it).</summary>
    public bool InPicture(int index) => _inPicture[index];

    /// <summary>Whether the picture holds the last frame's commands.</summary>
    public bool IsValid => _valid;

    /// <summary>Window pixels minus picture pixels: how far the camera moved since the picture was made.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The picture-space pixel at the picture's first column and row (it moves in whole pixels as the camera does).</summary>
    public Point Origin => _origin;

    /// <summary>The picture's size: the window and the margin on every side.</summary>
    public int PictureWidth => _width + 2 * SCROLL_MARGIN;

    public int PictureHeight => _height + 2 * SCROLL_MARGIN;

    /// <summary>The picture no longer holds what it did (the device lost it, the window was resized).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>
    /// The window's area a kept pass gathers: as far past the window as the picture can reach before
    /// its origin moves (twice its margin) and a pixel more, so every command that touches the picture
    /// is among the commands.
    /// </summary>
    public static ScreenRect GatheredArea(int width, int height) =>
        new(-2 * SCROLL_MARGIN - 1, -2 * SCROLL_MARGIN - 1, width + 4 * SCROLL_MARGIN + 2, height + 4 * SCROLL_MARGIN + 2);

    /// <summary>
    /// What to do with this frame's commands, gathered through a camera whose scene-to-window matrix is
    /// <paramref name="view"/>; they become the last frame's.
    /// </summary>
    public Plan Next(ReadOnlySpan<DrawCommand> all, int width, int height, Matrix view)
    {
        _frame++;
        _changed.Clear();
        _inFront.Clear();
        _redraw.Clear();
        if (_inPicture.Length < all.Length) _inPicture = new bool[Math.Max(all.Length, 2 * _inPicture.Length)];
        var viewAt = new Vector2(view.M41, view.M42);
        var scale = new Vector4(view.M11, view.M12, view.M21, view.M22);
        IndexRuns(all);
        var plan = Plan.DrawDirect;
        if (width != _width || height != _height || scale != _scale || _lastCount < 0)
        {
            _width = width;
            _height = height;
            _scale = scale;
            _valid = false;
            _changedAt.Clear();
        }
        else if (!Movable(all)) _changedAt.Clear();
        else
        {
            var moved = viewAt - _lastView;
            MarkChanges(all, moved);
            Settle(all);
            for (var i = 0; i < all.Length; i++) _inPicture[i] = !_changedAt.ContainsKey(all[i].Source);
            plan = Decide(all, viewAt, moved);
        }
        if (plan == Plan.DrawDirect)
        {
            _valid = false;
            _changed.Clear();
            _inFront.Clear();
            Array.Fill(_inPicture, true, 0, all.Length);
        }
        Remember(all, viewAt);
        return plan;
    }

    /// <summary>Whether every command can be drawn moved by whole pixels into the picture: sprites and text outside any clip.</summary>
    private static bool Movable(ReadOnlySpan<DrawCommand> all)
    {
        foreach (ref readonly var c in all)
            if (c.Kind == DrawKind.Mesh || c.Clip != null) return false;
        return true;
    }

    private void IndexRuns(ReadOnlySpan<DrawCommand> all)
    {
        _runs.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            var source = all[i].Source;
            if (_runs.TryGetValue(source, out var run)) _runs[source] = (run.First, run.Count + 1);
            else _runs[source] = (i, 1);
        }
    }

    /// <summary>
    /// Matches each command with the one its renderable drew last frame, the camera's move taken out.
    /// A renderable whose command differs is noted as changed this frame (it goes in front of the
    /// picture), and where the picture held it, it is drawn again. A command that comes or goes (a
    /// tile that scrolls in, a crack stage, a cell dug out) only has its pixels drawn again in the
    /// picture: most such stay as they are, and one that does not is a change the frame after.
    /// </summary>
    private void MarkChanges(ReadOnlySpan<DrawCommand> all, Vector2 moved)
    {
        var old = _last.AsSpan(0, _lastCount);
        Array.Clear(_lastMatched, 0, _lastCount);
        var area = GatheredArea(_width, _height);
        // What was gathered last frame, where it lies on this frame's window.
        var before = Shift(area, moved);
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var command = ref all[i];
            var source = command.Source;
            var k = i - _runs[source].First;
            if (_lastRuns.TryGetValue(source, out var run) && k < run.Count)
            {
                var j = run.First + k;
                _lastMatched[j] = true;
                if (!Same(in command, in old[j], moved)) _changedAt[source] = _frame;
            }
            // A command that only scrolled into view is no change: the rows that scroll in draw it.
            else if (command.Bounds.Overlaps(before)) _redraw.Add(command.Bounds);
        }
        for (var j = 0; j < old.Length; j++)
        {
            if (!_lastInPicture[j]) continue;
            var was = Shift(old[j].Bounds, moved);
            // What the picture held of a command now gone, or of a renderable that changed, is drawn again.
            if (!_lastMatched[j] ? was.Overlaps(area) : _changedAt.TryGetValue(old[j].Source, out var at) && at == _frame)
                _redraw.Add(was);
        }
    }

    /// <summary>Renderables that stood still long enough go back into the picture: it draws them where they are.</summary>
    private void Settle(ReadOnlySpan<DrawCommand> all)
    {
        _settled.Clear();
        foreach (var (source, at) in _changedAt)
            if (_frame - at >= SETTLE_FRAMES) _settled.Add(source);
        foreach (var source in _settled)
        {
            _changedAt.Remove(source);
            if (!_runs.TryGetValue(source, out var run)) continue;
            for (var k = 0; k < run.Count; k++) _redraw.Add(all[run.First + k].Bounds);
        }
        _settled.Clear();
    }

    private Plan Decide(ReadOnlySpan<DrawCommand> all, Vector2 viewAt, Vector2 moved)
    {
        var window = new Rectangle(0, 0, _width, _height);
        for (var i = 0; i < all.Length; i++)
            if (!_inPicture[i]) Add(_inFront, Rectangle.Intersect(PixelsOf(all[i].Bounds), window), MAX_FRONT_RECTANGLES);
        if (Area(_inFront) > MAX_CHANGED_SHARE * _width * _height) return Plan.DrawDirect;

        if (_valid)
        {
            var offset = viewAt - _anchor;
            var whole = new Point((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y));
            // The origin stays while the picture holds the window and what filtering reads past it.
            var origin = _origin;
            if (origin.X > -whole.X - FILTER_REACH || origin.X + PictureWidth < -whole.X + _width + FILTER_REACH)
                origin.X = -whole.X - SCROLL_MARGIN;
            if (origin.Y > -whole.Y - FILTER_REACH || origin.Y + PictureHeight < -whole.Y + _height + FILTER_REACH)
                origin.Y = -whole.Y - SCROLL_MARGIN;
            var fraction = offset - new Vector2(whole.X, whole.Y);
            var between = MathF.Abs(fraction.X) > 1e-3f || MathF.Abs(fraction.Y) > 1e-3f;
            var far = Math.Abs(origin.X - _origin.X) >= PictureWidth || Math.Abs(origin.Y - _origin.Y) >= PictureHeight;
            // A view come to rest between pixels is drawn again where it rests, to look exactly as its commands do.
            if (!far && !(between && moved == Vector2.Zero))
            {
                Offset = offset;
                AddScrolledIn(_origin, origin);
                _origin = origin;
                var covered = new Rectangle(origin.X, origin.Y, PictureWidth, PictureHeight);
                foreach (var r in _redraw) Add(_changed, Rectangle.Intersect(PixelsOf(Shift(r, -offset)), covered));
                if (Area(_changed) <= MAX_CHANGED_SHARE * PictureWidth * PictureHeight) return Plan.Update;
            }
        }
        _changed.Clear();
        _valid = true;
        _anchor = viewAt;
        Offset = Vector2.Zero;
        _origin = new Point(-SCROLL_MARGIN, -SCROLL_MARGIN);
        return Plan.Rebuild;
    }

    /// <summary>The columns and rows the picture covers at <paramref name="to"/> that it did not at <paramref name="from"/>.</summary>
    private void AddScrolledIn(Point from, Point to)
    {
        int w = PictureWidth, h = PictureHeight;
        if (to.X < from.X) Add(_changed, new Rectangle(to.X, to.Y, from.X - to.X, h));
        else if (to.X > from.X) Add(_changed, new Rectangle(from.X + w, to.Y, to.X - from.X, h));
        if (to.Y < from.Y) Add(_changed, new Rectangle(to.X, to.Y, w, from.Y - to.Y));
        else if (to.Y > from.Y) Add(_changed, new Rectangle(to.X, from.Y + h, w, to.Y - from.Y));
    }

    private static ScreenRect Shift(ScreenRect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    private static long Area(List<Rectangle> rects)
    {
        var area = 0L;
        foreach (var r in rects) area += (long)r.Width * r.Height;
        return area;
    }

    private void Remember(ReadOnlySpan<DrawCommand> all, Vector2 viewAt)
    {
        if (_last.Length < all.Length)
        {
            var size = Math.Max(all.Length, 2 * _last.Length);
            _last = new DrawCommand[size];
            _lastInPicture = new bool[size];
            _lastMatched = new bool[size];
        }
        // The old tail is cleared so the copies hold no renderable or page past their frame.
        Array.Clear(_last, all.Length, Math.Max(0, _lastCount - all.Length));
        all.CopyTo(_last);
        Array.Copy(_inPicture, _lastInPicture, all.Length);
        _lastCount = all.Length;
        _lastView = viewAt;
        (_lastRuns, _runs) = (_runs, _lastRuns);
        _runs.Clear();
    }

    /// <summary>Whether two commands draw the same pixels, the second moved by <paramref name="moved"/> window pixels.</summary>
    public static bool Same(in DrawCommand a, in DrawCommand b, Vector2 moved = default)
    {
        var ma = a.Transform;
        var mb = b.Transform;
        return a.Kind == b.Kind && ReferenceEquals(a.Page, b.Page) && a.SourceRect == b.SourceRect
            && ma.M11 == mb.M11 && ma.M12 == mb.M12 && ma.M21 == mb.M21 && ma.M22 == mb.M22
            && MathF.Abs(ma.M41 - mb.M41 - moved.X) < SAME_PLACE && MathF.Abs(ma.M42 - mb.M42 - moved.Y) < SAME_PLACE
            && a.SortingLayer == b.SortingLayer && a.Depth == b.Depth && a.GroupDepth == b.GroupDepth
            && a.Color == b.Color && a.Clip == b.Clip && ReferenceEquals(a.Font, b.Font) && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
            && a.Outline == b.Outline && a.EightWayOutline == b.EightWayOutline && a.OutlineColor == b.OutlineColor
            && ReferenceEquals(a.Vertices, b.Vertices);
    }

    /// <summary>The whole pixels a rectangle of a command may touch, with the margin filtering reaches.</summary>
    private static Rectangle PixelsOf(ScreenRect b) =>
        new((int)MathF.Floor(b.X) - MARGIN, (int)MathF.Floor(b.Y) - MARGIN,
            (int)MathF.Ceiling(b.Width) + 2 * MARGIN + 1, (int)MathF.Ceiling(b.Height) + 2 * MARGIN + 1);

    /// <summary>Adds a rectangle to a list, merging it into the one it grows least when there are too many.</summary>
    private static void Add(List<Rectangle> list, Rectangle r, int most = MAX_RECTANGLES)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Contains(r)) return;
        list.Add(r);
        if (list.Count <= most) return;
        // Merge the pair whose union adds the least area.
        int bi = 0, bj = 1;
        var best = long.MaxValue;
        for (var i = 0; i < list.Count; i++)
        for (var j = i + 1; j < list.Count; j++)
        {
            var u = Rectangle.Union(list[i], list[j]);
            var grow = (long)u.Width * u.Height - (long)list[i].Width * list[i].Height - (long)list[j].Width * list[j].Height;
            if (grow < best)
            {
                best = grow;
                bi = i;
                bj = j;
            }
        }
        list[bi] = Rectangle.Union(list[bi], list[bj]);
        list.RemoveAt(bj);
    }
}
