using System.Numerics;
using Gyrmax.Desktop.Placeholder;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Desktop;

public class PlaceholderBoardTests
{
    private const int Width = 540;
    private const int Height = 960;

    // Guards two faults of a board drawn outside the world pass: covering the game's canvases, and a mirrored picture.
    [DisplayFact]
    public void PlaceholderBoard_InAWindow_DrawsUnderCanvasesTheRightWayRound()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-placeholder-shot");
        string shot = folder.File("board.png");
        using (var backend = new RaylibBackend(new RaylibOptions { Width = Width, Height = Height, TargetFps = 0 }))
        using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test" }))
        {
            PlaceholderBoard.Create();

            // A red band across the fourth row of sockets, on an ordinary canvas.
            Canvas canvas = Ui.CreateCanvas("Band");
            Image band = Ui.CreateImage("Band", canvas.Transform, new Color(1f, 0f, 0f));
            var rect = (RectTransform)band.Transform;
            rect.AnchorMin = new Vector2(0f, 0.4f);
            rect.AnchorMax = new Vector2(1f, 0.5f);
            rect.SizeDelta = Vector2.Zero;

            host.RunFrame();
            host.RequestScreenshot(shot);
            host.RunFrame();
        }

        PngImage image = PngImage.Read(shot);
        (int r, int g, int b) At(int x, int yFromTop)
        {
            uint p = image.Pixel(x, yFromTop);
            return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
        }

        (int r, int g, int b) underBand = At(Width / 2, 530);
        Assert.True(underBand is { r: > 240, g: < 15, b: < 15 }, $"the band is covered by the board: {underBand}");

        // The first cog stands in the second column from the left of the top row; mirrored it would be second from the right.
        (int r, int g, int b) cog = At(181, 268);
        Assert.True(cog.r > 150 && cog.b < 110 && cog.r > cog.b + 60, $"no brass cog at the top left: {cog}");
        (int r, int g, int b) socket = At(359, 268);
        Assert.True(Math.Abs(socket.r - socket.b) < 30 && socket.r > 60, $"no bare socket at the top right: {socket}");
    }
}
