using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The merge rule: two cogs of the same kind and level merge into the next level when the table has it.</summary>
[Singleton]
public class MergeService : InjectableClass
{
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;

    private bool _mergeEnabled = true;

    public bool MergeEnabled => _mergeEnabled;

    /// <summary>Tutorial switch.</summary>
    public void SetMergeEnabled(bool enabled) => _mergeEnabled = enabled;

    /// <summary>Checks, in order: switched off, kind, level, a row for the next level; on success the merged row.</summary>
    public MergeResult TryMerge(CogState a, CogState b, out CogConfig merged)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        merged = default;
        if (!_mergeEnabled)
        {
            return MergeResult.Disabled;
        }

        if (a.type.Id != b.type.Id)
        {
            return MergeResult.WrongType;
        }

        if (a.level != b.level)
        {
            return MergeResult.WrongLevel;
        }

        CogKPISettings table = BoardSettings.Current(_gameSettings, _userModel).GetData<CogKPISettings>();
        if (!table.TryGetConfig(a.type.Id, a.level + 1, out CogConfig row))
        {
            return MergeResult.MaxLevel;
        }

        merged = row;
        return MergeResult.Success;
    }
}
