namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Random picks, shuffles and index searches in 2D and 3D arrays.</summary>
public static class ListTools
{
    /// <summary>An item at a uniformly random index; the list must not be empty.</summary>
    public static T Random<T>(this IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(list));
        }

        return list[SharedRandom.Range(0, list.Count)];
    }

    /// <summary>Shuffles in place from the end (Fisher–Yates).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var m = list.Count; m >= 2; m--)
        {
            var k = SharedRandom.Range(0, m);
            (list[m - 1], list[k]) = (list[k], list[m - 1]);
        }
    }

    /// <summary>(first index, second index) of the first equal element, the first dimension outermost; (−1, −1) when none.</summary>
    public static Vector2Int IndexOf2D<T>(this T[,] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < array.GetLength(0); i++)
        {
            for (var j = 0; j < array.GetLength(1); j++)
            {
                if (comparer.Equals(array[i, j], value))
                {
                    return new Vector2Int(i, j);
                }
            }
        }

        return new Vector2Int(-1, -1);
    }

    /// <summary>(first, second, third index) of the first equal element; (−1, −1, −1) when none.</summary>
    public static Vector3Int IndexOf3D<T>(this T[,,] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < array.GetLength(0); i++)
        {
            for (var j = 0; j < array.GetLength(1); j++)
            {
                for (var k = 0; k < array.GetLength(2); k++)
                {
                    if (comparer.Equals(array[i, j, k], value))
                    {
                        return new Vector3Int(i, j, k);
                    }
                }
            }
        }

        return new Vector3Int(-1, -1, -1);
    }
}
