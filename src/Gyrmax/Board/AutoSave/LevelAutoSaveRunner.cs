using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes the running level state (cycle progress, minable damage, new pickups) every 10 s of frame time, on
/// pause and on quit, each only while level saving is on.
/// </summary>
public class LevelAutoSaveRunner : InjectableBehaviour
{
    public const float SaveIntervalSeconds = 10f;

    [Inject] private LevelService _levelService = null!;

    private float _timer;

    protected override void Update()
    {
        _timer += GameTime.DeltaTime;
        if (_timer < SaveIntervalSeconds)
        {
            return;
        }

        // The surplus of a long frame is not carried over; the timer restarts whether or not saving is on.
        _timer = 0f;
        SaveIfEnabled();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveIfEnabled();
        }
    }

    protected override void OnApplicationQuit() => SaveIfEnabled();

    private void SaveIfEnabled()
    {
        if (_levelService.SaveEnabled)
        {
            _levelService.ForceSave();
        }
    }
}
