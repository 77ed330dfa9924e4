/*
 * Brings up the save-reading services one by one, without booting the game's scenes, so a test can
 * check what they make of the files in a folder. The constructor resets the static state and
 * points saving at that folder, Start hands over the settings and initialises the services, and
 * Dispose undoes the redirection. Since the injector, the segmentation engine and the save folder
 * are reached through statics, use one instance at a time and dispose it before creating the next.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Content;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Mirabon.Segmentation;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// Starts every service that reads a save file, on the shipped content, over one data folder: the
/// start-up steps that read <see cref="SaveRecordTable"/>'s files, in the start-up's order.
/// </summary>
internal sealed class SaveOwnersStartup : IDisposable
{
    /// <summary>
    /// Loaded on the first Start and then shared by later instances, so the shipped content is read
    /// once.
    /// </summary>
    private static readonly Lazy<ContentPack> Pack = new(() =>
        ContentPack.Load(new ContentLoader(ContentPackTests.ShippedContent, ContentTypes.FromGameAssembly())));

    public SaveOwnersStartup(string dataFolder)
    {
        Harness = new GameHarness(dataFolder: dataFolder) { AdvanceClockWithFrames = false };
        // Continuations of awaits in the services are posted to the harness's host, which is why
        // the harness is built first.
        SynchronizationContext.SetSynchronizationContext(Harness.Host.Context);
        Injector.Instance.Reset();
        ToolkitState.Reset();
        UserSegmentationEngine.Unload();
        SaveEnvironment.DataFolderOverride = dataFolder;
    }

    public GameHarness Harness { get; }

    public LogCapture Log => Harness.Log;

    /// <summary>Runs every save owner's start-up step; a step that throws fails the caller.</summary>
    public void Start()
    {
        var pack = Pack.Value;
        // The settings models are filled before any service is initialised.
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        Get<ShopSettingsModel>().SetSettings(pack.Meta.Get<ShopSettings>());

        // Wave one: the records the others read.
        Completed(Get<InventoryService>().Initialize());
        Completed(Get<UserService>().Initialize());
        // The value is discarded; the call is made for the read itself, between the two waves.
        _ = StoredPrefs.GetInt("probe");
        // Wave two.
        Completed(Get<XpService>().Initialize());
        Completed(Get<CalendarService>().Initialize());
        Completed(Get<BoostService>().Initialize());
        Completed(Get<ManagerService>().Initialize());
        Completed(Get<MissionService>().Initialize());
        Completed(Get<LevelService>().Initialize());
        Completed(Get<TimedRewardsService>().Initialize());
        Completed(Get<MirabonService>().Initialize());
        Completed(Get<NotificationService>().Initialize());
        UserSegmentationEngine.Load(null, "test");
        // Unlike the other steps, this one may need frames to finish, so it is pumped before
        // GetResult rethrows any failure.
        var shop = Get<ShopService>().Initialize();
        Harness.RunUntil(() => shop.IsCompleted, 60);
        shop.GetAwaiter().GetResult();
        Harness.RunFrames(2);
        // Pending saves are written before Start returns, so a caller can inspect the files
        // straight away.
        SaveFlush.FlushAll();
        StoredPrefs.Save();
    }

    public static T Get<T>()
        where T : class => Injector.Instance.Get<T>();

    public void Dispose()
    {
        // Flushing must come before the folder override is cleared, or pending saves would be
        // written elsewhere.
        SaveFlush.FlushAll();
        UserSegmentationEngine.Unload();
        SaveEnvironment.DataFolderOverride = null;
        Harness.Dispose();
        Injector.Instance.Reset();
    }

    /// <summary>
    /// A faulted task also counts as completed: it passes the assertion, and GetResult then throws
    /// its own exception, not an AggregateException.
    /// </summary>
    private static void Completed(Task task)
    {
        Assert.True(task.IsCompleted, "a save owner's start-up step should complete at once");
        task.GetAwaiter().GetResult();
    }
}
