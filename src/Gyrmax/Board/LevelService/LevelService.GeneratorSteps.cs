using System.Globalization;
using Quorlin.Mirabon;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>
    /// The generator-step analytics event, "mine_{mine:D3}:GenType_{Cog|Resource}:generator_{kind name}{ordinal:D3}:step_{step:D3}",
    /// with the playtime as its value. A level below 1 reports the first step, one past the steps the last.
    /// </summary>
    public static void TrackGeneratorStepEvent(int mineId, GridGeneratorState state, GeneratorConfig row, float playtime)
    {
        string? name = GeneratorStepEventName(mineId, state, row);
        if (name != null)
        {
            MirabonSDK.TrackEvent(name, playtime);
        }
    }

    /// <summary>The event name, or null when the row has no steps.</summary>
    public static string? GeneratorStepEventName(int mineId, GridGeneratorState state, GeneratorConfig row)
    {
        ArgumentNullException.ThrowIfNull(state);
        int[] steps = row.steps;
        if (steps == null || steps.Length == 0)
        {
            return null;
        }

        int step = steps[state.level < 1 ? 0 : Math.Min(state.level, steps.Length) - 1];
        DynamicEnum kind = state.type;
        string kindName = kind.Settings?.GetNameFromValue(kind.Id) ?? kind.Id.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "mine_{0:D3}:GenType_{1}:generator_{2}{3:D3}:step_{4:D3}",
            mineId, state is CogGeneratorState ? "Cog" : "Resource", kindName, state.typeOrdinal, step);
    }

    static partial void OnGeneratorEnteredRecord(int mineId, FloorType floorType, GridGeneratorState state, LevelMasterSettings master)
    {
        if (master.Data.TryGet(out GridGeneratorKPISettings table) && table != null &&
            table.TryGetConfig(floorType, state.type, state.typeOrdinal, out GeneratorConfig row))
        {
            TrackGeneratorStepEvent(mineId, state, row, (float)global::Gyrmax.Engine.GameTime.RealTimeSinceStartup);
        }
    }
}
