using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Generator presentation of a level, keyed by generator kind id.</summary>
[ContentType]
public class GeneratorViewSettings : SettingsAsset
{
    public GeneratorViewConfig[] generators = [];

    /// <summary>The first row with the id; logs an error and answers an empty row when none.</summary>
    public GeneratorViewConfig GetGeneratorData(int id)
    {
        foreach (GeneratorViewConfig row in generators ?? [])
        {
            if (row.id.Id == id)
            {
                return row;
            }
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Generator with id {0} not found.", id));
        return default;
    }

    /// <summary>One row per id, in order; empty for no ids.</summary>
    public GeneratorViewConfig[] GetGeneratorData(int[]? ids)
    {
        if (ids == null || ids.Length == 0)
        {
            return [];
        }

        var rows = new GeneratorViewConfig[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            rows[i] = GetGeneratorData(ids[i]);
        }

        return rows;
    }
}
