using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Turns the powered cogs on the simulated clock and lets their weapons strike: the strikes of a step are
/// counted in closed form from each cog's phase and active time, so one long step deals what many short
/// ones would. Destroyed minables become pickups.
/// </summary>
/// <remarks>
/// A long step lands all its damage on the target found at its start; a minable destroyed early in the step
/// does not pass the rest of that weapon's damage on. Nothing is saved and the chains are not recomputed.
/// </remarks>
[Singleton]
public partial class CogSimulationService : InjectableClass
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private CogSimulationModel _cogSimulationModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private BoostService _boostService = null!;

    private readonly HashSet<Vector2Int> _attackingPositions = new();
    private readonly List<WeaponHitEvent> _hitEvents = new();

    private int _cachedLevel = -1;
    private LevelMasterSettings? _master;
    private CogSimulationSettings? _simSettings;
    private CogKPISettings? _cogKpi;

    public CogSimulationService()
    {
        _levelModel.ChainRecomputed.Subscribe(InvalidateDamageRates);
    }

    /// <summary>The hits of the last step, for the hit animations.</summary>
    public IReadOnlyList<WeaponHitEvent> HitEvents => _hitEvents;

    /// <summary>True when the cog at the cell had a target in the last step.</summary>
    public bool IsAttacking(Vector2Int position) => _attackingPositions.Contains(position);

    /// <summary>Advances the simulated clock by the boosted step and deals the strikes that fell into it.</summary>
    public void Simulate(float seconds)
    {
        double prev = _cogSimulationModel.CurrentSimTime;
        float m = _boostService.GetRotationSpeedMultiplier();
        float advance = m * seconds;
        double now = prev + advance;
        _cogSimulationModel.CurrentSimTime = now;

        RefreshSettings();
        double period = 1d / _simSettings!.baseTicksPerSecond;

        _attackingPositions.Clear();
        _hitEvents.Clear();

        LevelData data = _levelModel.Data;
        for (int index = 0; index < data.top.Length; index++)
        {
            if (!TryGetPoweredCog(data, index, out Vector2Int position, out CogRuntimeState chain, out CogConfig row))
            {
                continue;
            }

            double a0 = Math.Max(0d, prev - chain.activeSince);
            double a1 = now - chain.activeSince;
            if (a1 <= 0d || row.weapons == null)
            {
                continue;
            }

            foreach (AWeapon weapon in row.weapons)
            {
                if (weapon is LineWeapon line)
                {
                    Strike(data, position, chain, line, period, a0, a1);
                }
            }
        }
    }

    /// <summary>The cog on the cell at <paramref name="index"/> when it is powered and has a table row.</summary>
    private bool TryGetPoweredCog(LevelData data, int index, out Vector2Int position, out CogRuntimeState chain, out CogConfig row)
    {
        position = default;
        chain = null!;
        row = default;
        TopCell top = data.top[index];
        if (top.type != TopType.Cog)
        {
            return false;
        }

        position = data.PositionOf(index);
        return _chainService.TryGetStoredState(position, out chain) && chain.isPowered &&
            data.GetState<CogState>(top.id) is CogState cog && _cogKpi!.TryGetConfig(cog.type.Id, cog.level, out row);
    }

    private void Strike(LevelData data, Vector2Int position, CogRuntimeState chain, LineWeapon weapon, double period, double a0, double a1)
    {
        Vector2Int? target = weapon.FindTarget(position, data);
        if (target.HasValue)
        {
            _attackingPositions.Add(position);
        }

        long ticks = CountStrikes(weapon, chain, period, a0, a1);
        if (ticks <= 0)
        {
            return;
        }

        if (target is Vector2Int cell)
        {
            _hitEvents.Add(new WeaponHitEvent(position, cell, LineWeapon.OffsetOf(weapon.direction)));
        }

        MinableState? destroyed = weapon.ApplyDamage(position, data, weapon.damagePerTick * new BigNumber(ticks, 0));
        if (destroyed != null && target is Vector2Int destroyedAt)
        {
            DropPickup(data, destroyedAt, destroyed);
            _levelModel.MinableDestroyed.Fire(destroyedAt);
        }
    }

    /// <summary>
    /// The strike times offset + k × tick (k whole) that fall into the active-time interval (a0, a1]; the
    /// offset comes from the weapon's phase, mirrored for a counter-clockwise cog, led by its contact lead and
    /// shifted by the cog's tooth phase in the chain.
    /// </summary>
    public static long CountStrikes(LineWeapon weapon, CogRuntimeState chain, double period, double a0, double a1)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        ArgumentNullException.ThrowIfNull(chain);
        double phi = weapon.phase;
        if (!chain.isClockwise)
        {
            phi = Mod(1d - phi, 1d);
        }

        phi = Mod(phi + weapon.contactLead, 1d);
        phi = Mod(phi - chain.chainPhase, 1d);
        double tick = period / weapon.nTickPerRevolution;
        if (!(tick > 0d) || double.IsInfinity(tick))
        {
            return 0;
        }

        double offset = Mod(period * phi, tick);
        return FloorDiv(a1 - offset, tick) - FloorDiv(a0 - offset, tick);
    }

    /// <summary>v − floor(v / n) × n, always in [0, n).</summary>
    public static double Mod(double v, double n)
    {
        double r = v - Math.Floor(v / n) * n;
        return r >= n ? 0d : r;
    }

    /// <summary>floor(v / d) as a 64-bit integer.</summary>
    public static long FloorDiv(double v, double d) => (long)Math.Floor(v / d);

    private void DropPickup(LevelData data, Vector2Int position, MinableState destroyed)
    {
        if (!_master!.Data.TryGet(out MinableKPISettings table) || table == null)
        {
            return;
        }

        if (!table.TryGetConfig(destroyed.id.Id, destroyed.level, out MinableConfig row))
        {
            return;
        }

        int id = LevelService.NextId(data);
        data.SetState(id, new PickupState { reward = row.reward?.Clone() ?? new RewardBundle() });
        data.SetTop(position, new TopCell(TopType.Pickup, id));
    }

    // The settings of the board level last used; a missing table fails the lookup (logged by the master settings).
    private void RefreshSettings()
    {
        int level = BoardSettings.CurrentIndex(_gameSettings, _userModel);
        if (level == _cachedLevel && _master != null)
        {
            return;
        }

        LevelMasterSettings master = BoardSettings.Current(_gameSettings, _userModel);
        _simSettings = master.GetData<CogSimulationSettings>();
        _cogKpi = master.GetData<CogKPISettings>();
        _master = master;
        _cachedLevel = level;
    }
}
