/*
 * Computes cellular noise from one jittered feature point per lattice point, answering by which
 * points lie nearest the sample. Both Cellular overloads scan the surrounding lattice points,
 * gather the four smallest distances through Distance and Insert, and remember the nearest point's
 * hash and position. CellularResult then turns these into one number according to
 * CellularReturnType. Coordinates arrive already multiplied by Frequency.
 */
namespace Zentrib.WembriTools.Runtime.Noise;

public sealed partial class NoiseGenerator
{
    /// <summary>
    /// Last index of the four-entry distance lists, and so the upper limit for both distance
    /// indices.
    /// </summary>
    private const int MaxCellularIndex = 3;

    private float Cellular(float x, float y)
    {
        // Adding 0.5 before flooring rounds to the nearest lattice point: 2.7 gives 3, so columns
        // 2 to 4 are scanned.
        int xr = Floor(x + 0.5f), yr = Floor(y + 0.5f);
        Span<float> distances = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        var closestHash = 0;
        float closestX = 0f, closestY = 0f;
        for (var xi = xr - 1; xi <= xr + 1; xi++)
        {
            for (var yi = yr - 1; yi <= yr + 1; yi++)
            {
                var hash = Hash(Seed, xi, yi);
                var px = xi + (HashValue(hash) * CellularJitter);
                // Multiplying by 31 draws a second offset from the same hash, so that x and y
                // don't shift in step.
                var py = yi + (HashValue(hash * 31) * CellularJitter);
                float dx = px - x, dy = py - y;
                var distance = Distance(dx, dy, 0f);
                // This test must come before Insert, which would already have put the new distance
                // at index 0.
                if (distance < distances[0])
                {
                    closestHash = hash;
                    closestX = px;
                    closestY = py;
                }

                Insert(distances, distance);
            }
        }

        // Dividing by Frequency undoes the scaling done in GetNoise, since the lookup generator
        // applies its own frequency.
        return CellularResult(distances, closestHash, lookup => lookup.GetNoise(closestX / Frequency, closestY / Frequency));
    }

    private float Cellular(float x, float y, float z)
    {
        int xr = Floor(x + 0.5f), yr = Floor(y + 0.5f), zr = Floor(z + 0.5f);
        Span<float> distances = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        var closestHash = 0;
        float closestX = 0f, closestY = 0f, closestZ = 0f;
        for (var xi = xr - 1; xi <= xr + 1; xi++)
        {
            for (var yi = yr - 1; yi <= yr + 1; yi++)
            {
                for (var zi = zr - 1; zi <= zr + 1; zi++)
                {
                    var hash = Hash(Seed, xi, yi, zi);
                    var px = xi + (HashValue(hash) * CellularJitter);
                    var py = yi + (HashValue(hash * 31) * CellularJitter);
                    var pz = zi + (HashValue(hash * 97) * CellularJitter);
                    var distance = Distance(px - x, py - y, pz - z);
                    if (distance < distances[0])
                    {
                        closestHash = hash;
                        (closestX, closestY, closestZ) = (px, py, pz);
                    }

                    Insert(distances, distance);
                }
            }
        }

        return CellularResult(
            distances, closestHash, lookup => lookup.GetNoise(closestX / Frequency, closestY / Frequency, closestZ / Frequency));
    }

    /// <summary>
    /// Keeps the list ascending and drops the largest entry: 0.3 put into 0.2, 0.5, 0.9, 1.1 gives
    /// 0.2, 0.3, 0.5, 0.9. A distance below none of the entries is ignored.
    /// </summary>
    private static void Insert(Span<float> distances, float distance)
    {
        for (var i = 0; i < distances.Length; i++)
        {
            if (distance < distances[i])
            {
                for (var j = distances.Length - 1; j > i; j--)
                {
                    distances[j] = distances[j - 1];
                }

                distances[i] = distance;
                return;
            }
        }
    }

    /// <summary>
    /// Offsets of 0.3 and 0.4 measure 0.5 as Euclidean, 0.7 as Manhattan and 0.95 as Natural, which
    /// adds the squared length to the Manhattan one.
    /// </summary>
    private float Distance(float dx, float dy, float dz) => CellularDistanceFunction switch
    {
        CellularDistanceFunction.Manhattan => MathF.Abs(dx) + MathF.Abs(dy) + MathF.Abs(dz),
        CellularDistanceFunction.Natural => MathF.Abs(dx) + MathF.Abs(dy) + MathF.Abs(dz) + ((dx * dx) + (dy * dy) + (dz * dz)),
        _ => MathF.Sqrt((dx * dx) + (dy * dy) + (dz * dz)),
    };

    /// <summary>
    /// Ordered indices and sorted distances give d0 ≤ d1, so when d1 is 0 the division would be 0 /
    /// 0, which the check avoids. With distances 0.2 and 0.6 at the default indices, Distance2
    /// gives −0.4 and Distance2Sub −0.6.
    /// </summary>
    private float CellularResult(Span<float> distances, int closestHash, Func<NoiseGenerator, float> lookup)
    {
        float d0 = distances[_distanceIndex0], d1 = distances[_distanceIndex1];
        return CellularReturnType switch
        {
            CellularReturnType.CellValue => HashValue(closestHash),
            CellularReturnType.NoiseLookup => CellularNoiseLookup is null ? 0f : lookup(CellularNoiseLookup),
            CellularReturnType.Distance => distances[0] - 1f,
            CellularReturnType.Distance2 => d1 - 1f,
            CellularReturnType.Distance2Add => ((d1 + d0) * 0.5f) - 1f,
            CellularReturnType.Distance2Sub => d1 - d0 - 1f,
            CellularReturnType.Distance2Mul => (d1 * d0 * 0.5f) - 1f,
            CellularReturnType.Distance2Div => (d1 == 0f ? 0f : d0 / d1) - 1f,
            _ => 0f,
        };
    }
}
