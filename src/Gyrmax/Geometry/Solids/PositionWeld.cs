using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>Gives equal ids to positions within a small distance of each other, through a hash of grid cells.</summary>
internal sealed class PositionWeld
{
    private readonly float _distanceSquared;
    private readonly float _cell;
    private readonly Dictionary<(int, int, int), List<int>> _buckets = [];
    private readonly List<Vector3> _positions = [];

    public PositionWeld(float distanceSquared)
    {
        _distanceSquared = distanceSquared;
        _cell = MathF.Max(MathF.Sqrt(distanceSquared) * 4f, 1e-6f);
    }

    /// <summary>Distinct positions so far.</summary>
    public int Count => _positions.Count;

    /// <summary>The id of the position met first within the distance, or a new id.</summary>
    public int IdOf(Vector3 position)
    {
        var key = Key(position);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (_buckets.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var bucket))
                    {
                        foreach (var id in bucket)
                        {
                            if (Vector3.DistanceSquared(_positions[id], position) <= _distanceSquared)
                            {
                                return id;
                            }
                        }
                    }
                }
            }
        }

        var newId = _positions.Count;
        _positions.Add(position);
        if (!_buckets.TryGetValue(key, out var own))
        {
            own = [];
            _buckets[key] = own;
        }

        own.Add(newId);
        return newId;
    }

    private (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Floor(p.X / _cell), (int)MathF.Floor(p.Y / _cell), (int)MathF.Floor(p.Z / _cell));
}
