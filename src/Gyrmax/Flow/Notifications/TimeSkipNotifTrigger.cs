/*
 * Dispatches an in-app notification when CustomTimeSimulationModel reports the start of a skip of
 * kind TimeSkip. The handler is attached in OnCreated and detached in OnDestroy, and the
 * notification to show is read from SimulationSettings at each dispatch.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows the time-skip toast when a time skip (not the offline catch-up, which has its popup) starts.</summary>
public sealed class TimeSkipNotifTrigger : InjectableBehaviour
{
    [Inject] private CustomTimeSimulationModel _customTimeSimulationModel = null!;
    [Inject] private InAppNotificationModel _inAppNotificationModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _customTimeSimulationModel.SkipStarted += OnSkipStarted;
    }

    /// <summary>
    /// The model's event keeps a reference to this handler, so without this it would still be
    /// called after the trigger is destroyed.
    /// </summary>
    protected override void OnDestroy() => _customTimeSimulationModel.SkipStarted -= OnSkipStarted;

    private void OnSkipStarted(SkipEffectKind kind, float duration)
    {
        if (kind == SkipEffectKind.TimeSkip)
        {
            _inAppNotificationModel.DispatchNotification(
                new InAppNotificationData(_gameSettingsModel.Settings.Get<SimulationSettings>().TimeSkipNotif, ""));
        }
    }
}
