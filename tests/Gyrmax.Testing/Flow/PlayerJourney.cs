using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// The whole game booted headless on a fresh data folder, played with the pointer as a player does: taps on cells and
/// UI parts, drags between cells, and a look at the HUD's counters once the currency flights have landed.
/// </summary>
internal sealed class PlayerJourney : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-journey");

    /// <param name="level">The board level (0-based) the fresh save starts on.</param>
    /// <param name="tutorialsSeen">Start with every tutorial finished, so none blocks the player.</param>
    /// <param name="debug">Start as a debug device.</param>
    /// <param name="remoteConfig">The data folder's local remote-configuration overrides (JSON), if any.</param>
    /// <param name="drawOnlyShots">Skip drawing frames, for tests that read neither the picture nor the log.</param>
    public PlayerJourney(int level = 0, bool tutorialsSeen = true, bool debug = false, string? remoteConfig = null, bool drawOnlyShots = false)
    {
        if (level > 0)
        {
            SavedLevel.WriteInto(_folder.Path, level);
        }

        if (remoteConfig is not null)
        {
            _folder.Write("remote-config.json", remoteConfig);
        }

        Harness = new GameHarness(_ =>
        {
            if (tutorialsSeen)
            {
                TutorialsSeen.Mark();
            }

            GameScenes.Boot();
        }, dataFolder: _folder.Path, debug: debug, drawOnlyShots: drawOnlyShots);
        Harness.RunUntil(() => Get<StartUpModel>().IsReady || Get<StartUpModel>().Failure is not null, 900);
        Assert.Null(Get<StartUpModel>().Failure);
        Harness.RunFor(0.5);
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static LevelData Board => Get<LevelModel>().Data;

    public static SimulationSettings Simulation => Get<GameSettingsModel>().Settings.Get<SimulationSettings>();

    public static int Level => Get<UserModel>().Data!.level;

    /// <summary>Where a cell's middle lands on the screen (origin bottom left).</summary>
    public static Vector2 ScreenOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main ?? throw new InvalidOperationException("No game camera.");
        Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The middle of a UI part on the screen.</summary>
    public static Vector2 Centre(Component part) => ((RectTransform)part.Transform).GetWorldRect().Center;

    /// <summary>The active button named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static Button ButtonIn(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == name);

    /// <summary>A click on the middle of a UI part, then a few frames for its answer.</summary>
    public void Click(Component part)
    {
        Harness.ClickScreen(Centre(part));
        Harness.RunFrames(2);
    }

    /// <summary>A click on a cell (a box, a generator, a pickup), then a few frames.</summary>
    public void Tap(Vector2Int cell)
    {
        // A box still landing takes no tap; a player waits for it.
        Harness.RunUntil(() => Get<LevelModel>().View.IsInteractable(cell), 300);
        Harness.ClickScreen(ScreenOf(cell));
        Harness.RunFrames(2);
    }

    /// <summary>A drag from cell to cell, then a few frames.</summary>
    public void Drag(Vector2Int from, Vector2Int to)
    {
        Harness.DragScreen(ScreenOf(from), ScreenOf(to));
        Harness.RunFrames(2);
    }

    /// <summary>
    /// Puts cogs on the given cells (opening boxes there) and buys automation for the resource generator at
    /// <paramref name="generator"/> with premium currency given for it; the chain must power it.
    /// </summary>
    public static void Automate(Vector2Int generator, params Vector2Int[] chain)
    {
        LevelService board = Get<LevelService>();
        DynamicEnum brass = Board.states.Values.OfType<CogState>().First().type;
        foreach (Vector2Int cell in chain)
        {
            if (Board.GetTop(cell).type == TopType.BoxedCog)
            {
                Assert.Equal(OpenBoxResult.Success, board.TryOpenBoxedCog(cell));
            }
            else if (Board.GetTop(cell).type != TopType.Cog)
            {
                Assert.Equal(SpawnResult.Success, board.TrySpawnCog(cell, brass, 0));
            }
        }

        Assert.True(Get<GeneratorSimulationService>().IsPoweredBySocket(Board, generator));
        Assert.True(board.TryGetGeneratorAutomationCost(generator, out BigNumber cost));
        DynamicEnum gems = Simulation.PremiumCurrency;
        Get<InventoryService>().SetResource(gems.Id, Get<InventoryModel>().GetResource(gems.Id, includeBuffer: false) + cost);
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, board.TryPurchaseGeneratorAutomation(generator));
    }

    /// <summary>Switches screens with the footer's tab of <paramref name="screen"/>, as a player does, and lets the screen slide in.</summary>
    public void OpenScreen(string screen)
    {
        Assert.True(Get<UISettingsModel>().Settings!.StartScreen.Settings!.TryGetValueFromName(screen, out int id), screen);
        Click(SceneObject.FindObjectsOfType<FooterElement>().Single(t => t.PrimaryScreen.Id == id));
        Harness.RunFor(0.5);
        Assert.Equal(id, Get<UIModel>().PrimaryScreen);
    }

    /// <summary>The popup view of the popup named <paramref name="name"/>.</summary>
    public static T PopupView<T>(string name) where T : Popup
    {
        Assert.True(Get<UISettingsModel>().Settings!.AllPopup.Settings!.TryGetValueFromName(name, out int id), name);
        return SceneObject.FindObjectsOfType<T>(includeInactive: true).Single(p => p.Type.Id == id);
    }

    /// <summary>On the shop's screen: scrolls the item's card into view, as a player does, and presses its buy button.</summary>
    public void Buy(string skuid)
    {
        DisplayShop shop = SceneObject.FindObjectsOfType<DisplayShop>().Single();
        ShopElementView card = SceneObject.FindObjectsOfType<ShopElementView>().Single(v => v.Data?.skuid == skuid);
        ScrollRect scroll = shop.contentScrollRect!;
        Rect view = ((RectTransform)(scroll.Viewport ?? scroll.Transform)).GetWorldRect();
        for (float at = 1f; at >= 0f && !view.Contains(Centre(card.buyButton!)); at -= 0.05f)
        {
            scroll.VerticalNormalizedPosition = at;
            Harness.RunFrame();
        }

        Assert.True(view.Contains(Centre(card.buyButton!)), $"the buy button of {skuid} cannot be scrolled into view");
        Click(card.buyButton!);
        Harness.RunUntil(() => !Get<UIModel>().IsLoading, 600);
    }

    /// <summary>
    /// One action of a recorded level solution, played with the pointer: "tap", "move" and "merge" on cells,
    /// "upgrade" through the generator's panel (tap, Upgrade, close), "wait Ns".
    /// </summary>
    public void Play(string action)
    {
        string[] parts = action.Split(' ', 2);
        Vector2Int[] cells = [.. System.Text.RegularExpressions.Regex.Matches(parts[1], @"\((\d+), (\d+)\)")
            .Select(m => new Vector2Int(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)))];
        switch (parts[0])
        {
            case "tap":
                Tap(cells[0]);
                Assert.NotEqual(TopType.BoxedCog, Board.GetTop(cells[0]).type);
                break;
            case "move" or "merge":
                Drag(cells[0], cells[1]);
                break;
            case "upgrade":
                GeneratorUpgradePopup panel = SceneObject.FindObjectsOfType<GeneratorUpgradePopup>(includeInactive: true).Single();
                Tap(cells[0]);
                Harness.RunUntil(() => panel.State == PopupState.Open, 120);
                int level = Board.GetState<GridGeneratorState>(Board.GetFloor(cells[0]).id)!.level;
                Click(ButtonIn(panel, "Upgrade"));
                Assert.Equal(level + 1, Board.GetState<GridGeneratorState>(Board.GetFloor(cells[0]).id)!.level);
                Click(panel.CloseButton!);
                Harness.RunUntil(() => panel.State == PopupState.Closed, 120);
                break;
            case "wait":
                Harness.RunFor(double.Parse(parts[1].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                throw new ArgumentException(action);
        }

        Harness.RunFrames(20);
    }

    /// <summary>One action of a recorded level solution, made through the level's service rather than the pointer.</summary>
    public void PlayThroughService(string action)
    {
        string[] parts = action.Split(' ', 2);
        LevelService board = Get<LevelService>();
        if (parts[0] == "wait")
        {
            // The recordings ran the board at twice the speed, collecting every payout and pickup as it came.
            int seconds = 2 * int.Parse(parts[1].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture);
            for (int s = 0; s < seconds; s++)
            {
                Harness.RunFor(1);
                foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(Board).ToList())
                {
                    board.TryCollectGeneratorOutput(socket);
                }

                for (int i = 0; i < Board.Count; i++)
                {
                    if (Board.top[i].type == TopType.Pickup)
                    {
                        board.TryCollectPickup(Board.PositionOf(i));
                    }
                }
            }

            return;
        }

        Vector2Int[] cells = [.. System.Text.RegularExpressions.Regex.Matches(parts[1], @"\((\d+), (\d+)\)")
            .Select(m => new Vector2Int(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)))];
        switch (parts[0])
        {
            case "tap":
                Harness.RunUntil(() => Get<LevelModel>().View.IsInteractable(cells[0]), 300);
                Assert.Equal(OpenBoxResult.Success, board.TryOpenBoxedCog(cells[0]));
                break;
            case "move" or "merge":
                Assert.True(board.TryMoveCog(cells[0], cells[1]).IsSuccess(), action);
                break;
            case "upgrade":
                Assert.Equal(GeneratorUpgradeResult.Success, board.TryUpgradeGenerator(cells[0]));
                break;
            default:
                throw new ArgumentException(action);
        }

        Harness.RunFrames(20);
    }

    /// <summary>Icons in the air right now.</summary>
    public static int Flying => SceneObject.FindObjectsOfType<FollowTarget>().Count;

    /// <summary>Runs until no icon flies and every currency's display buffer is paid back.</summary>
    public void LandFlights(int maxFrames = 900)
    {
        InventoryModel inventory = Get<InventoryModel>();
        Harness.RunUntil(() => Flying == 0 && inventory.Data.Resources.Keys.All(id => inventory.GetBuffer(id) == BigNumber.Zero), maxFrames);
        Harness.RunFrames(2);
    }

    /// <summary>The HUD's currency counters, by currency id.</summary>
    public static Dictionary<int, DisplayResource> Counters() =>
        SceneObject.FindObjectsOfType<DisplayResource>()
            .Where(d => d.label is not null && d.SceneObject.Transform.Root.SceneObject.Name == "UICanvas" && IsInHud(d))
            .ToDictionary(d => d.resource.Id);

    /// <summary>Lands the flights, then checks that every HUD counter reads what the inventory holds.</summary>
    public void AssertCountersMatchInventory(string after)
    {
        LandFlights();
        InventoryViewSettings views = Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>();
        InventoryModel inventory = Get<InventoryModel>();
        Dictionary<int, DisplayResource> counters = Counters();
        Assert.NotEmpty(counters);
        foreach ((int id, DisplayResource counter) in counters)
        {
            string held = views.GetItemInfo(id).info.FormatAmount(inventory.GetResource(id, includeBuffer: false), false);
            Assert.True(held == counter.label!.Value, $"after {after}: the counter of currency {id} reads '{counter.label.Value}' but the inventory holds {held}");
        }
    }

    public void Dispose()
    {
        Harness.Dispose();
        _folder.Dispose();
    }

    private static bool IsInHud(Component part)
    {
        for (Transform? t = part.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == "Hud")
            {
                return true;
            }
        }

        return false;
    }
}
