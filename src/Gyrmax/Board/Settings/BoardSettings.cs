using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Resolves the current board level's settings: the game bundle's levels table at the user's level.</summary>
public static class BoardSettings
{
    private static int _warnedLevel = -1;

    /// <summary>Whether a level outside the table was warned of since the last <see cref="ForgetWarning"/>.</summary>
    internal static bool HasWarned => _warnedLevel != -1;

    /// <summary>Warns again of the next level outside the table, as a new launch does.</summary>
    internal static void ForgetWarning() => _warnedLevel = -1;

    /// <summary>The master settings of the user's current board level.</summary>
    public static LevelMasterSettings Current(GameSettingsModel gameSettings, UserModel userModel)
    {
        ArgumentNullException.ThrowIfNull(gameSettings);
        return gameSettings.Settings.Get<LevelsSettings>().GetLevelSettings(CurrentIndex(gameSettings, userModel));
    }

    /// <summary>
    /// The user's board level as an index into the levels table. A saved level past the table (a save from a
    /// build with more levels, or a damaged one) reads as the last level, so the game still starts.
    /// </summary>
    public static int CurrentIndex(GameSettingsModel gameSettings, UserModel userModel)
    {
        ArgumentNullException.ThrowIfNull(gameSettings);
        ArgumentNullException.ThrowIfNull(userModel);
        int level = userModel.Data?.level ?? 0;
        int count = gameSettings.Settings.Get<LevelsSettings>().Count;
        if (count > 0 && (level < 0 || level >= count))
        {
            int clamped = Math.Clamp(level, 0, count - 1);
            if (_warnedLevel != level)
            {
                _warnedLevel = level;
                Log.Warning($"[LevelsSettings] Board level {level} is outside the levels table of {count}; using level {clamped}.");
            }

            return clamped;
        }

        return level;
    }
}
