/*
 * Starts the desktop program through DisplayRunner and judges it from outside, by exit code,
 * captured output and the files it leaves in a temporary data folder. The launches cover a window
 * with a display, a headless run without one, and a window without one, which has to fail with a
 * message.
 */
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Desktop;

public class DesktopSmokeTests
{
    [DisplayFact]
    public void Window_SixtyFrames_SavesAScreenshotThatShowsTheBoard()
    {
        using var folder = new TempFolder("gyrmax-smoke");
        var shot = folder.File("shot.png");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--frames", "60", "--screenshot", shot, "--data-dir", folder.Path]);

        Assert.True(exitCode == 0, output);
        // The program's output doubles as the failure message, so a failed launch explains itself
        // in the test report.
        Assert.True(File.Exists(shot), output);
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // A blank or single-colour frame means nothing was drawn.
        var counts = image.ColourCounts();
        Assert.True(counts.Count >= 4, $"only {counts.Count} colours");
        // At 540 × 960 there are 518,400 pixels, so the commonest colour must cover fewer than
        // 466,560.
        Assert.True(counts.Values.Max() < image.Width * image.Height * 0.9, "one colour covers almost everything");
        Assert.Contains("[Raylib] Loaded font DejaVuSans.ttf", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_HundredTwentyFrames_ExitsZeroWithoutADisplay()
    {
        using var folder = new TempFolder("gyrmax-smoke");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--headless", "--frames", "120", "--data-dir", folder.Path], withDisplay: false);
        Assert.True(exitCode == 0, output);
        // The log's presence shows that the headless run used the folder passed as --data-dir.
        Assert.True(File.Exists(folder.File("gyrmax.log")));
    }

    [Fact]
    public void Window_WithoutADisplay_ExitsWithAClearError()
    {
        using var folder = new TempFolder("gyrmax-smoke");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--frames", "5", "--data-dir", folder.Path], withDisplay: false);
        Assert.Equal(1, exitCode);
        Assert.Contains("Run with --headless", output, StringComparison.Ordinal);
    }
}
