using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Recycles the tiles of a vertical background: a tile that leaves the viewport at one end moves to the other.
/// It does not scroll the container itself.
/// </summary>
/// <remarks>
/// With fewer than two tiles, or two tiles at the same height, there is no spacing to step by: the looper
/// logs it and stays idle instead of failing or looping for ever.
/// </remarks>
public sealed class VerticalBackgroundLooper : Behaviour
{
    private readonly List<RectTransform> _items = [];
    private float _distance = 200f;
    private float _minY;
    private float _maxY;
    private bool _isActive;

    /// <summary>Its children are the tiles.</summary>
    public RectTransform? container;

    /// <summary>The visible area.</summary>
    public RectTransform? viewport;

    public bool IsActive => _isActive;

    /// <summary>The tiles, lowest first.</summary>
    public IReadOnlyList<RectTransform> Items => _items;

    /// <summary>Starts the looper.</summary>
    public void Init()
    {
        _items.Clear();
        if (container is null || viewport is null)
        {
            return;
        }
        var view = viewport.GetWorldRect();
        _minY = view.Y;
        _maxY = view.YMax;
        foreach (var child in container.Children)
        {
            if (child is RectTransform tile)
            {
                _items.Add(tile);
            }
        }
        _items.Sort(static (a, b) => a.Position.Y.CompareTo(b.Position.Y));
        _distance = _items.Count >= 2 ? MathF.Abs(_items[1].AnchoredPosition.Y - _items[0].AnchoredPosition.Y) : 0f;
        if (_distance <= 0f)
        {
            Log.Warning($"[VerticalBackgroundLooper] {Path} needs at least two tiles at different heights; it stays still.");
            return;
        }
        _isActive = true;
    }

    protected override void Update()
    {
        if (!_isActive)
        {
            return;
        }

        // Each tile moves at most once per frame, so a jump of any size never spins.
        for (var moved = 0; moved < _items.Count && _items[^1].Position.Y > _maxY; moved++)
        {
            var top = _items[^1];
            var low = _items[0];
            top.AnchoredPosition = new System.Numerics.Vector2(low.AnchoredPosition.X, low.AnchoredPosition.Y - _distance);
            _items.RemoveAt(_items.Count - 1);
            _items.Insert(0, top);
        }
        for (var moved = 0; moved < _items.Count && _items[0].Position.Y < _minY; moved++)
        {
            var low = _items[0];
            var top = _items[^1];
            low.AnchoredPosition = new System.Numerics.Vector2(top.AnchoredPosition.X, top.AnchoredPosition.Y + _distance);
            _items.RemoveAt(0);
            _items.Add(low);
        }
    }
}
