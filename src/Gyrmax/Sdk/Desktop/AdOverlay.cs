using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Quorlin.Mirabon.Desktop;

/// <summary>
/// The desktop stand-in of a full-screen phone ad: a canvas above every other one with "Ad", a countdown
/// and a Close button over a backdrop that catches every click. While it shows, scaled game time stops.
/// </summary>
/// <remarks>Main thread only; one ad at a time. The countdown runs on unscaled time.</remarks>
public sealed partial class AdOverlay
{
    /// <summary>Above every game canvas, popups and curtains included.</summary>
    public const int SortOrder = 30000;

    private Action<bool>? _onClosed;
    private IDisposable? _tick;
    private float _timeScaleBefore = 1f;
    private int _shownSeconds = -1;
    private Canvas? _canvas;
    private Text? _countdown;
    private Button? _close;

    public bool IsShowing { get; private set; }

    /// <summary>Seconds left before the ad can be closed.</summary>
    public float Remaining { get; private set; }

    public string Placement { get; private set; } = "";

    public bool CanClose => IsShowing && Remaining <= 0f;

    /// <summary>The Close button while the ad shows.</summary>
    public Button? CloseButton => _close;

    /// <summary>Shows the ad; <paramref name="onClosed"/> gets true once it is closed after the countdown.</summary>
    public void Show(string placement, float seconds, Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsShowing)
        {
            // The mediation stand-in shows one ad at a time; a second one fails to display.
            onClosed(false);
            return;
        }
        IsShowing = true;
        Placement = placement;
        Remaining = Math.Max(0f, seconds);
        _onClosed = onClosed;
        _timeScaleBefore = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
        Build(placement);
        Refresh();
        _tick = FrameLoop.Register(FramePhase.AfterInput, "ad overlay", Tick);
    }

    /// <summary>Closes the ad when the countdown is over; answers whether it closed.</summary>
    public bool TryClose()
    {
        if (!CanClose)
            return false;
        Close(watchedToEnd: true);
        return true;
    }

    private void Tick()
    {
        if (!IsShowing)
            return;
        Remaining = Math.Max(0f, Remaining - GameTime.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        var seconds = (int)MathF.Ceiling(Remaining);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        if (_countdown != null)
            _countdown.Value = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
        if (_close != null)
            _close.Interactable = seconds <= 0;
    }

    private void Close(bool watchedToEnd)
    {
        IsShowing = false;
        _tick?.Dispose();
        _tick = null;
        if (_canvas != null)
            SceneObject.Destroy(_canvas.SceneObject);
        _canvas = null;
        _countdown = null;
        _close = null;
        _shownSeconds = -1;
        GameTime.TimeScale = _timeScaleBefore;
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke(watchedToEnd);
    }
}
