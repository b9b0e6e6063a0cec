using Tavo.Engine.Rendering;

namespace Tavo.Engine.Raylib;

/// <summary>
/// Hands out rectangles of one page. The page is a stack of shelves from the bottom up; a shelf
/// has one height and is cut left to right into segments, used or free. A freed segment merges
/// with free neighbours, a shelf left with nothing on it merges with empty shelves beside it, and
/// empty shelves are cut again to whatever height is asked next, so space that textures leave is
/// taken by the next ones whatever their size. A page whose rectangles are all freed is one empty
/// shelf again.
/// </summary>
internal sealed class ShelfAllocator
{
    // Heights of new shelves are rounded up to this, so that textures of nearly the same height share them.
    private const int HeightStep = 8;

    private readonly List<Shelf> _shelves = [];

    public ShelfAllocator(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A page must have a positive size, got {width} x {height}.");
        }
        Width = width;
        Height = height;
        _shelves.Add(new Shelf(0, height, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rectangles handed out and not freed yet.</summary>
    public int Count { get; private set; }

    /// <summary>True when nothing is handed out.</summary>
    public bool IsEmpty => Count == 0;

    /// <summary>A free rectangle of this size, now in use; null when the page has no room for it.</summary>
    public RectInt? Allocate(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A rectangle must have a positive size, got {width} x {height}.");
        }
        if (width > Width || height > Height)
        {
            return null;
        }
        // A shelf not much taller than asked wastes little; an empty shelf cut to size wastes none;
        // any taller shelf with room is the last resort before a new page.
        var shelf = BestUsedShelf(width, height, height + Math.Max(HeightStep, height / 4))
            ?? CutEmptyShelf(height)
            ?? BestUsedShelf(width, height, int.MaxValue);
        if (shelf is null)
        {
            return null;
        }
        var x = shelf.Take(width);
        Count++;
        return new RectInt(x, shelf.Y, width, height);
    }

    /// <summary>Gives back a rectangle that <see cref="Allocate"/> handed out.</summary>
    public void Free(RectInt rect)
    {
        var index = _shelves.FindIndex(s => s.Y == rect.Y);
        if (index < 0 || !_shelves[index].Give(rect.X, rect.Width))
        {
            throw new ArgumentException($"{rect} was not handed out by this page.", nameof(rect));
        }
        Count--;
        if (_shelves[index].IsEmpty)
        {
            MergeEmpty(index);
        }
    }

    private Shelf? BestUsedShelf(int width, int height, int maxHeight)
    {
        Shelf? best = null;
        foreach (var shelf in _shelves)
        {
            if (!shelf.IsEmpty && shelf.Height >= height && shelf.Height <= maxHeight && shelf.HasRoom(width)
                && (best is null || shelf.Height < best.Height))
            {
                best = shelf;
            }
        }
        return best;
    }

    /// <summary>The lowest empty shelf tall enough, cut to the height asked; the rest stays an empty shelf above it.</summary>
    private Shelf? CutEmptyShelf(int height)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (!shelf.IsEmpty || shelf.Height < height)
            {
                continue;
            }
            var cut = Math.Min(shelf.Height, (height + HeightStep - 1) / HeightStep * HeightStep);
            if (cut < shelf.Height)
            {
                _shelves.Insert(i + 1, new Shelf(shelf.Y + cut, shelf.Height - cut, Width));
                shelf.Height = cut;
            }
            return shelf;
        }
        return null;
    }

    private void MergeEmpty(int index)
    {
        if (index + 1 < _shelves.Count && _shelves[index + 1].IsEmpty)
        {
            _shelves[index].Height += _shelves[index + 1].Height;
            _shelves.RemoveAt(index + 1);
        }
        if (index > 0 && _shelves[index - 1].IsEmpty)
        {
            _shelves[index - 1].Height += _shelves[index].Height;
            _shelves.RemoveAt(index);
        }
    }

    /// <summary>One row of the page: segments that cover its width left to right.</summary>
    private sealed class Shelf(int y, int height, int width)
    {
        private readonly List<Segment> _segments = [new Segment(0, width, false)];

        public int Y { get; } = y;
        public int Height { get; set; } = height;
        public bool IsEmpty => _segments.Count == 1 && !_segments[0].Used;

        public bool HasRoom(int width) => _segments.Exists(s => !s.Used && s.Width >= width);

        /// <summary>Uses the left part of the narrowest free segment wide enough; its x.</summary>
        public int Take(int width)
        {
            var best = -1;
            for (var i = 0; i < _segments.Count; i++)
            {
                if (!_segments[i].Used && _segments[i].Width >= width && (best < 0 || _segments[i].Width < _segments[best].Width))
                {
                    best = i;
                }
            }
            var free = _segments[best];
            _segments[best] = free with { Width = width, Used = true };
            if (free.Width > width)
            {
                _segments.Insert(best + 1, new Segment(free.X + width, free.Width - width, false));
            }
            return free.X;
        }

        /// <summary>Frees the used segment at x of this width, merged with free neighbours; false when there is none.</summary>
        public bool Give(int x, int width)
        {
            var i = _segments.FindIndex(s => s.X == x);
            if (i < 0 || !_segments[i].Used || _segments[i].Width != width)
            {
                return false;
            }
            _segments[i] = _segments[i] with { Used = false };
            if (i + 1 < _segments.Count && !_segments[i + 1].Used)
            {
                _segments[i] = _segments[i] with { Width = _segments[i].Width + _segments[i + 1].Width };
                _segments.RemoveAt(i + 1);
            }
            if (i > 0 && !_segments[i - 1].Used)
            {
                _segments[i - 1] = _segments[i - 1] with { Width = _segments[i - 1].Width + _segments[i].Width };
                _segments.RemoveAt(i);
            }
            return true;
        }
    }

    private readonly record struct Segment(int X, int Width, bool Used);
}
