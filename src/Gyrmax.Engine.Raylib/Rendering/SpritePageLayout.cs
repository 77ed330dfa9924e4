using System.Numerics;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// Where each sprite lies on a square shared page, in shelves. The page starts small and, when a sprite finds no
/// room, the living sprites are packed again (released places come back), on a page of twice the side if they still
/// do not fit, up to the largest side; what cannot fit then is left out and every sprite keeps its place.
/// </summary>
/// <typeparam name="TKey">What identifies a sprite.</typeparam>
public sealed class SpritePageLayout<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Slot> _slots = [];
    private readonly int _firstSide;
    private readonly int _maxSide;
    private readonly int _border;
    private Shelves _shelves;
    private bool _full;

    /// <param name="firstSide">The first page's side in pixels.</param>
    /// <param name="maxSide">The largest side the page may grow to.</param>
    /// <param name="border">The free pixels kept around each sprite on every side.</param>
    public SpritePageLayout(int firstSide, int maxSide, int border)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(firstSide);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSide, firstSide);
        ArgumentOutOfRangeException.ThrowIfNegative(border);
        _firstSide = firstSide;
        _maxSide = maxSide;
        _border = border;
        _shelves = new Shelves(firstSide);
    }

    /// <summary>The page's side in pixels now.</summary>
    public int Side => _shelves.Side;

    /// <summary>The sprites placed now.</summary>
    public int Count => _slots.Count;

    /// <summary>Every placed sprite and where its top-left pixel lies.</summary>
    public IEnumerable<KeyValuePair<TKey, Vector2>> Placed => _slots.Select(s => KeyValuePair.Create(s.Key, s.Value.Origin));

    /// <summary>Where <paramref name="key"/>'s top-left pixel lies, if it is placed.</summary>
    public bool TryGet(TKey key, out Vector2 origin)
    {
        bool found = _slots.TryGetValue(key, out Slot slot);
        origin = slot.Origin;
        return found;
    }

    /// <summary>
    /// Places <paramref name="key"/>, packing every sprite again when it finds no room. The result says whether
    /// the others kept their places, moved, or whether the sprite was left out.
    /// </summary>
    public SpritePlacement Place(TKey key, int width, int height, out Vector2 origin)
    {
        if (_slots.ContainsKey(key))
        {
            throw new InvalidOperationException($"'{key}' is placed already.");
        }

        int w = width + (2 * _border), h = height + (2 * _border);
        if (_shelves.TryReserve(w, h, out Vector2 corner))
        {
            origin = corner + new Vector2(_border);
            _slots[key] = new Slot(origin, width, height);
            return SpritePlacement.Placed;
        }

        // A full page of the largest side stays full until a sprite is removed, so a left-out sprite costs nothing per draw.
        origin = default;
        if (_full || w > _maxSide || h > _maxSide)
        {
            return SpritePlacement.LeftOut;
        }

        // Tallest first packs the shelves tightest; the sort is stable, so equal heights keep their order.
        List<(TKey Key, int Width, int Height)> order = [.. _slots.Select(s => (Key: s.Key, Width: s.Value.Width, Height: s.Value.Height)).Append((key, width, height))
            .OrderByDescending(s => s.Item3)];
        for (int side = _shelves.Side; side <= _maxSide; side *= 2)
        {
            if (TryPack(order, side, out Dictionary<TKey, Slot>? packed))
            {
                _slots.Clear();
                foreach (var (k, slot) in packed)
                {
                    _slots[k] = slot;
                }

                origin = _slots[key].Origin;
                return SpritePlacement.Repacked;
            }
        }

        _full = true;
        return SpritePlacement.LeftOut;
    }

    /// <summary>Forgets <paramref name="key"/>; its place comes back at the next packing.</summary>
    public void Remove(TKey key) => _full &= !_slots.Remove(key);

    /// <summary>Forgets every sprite and starts again on a page of the first side.</summary>
    public void Clear()
    {
        _slots.Clear();
        _shelves = new Shelves(_firstSide);
        _full = false;
    }

    private bool TryPack(List<(TKey Key, int Width, int Height)> order, int side, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Dictionary<TKey, Slot>? packed)
    {
        var shelves = new Shelves(side);
        packed = [];
        foreach (var (key, width, height) in order)
        {
            if (!shelves.TryReserve(width + (2 * _border), height + (2 * _border), out Vector2 corner))
            {
                packed = null;
                return false;
            }

            packed[key] = new Slot(corner + new Vector2(_border), width, height);
        }

        _shelves = shelves;
        return true;
    }

    private readonly record struct Slot(Vector2 Origin, int Width, int Height);

    // Rows filled left to right; a row is as tall as its tallest sprite.
    private sealed class Shelves(int side)
    {
        private int _x;
        private int _y;
        private int _height;

        public int Side { get; } = side;

        public bool TryReserve(int width, int height, out Vector2 corner)
        {
            corner = default;
            if (width > Side)
            {
                return false;
            }

            int x = _x, y = _y, rowHeight = _height;
            if (x + width > Side)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }

            if (y + height > Side)
            {
                return false;
            }

            corner = new Vector2(x, y);
            _x = x + width;
            _y = y;
            _height = Math.Max(rowHeight, height);
            return true;
        }
    }
}
