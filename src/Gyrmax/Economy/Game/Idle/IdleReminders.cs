using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The idle-reminder notifications shared by the framework's and the game's idle services.</summary>
public static class IdleReminders
{
    /// <summary>
    /// Replaces each entry's reminder, titled and worded in the player's language: due when its duration is used up,
    /// else a full duration from now (device clock). The elapsed time comes from a saved time and can be anything:
    /// the fire time stops at the end of the calendar.
    /// </summary>
    public static void Reschedule(NotificationService notifications, Localization localization, IdleSettings settings, double elapsedMinutes)
    {
        ArgumentNullException.ThrowIfNull(notifications);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(settings);
        DateTime deviceNow = TimeZoneInfo.ConvertTimeFromUtc(WallClock.UtcNow, CustomDateTime.LocalZone);
        foreach (IdleRewardEntry? entry in settings.Rewards ?? [])
        {
            if (entry == null || string.IsNullOrEmpty(entry.notificationId))
            {
                continue;
            }

            notifications.Cancel(entry.notificationId);
            double duration = entry.Duration;
            double remaining = Math.Max(duration - elapsedMinutes, 0d);
            notifications.Schedule(new NotificationData
            {
                id = entry.notificationId,
                title = localization.GetString(entry.notificationTitle),
                body = localization.GetString(entry.notificationBody),
                fireTime = SaturatingTime.AddMinutes(deviceNow, remaining > 0d ? remaining : duration),
            });
        }
    }

    /// <summary>
    /// The schedule an inventory change leaves: the last entry's pass decides it, so one pass with its duration
    /// is what a pass per entry leaves. Nothing when there is no entry.
    /// </summary>
    public static void RescheduleAfterInventoryChange(NotificationService notifications, Localization localization, IdleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        IdleRewardEntry[] entries = settings.Rewards ?? [];
        if (entries.Length > 0)
        {
            Reschedule(notifications, localization, settings, entries[^1]?.Duration ?? 0f);
        }
    }
}
