using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Fast-forwards the board: a number of simulated minutes played out within a few real seconds while clicks
/// are blocked. The speed stays constant (catch-up) or swells and ebbs along a half sine (time skip).
/// </summary>
/// <remarks>
/// Each tick advances the simulation by the exact integral of the speed curve over the frame, so the skip
/// covers its whole simulated time by the end of its real duration whatever the frame lengths; the last
/// frame plays out whatever is left. One cycle per generator and one automated collection per tick. The stores it
/// changes on every frame are written once, when it ends: a kill meanwhile leaves the files as they were before it,
/// and the next launch measures the same time away again.
/// </remarks>
[Singleton]
public class CustomTimeSimulationService : InjectableClass
{
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;

    [Inject] private MetaSettingsModel _metaSettings = null!;
    [Inject] private CogSimulationService _cogSimulation = null!;
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private CustomTimeSimulationModel _model = null!;

    private double _total;
    private double _simSecondsRemaining;
    private double _elapsedReal;
    private float _duration;
    private float _peakMultiplier;
    private float _avgSpeed;
    private SkipEffectKind _kind;
    private bool _holdingSaves;

    public bool IsRunning { get; private set; }

    /// <summary>The real duration of the running (or last) skip.</summary>
    public float ActiveDuration { get; private set; }

    /// <summary>The speed at the middle of a time skip, in simulated seconds per real second.</summary>
    public float PeakMultiplier => _peakMultiplier;

    /// <summary>Starts a skip of <paramref name="minutes"/> simulated minutes; nothing for none, or while one runs.</summary>
    public void StartSkip(int minutes, SkipEffectKind kind)
    {
        if (minutes <= 0 || IsRunning)
        {
            return;
        }

        TimeSkipSettings settings = _metaSettings.Settings.Get<TimeSkipSettings>();
        _total = minutes * 60d;
        _simSecondsRemaining = _total;
        _elapsedReal = 0d;
        _kind = kind;
        float t = settings.TimeToReachMax > 0f ? Math.Clamp(minutes / settings.TimeToReachMax, 0f, 1f) : 1f;
        float duration = settings.MinDuration + (settings.MaxDuration - settings.MinDuration) * t;
        ActiveDuration = _duration = duration;
        IsRunning = true;
        _avgSpeed = duration > 0f ? (float)(_total / duration) : float.PositiveInfinity;
        _peakMultiplier = duration > 0f ? (float)((_total / duration - 1d) * HalfPi + 1d) : float.PositiveInfinity;

        _uiModel.BlockClick(this, null);
        // Without a flusher every save writes at once anyway: there is nothing to hold.
        _holdingSaves = SaveFlush.IsDeferring;
        if (_holdingSaves)
        {
            SaveFlush.Hold();
        }
        _model.SetProgress(0f, 0f);
        _model.SetTotalSkipSeconds((float)_total);
        _model.SetKind(kind, duration);
    }

    /// <summary>The speed the curve has at the skip's current real time (simulated seconds per real second).</summary>
    public float CurrentSpeed => _kind == SkipEffectKind.Catchup
        ? _avgSpeed
        : (_peakMultiplier - 1f) * MathF.Sin(Math.Clamp((float)(_elapsedReal / _duration), 0f, 1f) * Pi) + 1f;

    /// <summary>Advances a running skip by a frame of real time.</summary>
    public void Tick(float seconds)
    {
        if (!IsRunning)
        {
            return;
        }

        double before = _elapsedReal;
        double after = before + Math.Max(0f, seconds);
        bool last = !(_duration > 0f) || after >= _duration;
        double step = last ? _simSecondsRemaining : Math.Clamp(Covered(after) - Covered(before), 0d, _simSecondsRemaining);

        _cogSimulation.Simulate((float)step);
        _generatorSimulation.Simulate((float)step);
        // A payout every frame: their "+N" labels would stack up over the skip's own tally (the idle popup, the notice).
        _levelService.ProcessAutomatedGeneratorCollection(showAmounts: false);

        _simSecondsRemaining = last ? 0d : _simSecondsRemaining - step;
        _elapsedReal = after;
        float progress = _duration > 0f ? Math.Clamp((float)(after / _duration), 0f, 1f) : 1f;
        _model.SetProgress(progress, (float)after);

        if (_simSecondsRemaining <= 0d)
        {
            IsRunning = false;
            _uiModel.UnblockClick(this);
            if (_holdingSaves)
            {
                _holdingSaves = false;
                SaveFlush.Release();
            }
            _model.EndSkip();
            Log.Info("Custom time skip finished");
        }
    }

    // Simulated seconds covered after t real seconds: the integral of the speed curve from 0 to t.
    private double Covered(double t)
    {
        double u = Math.Clamp(t / _duration, 0d, 1d);
        if (_kind == SkipEffectKind.Catchup)
        {
            return _total * u;
        }

        // speed = (P − 1)·sin(π·t/D) + 1 with (P − 1)·2D/π = total − D, so the integral reaches total at D.
        double swell = _total - _duration;
        return swell * (1d - Math.Cos(Math.PI * u)) / 2d + _duration * u;
    }
}
