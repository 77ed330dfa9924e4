/*
 * Taps real screen points on a saved last level and checks whether the box on a generator or the
 * manager badge near it takes them. LastLevel writes the save, boots the game on it and waits
 * until it can be played. ScreenOf turns a point inside a cell into screen pixels through the game
 * camera, and both tests use it to aim or to measure. The level data tells afterwards whether the
 * box was opened.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>On the last level's small cells a box lying on a generator takes the taps on it, and the manager badge keeps its own.</summary>
public sealed class BoxOnGeneratorTapTests
{
    private static readonly Vector2Int Foundry = new(5, 0);

    private static Vector2 ScreenOf(Vector2 cell)
    {
        Camera camera = MetaScreens.Get<CamerasModel>().GameCamera!;
        LevelModel level = MetaScreens.Get<LevelModel>();
        // CellToWorld takes whole cells, so a fraction is scaled from the step between cells (0,
        // 0) and (1, 1). Cell (5.25, 0.25) lies 5.25 steps along X and 0.25 along Z from the
        // origin. This relies on evenly spaced cells.
        Vector3 origin = level.CellToWorld(new Vector2Int(0, 0));
        Vector3 step = level.CellToWorld(new Vector2Int(1, 1)) - origin;
        Vector3 screen = camera.WorldToScreenPoint(origin + new Vector3(cell.X * step.X, 0f, cell.Y * step.Z));
        return new Vector2(screen.X, screen.Y);
    }

    private static GameHarness LastLevel(TempFolder folder)
    {
        // The save has to be in the folder before the harness starts, because the boot loads from
        // it.
        SavedLevel.WriteInto(folder.Path, 11);
        var harness = new GameHarness(_ =>
        {
            // Marked before the boot, so that no tutorial starts and takes the taps.
            TutorialsSeen.Mark();
            GameScenes.Boot();
        }, dataFolder: folder.Path);
        harness.RunUntil(() => MetaScreens.Get<StartUpModel>().IsReady, 900);
        harness.RunFor(1.0);
        return harness;
    }

    // The badge and the generator's bar stood over the box: these taps on the box's top, middle and left opened the
    // foundry's panel and left the box shut.
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.25f, -0.15f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.25f, 0.25f)]
    public void ATapOnTheBox_OpensTheBox_NotTheFoundrysPanel(float dx, float dy)
    {
        // Using variables are disposed in reverse order, so the harness closes before its data
        // folder goes.
        using var folder = new TempFolder("gyrmax-box-tap");
        using GameHarness harness = LastLevel(folder);
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        // Without a closed box here at the start, the last assertion would pass for nothing.
        Assert.Equal(TopType.BoxedCog, data.GetTop(Foundry).type);

        // The offsets are parts of a cell from its centre: -0.25 and 0.25 aim at (4.75, 0.25).
        harness.ClickScreen(ScreenOf(new Vector2(Foundry.x + dx, Foundry.y + dy)));
        harness.RunFor(0.5);

        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen, "the tap opened a popup");
        Assert.NotEqual(TopType.BoxedCog, data.GetTop(Foundry).type);
    }

    [Fact]
    public void EveryBadge_LiesOutsideItsGeneratorsCell_AndAClickOnItOpensTheUpgradePopup()
    {
        using var folder = new TempFolder("gyrmax-box-tap");
        using GameHarness harness = LastLevel(folder);
        DisplayManagerFeedbacksUI badges = SceneObject.FindObjectsOfType<DisplayManagerFeedbacksUI>().Single();
        // An empty set would skip the loop and pass without checking a badge.
        Assert.NotEmpty(badges.Tracked);
        foreach ((Vector2Int socket, ManagerFeedbackUI badge) in badges.Tracked)
        {
            Rect rect = ((RectTransform)badge.Transform).GetWorldRect();
            // The box's footprint: the middle 70 % of the cell.
            Vector2 a = ScreenOf(new Vector2(socket.x - 0.35f, socket.y - 0.35f));
            // The opposite corner may come out lower or further left on screen, so the rectangle
            // is built from the smaller and larger of both coordinates.
            Vector2 b = ScreenOf(new Vector2(socket.x + 0.35f, socket.y + 0.35f));
            Rect box = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            Assert.False(rect.Overlaps(box), $"the badge of {socket} at {rect} covers its box at {box}");
        }

        LevelData data = MetaScreens.Get<LevelModel>().Data;
        harness.ClickScreen(((RectTransform)badges.Tracked[Foundry].Transform).GetWorldRect().Center);
        harness.RunFor(0.5);
        int upgrade = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradePopup.Id;
        Assert.True(MetaScreens.Get<PopupModel>().IsPopupOpened(upgrade), "the badge did not open the upgrade popup");
        Assert.Equal(Foundry, MetaScreens.Get<ContextModel>().SelectedGenerator);
        // The tap on the badge must not reach the box under it, which therefore stays shut.
        Assert.Equal(TopType.BoxedCog, data.GetTop(Foundry).type);
    }
}
