using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Flow;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The whole game started headless through its start-up, with helpers to own managers, open popups and tap their parts.</summary>
internal sealed class MetaScreens : IDisposable
{
    public MetaScreens()
    {
        Harness = new GameHarness(_ => Boot());
        Harness.RunUntil(() => Get<StartUpModel>().IsReady || Get<StartUpModel>().Failure is not null, 900);
        Assert.Null(Get<StartUpModel>().Failure);
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static ManagerSettings Managers => Get<ManagerModel>().Settings!;

    public static DynamicEnum Medals => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().ManagerCurrency;

    /// <summary>Gives the player a manager at a level, with cards.</summary>
    public static PlayerManagerState Own(int id, int level = 0, int cards = 0)
    {
        PlayerManagerState entry = Get<ManagerModel>().Roster!.GetOrAddManager(id);
        entry.level = level;
        entry.cardsOwned = cards;
        return entry;
    }

    public static int PopupId(string name)
    {
        Assert.True(Get<UISettingsModel>().Settings!.AllPopup.Settings!.TryGetValueFromName(name, out int id), name);
        return id;
    }

    public static T View<T>() where T : Popup => SceneObject.FindObjectsOfType<T>(includeInactive: true).Single();

    /// <summary>Requests the popup and runs until it is open.</summary>
    public T Open<T>(string name) where T : Popup
    {
        Get<PopupService>().RequestPopupOpen(new PopupData(PopupId(name)));
        T popup = View<T>();
        Harness.RunUntil(() => popup.State == PopupState.Open, 120);
        return popup;
    }

    public static int ScreenId(string name)
    {
        Assert.True(Get<UISettingsModel>().Settings!.StartScreen.Settings!.TryGetValueFromName(name, out int id), name);
        return id;
    }

    /// <summary>Switches to the managers screen (as its footer tab does) and runs until it has slid in.</summary>
    public CollectionScreen OpenCollection()
    {
        Get<UIModel>().SetPrimaryScreen(ScreenId("Managers"), 0f, false);
        Harness.RunFor(0.5);
        return SceneObject.FindObjectsOfType<CollectionScreen>(includeInactive: true).Single();
    }

    /// <summary>Switches to a primary screen (as its footer tab does) and runs until it has slid in.</summary>
    public T OpenScreen<T>(string name) where T : PrimaryScreen
    {
        Get<UIModel>().SetPrimaryScreen(ScreenId(name), 0f, false);
        Harness.RunFor(0.5);
        return SceneObject.FindObjectsOfType<T>(includeInactive: true).Single();
    }

    /// <summary>Taps the centre of a part on screen.</summary>
    public void Tap(Component part)
    {
        Harness.ClickScreen(part);
        Harness.RunFrame();
    }

    public static Button Button(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

    public void Dispose() => Harness.Dispose();

    private static void Boot()
    {
        TutorialsSeen.Mark();
        if (!SceneManager.IsRegistered(FlowGame.LevelScene))
        {
            SceneManager.RegisterScene(FlowGame.LevelScene, _ => { });
        }
        GameScenes.Boot();
    }
}
