using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>
/// A countdown label with an optional bar: to an end time on the game clock, or over a number of seconds of
/// scaled frame time. The bar empties as time runs out (fills, when inverse).
/// </summary>
public sealed class CountdownUI : Behaviour
{
    private DateTime _endTime;
    private float _remaining;
    private float _totalSeconds;
    private bool _active;
    private bool _inverseProgress;
    private bool _useTimestamp;

    /// <summary>The label; the one on the same object unless set.</summary>
    public Text? Label { get; set; }

    public ProgressBar? Bar { get; set; }

    public event Action? Expired;

    public bool IsActive => _active;

    /// <summary>"{0}h {1}m" from an hour, "{0}s" under a minute, "{0}m {1}s" between (whole seconds, fraction dropped).</summary>
    public static string Format(float seconds)
    {
        var s = (long)MathF.Floor(MathF.Max(0f, seconds));
        return s >= 3600
            ? string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", s / 3600, s % 3600 / 60)
            : s < 60
                ? string.Format(CultureInfo.InvariantCulture, "{0}s", s)
                : string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", s / 60, s % 60);
    }

    /// <summary>Counts down to <paramref name="endTime"/> (UTC) on the game clock.</summary>
    public void SetTarget(DateTime endTime, float totalSeconds, bool inverse)
    {
        _useTimestamp = true;
        _endTime = endTime;
        _totalSeconds = totalSeconds;
        _inverseProgress = inverse;
        _active = true;
        Tick();
    }

    /// <summary>Counts down <paramref name="remainingSeconds"/> of scaled time; a total not above 0 is the remaining time.</summary>
    public void SetTarget(float remainingSeconds, float totalSeconds, bool inverse)
    {
        _useTimestamp = false;
        _remaining = remainingSeconds;
        _totalSeconds = totalSeconds > 0f ? totalSeconds : remainingSeconds;
        _inverseProgress = inverse;
        _active = true;
        Tick();
    }

    /// <summary>Stops without raising <see cref="Expired"/>.</summary>
    public void Stop()
    {
        _active = false;
        Clear();
    }

    /// <summary>Shows <paramref name="progress"/> on the bar at once.</summary>
    public void ForceProgress(float progress) => Bar?.SetProgress(_inverseProgress ? 1f - progress : progress, false);

    public void ForceText(float remaining)
    {
        if (Label is not null)
        {
            Label.Value = Format(remaining);
        }
    }

    protected override void Awake() => Label ??= GetComponent<Text>();

    protected override void Update()
    {
        if (!_active)
        {
            return;
        }
        if (!_useTimestamp)
        {
            _remaining -= GameTime.DeltaTime;
        }
        Tick();
    }

    private void Tick()
    {
        var remaining = _useTimestamp ? (float)(_endTime - CustomDateTime.UtcNow).TotalSeconds : _remaining;
        if (remaining <= 0f)
        {
            _active = false;
            Clear();
            Expired?.Invoke();
            return;
        }
        ForceText(remaining);
        if (Bar is not null && _totalSeconds > 0f)
        {
            ForceProgress(Math.Clamp(remaining / _totalSeconds, 0f, 1f));
        }
    }

    private void Clear()
    {
        if (Label is not null)
        {
            Label.Value = string.Empty;
        }
        Bar?.SetProgress(_inverseProgress ? 1f : 0f, false);
    }
}
