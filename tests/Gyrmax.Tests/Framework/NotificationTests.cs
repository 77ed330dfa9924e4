/*
 * Follows a notification from NotificationService through DesktopNotificationPlatform, covering
 * scheduling, the stored pending list, permission, launch data and the NotificationScheduler that
 * reacts to window focus. The service comes from the shared Injector, so resetting the Injector is
 * how a test imitates the next launch. The injector and the clock are process-wide state, which is
 * why they are reset both before and after a test. Time starts at 08:00 UTC on 1 March 2026, and
 * the expected dates are counted from there.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class NotificationTests : IDisposable
{
    private readonly GameHarness _harness;

    public NotificationTests()
    {
        Injector.Instance.Reset();
        CustomDateTime.Reset();
        // Fixing the zone to UTC keeps the logged times and the cron hours the same on machines in
        // different zones.
        CustomDateTime.LocalZone = TimeZoneInfo.Utc;
        _harness = new GameHarness(startUtc: new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        _harness.Dispose();
        CustomDateTime.Reset();
        Injector.Instance.Reset();
    }

    /// <summary>
    /// Replaces the platform factory before the service is used, so the platform it creates is a
    /// desktop one carrying the given launch intent. A test must call this before Initialize or
    /// Schedule.
    /// </summary>
    private static NotificationService Service(string? intent = null)
    {
        var service = Injector.Instance.Get<NotificationService>();
        service.PlatformFactory = () => new DesktopNotificationPlatform(intent);
        return service;
    }

    private static DesktopNotificationPlatform Platform(NotificationService service) =>
        Assert.IsType<DesktopNotificationPlatform>(service.Platform);

    /// <summary>
    /// The second value can be followed by hand: start at 5381 and, for each code unit, multiply by
    /// 33 and XOR the unit, which gives 177604, then 5860902, then 193409669. The 300-character id
    /// overflows 32 bits many times and must still give a number that is not negative.
    /// </summary>
    [Theory]
    [InlineData("", 5381)]
    [InlineData("abc", 193409669)]
    public void ToIntId_HashesUtf16UnitsWithTopBitCleared(string id, int expected)
    {
        Assert.Equal(expected, DesktopNotificationPlatform.ToIntId(id));
        Assert.NotEqual(DesktopNotificationPlatform.ToIntId("abc"), DesktopNotificationPlatform.ToIntId("ABC"));
        Assert.True(DesktopNotificationPlatform.ToIntId(new string('z', 300)) >= 0);
    }

    [Fact]
    public void Schedule_SkipsPastTimes_DefaultsTheIcon_AndReplacesTheSameId()
    {
        var service = Service();
        var now = WallClock.UtcNow;
        // One minute in the past, so this one never reaches the pending list. The next two share
        // an id, and the later call wins with its own title and time, 10:00.
        service.Schedule(new NotificationData { id = "late", title = "t", fireTime = now.AddMinutes(-1) });
        service.Schedule(new NotificationData { id = "idle", title = "first", fireTime = now.AddHours(1) });
        service.Schedule(new NotificationData { id = "idle", title = "second", fireTime = now.AddHours(2) });

        var pending = Assert.Single(Platform(service).Pending.Values);
        Assert.Equal("second", pending.title);
        Assert.Equal(DesktopNotificationPlatform.DefaultSmallIcon, pending.smallIconName);
        Assert.True(_harness.Log.Contains("[NotificationService] Initialized with DesktopNotificationPlatform"));
        Assert.True(_harness.Log.Contains("[Notifications] Schedule 'idle' at 10:00 01/03/2026 — \"second\""));
    }

    [Fact]
    public void PendingList_IsKeptInTheDataFolderAcrossRuns()
    {
        Service().Schedule(new NotificationData { id = "idle", title = "t", fireTime = WallClock.UtcNow.AddHours(1) });
        _harness.RunFrame();
        // A second platform instance stands for the next run: it has to find the entry in stored
        // data once Initialize has read it.
        var next = new DesktopNotificationPlatform(null);
        next.Initialize();
        Assert.Equal("idle", Assert.Single(next.Pending.Values).id);
    }

    [Fact]
    public void DailyEntry_SchedulesEveryOccurrenceWithItsOwnId_AndResumeCancelsThem()
    {
        var service = Service();
        var scheduler = new SceneObject("notifications").AddComponent<NotificationScheduler>();
        scheduler.Config = new NotificationSchedulerConfig(new NotificationSchedulerConfig.NotificationEntry
        {
            id = "daily",
            title = "Your cogs miss you",
            cron = new CronString("0 9 * * *"),
        });
        _harness.RunFrame();

        // Losing focus is what makes the scheduler plan, and a frame must run for the change to be
        // noticed.
        _harness.Backend.HeadlessWindow.IsFocused = false;
        _harness.RunFrame();
        var pending = Platform(service).Pending.Values.ToList();
        Assert.Equal(30, pending.Count);
        Assert.All(pending, p => Assert.StartsWith("daily:", p.id, StringComparison.Ordinal));
        // The clock stands at 08:00, so the first 09:00 match falls on the same day and the other
        // 29 follow it.
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc), pending.Min(p => p.fireTime));
        // The ids must also stay distinct after hashing to integers, or one occurrence would stand
        // in for another.
        Assert.Equal(30, pending.Select(p => DesktopNotificationPlatform.ToIntId(p.id)).Distinct().Count());

        _harness.Backend.HeadlessWindow.IsFocused = true;
        _harness.RunFrame();
        Assert.Empty(Platform(service).Pending);
        Assert.Empty(scheduler.ScheduledIds);
    }

    [Fact]
    public void FirstLaunch_AsksForPermissionOnce_AndTheNextLaunchDoesNot()
    {
        var service = Service();
        Assert.True(service.Initialize().IsCompletedSuccessfully);
        Assert.Equal(1, NotificationService.PermissionRequestCount);
        Assert.False(_harness.Await(service.RequestPermission()));
        Assert.True(_harness.Log.Contains("[Notifications] RequestPermission called"));

        // The reset discards the service instance, yet the count stays at 1, so the record that
        // permission was asked for does not live in that instance.
        Injector.Instance.Reset();
        var nextRun = Service();
        Assert.True(nextRun.Initialize().IsCompletedSuccessfully);
        Assert.Equal(1, NotificationService.PermissionRequestCount);
    }

    /// <summary>
    /// The type is accepted as a number or as a name, and an empty object still counts as found
    /// with null fields. Broken JSON and a missing intent report false without throwing, and the
    /// out value can still be read.
    /// </summary>
    [Theory]
    [InlineData("""{"type":0,"screen":1}""", true, 1, null)]
    [InlineData("""{"type":"Unknown","popup":7,"screen":null}""", true, null, 7)]
    [InlineData("{}", true, null, null)]
    [InlineData("{broken", false, null, null)]
    [InlineData(null, false, null, null)]
    public void LaunchIntent_IsReadWithPlainSettings(string? intent, bool found, int? screen, int? popup)
    {
        var service = Service(intent);
        Assert.Equal(found, service.TryGetLastIntentData<NotificationIntentStartApp>(out var data));
        Assert.Equal(screen, data.screen);
        Assert.Equal(popup, data.popup);
        Assert.Equal(NotificationType.Unknown, data.type);
    }
}
