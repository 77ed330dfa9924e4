namespace Quorlin.Gyrmax;

/// <summary>The balancing rows of every manager that exists in the game, in list order.</summary>
public sealed class ManagerKPISettings
{
    public List<ManagerKPI> managers = [];

    /// <summary>The first row with that id; false with a zeroed row when absent.</summary>
    public bool TryGet(int id, out ManagerKPI row)
    {
        foreach (var candidate in managers)
        {
            if (candidate.id == id)
            {
                row = candidate;
                return true;
            }
        }
        row = new ManagerKPI();
        return false;
    }

    /// <summary>The first row with that id; a missing id is a data error.</summary>
    public ManagerKPI Get(int id) =>
        TryGet(id, out var row) ? row : throw new KeyNotFoundException($"No manager row with id {id}.");

    public IReadOnlyList<ManagerKPI> GetAll() => managers;

    public void SetManagers(List<ManagerKPI> rows) => managers = rows;
}
