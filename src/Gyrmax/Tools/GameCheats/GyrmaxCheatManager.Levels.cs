using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    /// <summary>
    /// The user record's board level; setting it writes the record at once, and the board follows at the next start.
    /// A level outside the levels table is refused (logged, nothing saved): the next start could not open it.
    /// </summary>
    public int LoadLevel
    {
        get => Get<UserModel>().Data?.level ?? 0;
        set
        {
            int count = Get<GameSettingsModel>().Settings.Get<LevelsSettings>().Count;
            if (value < 0 || value >= count || Get<UserModel>().Data is not { } user)
            {
                Log.Warning($"[Cheats] Level {value} is outside the levels table of {count}; nothing is saved.");
                return;
            }

            user.level = value;
            Get<UserService>().ForceSave();
        }
    }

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
