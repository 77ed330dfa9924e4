using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The board framed by the running game's camera between the HUD and the footer.</summary>
public sealed class BoardFramingScreenshotTests
{
    private const int GreatWorks = 11;

    // The widest level used to be framed on the screen's middle, so its staging row of cogs slid under the HUD's
    // shortcut buttons while the band above the footer stayed empty.
    [DisplayFact]
    public void LargestLevel_InTheWindow_LiesBetweenTheShortcutRowAndTheFooter()
    {
        using var folder = new TempFolder("gyrmax-board-framing");
        TutorialsSeen.WriteInto(folder.Path);
        File.WriteAllText(
            folder.File("UserData.data"),
            $"{{\"UserData\":{{\"UnlockedSystems\":[],\"PurchasedItems\":[],\"FinishedTutorials\":[],\"level\":{GreatWorks},\"UUID\":null}}}}");
        string shot = folder.File("shot.png");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--frames", "150", "--screenshot", shot, "--data-dir", folder.Path]);
        Assert.True(exitCode == 0, output);
        PngImage image = PngImage.Read(shot);

        // Rows of the strip between the boost offers and the meta buttons (the HUD has no brass there) that hold a
        // brass cog pixel: the staging row's cogs stand below the shortcut buttons, whose row ends about a quarter down.
        int firstBrass = -1;
        int lastBoard = -1;
        for (int y = 150; y < image.Height; y++)
        {
            for (int x = (int)(image.Width * 0.492); x < (int)(image.Width * 0.522); x++)
            {
                uint rgb = image.Pixel(x, y) >> 8;
                if (firstBrass < 0 && IsBrass(rgb))
                {
                    firstBrass = y;
                }
            }
        }

        // Just above the footer the centre column shows the bare background or the wooden bench around the board
        // again: the board's slate ends before it.
        uint background = image.Pixel(4, (int)(image.Height * 0.89)) >> 8;
        for (int y = (int)(image.Height * 0.885); y < (int)(image.Height * 0.895); y++)
        {
            uint rgb = image.Pixel(image.Width / 2, y) >> 8;
            if (rgb != background && !IsWood(rgb) && lastBoard < 0)
            {
                lastBoard = y;
            }
        }

        Assert.True(firstBrass > image.Height * 0.24, $"the first cog row starts at y={firstBrass}, under the HUD's shortcut buttons");
        Assert.True(firstBrass < image.Height * 0.35, $"the first cog row starts at y={firstBrass}, far below the HUD");
        Assert.True(lastBoard < 0, $"the board still covers y={lastBoard}, next to the footer");
    }

    private static bool IsWood(uint rgb)
    {
        int r = (int)(rgb >> 16) & 0xFF;
        int b = (int)rgb & 0xFF;
        return r > b + 15;
    }

    private static bool IsBrass(uint rgb)
    {
        int r = (int)(rgb >> 16) & 0xFF;
        int g = (int)(rgb >> 8) & 0xFF;
        int b = (int)rgb & 0xFF;
        return r > 150 && g > 110 && b < 90 && r - b > 80;
    }
}
