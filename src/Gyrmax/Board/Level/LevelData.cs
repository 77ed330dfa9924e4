using System.Runtime.Serialization;
using Zentrib.WembriTools.Runtime;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The saved board of one level: a row-major grid (index y * width + x) of floor and top cells,
/// a per-cell touched flag, and the states of the objects the cells refer to, keyed by object id.
/// </summary>
/// <remarks>The public fields are the save format; their order is the JSON member order.</remarks>
public partial class LevelData : ISaveRecord
{
    public int width;
    public FloorCell[] floor;
    public TopCell[] top;
    /// <summary>True once the authored top of the cell has been copied into this record.</summary>
    public bool[] touched;
    /// <summary>Object id to state; floor objects (generators) and top objects share the id space.</summary>
    public Dictionary<int, CellState?> states;
    /// <summary>The deepest row of a destroyed minable already reported to analytics.</summary>
    public int deepestYReported;

    public LevelData()
    {
        floor = [];
        top = [];
        touched = [];
        states = new Dictionary<int, CellState?>();
    }

    public LevelData(int width, int cellCount)
    {
        this.width = width;
        floor = new FloorCell[cellCount];
        top = new TopCell[cellCount];
        touched = new bool[cellCount];
        states = new Dictionary<int, CellState?>();
    }

    // A record written by hand or imported may hold null members: read them as empty, never as a crash later.
    [OnDeserialized]
    internal void OnDeserialized(StreamingContext context)
    {
        floor ??= [];
        top ??= [];
        touched ??= [];
        states ??= new Dictionary<int, CellState?>();
    }

    /// <summary>The number of cells (written to the save, ignored on reading).</summary>
    public int Count => floor.Length;

    /// <summary>Sets the width and resizes every array whose length differs, keeping leading entries.</summary>
    public void EnsureSized(int newWidth, int cellCount)
    {
        width = newWidth;
        if (floor.Length != cellCount)
        {
            Array.Resize(ref floor, cellCount);
        }

        if (top.Length != cellCount)
        {
            Array.Resize(ref top, cellCount);
        }

        if (touched.Length != cellCount)
        {
            Array.Resize(ref touched, cellCount);
        }
    }

    public int IndexOf(Vector2Int position) => position.y * width + position.x;

    public Vector2Int PositionOf(int index) =>
        width == 0 ? new Vector2Int(index, 0) : new Vector2Int(index % width, index / width);

    public bool IsInBounds(Vector2Int position) =>
        width > 0 && position.x >= 0 && position.x < width && position.y >= 0 && position.y < Count / width;

    /// <summary>The floor at the position; the default cell when its index lies outside the array.</summary>
    public FloorCell GetFloor(Vector2Int position)
    {
        int index = IndexOf(position);
        return (uint)index < (uint)floor.Length ? floor[index] : default;
    }

    /// <summary>The top at the position; the default cell when its index lies outside the array.</summary>
    public TopCell GetTop(Vector2Int position)
    {
        int index = IndexOf(position);
        return (uint)index < (uint)top.Length ? top[index] : default;
    }

    public void SetFloor(Vector2Int position, FloorCell cell)
    {
        int index = IndexOf(position);
        if ((uint)index < (uint)floor.Length)
        {
            floor[index] = cell;
        }
    }

    public void SetTop(Vector2Int position, TopCell cell)
    {
        int index = IndexOf(position);
        if ((uint)index < (uint)top.Length)
        {
            top[index] = cell;
        }
    }

    public void ClearTop(Vector2Int position) => SetTop(position, default);

    public bool IsTouched(Vector2Int position)
    {
        int index = IndexOf(position);
        return (uint)index < (uint)touched.Length && touched[index];
    }

    public void MarkTouched(Vector2Int position)
    {
        int index = IndexOf(position);
        if ((uint)index < (uint)touched.Length)
        {
            touched[index] = true;
        }
    }

    /// <summary>The state under the id when there is one of type <typeparamref name="T"/>; else null.</summary>
    public T? GetState<T>(int id) where T : CellState =>
        states.TryGetValue(id, out CellState? state) ? state as T : null;

    public void SetState(int id, CellState? state) => states[id] = state;

    public void RemoveState(int id) => states.Remove(id);

    /// <summary>A deep copy: arrays copied, every state cloned under the same id.</summary>
    public LevelData Clone()
    {
        var copy = new LevelData
        {
            width = width,
            floor = (FloorCell[])floor.Clone(),
            top = (TopCell[])top.Clone(),
            touched = (bool[])touched.Clone(),
            deepestYReported = deepestYReported,
        };
        foreach (KeyValuePair<int, CellState?> entry in states)
        {
            copy.states[entry.Key] = entry.Value?.Clone();
        }

        return copy;
    }
}
