using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Desktop;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// The app's entry point in the boot scene: installs the rewarded-purchase hook and runs the start-up sequence
/// that brings the app from a black screen to a playable board level.
/// </summary>
/// <remarks>
/// The sequence is the only place that says which services start and in what order. Loading the UI scene
/// replaces the boot scene and this component with it; the sequence is inside the game flow's start by then and
/// finishes without it. A failing step is logged, stops the sequence and shows the error screen.
/// </remarks>
public sealed class DemoBootstrap : InjectableBehaviour
{
    [Inject] private NavigationModel _navigationModel = null!;
    [Inject] private UISettingsModel _uiSettingsModel = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private ABTestService _abTestService = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private GameFlowService _gameFlowService = null!;
    [Inject] private StartUpModel _startUpModel = null!;
    [Inject] private MirabonService _mirabonService = null!;
    [Inject] private UserModel _userModel = null!;

    /// <summary>The application configurations among which the A/B-test service chooses.</summary>
    public ABTestSettings? abTestSettings;

    /// <summary>Scene transitions (curtains).</summary>
    public NavigationSettings? _navigationSettings;

    /// <summary>Start screen and popups.</summary>
    public UISettings? _uiSettings;

    /// <summary>The UI scene, loaded singly after the services.</summary>
    public string uiScene = GameScenes.UiScene;

    /// <summary>Where the settings and the SDK's content are read.</summary>
    public ContentLoader? content;

    /// <summary>The running start-up (tests await it).</summary>
    public Task? Running { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        RewardedPurchase.AdProvider = _mirabonService.ShowRewarded;
        Running = StartApp();
        Running.Forget("[DemoBootstrap] start-up");
    }

    private async Task StartApp()
    {
        try
        {
            ContentLoader loader = content ?? BootContentPreload.Take(ContentLoader.ApplicationRoot) ?? ContentLoader.ForApplication();
            _navigationModel.Settings = _navigationSettings ?? loader.Load<NavigationSettings>(GameScenes.NavigationAsset);
            CurtainViews.Create();
            _uiSettingsModel.SetData(_uiSettings ?? loader.Load<UISettings>(GameScenes.UiSettingsAsset));
            _abTestService.SetSettings(abTestSettings ?? loader.Load<ABTestSettings>(GameScenes.AbTestAsset));
            // The stand-in remote values are read by the SDK with a warning of its own; damage is refused first, by file and field.
            RemoteValuesCheck.Validate(loader);
            await Frames.NextFrame();

            // The loading curtain stays up, frozen while the SDK may show its consent form.
            _navigationModel.Appear(null);
            _navigationModel.Stay();
            _navigationModel.Pause();
            Log.Info("Waiting for consent");
            _uiModel.BlockClick(GameFlowService.StartUpClickBlock, []);
            if (MirabonSDK.Instance is null)
            {
                MirabonDesktop.Create(loader);
            }

            await GameStartup.StartSdk();
            _navigationModel.Resume();
            Log.Info("Consent granted");

            await InitializeDynamicServices();
            await GameStartup.SelectSettings();
            ContentPackValidator.Validate(_gameSettingsModel.Settings, _metaSettingsModel.Settings);
            await GameStartup.StartDebugMenu();
            await GameStartup.InitializeStaticServices();
            GyrmaxCheatManager.Instance?.CheckPresets();
            await GameStartup.LoadPlayerSettings();
            SceneManager.LoadSceneAsync(uiScene, LoadSceneMode.Single).Forget("[DemoBootstrap] UI scene");
            await _gameFlowService.StartGame();
            Log.Info($"[DemoBootstrap] Game ready on level {_userModel.Data?.level + 1}");
            _startUpModel.SetReady();
        }
        catch (OperationCanceledException) when (Application.IsQuitting)
        {
            // The window closed (or the frame limit came) while a wait was under way: no failure to report.
            Log.Info("[DemoBootstrap] Start-up stopped: the application is quitting");
        }
        catch (Exception exception)
        {
            Log.Error($"[DemoBootstrap] Start-up failed: {exception}");
            Fail(exception);
            throw;
        }
    }

    private static Task InitializeDynamicServices() => Task.CompletedTask;

    // Never a frozen curtain: clicks come back to the error screen, which names the failure and the log.
    private void Fail(Exception exception)
    {
        _uiModel.UnblockClick(GameFlowService.StartUpClickBlock);
        _startUpModel.SetFailed(exception);
        string log = System.IO.Path.Combine(Application.PersistentDataPath, "gyrmax.log");
        string message = exception is ContentException or InvalidOperationException ? exception.Message : exception.GetType().Name + ": " + exception.Message;
        try
        {
            StartUpErrorScreen.Show(message, log);
        }
#pragma warning disable CA1031 // The screen is a courtesy; the failure itself is already logged and reported.
        catch (Exception screen)
#pragma warning restore CA1031
        {
            Log.Error($"[DemoBootstrap] The error screen could not be shown: {screen}");
        }

        if (Application.IsHeadless)
        {
            Application.Quit();
        }
    }
}
