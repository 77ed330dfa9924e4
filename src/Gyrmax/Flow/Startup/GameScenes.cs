using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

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
        // Once per launch, before the first scene: the desaturating shaders read this global.
        Zentrib.WembriTools.Runtime.Effects.DesaturationBootstrap.Apply();
        // The titles' face is first drawn by the UI scene: its glyphs are rasterised on a worker meanwhile.
        Gyrmax.Engine.UI.Typography.UiFonts.Prepare(UiFontsKit.Bold);
        Register();
        var tutorials = new SceneObject("TutorialManager");
        Zentrib.Tutorial.Runtime.TutorialOverlay.Create(tutorials.Transform);
        tutorials.AddComponent<Zentrib.Tutorial.Runtime.TutorialManager>();
        var nudges = new SceneObject("NudgeManager");
        nudges.AddComponent<Zentrib.Tutorial.Runtime.NudgeManager>();
        SceneManager.KeepAcrossScenes(nudges);
        // The console's actions reach the cheat manager for the whole run, long after the boot scene is gone.
        var cheats = new SceneObject("CheatManager");
        cheats.AddComponent<GyrmaxCheatManager>();
        SceneManager.KeepAcrossScenes(cheats);
        return new SceneObject("DemoBootstrap").AddComponent<DemoBootstrap>(b => b.content = content);
    }

    // The primary screens above the footer: the board's page is empty (the level scene shows through it), the
    // shop's, the managers' and the daily rewards' have their own ground.
    private static void BuildScreens(Transform canvas)
    {
        DynamicEnumSettings screens = Injector.Instance.Get<UISettingsModel>().Settings?.StartScreen.Settings
            ?? throw new InvalidOperationException("The UI settings name no screen enumeration.");
        DynamicEnumSettings popups = Injector.Instance.Get<UISettingsModel>().Settings!.AllPopup.Settings
            ?? throw new InvalidOperationException("The UI settings name no popup enumeration.");
        int managerInfo = popups.TryGetValueFromName("ManagerInfo", out int info)
            ? info : throw new InvalidOperationException("No popup named 'ManagerInfo'.");
        DynamicEnumSettings categories = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<ShopSettings>().ShopElements
            .Select(e => e?.Data?.category.Settings).FirstOrDefault(s => s is not null)
            ?? new DynamicEnumSettings();
        ScreenTab[] tabs =
        [
            new(Screen(screens, "Board"), "board", "screens.board"),
            new(Screen(screens, "Shop"), "shop", "screens.shop"),
            new(Screen(screens, "Managers"), "managers", "screens.managers",
                (page, id) => ManagerPopupViews.AddCollectionScreen(page, id, managerInfo)),
            new(Screen(screens, "DailyRewards"), "daily", "screens.daily", DailyRewardViews.AddScreen),
        ];
        ShowPrimaryScreens area = ScreenViews.CreateScreens(canvas, tabs);
        RectTransform shop = area.carousel!.elements[1];
        UiKit.Fill(Ui.CreateImage("Ground", shop, UiThemeService.Current.palette.ground));
        DisplayShop shopScreen = ShopViews.CreateShopScreen(shop,
        [
            new ShopCategoryTab(Category(categories, "Offers"), "shop.category.offers"),
            new ShopCategoryTab(Category(categories, "Currency"), "shop.category.currency"),
            new ShopCategoryTab(Category(categories, "Boosts"), "shop.category.boosts"),
        ]);
        // The shop's list answers the UI context's scroll requests like the other lists.
        DisplayScrollFocus.AddTo(shopScreen.contentScrollRect!.SceneObject);
        HudBuilder.CapToColumn((RectTransform)shopScreen.Transform);
        RectTransform managers = area.carousel.elements[2];
        ManagerPopupViews.BuildCollectionPage(managers, managers.SceneObject.GetComponent<CollectionScreen>()!,
            new DynamicEnum(popups.TryGetValueFromName("AdForGacha", out int bag) ? bag : throw new InvalidOperationException("No popup named 'AdForGacha'."), popups));
        Footer footer = ScreenViews.CreateFooter(canvas, tabs);
        // The managers tab shows a green dot while someone can be trained or promoted (hidden while the tab is open).
        FooterElement managersTab = footer.tabs[2];
        SceneObject dot = ScreenViews.AddTabBadge(managersTab, UiThemeService.Current.palette.soft);
        managersTab.SceneObject.AddComponent<ActionOnManagerUpgradable>(a => a._onChanged = dot.SetActive);
        RectTransform daily = area.carousel.elements[3];
        DynamicEnum dailyTrack = MetaPopups.Track("daily_rewards");
        DailyRewardViews.BuildPage(daily, daily.SceneObject.GetComponent<DailyRewardsScreen>()!, dailyTrack, MetaPopups.Track("gacha_daily"));
        // The daily tab shows a red dot while the day's offer waits to be claimed (hidden while the tab is open).
        FooterElement dailyTab = footer.tabs[3];
        SceneObject free = ScreenViews.AddTabBadge(dailyTab, UiThemeService.Current.palette.danger);
        dailyTab.SceneObject.AddComponent<ActionOnDailyAvailable>(a =>
        {
            a._keys = [dailyTrack];
            a._onChanged = free.SetActive;
        });
    }

    // A popup id without a view would count as open for ever and hold the popup queue: refuse such content at start.
    private static void CheckPopupViews(RectTransform layer)
    {
        UISettings ui = Injector.Instance.Get<UISettingsModel>().Settings!;
        HashSet<int> shown = [.. layer.SceneObject.GetComponentsInChildren<Popup>(includeInactive: true).Select(p => p.Type.Id)];
        PopupViewCoverage.Check(ui.AllPopup.Settings!.Name + ContentLoader.FileExtension, ui.AllPopup.Settings, ui, shown.Contains);
    }

    private static DynamicEnum Screen(DynamicEnumSettings screens, string name) =>
        screens.TryGetValueFromName(name, out int id) ? new DynamicEnum(id, screens) : throw new InvalidOperationException($"No screen named '{name}'.");

    private static DynamicEnum Category(DynamicEnumSettings categories, string name) =>
        new(categories.TryGetValueFromName(name, out int id) ? id : -1, categories);

    // Fixed layers, bottom to top: screens, HUD, the board's flights, popups over their shared backdrop, toasts, the
    // flying currency icons of rewards, then the click blocker.
    private static void BuildUi(Scene scene)
    {
        CurrencyGlyphIcons.Install(Injector.Instance.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>());
        Canvas canvas = Ui.CreateCanvas("UICanvas");
        BuildScreens(canvas.Transform);
        ManagerBadgesBuilder.Build(canvas.Transform);
        RectTransform hud = HudBuilder.BuildColumn(canvas.Transform);
        HudBuilder.Build(hud);
        MetaHudBuilder.Build(hud);
        BoostHudBuilder.Build(hud);
        RectTransform boardFlights = HudBuilder.BuildBoardFlights(canvas.Transform);
        RectTransform popups = PopupViews.CreateLayer(canvas.Transform);
        GamePopups.Build(popups);
        PopupViews.FinishLayer(popups);
        CheckPopupViews(popups);
        RectTransform toasts = NotificationViews.CreateLayer(canvas.Transform);
        GameNotifications.Build(toasts);
        NotificationViews.FinishLayer(toasts);
        HudBuilder.BuildFlights(canvas.Transform, boardFlights);
        SaveWarningBuilder.Build();
        // Over everything of the UI scene: while the game blocks clicks, no press reaches a button or the board.
        ScreenViews.CreateClickBlocker(canvas.Transform);
        GameMusic tune = canvas.SceneObject.AddComponent<GameMusic>(m => m.ContentRoot = ContentLoader.ApplicationRoot);
        canvas.SceneObject.AddComponent<MusicTrigger>(music =>
        {
            music.onMusicStart!.AddListener(tune.Play);
            music.onMusicStop!.AddListener(tune.Stop);
        });
        canvas.SceneObject.AddComponent<PlayUISounds>(sounds =>
        {
            sounds.onCurrencyGained.AddListener(() => SoundManager.Current.Play(ProceduralSounds.Collect, AudioChannel.Ui));
            sounds.onCurrencySpent.AddListener(() => SoundManager.Current.Play(ProceduralSounds.Tap, AudioChannel.Ui, 0.5f));
        });
    }
}
