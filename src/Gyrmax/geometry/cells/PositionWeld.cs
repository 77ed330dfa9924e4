using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>
/// Finds an earlier position within a distance of a new one in constant time, through a hash of grid buckets
/// whose side is the weld distance, so copies of one vertex map to one id.
/// </summary>
internal sealed class PositionWeld
{
    private readonly float _distanceSquared;
    private readonly float _bucket;
    private readonly Dictionary<(long, long, long), List<(Vector3 Position, int Id)>> _buckets = [];

    public PositionWeld(float distanceSquared)
    {
        _distanceSquared = distanceSquared;

        // A few times the weld distance keeps buckets small yet sure to meet every close pair in the 27 around.
        _bucket = MathF.Max(MathF.Sqrt(distanceSquared) * 4f, 1e-6f);
    }

    /// <summary>The id of a position already added within the distance, or <paramref name="newId"/> after adding it.</summary>
    public int FindOrAdd(Vector3 position, int newId)
    {
        var key = KeyOf(position);
        for (var dx = -1L; dx <= 1; dx++)
        {
            for (var dy = -1L; dy <= 1; dy++)
            {
                for (var dz = -1L; dz <= 1; dz++)
                {
                    if (_buckets.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var entries))
                    {
                        foreach (var (p, id) in entries)
                        {
                            if (Vector3.DistanceSquared(p, position) < _distanceSquared)
                            {
                                return id;
                            }
                        }
                    }
                }
            }
        }

        if (!_buckets.TryGetValue(key, out var list))
        {
            list = [];
            _buckets[key] = list;
        }

        list.Add((position, newId));
        return newId;
    }

    private (long, long, long) KeyOf(Vector3 p) =>
        ((long)MathF.Floor(p.X / _bucket), (long)MathF.Floor(p.Y / _bucket), (long)MathF.Floor(p.Z / _bucket));
}
