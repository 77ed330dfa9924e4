using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class CogSimulationService
{
    private readonly Dictionary<Vector2Int, BigNumber> _damagePerSecond = new();
    private int _damageRatesFrame = -1;

    /// <summary>
    /// The summed damage rate of every powered weapon aiming at the target; zero when none. Built at most once
    /// per rendered frame and again after the chains change: the ad break asks right after a drop, and a cache
    /// built before the drop knows nothing of the dropped cog.
    /// </summary>
    public BigNumber GetDamagePerSecond(Vector2Int target)
    {
        if (_damageRatesFrame != GameTime.FrameCount || _damageRatesFrame < 0)
        {
            RebuildDamageRates();
            _damageRatesFrame = GameTime.FrameCount;
        }

        return _damagePerSecond.TryGetValue(target, out BigNumber rate) ? rate : BigNumber.Zero;
    }

    /// <summary>Forgets the rates of this frame; the next ask rebuilds them.</summary>
    public void InvalidateDamageRates() => _damageRatesFrame = -1;

    /// <summary>Clears the list, then adds the target each weapon of the cog's row finds from the cell now.</summary>
    public void GetAttackTargets(Vector2Int position, CogState? cog, List<Vector2Int> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (cog == null)
        {
            return;
        }

        RefreshSettings();
        if (!_cogKpi!.TryGetConfig(cog.type.Id, cog.level, out CogConfig row) || row.weapons == null)
        {
            return;
        }

        LevelData data = _levelModel.Data;
        foreach (AWeapon weapon in row.weapons)
        {
            if (weapon is LineWeapon line && line.FindTarget(position, data) is Vector2Int target)
            {
                results.Add(target);
            }
        }
    }

    private void RebuildDamageRates()
    {
        _damagePerSecond.Clear();
        RefreshSettings();
        BigNumber perRevolution = new(_simSettings!.baseTicksPerSecond * (double)_boostService.GetRotationSpeedMultiplier(), 0);
        LevelData data = _levelModel.Data;
        for (int index = 0; index < data.top.Length; index++)
        {
            if (!TryGetPoweredCog(data, index, out Vector2Int position, out _, out CogConfig row) || row.weapons == null)
            {
                continue;
            }

            foreach (AWeapon weapon in row.weapons)
            {
                if (weapon is LineWeapon line && line.FindTarget(position, data) is Vector2Int target)
                {
                    BigNumber rate = line.damagePerTick * new BigNumber(line.nTickPerRevolution, 0) * perRevolution;
                    _damagePerSecond[target] = _damagePerSecond.TryGetValue(target, out BigNumber sum) ? sum + rate : rate;
                }
            }
        }
    }
}
