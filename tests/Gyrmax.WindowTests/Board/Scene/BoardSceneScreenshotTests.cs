/*
 * Renders a real level in a window and checks by pixel colour that the board's pieces and the
 * foundry's upgrade popup are drawn where they belong. Cogs are moved through LevelService before
 * the scene is built, then one screenshot is taken of the board and one with the popup open. The
 * images are read only after the window is closed and the board unloaded, so the sample positions
 * are kept in variables declared outside the try block.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

public sealed class BoardSceneScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int GreatWorks = 11;

    [DisplayFact]
    public void LargestLevel_AfterAFewMoves_DrawsCogsSocketsTargetsAndMinablesInTheirCells()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-board-shot");
        string shot = folder.File("board.png");
        string popupShot = folder.File("popup.png");
        Vector2 upgradeAt = default;
        // Target cells in order, running left from beside the foundry at (5, 0) and turning up at
        // the end; cog i of the staging row goes to entry i.
        var chain = new[] { new Vector2Int(5, 1), new Vector2Int(4, 1), new Vector2Int(3, 1), new Vector2Int(3, 2) };
        Func<Vector2Int, Vector2> screenOf;
        try
        {
            using var backend = WindowTestBackend.Open(Width, Height);
            using var host = WindowTestBackend.GameHost(backend, folder.Path);
            BoardScene.LoadLevel(GreatWorks, folder.Path);
            LevelService service = BoardScene.Get<LevelService>();
            // Four cogs off the staging row into a chain from the foundry.
            for (int i = 0; i < chain.Length; i++)
            {
                // Empties (0, 15) to (3, 15), which is why (0, 15) can later be checked as an
                // empty socket.
                Assert.Equal(MoveResult.Moved, service.TryMoveCog(new Vector2Int(i, 15), chain[i]));
            }

            BoardScene.FinishLoading();
            LevelScene scene = LevelSceneBuilder.Build(BoardTheme.Load(ShippedContent.Folder));
            // Lets the new scene run for 30 frames before anything is measured or captured.
            for (int i = 0; i < 30; i++)
            {
                host.RunFrame();
            }

            LevelModel model = BoardScene.Get<LevelModel>();
            // Aims 0.2 above the cell's plane. Screen points count y from the bottom and image
            // rows from the top, hence Height - p.Y.
            screenOf = cell =>
            {
                Vector3 p = scene.Camera.WorldToScreenPoint(model.CellToWorld(cell) + new Vector3(0f, 0.2f, 0f));
                return new Vector2(p.X, Height - p.Y);
            };
            // A request is served by a frame that runs after it, so RunFrame must follow before
            // the scene changes.
            host.RequestScreenshot(shot);
            host.RunFrame();

            // The foundry's upgrade popup over the board.
            Gyrmax.Tests.Framework.PopupTestSetup.Start();
            SimulationSettings simulation = BoardScene.Get<Zentrib.Orvo.Runtime.GameSettingsModel>().Settings.Get<SimulationSettings>();
            Gyrmax.Engine.UI.Canvas canvas = Gyrmax.Engine.UI.Ui.CreateCanvas("Popups", sortOrder: 100);
            Gyrmax.Engine.UI.RectTransform layer = Zentrib.Orvo.Runtime.PopupViews.CreateLayer(canvas.Transform);
            GeneratorUpgradePopup popup = GeneratorPopupViews.CreateUpgradePopup(layer, simulation.UpgradePopup);
            Zentrib.Orvo.Runtime.PopupViews.FinishLayer(layer);
            host.RunFrame();
            // The popup shows the selected generator, so the selection is made before the popup is
            // requested.
            BoardScene.Get<Zentrib.Orvo.Runtime.ContextService>().SetSelectedGenerator(new Vector2Int(5, 0));
            BoardScene.Get<Zentrib.Orvo.Runtime.PopupService>().RequestPopupOpen(new Zentrib.Orvo.Runtime.PopupData(simulation.UpgradePopup.Id, Zentrib.Orvo.Runtime.AddStrategy.CloseOther, noModal: true));
            for (int i = 0; i < 40; i++)
            {
                host.RunFrame();
            }

            // Inactive buttons are searched too, so a hidden button fails on the next line with a
            // clear message and not in First.
            Gyrmax.Engine.UI.Button upgrade = popup.SceneObject.GetComponentsInChildren<Gyrmax.Engine.UI.Button>(includeInactive: true).First(b => b.Name == "Upgrade");
            Assert.True(upgrade.SceneObject.ActiveInHierarchy, "the powering foundry can be upgraded");
            // Still counted from the bottom of the window; it is flipped when the pixel is read.
            upgradeAt = ((Gyrmax.Engine.UI.RectTransform)upgrade.Transform).GetWorldRect().Center;
            host.RequestScreenshot(popupShot);
            host.RunFrame();
        }
        finally
        {
            // Runs after the host and backend, which are disposed on leaving the try block, and
            // also when a check inside it throws.
            BoardScene.Unload();
        }

        KeptShot.Keep(shot, "board-scene");
        KeptShot.Keep(popupShot, "board-popup");
        PngImage image = PngImage.Read(shot);
        (int r, int g, int b) At(Vector2Int cell, float dx = 0f)
        {
            Vector2 p = screenOf(cell) + new Vector2(dx, 0f);
            uint pixel = image.Pixel((int)p.X, (int)p.Y);
            // Red is the highest byte, then green, then blue; the lowest byte is ignored. A pixel
            // of 0xC8A03CFF gives (200, 160, 60).
            return ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));
        }

        // Left of the hub, on the gear's face.
        (int r, int g, int b) cog = At(chain[1], -0.2f * Width / 13.6f);
        // The sample lies 0.2 * 540 / 13.6, about 8 pixels, left of the cell's centre. Brass is
        // told by red well above blue: (200, 160, 60) passes, a grey (130, 130, 130) does not.
        Assert.True(cog.r > 120 && cog.r > cog.b + 50, $"no brass cog at {chain[1]}: {cog}");
        (int r, int g, int b) staging = At(new Vector2Int(0, 15));
        // Steel is bluish and of middling brightness, so a brass cog left here would fail on red
        // exceeding blue.
        Assert.True(staging.b >= staging.r && staging.b > 50 && staging.b < 140, $"no empty steel socket at (0, 15): {staging}");
        (int r, int g, int b) target = At(new Vector2Int(1, 14));
        Assert.True(target.r > 130 && target.g > 100 && target.b < 90, $"no gold target at (1, 14): {target}");
        (int r, int g, int b) stone = At(new Vector2Int(5, 8));
        // Grey means red and blue lie close together; the lower bound on red rules out near-black.
        Assert.True(Math.Abs(stone.r - stone.b) < 35 && stone.r > 70, $"no grey stone at (5, 8): {stone}");

        PngImage popupImage = PngImage.Read(popupShot);
        // Reads 60 pixels to the right of the button's centre, with y turned to count from the
        // top.
        uint button = popupImage.Pixel((int)upgradeAt.X + 60, Height - (int)upgradeAt.Y);
        (int r, int g, int b) face = ((int)(button >> 24), (int)((button >> 16) & 0xFF), (int)((button >> 8) & 0xFF));
        Assert.True(face.r > 150 && face.b < 110, $"no brass upgrade button in the foundry's popup: {face}");
    }
}
