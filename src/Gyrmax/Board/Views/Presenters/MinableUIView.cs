using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The health bar of one minable, with its level and the time left at the current damage rate.</summary>
public sealed class MinableUIView : Behaviour
{
    /// <summary>Seconds between countdown steps.</summary>
    public const float TimeRemainingRefreshInterval = 1f;

    private float _timeRemainingRefreshTimer;
    private BigNumber _timeRemainingBaselineDamagePerSecond = BigNumber.Zero;
    private int _secondsRemaining;
    private int _lastDisplayedLevel = -1;
    private int _shownSeconds = -1;

    public RectTransform RectTransform => (RectTransform)Transform;

    public Text? LevelText { get; set; }

    /// <summary>The bar's fill, set without animation.</summary>
    public Image? HealthBar { get; set; }

    /// <summary>The bar's object, shown only while the minable is damaged.</summary>
    public SceneObject? HealthBarRoot { get; set; }

    public Text? TimeRemainingText { get; set; }

    public SceneObject? TimerContainer { get; set; }

    /// <summary>The level's badge, kept in the cell's front corner by <see cref="Fit"/>.</summary>
    public RectTransform? LevelBadge { get; set; }

    /// <summary>The seconds left on the countdown.</summary>
    public int SecondsRemaining => _secondsRemaining;

    /// <summary>The cell size the parts were last laid out for.</summary>
    public Vector2 FittedCell { get; private set; }

    /// <summary>
    /// Lays the parts out inside the minable's own cell, <paramref name="cell"/> canvas units across as drawn: the bar
    /// along its back edge, the countdown under it and the level in its front corner (smaller on small cells), so no
    /// part reaches a neighbouring cell's target, cog or countdown however small the cells are.
    /// </summary>
    public void Fit(Vector2 cell)
    {
        if (cell == FittedCell || cell.X <= 0f || cell.Y <= 0f)
        {
            return;
        }

        FittedCell = cell;
        RectTransform.SizeDelta = cell;
        float top = cell.Y / 2f;
        if (HealthBarRoot?.Transform is RectTransform bar)
        {
            float height = Math.Clamp(cell.Y * 0.14f, 12f, 18f);
            bar.SizeDelta = new Vector2(Math.Min(120f, cell.X - 12f), height);
            bar.AnchoredPosition = new Vector2(0f, top - 3f - (height / 2f));
            top -= height + 4f;
        }

        if (TimerContainer?.Transform is RectTransform timer && TimeRemainingText is { } time)
        {
            float line = time.FontSize + 4f;
            timer.SizeDelta = new Vector2(cell.X - 6f, line);
            timer.AnchoredPosition = new Vector2(0f, top - (line / 2f));
            top -= line + 2f;
        }

        if (LevelBadge is { } badge)
        {
            Vector2 size = badge.SizeDelta;
            float bottom = (-cell.Y / 2f) + 3f;
            float scale = Math.Clamp((top - bottom) / size.Y, 0.5f, 1f);
            badge.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            badge.AnchoredPosition = new Vector2((cell.X / 2f) - 3f - (size.X * scale / 2f), bottom + (size.Y * scale / 2f));
        }
    }

    public void SetData(int level, BigNumber health, BigNumber maxHealth, BigNumber damagePerSecond)
    {
        if (level != _lastDisplayedLevel)
        {
            _lastDisplayedLevel = level;
            if (LevelText is not null)
            {
                LevelText.Value = level.ToString(CultureInfo.InvariantCulture);
            }
        }

        bool barActive = maxHealth > BigNumber.Zero && health < maxHealth;
        SetActive(HealthBarRoot ?? HealthBar?.SceneObject, barActive);
        if (barActive && HealthBar is not null)
        {
            HealthBar.FillAmount = (float)(health / maxHealth).ToDouble();
        }

        if (damagePerSecond > BigNumber.Zero)
        {
            SetActive(TimerContainer, health > BigNumber.Zero);
            if (health > BigNumber.Zero)
            {
                if (damagePerSecond != _timeRemainingBaselineDamagePerSecond)
                {
                    _timeRemainingBaselineDamagePerSecond = damagePerSecond;
                    _secondsRemaining = SecondsFor(health, damagePerSecond);
                    _timeRemainingRefreshTimer = 0f;
                }
                else
                {
                    _timeRemainingRefreshTimer += GameTime.DeltaTime;
                    if (_timeRemainingRefreshTimer < TimeRemainingRefreshInterval)
                    {
                        WriteTime();
                        return;
                    }

                    _timeRemainingRefreshTimer -= TimeRemainingRefreshInterval;
                    _secondsRemaining = Math.Max(0, _secondsRemaining - 1);
                }

                WriteTime();
                return;
            }
        }
        else
        {
            SetActive(TimerContainer, false);
        }

        _timeRemainingRefreshTimer = 0f;
        _timeRemainingBaselineDamagePerSecond = BigNumber.Zero;
    }

    /// <summary>Whole seconds to break <paramref name="health"/> at <paramref name="damagePerSecond"/>, never negative.</summary>
    internal static int SecondsFor(BigNumber health, BigNumber damagePerSecond)
    {
        double seconds = Math.Ceiling((health / damagePerSecond).ToDouble());
        // A quotient past the int range (or infinite) would wrap negative; the countdown holds at its largest value.
        return double.IsNaN(seconds) || seconds >= int.MaxValue ? int.MaxValue : Math.Max(0, (int)seconds);
    }

    private void WriteTime()
    {
        if (TimeRemainingText is null || _shownSeconds == _secondsRemaining)
        {
            return;
        }

        _shownSeconds = _secondsRemaining;
        TimeRemainingText.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", _secondsRemaining / 60, _secondsRemaining % 60);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is not null && obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }
}
