using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>The framework's countdown label: counts down to a UTC end time on the device clock, with an optional fill.</summary>
/// <remarks>The game's HUD uses the game-clock countdown in the global namespace; this one ignores the debug clock offset.</remarks>
public sealed class CountdownUI : Behaviour
{
    private DateTime _endTime;
    private float _totalSeconds;
    private bool _active;

    public Text? label;

    /// <summary>A filled image showing the time left, optional.</summary>
    public Image? progressBar;

    public event Action? Expired;

    public bool IsActive => _active;

    public void SetTarget(DateTime endTime, float totalSeconds)
    {
        _endTime = endTime;
        _totalSeconds = totalSeconds;
        _active = true;
        Tick();
    }

    public void Stop()
    {
        _active = false;
        if (label is not null)
        {
            label.Value = string.Empty;
        }
        if (progressBar is not null)
        {
            progressBar.FillAmount = 0f;
        }
    }

    protected override void Awake() => label ??= GetComponent<Text>();

    protected override void Update()
    {
        if (_active)
        {
            Tick();
        }
    }

    private void Tick()
    {
        var remaining = (float)(_endTime - WallClock.UtcNow).TotalSeconds;
        if (remaining <= 0f)
        {
            Stop();
            Expired?.Invoke();
            return;
        }
        if (label is not null)
        {
            label.Value = global::CountdownUI.Format(remaining);
        }
        if (progressBar is not null && _totalSeconds > 0f)
        {
            progressBar.FillAmount = Math.Clamp(remaining / _totalSeconds, 0f, 1f);
        }
    }
}
