using System.Globalization;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Places gifted boxes one at a time, first in first out, at least a second of game time apart, on the free
/// staging cell, flying out of the root generator. A refused head waits with everything behind it.
/// </summary>
/// <remarks>
/// The cooldown clock starts at minus infinity (an early grant is not mistaken for a spawn), and every refusal
/// on the cooldown arms a retry for when it ends, so a queue never stalls on the timing alone. The queue lives in
/// memory only: the helper grants count again at the next start.
/// </remarks>
[Singleton]
public class GiftService : InjectableClass, IInitialized
{
    public const double CooldownSeconds = 1.0;

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private ChainService _chainService = null!;

    private readonly Queue<GiftRequest> _pending = new();
    private double _lastSpawnTime = double.NegativeInfinity;
    private bool _spawningEnabled = true;
    private bool _retryArmed;
    private GameHost? _retryHost;

    public bool HasPendingGift => _pending.Count > 0;

    public Task Initialize()
    {
        _levelModel.CogMoved.Subscribe(TryAdvanceQueue);
        _levelModel.CogMerged.Subscribe(TryAdvanceQueue);
        _levelModel.CogSpawned.Subscribe(OnCogSpawned);
        return Task.CompletedTask;
    }

    /// <summary>Queues a gift and tries to place it; dropped while spawning is switched off.</summary>
    public void RegisterGift(DynamicEnum kind, int level)
    {
        if (!_spawningEnabled)
        {
            return;
        }

        _pending.Enqueue(new GiftRequest(kind, level));
        TryAdvanceQueue();
    }

    /// <summary>Places queued gifts until one is refused.</summary>
    public void TryAdvanceQueue()
    {
        while (_pending.Count > 0 && TryPlace(_pending.Peek()))
        {
            _pending.Dequeue();
        }
    }

    /// <summary>Queued gifts of the kind (compared by id).</summary>
    public int PendingCount(DynamicEnum kind)
    {
        int count = 0;
        foreach (GiftRequest request in _pending)
        {
            if (request.CogType.Id == kind.Id)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Tutorial switch: off drops new gifts and holds queued ones.</summary>
    public void SetSpawningEnabled(bool enabled) => _spawningEnabled = enabled;

    /// <summary>Empties the queue and restarts the cooldown clock (level change and load).</summary>
    public void Reset()
    {
        _pending.Clear();
        _lastSpawnTime = double.NegativeInfinity;
    }

    private bool TryPlace(GiftRequest request)
    {
        if (!_spawningEnabled)
        {
            Log.Info("[GiftService] TryPlace: spawning disabled — queuing.");
            return false;
        }

        double elapsed = GameTime.Time - _lastSpawnTime;
        if (elapsed < CooldownSeconds)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[GiftService] TryPlace: cooldown not elapsed ({0:0.00}s / {1}s) — queuing.", elapsed, CooldownSeconds));
            ArmRetry(CooldownSeconds - elapsed);
            return false;
        }

        if (!_chainService.TryGetPowerRootPosition(out Vector2Int root) || !_levelService.TryFindAvailableSocketPosition(out Vector2Int position))
        {
            Log.Info("[GiftService] TryPlace: no power root or no available socket/staging position — queuing.");
            return false;
        }

        if (_levelService.TrySpawnBoxedCog(position, request.CogType, request.Level, root) == SpawnResult.Success)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[GiftService] TryPlace: placed at {0}.", position));
            return true;
        }

        Log.Info("[GiftService] TryPlace: TrySpawnBoxedCog failed — queuing.");
        return false;
    }

    // Every box placement, gift or generator box, restarts the cooldown.
    private void OnCogSpawned(DynamicEnum kind, int level, Vector2Int position)
    {
        _lastSpawnTime = GameTime.Time;
        TryAdvanceQueue();
        ArmRetry(CooldownSeconds);
    }

    private void ArmRetry(double seconds)
    {
        // A retry armed under an earlier host never resumes: it does not count.
        if ((_retryArmed && ReferenceEquals(_retryHost, GameHost.Current)) || GameHost.Current == null)
        {
            return;
        }

        _retryArmed = true;
        _retryHost = GameHost.Current;
        RetryAfter(seconds).Forget("[GiftService] retry");
    }

    private async Task RetryAfter(double seconds)
    {
        try
        {
            await Frames.Delay(seconds, scaled: true);
        }
        finally
        {
            _retryArmed = false;
        }

        TryAdvanceQueue();
    }
}
