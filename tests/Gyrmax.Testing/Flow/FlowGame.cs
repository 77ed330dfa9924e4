using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// The shipped content's services started on a headless host with a temporary data folder, with an empty stand-in
/// for the level scene, for the game flow's rules.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    public const string LevelScene = "Level";

    private readonly string? _intent;

    /// <param name="intent">The JSON of the notification the app is launched from, if any.</param>
    public FlowGame(string? intent = null)
    {
        _intent = intent;
        Harness = new GameHarness();
        Boot();
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static GameFlowService Flow => Get<GameFlowService>();

    public static UserData User => Get<UserModel>().Data!;

    public static LevelsSettings Levels => Get<GameSettingsModel>().Settings.Get<LevelsSettings>();

    public static DynamicEnum Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;

    public static BigNumber Held(DynamicEnum currency) => Get<InventoryModel>().GetResource(currency.Id, includeBuffer: false);

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart()
    {
        Harness.Restart();
        Boot();
    }

    public void Dispose() => Harness.Dispose();

    private void Boot()
    {
        ToolkitState.Reset();
        var loader = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        ContentPack pack = ContentPack.Load(loader);
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        Get<UISettingsModel>().SetData(loader.Load<UISettings>("framework/ui"));
        Get<NavigationModel>().Settings = loader.Load<NavigationSettings>("framework/navigation");
        if (!SceneManager.IsRegistered(LevelScene))
        {
            SceneManager.RegisterScene(LevelScene, _ => { });
        }

        Get<NotificationService>().PlatformFactory = () => new DesktopNotificationPlatform(_intent);
        Harness.Await(Zentrib.Orvo.Runtime.Sample.GameStartup.InitializeStaticServices());
    }
}
