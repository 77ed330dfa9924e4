using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The view configs of the managers, looked up by id.</summary>
[ContentType]
public sealed class ManagerViewSettings : SettingsAsset
{
    public List<ManagerViewConfig> managers = [];

    /// <summary>The first config with that id; false with an empty config.</summary>
    public bool TryGet(int id, out ManagerViewConfig config)
    {
        foreach (var entry in managers)
        {
            if (entry.id == id)
            {
                config = entry;
                return true;
            }
        }
        config = default;
        return false;
    }

    /// <summary>The first config with that id.</summary>
    /// <exception cref="KeyNotFoundException">No config has that id.</exception>
    public ManagerViewConfig Get(int id) =>
        TryGet(id, out var config) ? config : throw new KeyNotFoundException($"No manager view for id {id}.");

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        for (var i = 0; i < managers.Count; i++)
        {
            validation.Require(!string.IsNullOrEmpty(managers[i].nameKey), $"managers[{i}].nameKey", "a manager needs a name");
        }
    }
}
