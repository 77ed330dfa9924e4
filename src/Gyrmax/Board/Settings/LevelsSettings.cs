using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>The levels table of the game bundle: one master settings asset per board level, by zero-based index.</summary>
[ContentType]
public class LevelsSettings : SettingsAsset
{
    public LevelMasterSettings[] Levels = [];

    /// <summary>The number of board levels.</summary>
    public int Count => Levels.Length;

    /// <summary>The level's master settings, without clamping (an index past the table throws).</summary>
    public LevelMasterSettings GetLevelSettings(int level) => Levels[level];

    /// <summary>True for the last level of the table: completing it must not raise the board level further.</summary>
    public bool IsLastLevel(int level) => level >= Levels.Length - 1;
}
