using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend;

namespace Quorlin.Mirabon.Desktop;

/// <summary>
/// The desktop stand-in of a full-screen phone ad: "Ad", a countdown and a Close button drawn over
/// everything. While it shows it stops scaled game time and claims the pointer, as a real ad does.
/// </summary>
/// <remarks>Main thread only; one ad at a time. The countdown runs on unscaled time.</remarks>
public sealed class AdOverlay
{
    private static readonly Color Backdrop = Color.FromBytes(0x0B, 0x0E, 0x12, 0xF0);
    private static readonly Color Panel = Color.FromBytes(0x2A, 0x31, 0x3B);
    private static readonly Color Accent = Color.FromBytes(0xD9, 0xA4, 0x41);
    private static readonly Color Muted = Color.FromBytes(0x6B, 0x73, 0x7E);

    private Action<bool>? _onClosed;
    private Func<Vector2, bool>? _previousOverUi;
    private Func<Vector2, bool>? _claimPointer;
    private IDisposable? _tick;
    private IDisposable? _draw;
    private float _timeScaleBefore = 1f;

    public bool IsShowing { get; private set; }

    /// <summary>Seconds left before the ad can be closed.</summary>
    public float Remaining { get; private set; }

    public string Placement { get; private set; } = "";

    public bool CanClose => IsShowing && Remaining <= 0f;

    /// <summary>The Close button, in screen pixels (origin bottom left).</summary>
    public static Rect CloseButton => new((Screen.Width * 0.5f) - 110f, Screen.Height * 0.2f, 220f, 72f);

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
        _previousOverUi = Input.PointerOverUiTest;
        _claimPointer = static _ => true;
        Input.PointerOverUiTest = _claimPointer;
        _tick = FrameLoop.Register(FramePhase.AfterInput, "ad overlay", Tick);
        _draw = FrameLoop.RegisterDraw(DrawPass.Overlay, "ad overlay", Draw);
    }

    /// <summary>Closes the ad when the countdown is over; answers whether it closed.</summary>
    public bool TryClose()
    {
        if (!CanClose)
            return false;
        Close(watchedToEnd: true);
        return true;
    }

    /// <summary>Advances the countdown and handles a click on Close; the frame loop calls it while the ad shows.</summary>
    public void Tick()
    {
        if (!IsShowing)
            return;
        Remaining = Math.Max(0f, Remaining - GameTime.UnscaledDeltaTime);
        if (Input.GetMouseButtonDown(0) && CloseButton.Contains(Input.PointerPosition))
            TryClose();
    }

    private void Close(bool watchedToEnd)
    {
        IsShowing = false;
        _tick?.Dispose();
        _draw?.Dispose();
        _tick = null;
        _draw = null;
        GameTime.TimeScale = _timeScaleBefore;
        if (ReferenceEquals(Input.PointerOverUiTest, _claimPointer))
            Input.PointerOverUiTest = _previousOverUi;
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke(watchedToEnd);
    }

    private void Draw(IRenderer renderer)
    {
        float width = Screen.Width;
        float height = Screen.Height;
        renderer.FillRect(new Rect(0, 0, width, height), Backdrop);
        var panel = new Rect(width * 0.1f, height * 0.3f, width * 0.8f, height * 0.4f);
        renderer.FillRoundedRect(panel, 24f, Panel);
        var font = renderer.DefaultFont;
        DrawCentred(renderer, font, "Ad", panel.YMax - 48f, 64f, Color.White);
        DrawCentred(renderer, font, Placement, panel.YMax - 140f, 28f, Muted);
        var countdown = Remaining > 0f ? Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture) : "";
        DrawCentred(renderer, font, countdown, panel.Y + (panel.Height * 0.45f), 96f, Accent);

        var button = CloseButton;
        renderer.FillRoundedRect(button, 18f, CanClose ? Accent : Muted);
        DrawCentred(renderer, font, "Close", button.YMax - 18f, 36f, Color.Black);
    }

    private static void DrawCentred(IRenderer renderer, FontHandle font, string text, float top, float size, Color color)
    {
        if (text.Length == 0)
            return;
        var measured = renderer.MeasureText(font, text, size);
        renderer.DrawText(font, text, new Vector2((Screen.Width - measured.X) * 0.5f, top), size, color);
    }
}
