using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    /// <summary>Starts loading board level <paramref name="level"/>; an index outside the levels table is refused and nothing is saved.</summary>
    /// <returns>Whether the load was started.</returns>
    public bool LoadLevelNow(int level)
    {
        int count = Get<GameSettingsModel>().Settings.Get<LevelsSettings>().Count;
        if (level < 0 || level >= count)
        {
            Log.Warning($"[Cheats] Level {level} is outside the levels table of {count}; nothing is loaded.");
            return false;
        }

        Get<GameFlowService>().LoadLevel(level).Forget("[Cheats] Load level");
        return true;
    }
}
