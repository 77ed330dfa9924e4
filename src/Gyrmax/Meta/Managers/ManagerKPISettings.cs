using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The balancing rows of every manager that exists in the game, in list order.</summary>
[ContentType]
public sealed class ManagerKPISettings : SettingsAsset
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

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.RequireValue(managers, nameof(managers));
        var seen = new HashSet<int>();
        for (var i = 0; i < managers.Count; i++)
        {
            validation.Require(seen.Add(managers[i].id), $"managers[{i}].id", $"manager id {managers[i].id} is listed twice");
        }
    }
}
