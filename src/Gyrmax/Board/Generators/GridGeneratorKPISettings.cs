using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Generator balancing of a level: resource generators and cog generators.</summary>
[ContentType]
public class GridGeneratorKPISettings : SettingsAsset
{
    public GeneratorConfig[] resourceGenerators = [];
    public GeneratorConfig[] cogGenerators = [];

    /// <summary>The first row of the floor's table with the kind id and ordinal; kinds compared by id only.</summary>
    public bool TryGetConfig(FloorType floorType, DynamicEnum kind, int typeOrdinal, out GeneratorConfig config)
    {
        GeneratorConfig[] rows = floorType == FloorType.CogGenerator ? cogGenerators : resourceGenerators;
        foreach (GeneratorConfig row in rows ?? [])
        {
            if (row.id.Id == kind.Id && row.typeOrdinal == typeOrdinal)
            {
                config = row;
                return true;
            }
        }

        config = default;
        return false;
    }
}
