using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>The app's scenes and the content the entry component reads.</summary>
public static class GameScenes
{
    /// <summary>The UI scene: HUD, popups, notifications; kept while levels change.</summary>
    public const string UiScene = "UI";

    public const string UiSettingsAsset = "framework/ui";

    public const string AbTestAsset = "ab-test";

    public const string NavigationAsset = "framework/navigation";

    /// <summary>Registers the scenes the start-up loads: the UI scene and the board's level scene (unless a host registered its own).</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(LevelSceneBuilder.SceneName))
        {
            SceneManager.RegisterScene(LevelSceneBuilder.SceneName, _ => LevelSceneBuilder.Build(BoardTheme.LoadForApplication()));
        }

        if (!SceneManager.IsRegistered(UiScene))
        {
            SceneManager.RegisterScene(UiScene, BuildUi);
        }
    }

    /// <summary>Builds the boot scene's objects into the active scene: the tutorial managers and the entry component.</summary>
    public static DemoBootstrap Boot(ContentLoader? content = null)
    {
        Register();
        new SceneObject("TutorialManager").AddComponent<Zentrib.Tutorial.Runtime.TutorialManager>();
        var nudges = new SceneObject("NudgeManager");
        nudges.AddComponent<Zentrib.Tutorial.Runtime.NudgeManager>();
        SceneManager.KeepAcrossScenes(nudges);
        return new SceneObject("DemoBootstrap").AddComponent<DemoBootstrap>(b => b.content = content);
    }

    // Fixed layers, bottom to top: HUD, popups over their shared backdrop, toasts, then the flying currency icons.
    private static void BuildUi(Scene scene)
    {
        Canvas canvas = Ui.CreateCanvas("UICanvas");
        HudBuilder.Build(canvas.Transform);
        RectTransform popups = PopupViews.CreateLayer(canvas.Transform);
        GamePopups.Build(popups);
        PopupViews.FinishLayer(popups);
        RectTransform toasts = NotificationViews.CreateLayer(canvas.Transform);
        GameNotifications.Build(toasts);
        NotificationViews.FinishLayer(toasts);
        HudBuilder.BuildFlights(canvas.Transform);
    }
}
