using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The idle-reminder notifications shared by the framework's and the game's idle services.</summary>
public static class IdleReminders
{
    /// <summary>Replaces each entry's reminder: due when its duration is used up, else a full duration from now (device clock).</summary>
    public static void Reschedule(NotificationService notifications, IdleSettings settings, double elapsedMinutes)
    {
        ArgumentNullException.ThrowIfNull(notifications);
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
                title = entry.notificationTitle,
                body = entry.notificationBody,
                fireTime = deviceNow.AddMinutes(remaining > 0d ? remaining : duration),
            });
        }
    }

    /// <summary>
    /// The schedule an inventory change leaves: the last entry's pass decides it, so one pass with its duration
    /// is what a pass per entry leaves. Nothing when there is no entry.
    /// </summary>
    public static void RescheduleAfterInventoryChange(NotificationService notifications, IdleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        IdleRewardEntry[] entries = settings.Rewards ?? [];
        if (entries.Length > 0)
        {
            Reschedule(notifications, settings, entries[^1]?.Duration ?? 0f);
        }
    }
}
