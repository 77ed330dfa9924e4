using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

public sealed class LevelDecorScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Workshop = 4;

    /// <summary>From the board's plane down to the bench's planks.</summary>
    private static readonly Vector3 DeckDrop = new(0f, -0.32f, 0f);

    [DisplayFact]
    public void ShippedLevel_StandsOnItsBench_WithoutTheDressingCoveringAnyCell()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-decor-shot");
        string dressed = folder.File("dressed.png");
        string bare = folder.File("bare.png");
        string wide = folder.File("wide.png");
        Vector2[] bench;
        var rim = new Dictionary<Vector2Int, Vector2>();
        try
        {
            using var backend = WindowTestBackend.Open(Width, Height);
            using var host = WindowTestBackend.GameHost(backend, folder.Path);
            BoardScene.LoadLevel(Workshop, folder.Path);
            BoardScene.FinishLoading();
            LevelScene scene = LevelSceneBuilder.Build(BoardTheme.Load(ShippedContent.Folder));
            for (int i = 0; i < 20; i++)
            {
                host.RunFrame();
            }

            LevelData data = BoardScene.Get<LevelModel>().Data;
            Vector3 origin = BoardScene.Get<LevelModel>().CellToWorld(new Vector2Int(0, 0));
            Vector2 screenOf(Vector3 world)
            {
                Vector3 p = scene.Camera.WorldToScreenPoint(world);
                return new Vector2(p.X, Height - p.Y);
            }

            host.RequestScreenshot(dressed);
            host.RunFrame();

            // The same frame without the dressing: whatever it hid of the board would show now.
            SceneObject decor = scene.Root.GetComponentsInChildren<Gyrmax.Engine.Transform>()
                .Select(t => t.SceneObject).Single(o => o.Name == LevelDecorView.ObjectName);
            // Merged into a strip per column of pieces (what the camera cannot see is skipped), never a renderer per piece.
            Assert.InRange(decor.GetComponentsInChildren<Gyrmax.Engine.Rendering.MeshRenderer>().Count, 1, 24);
            decor.SetActive(false);
            host.RequestScreenshot(bare);
            host.RunFrame();

            // Where the checks look, taken at the framing of the two shots above.
            int width = data.width;
            int rows = data.Count / width;
            Vector3 Cell(float x, float y) => origin + new Vector3(x, 0f, y);
            bench = [screenOf(Cell(-1.05f, rows / 2f) + DeckDrop), screenOf(Cell(width + 0.05f, rows / 2f) + DeckDrop)];
            for (int y = 0; y < rows; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (x == 0 || y == 0 || x == width - 1 || y == rows - 1)
                    {
                        float ox = x == 0 ? -0.4f : x == width - 1 ? 0.4f : 0f;
                        float oy = y == 0 ? -0.4f : y == rows - 1 ? 0.4f : 0f;
                        rim[new Vector2Int(x, y)] = screenOf(Cell(x + ox, y + oy));
                    }
                }
            }

            // Zoomed out, for a look at the whole bench.
            decor.SetActive(true);
            scene.CameraDrag.ForceCameraZoom(scene.CameraDrag.ZoomMax, -1f, ignoreBounds: true);
            for (int i = 0; i < 5; i++)
            {
                host.RunFrame();
            }

            host.RequestScreenshot(wide);
            host.RunFrame();
        }
        finally
        {
            BoardScene.Unload();
        }

        KeptShot.Keep(dressed, "dressed-level");
        KeptShot.Keep(wide, "dressed-level-wide");
        PngImage withDecor = PngImage.Read(dressed);
        PngImage without = PngImage.Read(bare);

        // The bench's planks beside the board, left and right, where only the background was.
        foreach (Vector2 at in bench)
        {
            (int r, int g, int b) plank = Rgb(withDecor, at);
            Assert.True(plank.r > plank.b + 20 && plank.r > 50, $"no wooden plank at {at}: {plank}");
            Assert.NotEqual(plank, Rgb(without, at));
        }

        // Every cell of the board's rim, near its outer edge, looks the same with and without the dressing.
        Assert.True(rim.Count > 20);
        foreach ((Vector2Int cell, Vector2 at) in rim)
        {
            if (at.Y >= 0 && at.Y < Height)
            {
                Assert.True(Rgb(withDecor, at) == Rgb(without, at), $"the dressing covers cell {cell} at {at}");
            }
        }
    }

    private static (int r, int g, int b) Rgb(PngImage image, Vector2 at)
    {
        uint pixel = image.Pixel(Math.Clamp((int)at.X, 0, image.Width - 1), Math.Clamp((int)at.Y, 0, image.Height - 1));
        return ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));
    }
}
