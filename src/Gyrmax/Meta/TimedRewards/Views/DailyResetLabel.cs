using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>
/// Says beside a track's row when it starts afresh ("New rewards in 5h 04m 09s"), counting down to the track's
/// next reset, so a row whose later offers wait for an ad or a price reads as a day's row.
/// </summary>
/// <remarks>The reset time is read when the label is enabled and whenever the track changes (a reset moves it); each frame only the seconds left are worked out.</remarks>
public sealed class DailyResetLabel : InjectableBehaviour
{
    private const string Key = "daily.resets_in";

    [Inject] private TimedRewardsService _service = null!;
    [Inject] private TimedRewardsModel _model = null!;

    private DateTimeOffset _target;
    private long _shownSeconds = -1;

    public DynamicEnum timedRewardKey;

    public Text? label;

    protected override void OnCreated()
    {
        base.OnCreated();
        _model.Changed += OnChanged;
    }

    protected override void OnEnable() => ReadTarget();

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }

        TimeSpan left = _target - CustomDateTime.OffsetUtcNow;
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        var time = TimeSpan.FromSeconds(seconds);
        string clock = string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m {2:00}s", (int)time.TotalHours, time.Minutes, time.Seconds);
        label.Value = Localization.Current.Format(Key, clock);
    }

    protected override void OnDestroy() => _model.Changed -= OnChanged;

    private void OnChanged(DynamicEnum key)
    {
        if (key == timedRewardKey)
        {
            ReadTarget();
        }
    }

    private void ReadTarget()
    {
        if (_model.GetEntry(timedRewardKey) is not null)
        {
            _target = _service.GetNextResetTime(timedRewardKey);
            _shownSeconds = -1;
        }
    }
}
