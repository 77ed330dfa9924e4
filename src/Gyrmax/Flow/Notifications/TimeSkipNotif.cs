/*
 * Follows a running time skip on a toast. Show resets the tallies, subscribes to currency gains
 * and broken minables, fades the toast in and starts Follow, which rewrites the timer each frame.
 * Once the simulation service stops running, Follow calls Hide, which unsubscribes, fades out and
 * only then lets the base class hide the toast. The event handlers add to the tallies only while
 * Counting holds.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shown while a time skip runs: the time left, the upgrade currency earned so far and the minables broken.</summary>
public sealed class TimeSkipNotif : InAppNotification
{
    [Inject] private CustomTimeSimulationService _customTimeSimulationService = null!;
    [Inject] private CustomTimeSimulationModel _customTimeSimulationModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private LevelModel _levelModel = null!;

    private InventoryRewardData? _earnedRewardData;
    private int _minablesDestroyed;
    /// <summary>
    /// Raised by each Show; a Follow loop holding an older number ends at its next check, so a
    /// repeated show does not leave two loops running.
    /// </summary>
    private int _showGeneration;
    private Sequence _sequence;

    public Text? timerText;
    public CanvasGroup? canvasGroup;
    public RewardView? earnedReward;
    public Text? minablesDestroyedLabel;

    /// <summary>
    /// The kind is tested as well, because the service may be running a simulation of another kind,
    /// whose gains do not belong in these tallies.
    /// </summary>
    private bool Counting => _customTimeSimulationModel.Kind == SkipEffectKind.TimeSkip && _customTimeSimulationService.IsRunning;

    public override void Show(InAppNotificationData data)
    {
        base.Show(data);
        int generation = ++_showGeneration;
        _sequence.Stop();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        state = NotificationState.Appearing;
        DynamicEnum upgrade = _gameSettingsModel.Settings.Get<SimulationSettings>().UpgradeCurrency;
        // A new reward at zero for each show keeps the total of an earlier skip out of this one.
        _earnedRewardData = new InventoryRewardData(new ResourceAmountPair(upgrade, BigNumber.Zero), false);
        earnedReward?.SetData(_earnedRewardData);
        // Removing the handlers first prevents a second Show without a Hide between from counting
        // each event twice.
        Unlisten();
        _currencyGainModel.CurrencyGainedStarted += OnCurrencyGain;
        _levelModel.MinableDestroyed.Subscribe(OnMinableDestroyed);
        _minablesDestroyed = 0;
        WriteMinables();
        // The sequence has no stay time and no hiding step: how long the toast stays depends on
        // the simulation, which Follow watches.
        _sequence = Sequence.Create()
            .Chain(canvasGroup is null ? Tween.Delay(appearDuration) : Tween.Alpha(canvasGroup, 1f, appearDuration, Ease.Linear))
            .ChainCallback(() => state = NotificationState.Staying);
        // Started last because its first pass runs at once, up to the first await. If no
        // simulation is running, that pass already calls Hide, which must find the sequence above
        // in place to stop it.
        Follow(generation).Forget("[TimeSkipNotif] progress");
    }

    public override void Hide()
    {
        // Counting ends before the fade, so the totals stand still while the toast disappears.
        Unlisten();
        state = NotificationState.Disappearing;
        _sequence.Stop();
        _sequence = Sequence.Create()
            .Chain(canvasGroup is null ? Tween.Delay(disappearDuration) : Tween.Alpha(canvasGroup, 0f, disappearDuration, Ease.Linear))
            .ChainCallback(() =>
            {
                state = NotificationState.None;
                base.Hide();
            });
    }

    /// <summary>The remaining time as whole minutes and seconds ("2:05").</summary>
    public static string FormatRemaining(float seconds)
    {
        // The cast drops the fraction and negative values become zero: 125.9 gives "2:05" and -3
        // gives "0:00". Minutes are not split into hours, so 3600 gives "60:00".
        int whole = (int)Math.Max(0f, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", whole / 60, whole % 60);
    }

    protected override void OnDestroy()
    {
        _sequence.Stop();
        Unlisten();
    }

    private async Task Follow(int generation)
    {
        // The loop also ends once the component is no longer alive, since nothing else cancels it.
        while (generation == _showGeneration && IsAlive(this))
        {
            if (timerText is not null)
            {
                // Progress is the fraction already done: a skip of 600 seconds at 0.25 leaves 450,
                // shown as "7:30".
                timerText.Value = FormatRemaining(_customTimeSimulationModel.TotalSkipSeconds * (1f - _customTimeSimulationModel.Progress));
            }

            // Tested after the timer is written, so the last state of the simulation still reaches
            // the label.
            if (!_customTimeSimulationService.IsRunning)
            {
                Hide();
                return;
            }

            await Frames.NextFrame();
        }
    }

    /// <summary>
    /// Show calls this before it has ever subscribed, so both removals have to tolerate a missing
    /// handler.
    /// </summary>
    private void Unlisten()
    {
        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGain;
        _levelModel.MinableDestroyed.Unsubscribe(OnMinableDestroyed);
    }

    private void OnCurrencyGain(CurrencyGainData[] gains)
    {
        if (!Counting || _earnedRewardData is null)
        {
            return;
        }

        foreach (CurrencyGainData gain in gains)
        {
            // One batch can mix currencies; only entries of the upgrade currency are added. From a
            // total of 10, gains of 5 and 7 in it make 22.
            if (gain.gain.resource.Id == _earnedRewardData.ID.Id)
            {
                _earnedRewardData.SetAmount(_earnedRewardData.GetAmount() + gain.gain.amount);
            }
        }

        earnedReward?.SetData(_earnedRewardData);
    }

    private void OnMinableDestroyed(Vector2Int cell)
    {
        if (Counting)
        {
            _minablesDestroyed++;
            WriteMinables();
        }
    }

    private void WriteMinables()
    {
        if (minablesDestroyedLabel is not null)
        {
            minablesDestroyedLabel.Value = _minablesDestroyed.ToString(CultureInfo.InvariantCulture);
        }
    }
}
