using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>"Cogs": places a cog of the picked kind and level on the first free staging socket.</summary>
public sealed class SpawnCogCheat : ACheat
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    private DynamicEnumCheatOption? _type;

    /// <inheritdoc />
    public override string Name => "Cogs";

    /// <summary>The cog-kind picker (after <see cref="ACheat.Init"/>).</summary>
    public DynamicEnumCheatOption Type => _type ?? throw new InvalidOperationException("The spawn cheat has not started.");

    /// <summary>The level of the next cog; negative values are stored as 0.</summary>
    public int Level
    {
        get => StoredPrefs.GetInt(Name + "Level", 0);
        set => StoredPrefs.SetInt(Name + "Level", Math.Max(0, value));
    }

    /// <summary>Spawns the picked cog; a full board or a kind and level without a view only log why.</summary>
    /// <returns>The spawn's result, or null when no socket was free.</returns>
    public SpawnResult? Spawn()
    {
        if (!_levelService.TryFindAvailableSocketPosition(out Vector2Int position))
        {
            Log.Info("SpawnCog => no staging space available");
            return null;
        }

        int level = Level;
        SpawnResult result = _levelService.TrySpawnCog(position, Type.DynamicValue, level);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SpawnCog({0}, lvl {1}) @ {2} => {3}",
            Type.GetCurrentValue(), level, position, result));
        return result;
    }

    /// <inheritdoc />
    protected override void InitInternal()
    {
        Injector.Instance.Resolve(this);
        var kinds = _gameSettingsModel.Settings.Get<LevelsSettings>().GetLevelSettings(0).GetData<CogViewSettings>().EnumSettings
            ?? throw new InvalidOperationException($"The first level's {nameof(CogViewSettings)} lists no cog.");
        _type = new DynamicEnumCheatOption(kinds, Name);
        Option.Add(DebugOption.Whole("Level", () => Level, v => Level = v, Name, 5));
        Option.Add(DebugOption.Button("Spawn", () => Spawn(), Name, 10));
        DebugConsole.Register(_type);
    }
}
