using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>A cell of a provider: where it is, how it is turned and sized, whether it may be crossed.</summary>
public abstract class ACell
{
    private readonly Dictionary<Type, ACellExtraData> _extraData = [];

    protected ACell()
    {
    }

    protected ACell(Vector3 position, Quaternion rotation, Vector3 extents)
    {
        Position = position;
        Rotation = rotation;
        Extents = extents;
    }

    /// <summary>World position of the cell centre.</summary>
    public Vector3 Position { get; protected set; }

    public Quaternion Rotation { get; protected set; }

    /// <summary>Size along the cell's local axes.</summary>
    public Vector3 Extents { get; protected set; }

    /// <summary>Whether the cell may be entered (path finding, empty-cell lists).</summary>
    public bool IsCrossable { get; set; } = true;

    /// <summary>Outline of polygon cells; grids leave it empty.</summary>
    public IReadOnlyList<Vector3>? Vertices { get; protected set; }

    public abstract List<ACell> GetNeighbours();

    /// <summary>Maps a point of the cell's unit frame to world space.</summary>
    public Vector3 Transform(Vector3 position) =>
        Position + Vector3.Transform(position * Extents, Rotation);

    /// <summary>Attaches <paramref name="value"/> under <typeparamref name="T"/>; a second one of the same type fails.</summary>
    public void AddExtraData<T>(T value)
        where T : ACellExtraData => _extraData.Add(typeof(T), value);

    public bool TryGetExtraData<T>(out T? data)
        where T : ACellExtraData
    {
        if (_extraData.TryGetValue(typeof(T), out var found))
        {
            data = (T)found;
            return true;
        }

        data = null;
        return false;
    }
}
