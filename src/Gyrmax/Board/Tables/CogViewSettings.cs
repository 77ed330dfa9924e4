/*
 * Maps a cog kind and level, or a boxed cog's kind, to its presentation row by scanning small
 * tables from the front.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Cog and box presentation of a level.</summary>
[ContentType]
public class CogViewSettings : SettingsAsset
{
    public CogViewConfig[] cogs = [];
    public GlobalCogViewConfig[] boxedCogs = [];

    /// <summary>The kind enumeration of the first cog row (the debug spawn picker lists it).</summary>
    public DynamicEnumSettings? EnumSettings => cogs.Length > 0 ? cogs[0].type.Settings : null;

    /// <summary>
    /// Kinds match by id only, and the first matching row wins, so a later duplicate has no effect.
    /// On a miss the result is false and the row is default, with a null view.
    /// </summary>
    public bool TryGetConfig(int kindId, int level, out CogViewConfig config)
    {
        foreach (CogViewConfig row in cogs)
        {
            if (row.type.Id == kindId && row.level == level)
            {
                config = row;
                return true;
            }
        }

        config = default;
        return false;
    }

    /// <summary>
    /// Boxes have no level: one row serves a kind at every level.
    /// </summary>
    public bool TryGetBoxedCogConfig(int kindId, out GlobalCogViewConfig config)
    {
        foreach (GlobalCogViewConfig row in boxedCogs)
        {
            if (row.type.Id == kindId)
            {
                config = row;
                return true;
            }
        }

        config = default;
        return false;
    }
}
